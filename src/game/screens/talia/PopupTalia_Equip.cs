/*
 * Drives the equip page, from the chosen slot to its stones to the detail of one stone. onShow
 * makes the slot cells once and selects the weapon slot; onSelectSlot then fills the stone list
 * and picks a stone through onSelectItem, which passes it to the detail. The detail reports back
 * through onEquipItem and onDevideItem. currSlot, currItem and dataLst hold the current choice,
 * and the cells in itemlst are reused from slot to slot. A slot's stones count as seen once the
 * player leaves that slot or the page.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Talia;

/// <summary>
/// The equip page: the seven slots, the stones that fit the chosen slot (the strongest of each kind marked when it has
/// rivals) and the detail that wears or dismantles the chosen stone. Cells are made on demand and kept.
/// </summary>
public sealed partial class PopupTalia_Equip : TaliaSubUI
{
    public Node slotParent = null!, itemParent = null!, emptyArea = null!;
    public readonly Dictionary<Defines.TaliaSlotType, PopupTaliaSlot> slotLst = new();
    public PopupTaliaSlot? currSlot;
    /// <summary>
    /// Cell i shows dataLst[i] right after onSelectSlot. onDevideItem shortens dataLst but leaves
    /// the cells in place, so the indexes need not match after it.
    /// </summary>
    public readonly List<PopupTaliaItem> itemlst = new();
    public PopupTaliaItem? currItem;
    public PopupTaliaItemDetail detail = null!;
    public List<DataTaliaItem> dataLst = new();
    bool shown;

    public override void onShow()
    {
        // Set before the slot is selected, because Cell opens new cells only while this is true.
        shown = true;
        Data.Quest.addCount(Config.QuestType.enter_talia_maseki, 0, 0);
        if (slotLst.Count == 0)
            foreach (var row in Config.tableTaliaSlot.Values)
            {
                var cell = slotParent.AddChild(PopupTaliaSlot.Template()).Require<PopupTaliaSlot>();
                cell.Node.SetActive(true);
                cell.setData(Data.Talia.getSlot(row.sType), onSelectSlot);
                slotLst[row.sType] = cell;
            }
        foreach (var cell in slotLst.Values) cell.refresh();
        // With no current slot, the selection at the end of onShow marks nothing as seen.
        currSlot = null;
        currItem = null;
        foreach (var cell in slotLst.Values) cell.open();
        // Opens the cells kept from earlier showings. This comes before onSelectSlot, whose new
        // cells open themselves, so none is opened twice.
        foreach (var cell in itemlst) cell.open();
        detail.open();
        if (slotLst.TryGetValue(Defines.TaliaSlotType.weapon, out var weapon)) onSelectSlot(weapon);
    }

    public override void onhide()
    {
        shown = false;
        foreach (var cell in slotLst.Values) cell.close();
        foreach (var cell in itemlst) cell.close();
        detail.close();
        // The slots left earlier were marked in onSelectSlot; this covers the one still chosen.
        if (currSlot != null) MarkSeen(currSlot.data.config.sType);
    }

    static void MarkSeen(Defines.TaliaSlotType sType)
    {
        Data.Talia.refreshMaxId(sType);
        ContentNoti.forceOff(ContentNotiType.inven_talia_new, (int)sType, 0);
    }

    public void onSelectSlot(PopupTaliaSlot slot)
    {
        // Choosing the same slot again skips this but still rebuilds the list below, which
        // onBtnAllDevide relies on.
        if (currSlot != null && currSlot != slot)
        {
            MarkSeen(currSlot.data.config.sType);
            currSlot.setSelect(false);
        }
        // Cells are reused, so the old current cell may now get another stone; without this,
        // onSelectItem would take it for the same choice and return early.
        currItem = null;
        currSlot = slot;
        slot.setSelect(true);
        var sType = slot.data.config.sType;
        // Lowest grade number first; the sort is stable, so stones of one grade keep the order
        // getItems gave them.
        dataLst = Data.Talia.getItems(sType).OrderBy(s => (int)s.configItem.item_grade_type).ToList();
        var best = new Dictionary<InfoTaliaEquipAtt, PopupTaliaItem>();
        var seen = new Dictionary<InfoTaliaEquipAtt, int>();
        for (int i = 0; i < dataLst.Count; i++)
        {
            var stone = dataLst[i];
            var cell = Cell(i);
            cell.Node.SetActive(true);
            cell.setData(stone, onSelectItem);
            cell.setBest(false);
            seen[stone.configAtt] = seen.GetValueOrDefault(stone.configAtt) + 1;
            // Strength is compared by size without sign, and a tie keeps the earlier stone: for 3,
            // -5 and 5 of one kind, the -5 stays best.
            if (!best.TryGetValue(stone.configAtt, out var top) || Abs(stone.att) > Abs(top.data!.att))
                best[stone.configAtt] = cell;
        }
        foreach (var (att, cell) in best)
            if (seen[att] >= 2) cell.setBest(true);
        // Left-over cells are hidden, not removed: with 8 cells made and 5 stones, cells 5 to 7 go
        // dark.
        for (int i = dataLst.Count; i < itemlst.Count; i++)
        {
            itemlst[i].setSelect(false);
            itemlst[i].Node.SetActive(false);
        }
        detail.setData(slot.data, onEquipItem, onDevideItem);
        if (dataLst.Count == 0)
        {
            detail.refresh();
            emptyArea.SetActive(true);
            return;
        }
        emptyArea.SetActive(false);
        // Starts on the worn stone. If none is worn, or it isn't in the list, the index is -1 and
        // Math.Max turns it into the first cell.
        int wornAt = slot.data.equipItem == null ? -1 : dataLst.IndexOf(slot.data.equipItem);
        onSelectItem(itemlst[Math.Max(0, wornAt)]);
    }

    static InfiniteNumber Abs(InfiniteNumber v) => v < 0 ? -v : v;

    // A cell made while the page is shown listens to the lock signal at once, as those made before do.
    PopupTaliaItem Cell(int i)
    {
        // Adds at most one cell, at the end, so i must not exceed itemlst.Count; the loop in
        // onSelectSlot counts up from 0 and keeps to that.
        if (i < itemlst.Count) return itemlst[i];
        var cell = itemParent.AddChild(PopupTaliaItem.Template()).Require<PopupTaliaItem>();
        itemlst.Add(cell);
        if (shown) cell.open();
        return cell;
    }

    public void onSelectItem(PopupTaliaItem item)
    {
        if (item == currItem) return;
        currItem?.setSelect(false);
        currItem = item;
        item.setSelect(true);
        detail.setDataSelected(item.data);
    }

    public void onEquipItem(DataTaliaSlot slotData)
    {
        if (slotLst.TryGetValue(slotData.config.sType, out var cell)) cell.refresh();
        // Refreshes the whole list, since the stone put on and the one it replaces can both change
        // their look.
        foreach (var c in itemlst) c.refresh();
    }

    public void onDevideItem(DataTaliaItem stone)
    {
        var sType = stone.configAtt.maseki_slot_type;
        // A dismantled stone must not stay worn, so the slot lets go of it before it is redrawn.
        if (currSlot != null && currSlot.data.equipItem == stone)
        {
            currSlot.data.equipItem = null;
            currSlot.refresh();
        }
        if (currItem != null && currItem.data == stone)
        {
            currItem.setSelect(false);
            currItem.Node.SetActive(false);
            // No other stone is chosen in its place; the detail is emptied below and waits for the
            // next tap.
            currItem = null;
        }
        ContentNoti.forceOff(ContentNotiType.inven_talia_new, (int)sType, stone.id);
        detail.setDataSelected(null);
        dataLst.Remove(stone);
        if (dataLst.Count == 0) emptyArea.SetActive(true);
        if (currSlot != null)
        {
            Data.Talia.refreshMaxId(currSlot.data.config.sType);
            ContentNoti.check_inven_talia_equipable(currSlot.data);
        }
    }

    public void onBtnAllDevide()
    {
        var popup = PopupManager.show<PopupTaliaDevide>();
        popup?.addCloseCallback(() =>
        {
            // The popup may have removed any of the listed stones, so the list is rebuilt, unless
            // the page was left in the meantime.
            if (shown && currSlot != null) onSelectSlot(currSlot);
        });
    }
}
