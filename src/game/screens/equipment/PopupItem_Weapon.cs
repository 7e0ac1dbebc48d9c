/*
 * Runs one weapon tab: it fills the grid, tracks the selected, worn and look cells, and merges
 * copies in bulk. onOpen binds pooled cells and listens to each weapon's item; show then selects
 * the worn weapon if nothing is selected yet. The detail performs the player's actions and reports
 * back through the callbacks set in onOpen, which move the marks or refresh a cell. Count changes
 * arrive through onChangeCount instead. onClose removes the listeners, returns the cells and
 * clears the selection.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// A weapon tab: the steps of one weapon kind as a grid of cells, the selected one in the detail beside it, and the
/// merge-all that combines every step it can, in table order, so copies made for a later step are combined too.
/// </summary>
public sealed partial class PopupItem_Weapon : ItemSub
{
    public Node listContent = null!;
    public ScrollView scroll = null!;
    public PopupItem_WeaponDetail detail = null!;
    /// <summary>
    /// Two indexes over the same cells: by weapon for the detail's callbacks, by item number for
    /// count changes. They are filled and cleared together.
    /// </summary>
    public readonly Dictionary<DataWeapon, PopupItem_WeaponItem> itemMap = new();
    public readonly Dictionary<int, PopupItem_WeaponItem> itemMapFromItemNo = new();
    public readonly Queue<PopupItem_WeaponItem> itemQ = new();
    public PopupItem_WeaponItem? selectedItem, equipItem, equipShapeItem;
    public DataWeapon? currentData;
    public ListAutoScroll autoScroll = null!;
    public PopupNoti? notiMerge;

    /// <summary>
    /// Any tab type other than WpMagic counts as melee, here and in getCategory, so the two have to
    /// agree.
    /// </summary>
    public Defines.WeaponType getWeaponType() => getUIType() == iItemSub.Type.WpMagic ? Defines.WeaponType.Magic : Defines.WeaponType.Melee;
    public Defines.ItemCategory getCategory() => getUIType() == iItemSub.Type.WpMagic ? Defines.ItemCategory.WpMagic : Defines.ItemCategory.WpMelee;
    public override bool useBtnMerge() => true;

    public override void onOpen()
    {
        detail.setCallback(onChangeEquip, onChangeEquipShape, onChangeLevel);
        var rows = new List<iListAutoScrollItem>();
        foreach (var weapon in Data.Equip.getWeapons(getWeaponType()).Values)
        {
            Data.Item.addListner(weapon.config.item_no, onChangeCount);
            var cell = Take();
            cell.setData(weapon, onBtnItem);
            itemMap[weapon] = cell;
            itemMapFromItemNo[weapon.config.item_no] = cell;
            rows.Add(cell);
        }
        autoScroll.setItems(rows);
        // Comes after the loop because both handlers look the cell up in itemMap; earlier, they
        // would find nothing and leave the marks off.
        if (Data.Equip.findWeapon(Data.Equip.getEquipNo(getCategory())) is { } worn) onChangeEquip(worn);
        if (Data.Equip.findWeapon(Data.Equip.getShapeData(getCategory())) is { } look) onChangeEquipShape(look);
    }

    PopupItem_WeaponItem Take()
    {
        var cell = itemQ.Count > 0 ? itemQ.Dequeue() : listContent.AddChild(PopupItem_WeaponItem.Template()).Require<PopupItem_WeaponItem>();
        cell.Node.SetActive(true);
        cell.Node.SetAsLastSibling();
        return cell;
    }

    /// <summary>
    /// Unhooks a cell and hides it for reuse. It leaves both maps alone, so onClose can call it
    /// while enumerating itemMap and clear them afterwards.
    /// </summary>
    void Return(PopupItem_WeaponItem cell)
    {
        Data.Item.removeListner(cell.info.item_no, onChangeCount);
        cell.close();
        cell.Node.SetActive(false);
        itemQ.Enqueue(cell);
    }

    public override void show(bool show, bool withAni)
    {
        if (!show)
        {
            autoScroll.refreshShowPos();
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        // The selection outlives hiding the tab, so the worn weapon is picked only on the first
        // show after opening. With nothing worn, the detail stays hidden.
        if (selectedItem == null && equipItem != null) onBtnItem(equipItem);
        autoScroll.autoScroll();
    }

    public void onBtnItem(PopupItem_WeaponItem cell)
    {
        // Pressing the selected cell again would only rebuild the same detail. onClose clears
        // currentData, so the first press after reopening gets through.
        if (cell.data == currentData) return;
        currentData = cell.data;
        detail.show(cell.data);
        selectedItem?.setSelect(false);
        selectedItem = cell;
        cell.setSelect(true);
    }

    public void onChangeEquip(DataWeapon weapon)
    {
        equipItem?.setEquip(false);
        // A weapon that has no cell gives null, which leaves the mark off altogether.
        equipItem = itemMap.GetValueOrDefault(weapon);
        equipItem?.setEquip(true);
    }

    public void onChangeEquipShape(DataWeapon weapon)
    {
        equipShapeItem?.setEquipshape(false);
        equipShapeItem = itemMap.GetValueOrDefault(weapon);
        equipShapeItem?.setEquipshape(true);
    }

    public void onChangeLevel(DataWeapon weapon) => itemMap.GetValueOrDefault(weapon)?.refresh();

    public void onChangeCount(int itemNo)
    {
        if (detail.isShow && currentData != null && currentData.config.item_no == itemNo)
        {
            detail.refreshCombine();
            // A weapon that just became owned (by a combine or a merge) gets its owned detail at once.
            detail.refreshLevel();
            detail.refreshEquip();
        }
        if (itemMapFromItemNo.TryGetValue(itemNo, out var cell)) cell.refresh();
    }

    public override void onBtnMerge()
    {
        bool merged = false;
        // Works on a copy of the list, so the loop does not depend on the collection while the
        // counts below are being changed.
        foreach (var weapon in Data.Equip.getWeapons(getWeaponType()).Values.ToList())
        {
            var info = weapon.config;
            // A step never owned keeps one copy back: that copy is what makes it owned.
            InfiniteNumber available = Data.Item.getCount(info.item_no) - (weapon.activate ? 0 : 1);
            // With 11 copies of a step never owned and 5 needed, available is 10 and n is 2: ten
            // copies are spent and one stays. With no copies, available is -1 and n is zero.
            var n = available > 0 ? available / info.req_combine_amount : InfiniteNumber.Zero;
            if (n <= 0) continue;
            var amount = n * info.result_item_amount;
            if (info.final_step) EquipRewards.LastStep([PopupReward.getInfo(info.result_item_no, amount)]);
            else Data.Quest.addCount(Config.QuestType.combine_weapon_all, 0, 0);
            // The result is added before the loop moves on, so a later step that uses this item
            // counts the new copies as well.
            Data.Item.addCount(info.result_item_no, amount, true, false);
            Data.Item.addCount(info.item_no, -(n * info.req_combine_amount), true, false);
            merged = true;
        }
        // Checked once the whole merge is over, because a step's count can still change when an
        // earlier step feeds it.
        foreach (var weapon in Data.Equip.getWeapons(getWeaponType()).Values) ContentNoti.check_equip_wp_combine(weapon);
        // Also called when nothing was merged; the flag tells the notice which case it is, and the
        // returned notice is kept so onClose can close it.
        notiMerge = EquipRewards.MergeNotice(notiMerge, merged);
    }

    public override void onClose()
    {
        autoScroll.refreshShowPos();
        foreach (var cell in itemMap.Values) Return(cell);
        itemMap.Clear();
        itemMapFromItemNo.Clear();
        // The cells are back in the queue and may be bound to other weapons, so no reference to
        // them may remain.
        selectedItem = equipItem = equipShapeItem = null;
        currentData = null;
        detail.hide();
        EquipRewards.Close(notiMerge);
        notiMerge = null;
    }
}
