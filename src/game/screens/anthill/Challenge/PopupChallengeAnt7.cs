/*
 * Shows the challenge rewards of one difficulty and pays out the ready ones. onOpen loads the
 * difficulties once, picks where to start and calls selectStagePack, which the arrows also use to
 * refill the rows. The reward objects hold the claim state, and the rows, the claim-all button and
 * the opening choice all read it from there. Whatever changes a state must therefore refresh the
 * rows and the button afterwards.
 */
using Tovrin.Platform.Tweens;
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The seventh anthill's weekly challenge rewards, one difficulty at a time: each reward opens once a run of that
/// difficulty scores its required score, and the week's reset closes them again. Pooled: the rows are kept.
/// </summary>
public sealed partial class PopupChallengeAnt7 : PopupBase
{
    const float FocusSeconds = 0.1f;

    public DataContent? content;
    public DataDungeon? dungeonData;
    /// <summary>
    /// Filled on the first open only, in the table's order; currStagePackIdx points into it. It
    /// must not be empty, since onOpen falls back to index 0.
    /// </summary>
    public readonly List<InfoStagePack> stagePackLst = new();
    public int currStagePackIdx = -1;
    public Button btnLeft = null!, btnRight = null!, btnAllReceive = null!;
    public Label lbDifficult = null!, textMaxScore = null!, lbMaxScore = null!;
    public ScrollView scrollView = null!;
    public Node itemParent = null!;
    /// <summary>
    /// itemLst keeps the pooled rows between fillings, while useItemLst holds just those showing
    /// the current difficulty, in reward order.
    /// </summary>
    public readonly List<PopupChallengeAnt7Item> itemLst = new(), useItemLst = new();
    public UIContentNoti contentNoti = null!;
    readonly Action<DataTimer.ResetType> resetListener;

    public PopupChallengeAnt7() => resetListener = onReset;

    /// <summary>The rewards of a difficulty, kept under its area's number (the run's result opens them by the same key).</summary>
    public static List<DataChallengeReward> rewardsOf(InfoStagePack pack) => Data.Dungeon.getChallengeData(pack.area_pack_no) ?? [];

    public override void onOpen()
    {
        if (content == null)
        {
            content = Data.Stage.getContent(Defines.ContentType.dungeon_anthill_07);
            dungeonData = Data.Dungeon.getDungeonData(Defines.ContentType.dungeon_anthill_07);
            stagePackLst.AddRange(content.config.tableInfoStagePack.Values);
        }
        // The start is the first difficulty with a reward ready to claim (state 1), else the
        // highest one cleared, else the first. With a reward ready at index 1 and index 3 the
        // highest cleared, it opens on 1. Missing dungeon data matches no id and so ends at 0.
        int idx = stagePackLst.FindIndex(p => rewardsOf(p).Exists(r => r.state == 1));
        if (idx < 0) idx = stagePackLst.FindIndex(p => p.id == dungeonData?.ant7MaxClearStagePack);
        if (idx < 0) idx = 0;
        // focus is -1 when nothing is ready and 0 when the top row is; selectStagePack has already
        // scrolled to the top, so neither needs a move.
        int focus = selectStagePack(idx);
        // The popup is placed on its layer only after this step: the scroll waits a frame for the layout.
        if (focus > 0) Invoke(() => UtilScrollRect.ScrollToAutoAni(scrollView, focus, FocusSeconds), 0);
        // Removing before adding keeps a single subscription even if the popup opens again without
        // closing.
        GlobalEvent.onReset -= resetListener;
        GlobalEvent.onReset += resetListener;
    }

