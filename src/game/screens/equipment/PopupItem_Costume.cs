using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// The costume tab: every costume in a grid, the chosen one in the detail, and the hero in its skin in both stances.
/// Owning a costume adds its owned effects; wearing it adds its worn ones; its look is chosen apart.
/// </summary>
public sealed partial class PopupItem_Costume : ItemSub
{
    public Node itemParent = null!;
    public readonly List<PopupItem_CostumeItem> itemLst = new(), useItemLst = new();
    public PopupItem_CostumeDetail detail = null!;
    public Node preview = null!, objInit = null!;
    public HeroPreview previewMagic = null!, previewMelee = null!;
    public PopupItem_CostumeItem? selectedItem;

    public override void onOpen()
    {
        useItemLst.Clear();
        Rows.Show(itemLst, Data.Equip.costumeMap.Values, () => itemParent.AddChild(PopupItem_CostumeItem.Template(onBtnItem)).Require<PopupItem_CostumeItem>(), (cell, costume) =>
        {
            cell.setData(costume);
            useItemLst.Add(cell);
        });
        detail.Node.SetActive(false);
        objInit.SetActive(true);
        // Until a costume is chosen the figures stand in the hero's own skin, so the stage is never empty.
        preview.SetActive(true);
        string skin = Tables.Config.settings?.SkinDefault ?? "";
        previewMagic.set(skin, PlayerStance.Magic);
        previewMelee.set(skin, PlayerStance.Melee);
    }

    public void refreshItems()
    {
        foreach (var cell in useItemLst) cell.refresh();
    }

    public override void show(bool show, bool withAni)
    {
        Node.SetActive(show);
        if (show) refreshItems();
    }

    public void onBtnItem(PopupItem_CostumeItem cell)
    {
        selectedItem?.setSelect(false);
        selectedItem = cell;
        cell.setSelect(true);
        objInit.SetActive(false);
        detail.Node.SetActive(true);
        detail.setData(cell.data, refreshItems);
        preview.SetActive(true);
        previewMagic.set(cell.data.config.skin_name, PlayerStance.Magic);
        previewMelee.set(cell.data.config.skin_name, PlayerStance.Melee);
    }

    public override void onClose()
    {
        detail.onClose();
        selectedItem?.setSelect(false);
        selectedItem = null;
    }
}
