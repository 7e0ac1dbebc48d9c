using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Bag;

/// <summary>A bag tab's way to its bag's expansion.</summary>
public interface IBagExtend
{
    void onBtnExtend();
}

/// <summary>The delivery goods' tab: every listed good, shown while owned; leaving it clears the new-goods dots.</summary>
public sealed class PopupBag_Delivery : BagSubUI, IBagExtend
{
    public override void onShow()
    {
        foreach (var row in Config.tableInfoDeliveryList.Values) view?.addData((int)Defines.BagType.Delivery, row.delivery_item_no);
    }

    public override void onhide()
    {
        if (isShow) ContentNoti.forceOff(ContentNotiType.inven_add, (int)Defines.BagType.Delivery, 0);
    }

    public void onBtnExtend() => PopupManager.show<PopupBagExpand>()?.setData((int)Defines.BagType.Delivery);
}

/// <summary>The food materials' tab, as the delivery tab with the food bag's rows.</summary>
public sealed class PopupBag_Food : BagSubUI, IBagExtend
{
    public override void onShow()
    {
        foreach (var row in Config.tableInfoFoodMaterial.Values) view?.addData((int)Defines.BagType.Food, row.food_material_item_no);
    }

    public override void onhide()
    {
        if (isShow) ContentNoti.forceOff(ContentNotiType.inven_add, (int)Defines.BagType.Food, 0);
    }

    public void onBtnExtend() => PopupManager.show<PopupBagExpand>()?.setData((int)Defines.BagType.Food);
}

/// <summary>
/// The stones' tab: the dust they are made of with its count, then every stone by grade; leaving it marks them all
/// as seen and clears their dots.
/// </summary>
public sealed class PopupBag_Talia : BagSubUI, IBagExtend
{
    public const int DustItemNo = 3019;

    public UICurrencyIcon icon = null!;
    public UICurrencyCount lbCount = null!;
    public readonly List<DataTaliaItem> dataLst = new();

    public override void onShow()
    {
        icon.setItemNo(DustItemNo, false);
        lbCount.setItemNo(DustItemNo);
        dataLst.Clear();
        foreach (var row in Config.tableTaliaSlot.Values) dataLst.AddRange(Data.Talia.getItems(row.sType));
        var sorted = dataLst.OrderBy(s => (int)s.configItem.item_grade_type).ToList();
        dataLst.Clear();
        dataLst.AddRange(sorted);
        foreach (var stone in dataLst)
            if (view?.addData((int)Defines.BagType.Talia, stone.config.create_item_no) is PopupBagItem cell) cell.setData(stone);
    }

    public override void onhide()
    {
        foreach (var stone in Data.Talia.itemMap.Values)
        {
            var t = stone.configAtt.maseki_slot_type;
            if (Data.Talia.slotMaxId.TryGetValue(t, out int max) && max < stone.id) Data.Talia.slotMaxId[t] = stone.id;
        }
        lbCount.setItemNo(0);
        if (isShow) ContentNoti.forceOff(ContentNotiType.inven_talia_new, 0, 0);
    }

    public void onBtnExtend()
    {
        var expand = PopupManager.show<PopupBagExpand>();
        expand?.setData((int)Defines.BagType.Talia);
        expand?.addCloseCallback(() => actionRefresh?.Invoke());
    }
}