    /// <summary>
    /// Shows the difficulty at idx, which must lie within stagePackLst, and returns the position of
    /// its first ready row, or -1 if there is none.
    /// </summary>
    public int selectStagePack(int idx)
    {
        currStagePackIdx = idx;
        // Turning the arrows off at the ends is what keeps onBtnLeft and onBtnRight in range, as
        // they don't check. With three difficulties, left is off at 0 and right is off at 2.
        btnLeft.Interactable = idx > 0;
        btnRight.Interactable = idx < stagePackLst.Count - 1;
        var pack = stagePackLst[idx];
        string name = pack.subAnt is { difficulty_text_no: > 0 } s ? Strings.get(s.difficulty_text_no) : "";
        lbDifficult.Text = name;
        textMaxScore.Text = Strings.Format(AnthillTexts.BestScore, name);
        lbMaxScore.Text = UtilString.toUnitStr(dungeonData?.ant7GetMaxScore(pack.id) ?? 0);
        useItemLst.Clear();
        int first = -1;
        var rewards = rewardsOf(pack);
        Rows.Show(itemLst, rewards, Rows.Under<PopupChallengeAnt7Item>(itemParent, PopupChallengeAnt7Item.Template), (row, reward) =>
        {
            row.setData(reward, refreshAllReceive);
            // Read before the row is added, so Count is this row's own position: states 2, 2, 1
            // give 2.
            if (first < 0 && reward.state == 1) first = useItemLst.Count;
            useItemLst.Add(row);
        });
        UtilScrollRect.ScrollToTop(scrollView);
        refreshAllReceive();
        contentNoti.setData(ContentNotiType.ant_challenge, pack.area_pack_no, 0);
        return first;
    }

    /// <summary>
    /// Looks through every difficulty, not just the one shown, because claim-all pays them all.
    /// </summary>
    public void refreshAllReceive() => btnAllReceive.Interactable = stagePackLst.Exists(p => rewardsOf(p).Exists(r => r.state == 1));

    /// <summary>
    /// Rows only re-read their state here, so the rewards must already be reset when the event
    /// arrives.
    /// </summary>
    public void onReset(DataTimer.ResetType rType)
    {
        if (rType != DataTimer.ResetType.Week) return;
        foreach (var row in useItemLst) row.refresh();
        refreshAllReceive();
    }

    public void onBtnLeft() => selectStagePack(currStagePackIdx - 1);
    public void onBtnRight() => selectStagePack(currStagePackIdx + 1);
    public void onBtnShop() => PopupManager.show<PopupShop>()?.show(Defines.ShopCategory.Adventure);

    public void onBtnReceiveAll()
    {
        var totals = new OrderedMap<int, InfiniteNumber>();
        foreach (var pack in stagePackLst)
            foreach (var r in rewardsOf(pack))
            {
                if (r.state != 1) continue;
                // Marked as received before anything is granted, so a second pass finds nothing to
                // pay.
                r.state = 2;
                var c = r.config;
                // Amounts are summed by item, so the result lists each item once: two rewards of
                // 100 of the same item show as 200. If both slots name one item, the second line
                // adds to what the first just stored.
                totals[c.reward_item01_no] = (totals.TryGetValue(c.reward_item01_no, out var a) ? a : 0) + c.reward_item01_amount;
                totals[c.reward_item02_no] = (totals.TryGetValue(c.reward_item02_no, out var b) ? b : 0) + c.reward_item02_amount;
                ContentNoti.check_ant_challenge(r);
            }
        if (totals.Count == 0) return;
        var list = new List<PopupReward.EffectInfo>();
        foreach (var (itemNo, amount) in totals)
        {
            Data.Item.addCount(itemNo, amount, true, false);
            list.Add(PopupReward.getInfo(itemNo, amount));
        }
        PopupManager.show<PopupReward>()?.play(list);
        foreach (var row in useItemLst) row.refresh();
        refreshAllReceive();
    }

    public override void onClose()
    {
        // Drops a scroll still waiting from onOpen and stops one in motion, so a pooled popup
        // isn't moved after it closes.
        CancelInvoke();
        scrollView.StopMovement();
        Tween.Kill(scrollView);
        GlobalEvent.onReset -= resetListener;
    }
}
