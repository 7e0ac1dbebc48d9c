/*
 * Shows one stone slot, empty or with its worn stone. setData binds the slot and its red dot, and
 * refresh chooses the look from the slot's equipItem. open and close hold the subscription to the
 * lock signal, which redraws the lock mark alone, so a change of worn stone needs a call to
 * refresh. setData has to come first, because refresh and the signal handler read data without a
 * null test.
 */
using System.Globalization;
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Talia;

/// <summary>
/// One of the hero's seven stone slots: the slot's mark while empty, the worn stone with its lock mark otherwise, and a
/// red dot lit for new stones or for a better stone to wear.
/// </summary>
public sealed class PopupTaliaSlot : Component
{
    const float MarkSide = 40, NameHeight = 34;

    public Action<PopupTaliaSlot>? actionSelect;
    public Node objEmpty = null!, objEquiped = null!;
    public Image imgSlotType = null!, selected = null!, wornMark = null!;
    public CellParts cell = null!;
    public Node imgLock = null!;
    public Label lbName = null!;
    public UIContentNoti contentNoti = null!;
    public DataTaliaSlot data = null!;
    bool subscribed;

    public void setData(DataTaliaSlot slot, Action<PopupTaliaSlot> select)
    {
        data = slot;
        actionSelect = select;
        Node.Name = "Slot" + ((int)slot.config.sType).ToString(CultureInfo.InvariantCulture);
        // The type belongs to the slot, so both marks are set once here: the large one for the
        // empty look, the small corner one for the worn look.
        TaliaLook.SetSlotMark(imgSlotType, slot.config.sType);
        TaliaLook.SetSlotMark(wornMark, slot.config.sType);
        setSelect(false);
        refresh();
        int t = (int)slot.config.sType;
        // One dot listens to two notices under the same slot type, so either of them can light it.
        contentNoti.setData([
            new ContentNotiTypeData { cType = ContentNotiType.inven_talia_new, secondKey = t },
            new ContentNotiTypeData { cType = ContentNotiType.inven_talia_equipable, secondKey = t }]);
    }

    public void refresh()
    {
        var stone = data.equipItem;
        objEmpty.SetActive(stone == null);
        objEquiped.SetActive(stone != null);
        if (stone != null) TaliaLook.SetStone(cell, stone);
        else
        {
            // objEquiped is only the corner mark, so hiding it leaves the cell as it was; the last
            // stone's picture and grade must be cleared here.
            Kit.SetIcon(cell, null);
            Kit.SetGrade(cell, 0);
        }
        lbName.Text = stone != null ? TaliaLook.Amount(stone) : Strings.get(TaliaTexts.EmptySlot);
        refreshLock();
    }

    /// <summary>
    /// The pattern is false with no stone, so an empty slot hides the lock too.
    /// </summary>
    public void refreshLock() => imgLock.SetActive(data.equipItem is { sellLock: true });

    public void onChangeLock(DataTaliaItem stone)
    {
        if (stone == data.equipItem) refreshLock();
    }

    public void open()
    {
        if (subscribed) return;
        GlobalEvent.onChangeMaseokLock += onChangeLock;
        subscribed = true;
    }

    public void close()
    {
        // The flag lets close run twice, as when OnDestroy follows an ordinary close.
        if (subscribed) GlobalEvent.onChangeMaseokLock -= onChangeLock;
        subscribed = false;
        setSelect(false);
    }

    protected override void OnDestroy() => close();

    public void setSelect(bool on) => EquipLook.Highlight(selected, on);

    public void onBtnSelect() => actionSelect?.Invoke(this);

    public static Node Template()
    {
        var s = new PopupTaliaSlot();
        var cellNode = Kit.ItemCell(out s.cell, "Cell").Place(new(0.5f, 1), new(0, 0), new(0.5f, 1));
        s.selected = s.cell.Select;
        // The empty and worn marks are not hidden here; the first refresh, inside setData, settles
        // which one shows.
        cellNode.With(
            s.objEmpty = Kit.Picture(out s.imgSlotType, "", "SlotType").Fill(14),
            s.objEquiped = Kit.Picture(out s.wornMark, "", "WornSlot").Size(MarkSide, MarkSide).Place(new(0, 1), new(6, -6), new(0, 1)),
            s.imgLock = Kit.Picture(KitSprites.Lock, "Lock").Size(MarkSide * 0.8f, MarkSide).Place(new(0, 0), new(8, 8), new(0, 0)).Hidden());
        s.imgSlotType.PreserveAspect = true;
        // The marks cover the cell, so they let taps through to its back.
        s.imgSlotType.RaycastTarget = s.wornMark.RaycastTarget = false;
        s.imgLock.Get<Image>()!.RaycastTarget = false;
        cellNode.AddChild(Kit.RedDot(out var dot));
        s.contentNoti = Kit.NoticeBadge(dot);
        s.cell.Back.RaycastTarget = true;
        Kit.Clickable(cellNode, s.onBtnSelect);
        var root = Kit.Box("Slot", cellNode,
            Kit.Text(out s.lbName, "", TextStyle.Small, HAlign.Center, "LblSlotName").Height(NameHeight)
                .Place(new(0.5f, 0), new(0, 0), new(0.5f, 0)));
        s.lbName.Rich = true;
        // The label is placed by anchor, so its width is given by hand: 12 more than the cell, or
        // 6 over on each side.
        s.lbName.Node.Get<UiRect>()!.SetSize(0, Kit.CellSize + 12);
        root.Add(s);
        return root;
    }
}
