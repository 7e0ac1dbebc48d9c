/*
 * Drives the detail panel from two values: slotdata, whose equipItem is the worn stone, and
 * selectedData, the stone chosen in the list. setData changes the slot and drops the choice,
 * setDataSelected changes the choice, and both end in refresh, which works out everything visible
 * from the two. Wearing is done in onBtnEquip and reported through actionEquip. Dismantling goes
 * from onBtnDevide, directly or by way of a question, to onExchange and is reported through
 * actionExchange.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Talia;

/// <summary>
/// The equip page's detail: the worn stone over the chosen one, wearing the chosen one (its stat moves with it under
/// the slot's key) and dismantling it for its grade's exchange item.
/// </summary>
public sealed partial class PopupTaliaItemDetail : Component
{
    public Action<DataTaliaSlot>? actionEquip;
    public Action<DataTaliaItem>? actionExchange;
    public Node contentArea = null!, itemArrow = null!, objEquiping = null!;
    /// <summary>The picture of the one stone shown, large, in the room under it.</summary>
    public Image showcase = null!;
    public PopupTaliaItemDetailItem itemEquip = null!, itemSelect = null!;
    public Button btnEquip = null!, btnDevide = null!;
    public UICurrencyIcon devideIcon = null!;
    public Label lbDevideCnt = null!;
    public DataTaliaSlot? slotdata;
    public DataTaliaItem? selectedData;
    bool subscribed;

    public void open()
    {
        if (subscribed) return;
        GlobalEvent.onChangeMaseokLock += onChangeLock;
        subscribed = true;
    }

    public void close()
    {
        if (subscribed) GlobalEvent.onChangeMaseokLock -= onChangeLock;
        subscribed = false;
    }

    protected override void OnDestroy() => close();

    public void setData(DataTaliaSlot data, Action<DataTaliaSlot> equip, Action<DataTaliaItem> exchange)
    {
        slotdata = data;
        actionEquip = equip;
        actionExchange = exchange;
        // With nothing worn the panel keeps its old stone, which refresh hides.
        if (data.equipItem != null) itemEquip.setData(data.equipItem);
        selectedData = null;
        refresh();
    }

    public void setDataSelected(DataTaliaItem? stone)
    {
        selectedData = stone;
        if (stone != null) itemSelect.setData(stone);
        refresh();
    }

    public void refresh()
    {
        var worn = slotdata?.equipItem;
        if (selectedData == null && worn == null)
        {
            contentArea.SetActive(false);
            return;
        }
        contentArea.SetActive(true);
        // Chosen A over worn B shows both panels and the arrow. A chosen while worn, or no choice,
        // shows only the worn panel; A chosen for an empty slot shows only the chosen one.
        itemArrow.SetActive(selectedData != null && worn != null && selectedData != worn);
        bool offer = selectedData != null && selectedData != worn;
        itemSelect.Node.SetActive(offer);
        btnEquip.Node.SetActive(offer);
        btnEquip.Interactable = offer;
        objEquiping.SetActive(!offer);
        itemEquip.Node.SetActive(worn != null);
        if (selectedData != null)
        {
            // A worn stone may be dismantled too, after a question; only the lock turns the button
            // off.
            btnDevide.Interactable = !selectedData.sellLock;
            var ex = Config.getTaliaExchange(selectedData.configItem.item_grade_type);
            devideIcon.setItemNo(ex.exchange_item_no, false);
            devideIcon.Node.SetActive(true);
            lbDevideCnt.Node.SetActive(true);
            lbDevideCnt.Text = UtilString.toUnitStr(ex.exchange_item_amount);
        }
        else
        {
            btnDevide.Interactable = false;
            devideIcon.Node.SetActive(false);
            lbDevideCnt.Node.SetActive(false);
        }
        itemEquip.refresh();
        itemSelect.refresh();
        // The arrow was set above and is on only with two stones to compare. Otherwise the picture
        // is read from the visible panel's cell, so setData must have filled that panel first.
        var lone = itemArrow.ActiveSelf ? null : (offer ? itemSelect : itemEquip).cell.Icon.Sprite;
        showcase.Sprite = lone;
        showcase.Enabled = lone != null;
        showcase.Node.Parent!.FindDeep("ShowcaseGlow")!.SetActive(lone != null);
    }

    public void onChangeLock(DataTaliaItem stone)
    {
        // The lock can be flipped on either panel, and it decides whether dismantling is offered.
        if (stone == slotdata?.equipItem || stone == selectedData) refresh();
    }

    public void onBtnEquip()
    {
        var slot = slotdata;
        if (slot == null || selectedData == null || slot.equipItem == selectedData) return;
        string key = Data.Talia.equipKey(slot);
        // Taken off while equipItem still names the old stone, whose stat number is needed. The
        // key belongs to the slot, so the new stone's stat goes in under the same one.
        if (slot.equipItem != null) Data.Player.removeStat(slot.equipItem.configAtt.stat_no, key);
        slot.equipItem = selectedData;
        Data.Player.addStat(selectedData.configAtt.stat_no, key, selectedData.att, PlayerStance.All);
        // refresh redraws only the lock on this panel, so the new stone has to be set in full.
        itemEquip.setData(selectedData);
        actionEquip?.Invoke(slot);
        refresh();
        Data.Quest.addCount(Config.QuestType.set_maseki, 0, 0);
        ContentNoti.check_inven_talia_equipable(slot);
    }

    public void onBtnDevide()
    {
        var stone = selectedData;
        if (stone == null || slotdata == null) return;
        if (stone.sellLock)
        {
            UiNotice.Show(TaliaTexts.LockedRefused, UiNotice.SystemIcon);
            return;
        }
        bool worn = slotdata.equipItem == stone;
        // Grades below EPIC go at once; EPIC and above ask first, and so does a worn stone of
        // whatever grade.
        if (!worn && stone.configItem.item_grade_type < Defines.ItemGrade.EPIC)
        {
            onExchange();
            ContentNoti.check_inven_talia_equipable(slotdata);
            return;
        }
        var confirm = PopupManager.show<PopupTaliaDevideConfirm>();
        confirm?.show(stone.config, Config.getTaliaExchange(stone.configItem.item_grade_type), worn ? TaliaTexts.AskEquipped : TaliaTexts.AskPrecious);
        confirm?.setCloseOK(onExchange);
        ContentNoti.check_inven_talia_equipable(slotdata);
    }

    // The stone named when the question was asked: a list changed meanwhile cannot dismantle another one.
    public void onExchange()
    {
        // Read when the method runs, which after a question is on OK. The itemMap test then stops
        // a stone already gone from being paid for again.
        var stone = selectedData;
        if (stone == null || slotdata == null || !Data.Talia.itemMap.ContainsKey(stone.id)) return;
        var ex = Config.getTaliaExchange(stone.configItem.item_grade_type);
        PopupManager.show<PopupReward>()?.play([PopupReward.getInfo(ex.exchange_item_no, ex.exchange_item_amount)]);
        // A worn stone's stat is removed before the deletion, while the slot still names the
        // stone.
        if (slotdata.equipItem == stone) Data.Player.removeStat(stone.configAtt.stat_no, Data.Talia.equipKey(slotdata));
        Data.Item.addCount(ex.exchange_item_no, ex.exchange_item_amount);
        Data.Talia.deleteItem(stone.id);
        // Told last, when payment and deletion are done; the stone goes along because it can no
        // longer be looked up by id.
        actionExchange?.Invoke(stone);
    }
}
