/*
 * Keeps one slot's armours on screen at a time, using a pool of rows. Opening creates the slot
 * cells once and fills them with what is worn, and showing clears the choice and lists the head
 * slot. A slot tap goes through setTab, which returns the old rows to the queue, takes rows for
 * the new slot, listens to each armour's item count and marks the worn row. The current type and
 * slot are set and cleared together. onOpen has to run before show, because setTab ignores a type
 * that has no slot cell.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// The armour tab: the hero between six slots, and the steps of the chosen slot's armour in a list. Each time it is
/// shown it lists the head slot; the figure follows the hero's stance and look while it is shown. Its merge-all
/// combines every armour step of all six slots.
/// </summary>
public sealed partial class PopupItem_Armor : ItemSub
{
    /// <summary>A slot type and the list positioning kept for it.</summary>
    public sealed record ListAutoScrollType(Defines.ArmorType type, ListAutoScroll autoScroll);

    public Defines.ArmorType currentTab = Defines.ArmorType.None;
    public PopupItem_ArmorSlot? currentSlot;
    public PopupItem_ArmorItem? equipedItem;
    public HeroPreview anim = null!;
    public readonly Dictionary<Defines.ArmorType, Node> slotParent = new();
    public readonly Dictionary<Defines.ArmorType, PopupItem_ArmorSlot> slotMap = new();
    public Node itemParent = null!;
    public readonly Dictionary<DataArmor, PopupItem_ArmorItem> itemMap = new();
    public readonly Dictionary<int, PopupItem_ArmorItem> itemMapFromItemNo = new();
    /// <summary>
    /// Hidden rows waiting for reuse. A row is either here or in itemMap; Take and ReturnAll move
    /// it between the two.
    /// </summary>
    public readonly Queue<PopupItem_ArmorItem> itemQ = new();
    public Label lbMessage = null!;
    public readonly List<ListAutoScrollType> autoScrolls = new();
    public PopupNoti? notiMerge;
    bool following;

    public override bool useBtnMerge() => true;

    public override void onOpen()
    {
        // The cells are built on the first opening only; later openings find slotMap filled and
        // just bind the cells again.
        if (slotMap.Count == 0)
            foreach (var (type, anchor) in slotParent)
                slotMap[type] = anchor.AddChild(PopupItem_ArmorSlot.Template()).Require<PopupItem_ArmorSlot>();
        foreach (var (type, slot) in slotMap)
        {
            slot.Node.SetActive(true);
            slot.setData(type, Worn(type), onBtnSlot);
        }
    }

    /// <summary>
    /// An equip number below 1 means nothing is worn: 0 gives null, and the slot then draws its
    /// outline.
    /// </summary>
    static DataArmor? Worn(Defines.ArmorType type)
    {
        int id = Data.Equip.getEquipNo(Defines.toCategory(type));
        return id < 1 ? null : Data.Equip.getArmor(id);
    }

    public Node? getSlotParent(Defines.ArmorType type) => slotParent.GetValueOrDefault(type);

    /// <summary>The list positioning of a slot type; <see cref="Defines.ArmorType.None"/> stands for the type listed.</summary>
    public ListAutoScroll? getAutoScroll(Defines.ArmorType aType)
    {
        var type = aType == Defines.ArmorType.None ? currentTab : aType;
        return autoScrolls.FirstOrDefault(e => e.type == type)?.autoScroll;
    }

    /// <summary>
    /// None resolves to currentTab, so this acts on the slot now listed. With no slot listed there
    /// is no matching entry and nothing happens.
    /// </summary>
    public void refreshShowPos() => getAutoScroll(Defines.ArmorType.None)?.refreshShowPos();

    public override void show(bool show, bool withAni)
    {
        Follow(false);
        if (!show)
        {
            refreshShowPos();
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        // The choice is cleared before setTab because setTab returns early for the slot already
        // current. Without this, showing the tab again with the head slot chosen would keep the
        // old rows.
        currentSlot?.setSelect(false);
        currentTab = Defines.ArmorType.None;
        currentSlot = null;
        setTab(Defines.ArmorType.Head);
        Follow(true);
        // The event reports only later changes, so the present stance is applied by hand; without
        // a player stat the figure stands as Magic.
        setStance(Data.Player.playerStat?.currStance ?? PlayerStance.Magic);
    }

    void Follow(bool on)
    {
        // Removing a handler that is not there does nothing, so unsubscribing first leaves one
        // subscription however often this is called with true.
        GlobalEvent.onChangeStance -= setStance;
        GlobalEvent.onChangeCostumeShape -= refreshPreview;
        following = on;
        if (!on) return;
        GlobalEvent.onChangeStance += setStance;
        GlobalEvent.onChangeCostumeShape += refreshPreview;
    }

    public void refreshPreview() => anim.refresh(anim.stance);

    public void setStance(PlayerStance stance) => anim.refresh(stance);

    public void onBtnSlot(PopupItem_ArmorSlot slot) => setTab(slot.aType);

    /// <summary>
    /// Lists the armours of a slot. A type without a cell and the slot already current are ignored,
    /// so tapping the same slot twice does not rebuild the list.
    /// </summary>
    public void setTab(Defines.ArmorType type)
    {
        if (slotMap.GetValueOrDefault(type) is not { } slot || slot == currentSlot) return;
        // This must come before currentTab changes: going from head to chest, refreshShowPos still
        // has to find the head's positioning.
        if (currentTab != Defines.ArmorType.None)
        {
            currentSlot?.setSelect(false);
            refreshShowPos();
        }
        currentTab = type;
        currentSlot = slot;
        slot.setSelect(true);
        // Returning rows before taking new ones lets them be reused: from 10 rows to 12 with an
        // empty queue, ten are recycled and two built.
        ReturnAll();
        var rows = new List<iListAutoScrollItem>();
        foreach (var armor in Data.Equip.getArmor(type))
        {
            var cell = Take();
            cell.setData(armor, onEquipItem);
            // The map's count before this row is added is the row's index: 0 for the first, 1 for
            // the second. A recycled row would otherwise keep its old place in the list.
            cell.Node.SetSiblingIndex(itemMap.Count);
            Data.Item.addListner(armor.config.item_no, onChangeCount);
            itemMap[armor] = cell;
            itemMapFromItemNo[armor.config.item_no] = cell;
            rows.Add(cell);
        }
        var scroller = getAutoScroll(Defines.ArmorType.None);
        scroller?.setItems(rows);
        if (Worn(type) is { } worn && itemMap.TryGetValue(worn, out var wornCell)) onEquipItem(wornCell);
        lbMessage.Text = type == Defines.ArmorType.Acc ? Strings.get(EquipmentTexts.AccessoryNote) : "";
        scroller?.autoScroll();
    }

    PopupItem_ArmorItem Take()
    {
        var cell = itemQ.Count > 0 ? itemQ.Dequeue() : itemParent.AddChild(PopupItem_ArmorItem.Template()).Require<PopupItem_ArmorItem>();
        cell.Node.SetActive(true);
        return cell;
    }

    /// <summary>
    /// Each listener is removed under the number of the armour the row still holds, so this must
    /// run before the row is given other data.
    /// </summary>
    void ReturnAll()
    {
        foreach (var cell in itemMap.Values)
        {
            Data.Item.removeListner(cell.data.config.item_no, onChangeCount);
            cell.close();
            cell.Node.SetActive(false);
            itemQ.Enqueue(cell);
        }
        itemMap.Clear();
        itemMapFromItemNo.Clear();
        // Left set, this would point at a row that may soon show another slot's armour.
        equipedItem = null;
    }

    /// <summary>
    /// Marks the row and redraws the slot cell, but stores nothing: the row's own button has
    /// already saved the choice, and setTab calls this just to show what is worn.
    /// </summary>
    public void onEquipItem(PopupItem_ArmorItem cell)
    {
        equipedItem?.equip(false);
        equipedItem = cell;
        cell.equip(true);
        currentSlot?.refreshData(cell.data);
    }

    public void onChangeCount(int itemNo)
    {
        if (itemMapFromItemNo.TryGetValue(itemNo, out var cell)) cell.refresh();
    }

    /// <summary>
    /// Walks the slots from head to accessory and turns spare copies into each armour's result.
    /// Results enter the counts at once, so an armour later in the walk can use copies made earlier
    /// in it.
    /// </summary>
    public override void onBtnMerge()
    {
        bool merged = false;
        // Last-step results summed per item, in the order the items first appear.
        var rewards = new List<PopupReward.EffectInfo>();
        for (var type = Defines.ArmorType.Head; type <= Defines.ArmorType.Acc; type++)
        {
            // The walk runs over a copy, so it does not depend on the list staying unchanged while
            // counts are altered.
            foreach (var armor in Data.Equip.getArmor(type).ToList())
            {
                var info = armor.config;
                // An armour not yet activated keeps one copy back. With 11 copies and 5 needed, 10
                // are available, so n is 2, 10 are used and 1 stays.
                InfiniteNumber available = Data.Item.getCount(info.item_no) - (armor.activate ? 0 : 1);
                // Counted in big numbers: copies past the 32-bit range merge exactly, never into a negative amount.
                var n = available > 0 ? available / info.req_combine_amount : InfiniteNumber.Zero;
                if (n < 1) continue;
                var amount = n * info.result_item_amount;
                if (info.final_step)
                {
                    if (rewards.Find(r => r.itemNo == info.result_item_no) is { } entry) entry.count += amount;
                    else rewards.Add(PopupReward.getInfo(info.result_item_no, amount));
                }
                Data.Item.addCount(info.result_item_no, amount, true, false);
                Data.Item.addCount(info.item_no, -(n * info.req_combine_amount), true, false);
                merged = true;
            }
            // Checked after the slot's whole walk, so each notice is judged on the counts that all
            // its merges left.
            foreach (var armor in Data.Equip.getArmor(type)) ContentNoti.check_equip_armor_combine(armor);
        }
        if (rewards.Count > 0) EquipRewards.LastStep([.. rewards]);
        notiMerge = EquipRewards.MergeNotice(notiMerge, merged);
    }

    /// <summary>
    /// The list positioning is refreshed before currentTab is cleared, since it is looked up by
    /// that type. Slot cells and queued rows stay for the next opening.
    /// </summary>
    public override void onClose()
    {
        Follow(false);
        refreshShowPos();
        ReturnAll();
        currentSlot?.setSelect(false);
        currentSlot = null;
        currentTab = Defines.ArmorType.None;
        EquipRewards.Close(notiMerge);
        notiMerge = null;
    }

    protected override void OnDestroy()
    {
        if (following) Follow(false);
    }
}
