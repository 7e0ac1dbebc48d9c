/*
 * Shows one stone in full, with a button for its lock. setData fills everything, while refresh
 * redraws only the lock, so another stone needs setData. A tap flips sellLock on the stone object
 * itself and raises the lock signal, on which open list cells, slots and the detail panel redraw.
 * The panel does not subscribe to that signal; PopupTaliaItemDetail refreshes it.
 */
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
/// A stone in the detail panel: picture, slot mark, name in its grade's colour, its stat and amount, and the lock,
/// whose toggle tells every open cell through the lock signal.
/// </summary>
public sealed class PopupTaliaItemDetailItem : Component
{
    const float IconSide = 116, MarkSide = 40, LockWidth = 150;

    public CellParts cell = null!;
    public Image slotType = null!;
    public Label lbName = null!, lbStat = null!, lbStatAmount = null!, lbCaption = null!;
    public Button btnLock = null!;
    public Image lockIcon = null!;
    /// <summary>
    /// Null until the first setData; until then refresh draws the unlocked look and a tap is
    /// ignored.
    /// </summary>
    public DataTaliaItem? data;

    public void setData(DataTaliaItem stone)
    {
        data = stone;
        TaliaLook.SetStone(cell, stone);
        TaliaLook.SetSlotMark(slotType, stone.configAtt.maseki_slot_type);
        lbName.Text = TaliaLook.Name(stone);
        var att = stone.configAtt;
        lbStat.Text = Defines.getStatText(att.stat_no, att.stat_text_type, stone.att, att.stat_max);
        lbStatAmount.Text = Defines.getStatAmountStr(att.stat_no, stone.att, false);
        refresh();
    }

    // The lit look is the locked look; a tap on either look flips the lock.
    public void refresh()
    {
        // The pattern is false for null as well, so no separate test is needed.
        bool locked = data is { sellLock: true };
        Kit.SetKind(btnLock, locked ? ButtonKind.Gold : ButtonKind.Grey);
        lockIcon.Color = locked ? Tovrin.Platform.Graphics.Color.White : UiTheme.Greyed;
    }

    public void onBtnSellLock()
    {
        if (data == null) return;
        // Flipped before the signal goes out, because listeners read sellLock from the stone they
        // are given.
        data.sellLock = !data.sellLock;
        refresh();
        GlobalEvent.onChangeMaseokLock?.Invoke(data);
    }

    public void close() { }

    public static Node Template(string name, string caption, string lockName)
    {
        var v = new PopupTaliaItemDetailItem();
        var icon = Kit.ItemCell(out v.cell, "Icon").Size(IconSide, IconSide);
        icon.AddChild(Kit.Picture(out v.slotType, "", "SlotType").Size(MarkSide, MarkSide).Place(new(0, 1), new(4, -4), new(0, 1)));
        v.slotType.RaycastTarget = false;
        var lockButton = Kit.Button(out v.btnLock, "", v.onBtnSellLock, ButtonKind.Grey, lockName).Size(LockWidth * 0.6f, 76);
        lockButton.AddChild(Kit.Picture(out v.lockIcon, KitSprites.Lock, "LockIcon").Size(36, 42).Place(new(0.5f, 0.5f)));
        // The icon lies over the button and would otherwise catch its taps.
        v.lockIcon.RaycastTarget = false;
        var texts = Kit.Column(2,
            Kit.Text(out v.lbCaption, caption, TextStyle.Muted, HAlign.Left, "LblCaption").Height(32),
            Kit.Text(out v.lbName, "", TextStyle.Heading, HAlign.Left, "LblName").Height(44),
            Kit.Row(8,
                Kit.Text(out v.lbStat, "", TextStyle.Body, HAlign.Left, "LblStat").Grow(),
                Kit.Text(out v.lbStatAmount, "", TextStyle.Good, HAlign.Right, "LblStatAmount").Width(130)).Height(40)).Grow();
        // Nothing here colours the label: the grade's colour comes inside the text from
        // TaliaLook.Name, so markup must be on.
        v.lbName.Rich = true;
        // The strip is 140 high. The texts need 120 of that: lines of 32, 44 and 40 with two gaps
        // of 2.
        var root = Kit.Strip(Kit.Row(Kit.Gap, icon, texts, lockButton)).Named(name).Height(IconSide + 24);
        root.Add(v);
        return root;
    }
}
