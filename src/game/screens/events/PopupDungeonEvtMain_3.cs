/*
 * Fills the step panel with two lists of item cells and rolls its sweep. The base class calls
 * showStepContent from refreshStep, on showing and after each step change, and rollSweep from
 * dungeonClear, which grants the totals and spends the tickets. Both read the reward row through
 * stepRow, but for different steps: the chosen one for display, the highest cleared one for a
 * sweep.
 */
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>
/// The panel of a climb: each step has its clear drops (rolled against their chances) and first-clear items, given
/// once. A sweep rolls the clear drops of the highest cleared step, so many times; it never gives first-clear items.
/// </summary>
public sealed class PopupDungeonEvtMain_3 : PopupDungeonEvtMain_Step
{
    public Node itemParent = null!, clearRewardParent = null!;
    public Label lbMessage = null!;
    public readonly List<PopupDungeonEvtMain_3Reward> itemLst = new(), clearRewardLst = new();

    public static Node Template()
    {
        var p = new PopupDungeonEvtMain_3();
        var body = Kit.Column(Kit.Gap,
            Kit.Text(out p.lbMessage, "", TextStyle.Muted, HAlign.Center, "LblMessage").Height(44),
            StepRow(p),
            DifficultyLine(p),
            Kit.Row(Kit.Gap,
                Kit.Column(Kit.Gap / 2,
                    Kit.Text(Strings.get(EventTexts.ClearRewards), TextStyle.Heading, HAlign.Left, "LblClearRewards").Height(48),
                    CellRow("ClearRewards", out p.itemParent).Height(Kit.CellSize)).Grow(),
                Kit.Column(Kit.Gap / 2,
                    Kit.Text(Strings.get(EventTexts.FirstClearRewards), TextStyle.Heading, HAlign.Left, "LblFirstRewards").Height(48),
                    CellRow("FirstRewards", out p.clearRewardParent).Height(Kit.CellSize)).Grow()),
            Kit.Spacer(),
            SweepRow(p));
        return Frame(p, "Panel3", body);
    }

    /// <summary>
    /// The base call is needed as well: it draws the step and sets the starting sweep count.
    /// </summary>
    public override void onShow()
    {
        lbMessage.Text = area.subAnt is { tip_text2_no: > 0 } a ? Strings.get(a.tip_text2_no) : "";
        base.onShow();
    }

    /// <summary>
    /// Null when the table has no row for the step; the panel then lists no items and a sweep rolls
    /// nothing. It needs currPack.subAnt to be present.
    /// </summary>
    InfoEvtDungeonReward3? stepRow(int step) => Config.getEvtDungeonReward3(currPack.subAnt!.event_dungeon_type3_reward_pack, step);

    protected override void showStepContent(int step)
    {
        var row = stepRow(step);
        fill(itemLst, itemParent, row == null ? [] : Config.getEvtDungeonDrop3(row.event_dungeon_drop_pack_no), false);
        // First-clear items count as received up to the highest cleared step: with maxClearStep 4,
        // steps 1 to 4 are checked and step 5 is not.
        fill(clearRewardLst, clearRewardParent, row == null ? [] : Config.getEvtDungeonDrop3(row.event_dungeon_first_drop_pack_no), data.maxClearStep >= step);
    }

    static void fill(List<PopupDungeonEvtMain_3Reward> cells, Node parent, List<InfoEvtDungeonDrop3> drops, bool received)
    {
        Rows.Show(cells, drops, Rows.Under<PopupDungeonEvtMain_3Reward>(parent, PopupDungeonEvtMain_3Reward.Template), (cell, drop) =>
        {
            cell.setData(drop.item_no, drop.amount);
            cell.showCheck(received);
        });
    }

    protected override OrderedMap<int, InfiniteNumber> rollSweep(int runs)
    {
        var totals = new OrderedMap<int, InfiniteNumber>();
        if (stepRow(data.maxClearStep) is not { } row) return totals;
        var drops = Config.getEvtDungeonDrop3(row.event_dungeon_drop_pack_no);
        // Each drop is rolled separately in each run, so one run may give several items or none.
        // Ratios are in ten-thousandths: 2500 hits about one time in four. Hits on the same item
        // are summed, so two hits of 3 are granted as one entry of 6.
        for (int i = 0; i < runs; i++)
            foreach (var d in drops)
                if (Rand.Range(0, 10000) < d.ratio) add(totals, d.item_no, d.amount);
        return totals;
    }
}
