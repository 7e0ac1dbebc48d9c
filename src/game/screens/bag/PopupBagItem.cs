using System.Globalization;
using Tovrin.Game.Screens.Talia;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Bag;

/// <summary>A cell of the bag's list: a good or a material with its count, or a stone with its slot's mark and new-stone dot.</summary>
public sealed class PopupBagItem : PopupInventoryItem
{
    const float MarkSide = 40;

    public Image slotType = null!;

    public override void setData(int invenType, int itemNo)
    {
        base.setData(invenType, itemNo);
        slotType.Node.SetActive(false);
        lbRemainCnt.Node.SetActive(true);
    }

    public void setData(DataTaliaItem taliaItem)
    {
        setData((int)Defines.BagType.Talia, taliaItem.config.create_item_no);
        Node.Name = "Stone" + taliaItem.id.ToString(CultureInfo.InvariantCulture);
        slotType.Node.SetActive(true);
        TaliaLook.SetSlotMark(slotType, taliaItem.configAtt.maseki_slot_type);
        lbRemainCnt.Node.SetActive(false);
        contentNoti.setData(ContentNotiType.inven_talia_new, (int)taliaItem.configAtt.maseki_slot_type, taliaItem.id);
    }

    /// <summary>The cell's recipe, registered for the bag's list.</summary>
    public static readonly Prefab Prefab = new("Prefabs/Popup/PopupBagItem", CellTemplate);

    static Node CellTemplate()
    {
        var cell = new PopupBagItem();
        var root = Build(cell);
        root.AddChild(Kit.Picture(out cell.slotType, "", "SlotType").Size(MarkSide, MarkSide).Place(new(0, 1), new(6, -6), new(0, 1)).Hidden());
        cell.slotType.RaycastTarget = false;
        return root;
    }
}
