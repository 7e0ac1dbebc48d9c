using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// The first and third anthills: steps with a time limit, the monsters' rewards per step, the key item by which the
/// best run is judged, and sweeps that repeat the best run as recorded.
/// </summary>
public sealed partial class PopupDungeonAntMain_1 : StepSweepPanel
{
    public Label lbLimitTime = null!;
    public Node itemMaxParent = null!;
    public readonly List<PopupDungeonAnt_maxItem> itemMaxLst = new();
    public ToggleGroup maxToggleGroup = null!;
    public Hud_UI targetHud = null!;
    public UIContentNoti contentNoti = null!;

    bool isThird => data.config.content_type == Defines.ContentType.dungeon_anthill_03;

    protected override bool sweepCondition => data.maxReward.Exists(r => r.count > 0);

    public override void onShow()
    {
        targetHud.setData(true, isThird ? [3005, 3004] : [3005, 3003]);
        contentNoti.setData(ContentNotiType.ant_entrance, isThird ? 3 : 1, 0);
        refreshRewardInfo();
        refreshStep();
        resetClearCount();
    }

    public override void onHide()
    {
        foreach (var m in itemMaxLst) m.onClose();
        base.onHide();
    }

    /// <summary>One choice per distinct reward item of the pack; with none chosen yet the last one ends up chosen.</summary>
    public void refreshRewardInfo()
    {
        var rows = currPack.subAnt == null ? null : Config.getRewards(currPack.subAnt.anthill_reward_pack_no);
        // Read once: each choice switched on below rewrites it.
        int chosen = data.ant1_3MaxItem;
        Rows.Show(itemMaxLst, (rows ?? []).DistinctBy(row => row.reward_item_no), Rows.Under<PopupDungeonAnt_maxItem>(itemMaxParent, PopupDungeonAnt_maxItem.Template), (choice, row) =>
        {
            var best = data.maxReward.Find(r => r.itemNo == row.reward_item_no);
            choice.setData(data, maxToggleGroup, row.reward_item_no, best?.count ?? 0);
            if (chosen == 0 || chosen == row.reward_item_no) choice.setToggleOn();
        });
    }

    public override void refreshStep()
    {
        lbLimitTime.Text = Strings.Format(AnthillTexts.TimeLimit, currPack.subAnt?.stage_time_limit ?? 0f);
        base.refreshStep();
    }

    /// <summary>The best run, as recorded, times the count; the step shown plays no part.</summary>
    public override void dungeonClear(EntranceType eType, InfiniteNumber cnt)
    {
        var totals = new OrderedMap<int, InfiniteNumber>();
        foreach (var r in data.maxReward) totals[r.itemNo] = (totals.TryGetValue(r.itemNo, out var t) ? t : 0) + r.count * cnt;
        payAndGrant(totals, eType, cnt);
    }
}
