using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The picture of an item, with its tooltip on a tap.</summary>
public sealed class UICurrencyIcon : Component
{
    public int itemNo;
    public bool useSubimage;
    public Image icon = null!;
    public InfoItem? info;
    public bool useTooltip = true;
    public Button? btnForTooltip;
    /// <summary>Replaces the standard tooltip when set.</summary>
    public Action<UICurrencyIcon>? onShowTooltip;

    protected override void OnCreate() => icon ??= Node.Get<Image>()!;

    /// <summary>Shows an item's picture. Item 0 clears the picture and forgets the item, so the same item shows again later.</summary>
    public void setItemNo(int itemNo, bool useSubimage)
    {
        icon ??= Node.Get<Image>()!;
        icon.Color = Color.White;
        if (itemNo == this.itemNo && useSubimage == this.useSubimage && itemNo != 0) return;
        if (useTooltip && btnForTooltip == null)
        {
            btnForTooltip = Node.Add(new Button { Transition = Transition.None });
            btnForTooltip.OnClick.AddListener(onbtnForTooltip);
            // The picture is the tooltip's tap target.
            icon.RaycastTarget = true;
        }
        this.itemNo = itemNo;
        this.useSubimage = useSubimage;
        info = itemNo != 0 && Config.validItem(itemNo) ? Config.getInfoItem(itemNo) : null;
        var picture = info == null ? "" : useSubimage ? info.sub_image : info.image;
        icon.Sprite = picture.Length > 0 ? ResManager.ItemImage(picture) : null;
        icon.Enabled = icon.Sprite != null;
    }

    public void onbtnForTooltip()
    {
        if (onShowTooltip != null) { onShowTooltip(this); return; }
        if (info != null) PopupTooltip.show(Node, info, 0);
    }
}
