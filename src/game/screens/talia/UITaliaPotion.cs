using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Talia;

/// <summary>
/// The potion on the main display, beside the buff bar: grey while none runs, white while one does, with the boost
/// mark through its stronger first part. It follows the potion's state signal alone; a tap opens the potion screen.
/// </summary>
public sealed class UITaliaPotion : Component
{
    public const float Side = 64;

    public Image icon = null!;
    public Node replaced = null!;

    protected override void OnCreate() => GlobalEvent.onChangeTaliaPotionState += onChangeState;

    protected override void OnDestroy() => GlobalEvent.onChangeTaliaPotionState -= onChangeState;

    public void onChangeState(DataTaliaPotion data)
    {
        if (icon.Sprite == null && Config.validItem(data.config.item_no)) SetPicture(icon, data.config.item_no);
        switch (data.state)
        {
            case DataTaliaPotion.State.None: icon.Color = UiTheme.Greyed; replaced.SetActive(false); break;
            case DataTaliaPotion.State.Active: icon.Color = Color.White; replaced.SetActive(false); break;
            case DataTaliaPotion.State.Active2: icon.Color = Color.White; replaced.SetActive(true); break;
        }
    }

    public void onBtn() => PopupManager.show<PopupTaliaPotion>();

    /// <summary>The indicator's tree: the potion's picture in a cell with the boost glow, the potion's red dot.</summary>
    public static Node Create()
    {
        var root = Kit.ItemCell(out var parts, "TaliaPotion").Size(Side, Side);
        var ui = new UITaliaPotion { icon = parts.Icon };
        Kit.SetGrade(parts, 3);
        ui.replaced = Kit.Picture(KitSprites.Glow, "Replaced").Fill(-10).Hidden();
        ui.replaced.Get<Image>()!.RaycastTarget = false;
        root.AddChild(ui.replaced);
        ui.replaced.SetAsFirstSibling();
        root.AddChild(Kit.RedDot(out var dot));
        Kit.NoticeBadge(dot).setData(ContentNotiType.talia_potion);
        parts.Back.RaycastTarget = true;
        Kit.Clickable(root, ui.onBtn);
        root.Add(ui);
        // Grey, and without its picture, until the first signal names the potion.
        parts.Icon.Color = UiTheme.Greyed;
        return root;
    }

    static void SetPicture(Image image, int itemNo)
    {
        image.Sprite = ResManager.ItemImage(Config.getInfoItem(itemNo).image);
        image.Enabled = image.Sprite != null;
    }
}
