/*
 * Shows one owned stone as a tappable cell. Template builds the cell with its marks, setData binds
 * it to a stone and to the slot that stone fits, and open and close hold the subscription to the
 * lock signal. Only the lock mark follows a signal here; the worn, best and selected marks change
 * when refresh, setBest or setSelect is called. A tap changes nothing in the cell itself: it hands
 * the cell to actionSelect.
 */
using System.Globalization;
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Talia;

/// <summary>
/// One stone in the equip page's list: its picture and slot mark, the worn mark, the lock mark that follows the lock
/// signal while the cell is open, the best mark and its new-stone red dot.
/// </summary>
public sealed class PopupTaliaItem : Component
{
    const float MarkSide = 40;

    public Action<PopupTaliaItem>? actionSelect;
    public CellParts cell = null!;
    public Image slotType = null!, selected = null!;
    public Node equip = null!, imgLock = null!, imgBest = null!;
    public UIContentNoti contentNoti = null!;
    public DataTaliaItem? data;
    /// <summary>
    /// The slot object itself, not its stone, so refresh compares against whatever is worn at that
    /// moment.
    /// </summary>
    public DataTaliaSlot? slotData;
    bool subscribed;

    public void setData(DataTaliaItem stone, Action<PopupTaliaItem> select)
    {
        data = stone;
        slotData = Data.Talia.getSlot(stone.configAtt.maseki_slot_type);
        actionSelect = select;
        Node.Name = "Stone" + stone.id.ToString(CultureInfo.InvariantCulture);
        TaliaLook.SetStone(cell, stone);
        TaliaLook.SetSlotMark(slotType, stone.configAtt.maseki_slot_type);
        setSelect(false);
        refresh();
        // The signal reports only later changes, so the present lock state is read here.
        imgLock.SetActive(stone.sellLock);
        contentNoti.setData(ContentNotiType.inven_talia_new, (int)stone.configAtt.maseki_slot_type, stone.id);
    }

    public void open()
    {
        // Opening twice would add the handler twice; dropping the old one first leaves one, which
        // a single close removes.
        if (subscribed) GlobalEvent.onChangeMaseokLock -= onChangeLock;
        GlobalEvent.onChangeMaseokLock += onChangeLock;
        subscribed = true;
    }

    public void close()
    {
        setSelect(false);
        // Removing a handler that is not there does nothing in C#, so close may run again from
        // OnDestroy.
        GlobalEvent.onChangeMaseokLock -= onChangeLock;
        subscribed = false;
    }

    protected override void OnDestroy() => close();

    public void setSelect(bool on) => EquipLook.Highlight(selected, on);

    /// <summary>
    /// The null test matters: without it a cell with no stone and no worn stone would compare null
    /// with null and light the mark.
    /// </summary>
    public void refresh() => equip.SetActive(data != null && slotData?.equipItem == data);

    public void setBest(bool isBest) => imgBest.SetActive(isBest);

    public void onChangeLock(DataTaliaItem stone)
    {
        // The signal carries whichever stone changed, so a cell answers only for its own.
        if (stone == data) imgLock.SetActive(stone.sellLock);
    }

    public void onBtnSelect() => actionSelect?.Invoke(this);

    public static Node Template()
    {
        var c = new PopupTaliaItem();
        var root = Kit.ItemCell(out c.cell, "Stone");
        c.selected = c.cell.Select;
        // Each mark has its own corner: slot type top left, worn top right, lock bottom left, best
        // bottom right. They can all show together.
        root.With(
            Kit.Picture(out c.slotType, "", "SlotType").Size(MarkSide, MarkSide).Place(new(0, 1), new(6, -6), new(0, 1)),
            c.equip = Kit.Picture(TaliaMarks.Equipped, "Equipped").Size(MarkSide, MarkSide).Place(new(1, 1), new(-6, -6), new(1, 1)).Hidden(),
            c.imgLock = Kit.Picture(KitSprites.Lock, "Lock").Size(MarkSide * 0.8f, MarkSide).Place(new(0, 0), new(8, 8), new(0, 0)).Hidden(),
            c.imgBest = Kit.Picture(TaliaMarks.Best, "Best").Size(MarkSide * 1.2f, MarkSide).Place(new(1, 0), new(-4, 6), new(1, 0)).Hidden());
        // The marks let taps through to the cell's back, which is made the target below.
        foreach (var n in new[] { c.equip, c.imgLock, c.imgBest }) n.Get<Image>()!.RaycastTarget = false;
        c.slotType.RaycastTarget = false;
        root.AddChild(Kit.RedDot(out var dot));
        c.contentNoti = Kit.NoticeBadge(dot);
        c.cell.Back.RaycastTarget = true;
        Kit.Clickable(root, c.onBtnSelect);
        root.Add(c);
        return root;
    }
}
