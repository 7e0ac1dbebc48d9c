/*
 * Runs the panel of the scored boss anthill. data.ant7CurrStagePack is the cursor: the arrows move
 * it, refreshStagePack redraws what depends on it, and enterCondition reads it to allow or refuse
 * entry. The rank has its own path: a timer and the leaderboard signal call refreshRank, which
 * requests the Boss board, and onRank fills in the rank and reward when the answer comes. The
 * timer, the signal and the reward cell are held only while the panel is shown, and onHide must
 * give them back.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Storage;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// The seventh anthill, a scored boss fight: its difficulties (stage packs) one at a time, one locked one beyond the
/// open ones to look at, the best scores, the weekly Boss rank with its reward, the new-record marks of the last run,
/// the notice of a newly opened difficulty, and the links to the challenge rewards and the Boss board.
/// </summary>
public sealed partial class PopupDungeonAntMain_7 : PopupDungeonAntMain_Sub
{
    /// <summary>The highest cleared difficulty already announced on this device.</summary>
    public const string AnnouncedKey = "ant7MaxClearStagePack";
    const float RankRefreshSeconds = 1800, RewardCellSize = 100;
    public const string Loading = "Loading...";

    public Label lbStagePack = null!, lbLimit = null!, lbTimeLimit = null!, textScore = null!, lbScore = null!, lbRank = null!,
        lbMaxScore = null!, lbTextReward = null!;
    public Button btnLeft = null!, btnRight = null!;
    public Node weakMagic = null!, weakMelee = null!, imgNewRecord = null!, imgNewRecordMax = null!, rewardParent = null!;
    public UIRewardItem? item;

    /// <summary>The marks of the last run have been shown, so they go when the panel next hides.</summary>
    public static bool usedNewRecord;
    /// <summary>
    /// One stored delegate serves subscribing and removing, so the two match. While subscribed, the
    /// event keeps a reference to this panel.
    /// </summary>
    readonly Action<LT> leaderboardListener;

    public PopupDungeonAntMain_7() => leaderboardListener = refreshLeaderboardData;

    int firstId => content.getFirstStagePack()!.id;
    int lastId => content.getLastStagePack()!.id;

    /// <summary>
    /// Clearing a difficulty opens the next: with ant7MaxClearStagePack at 3, ids up to 4 may be
    /// entered. The first is tested apart, since its id may be higher than the best clear plus one
    /// when nothing has been cleared.
    /// </summary>
    public override bool enterCondition() =>
        data.ant7CurrStagePack <= data.ant7MaxClearStagePack + 1 || data.ant7CurrStagePack == firstId;

    /// <summary>
    /// Starts at the difficulty last entered, or at the first when none is recorded or its id is
    /// not found.
    /// </summary>
    public override InfoStagePack getInitStagePack() =>
        (data.ant7LastPlayStagePackNo > 0 ? content.getInfoStagePack(data.ant7LastPlayStagePackNo) : null) ?? content.getFirstStagePack()!;

    public override void onShow()
    {
        // The cursor must be set before refreshStagePack, which reads it and looks currPack up
        // again from it.
        data.ant7CurrStagePack = currPack.id;
        refreshStagePack();
        // Timer and listener are removed before being added, so a repeated onShow leaves one of
        // each. The delay of 0 spares the first refresh the half-hour wait.
        CancelInvoke(refreshRank);
        InvokeRepeating(refreshRank, 0, RankRefreshSeconds);
        GlobalEvent.onCalcLeaderboard -= leaderboardListener;
        GlobalEvent.onCalcLeaderboard += leaderboardListener;
        int announced = Prefs.GetInt(AnnouncedKey, 0);
        // With 2 announced, 3 cleared and 5 the last, the notice names difficulty 4 and 3 is
        // stored, so the next showing stays silent. Clearing the last one announces nothing, as
        // none follows.
        if (announced < data.ant7MaxClearStagePack && data.ant7MaxClearStagePack < lastId)
        {
            var next = content.getInfoStagePack(data.ant7MaxClearStagePack + 1);
            PopupManager.show<PopupNoti_OK>()?.play(Strings.Format(AnthillTexts.Unlocked, difficultyName(next)), "");
            Prefs.SetInt(AnnouncedKey, data.ant7MaxClearStagePack);
        }
        // Only notes that the marks were seen. The record flags stay set until onHide, because
        // refreshStagePack reads isNewRecord again each time the arrows move.
        if (Ant7Record.isNewRecordMax || Ant7Record.isNewRecord) usedNewRecord = true;
        imgNewRecordMax.SetActive(Ant7Record.isNewRecordMax);
    }

    public override void onHide()
    {
        releaseReward();
        CancelInvoke();
        GlobalEvent.onCalcLeaderboard -= leaderboardListener;
        // Flags set after onShow ran without any are kept, so their marks still appear at the next
        // showing.
        if (usedNewRecord)
        {
            Ant7Record.isNewRecordMax = false;
            Ant7Record.isNewRecord = false;
        }
        usedNewRecord = false;
    }

    // A panel destroyed while shown (the game torn down under it) still lets go of the signal.
    protected override void OnDestroy() => GlobalEvent.onCalcLeaderboard -= leaderboardListener;

    /// <summary>
    /// Gives an empty name when the pack is null, has no subAnt, or its text number is 0 or less.
    /// </summary>
    static string difficultyName(InfoStagePack? pack) => pack?.subAnt is { difficulty_text_no: > 0 } s ? Strings.get(s.difficulty_text_no) : "";

    public void refreshStagePack()
    {
        int id = data.ant7CurrStagePack;
        imgNewRecord.SetActive(Ant7Record.isNewRecord && id == Ant7Record.newRecordStagePack);
        currPack = content.getInfoStagePack(id)!;
        area = content.getInfoArea(currPack);
        lbStagePack.Text = difficultyName(currPack);
        explain.setQuestName(currPack.stage_name_text_no);
        btnLeft.Interactable = firstId < id;
        // With ids 1 to 5 and 2 cleared, the arrow works up to 3 and leads to 4, the locked one on
        // view, where it stops because 4 is above 3.
        btnRight.Interactable = id <= data.ant7MaxClearStagePack + 1 && id < lastId;
        // The same rule as enterCondition; the two must change together, or the unlock line and
        // the entry check disagree.
        bool open = id <= data.ant7MaxClearStagePack + 1 || id == firstId;
        lbLimit.Node.SetActive(!open);
        if (!open) lbLimit.Text = Strings.Format(AnthillTexts.UnlockNeeds, difficultyName(content.getInfoStagePack(id - 1)), Config.settings?.ant7ClearStep ?? 0);
        lbTimeLimit.Text = Strings.Format(AnthillTexts.TimeLimit, currPack.subAnt?.stage_time_limit ?? 0f);
        var weak = currPack.subAnt?.mon_weakness_type ?? PlayerStance.None;
        // Each picture is hidden only for the opposite stance, so None, also used when subAnt is
        // missing, shows both.
        weakMelee.SetActive(weak != PlayerStance.Magic);
        weakMagic.SetActive(weak != PlayerStance.Melee);
        lbScore.Text = UtilString.toUnitStr(data.ant7GetMaxScore(id));
        textScore.Text = Strings.Format(AnthillTexts.BestScore, difficultyName(currPack));
        entranceBtnArea?.refreshTicket();
    }

    public void refreshRank()
    {
        InfiniteNumber best = 0;
        foreach (var s in data.ant7MaxScore.Values) if (s > best) best = s;
        lbMaxScore.Text = UtilString.toUnitStr(best);
        lbRank.Text = Loading;
        // The old reward goes before the request, so none stands beside the loading text while the
        // answer is awaited.
        releaseReward();
        lbTextReward.Node.SetActive(false);
        Data.Rank.reqLeaderboard(LT.Boss, onRank);
    }

    /// <summary>
    /// The answer can come after the panel has hidden; isShown then drops it, so no reward cell is
    /// taken once onHide has released the last. Without a server the refresh check is skipped and
    /// the rank is read as it stands.
    /// </summary>
    void onRank(LT lType)
    {
        // A board that did not load leaves the rank loading until the next refresh.
        if (!isShown || (Data.Rank.server != null && Data.Rank.requireRefresh(LT.Boss))) return;
        var own = Data.Rank.getUserRank(LT.Boss);
        releaseReward();
        // A rank below 1 is no placing: its text gets no suffix, and the reward box is hidden.
        if (own.rank < 1)
        {
            lbRank.Text = UtilString.getRankStr(own.rank);
            rewardParent.SetActive(false);
            lbTextReward.Node.SetActive(false);
            return;
        }
        rewardParent.SetActive(true);
        lbTextReward.Node.SetActive(true);
        lbRank.Text = UtilString.getRankStr(own.rank) + "위";
        var rows = Config.infoRankingReward.TryGetValue(LT.Boss, out var l) ? l : [];
        // Both ends count, and a maximum below 1 means no upper end: a row from 11 to 50 takes
        // rank 50, and one from 101 to 0 takes rank 5000. The first match wins, so row order
        // matters if groups overlap.
        var row = rows.Find(r => r.ranking_group_min <= own.rank && (r.ranking_group_max < 1 || own.rank <= r.ranking_group_max));
        if (row == null) return;
        item = UIEffects.getObj<UIRewardItem>(UIRewardItem.TemplateName, rewardParent);
        item?.setItemNo(row.reward_item_no, row.reward_item_amount);
        item?.setCountAlign(HAlign.Right);
        item?.setSize(RewardCellSize, RewardCellSize);
    }

    /// <summary>
    /// Does nothing when no cell is held; clearing the field keeps a cell from being released
    /// twice.
    /// </summary>
    void releaseReward()
    {
        item?.release();
        item = null;
    }

    public void refreshLeaderboardData(LT lType)
    {
        if (lType == LT.Boss) refreshRank();
    }

    public override void dungeonEntrance(EntranceType eType)
    {
        // The arrows can rest on a locked difficulty, so entry is checked here. A refused entry
        // also leaves the last played difficulty as it was.
        if (!enterCondition())
        {
            UiNotice.Show(AnthillTexts.Locked);
            return;
        }
        base.dungeonEntrance(eType);
        data.ant7LastPlayStagePackNo = data.ant7CurrStagePack;
    }

    /// <summary>The panel's own entry button: ordinary tickets only.</summary>
    public void onBtnEntrance()
    {
        // A false result stops here, before tickets are counted. The unlock rule is left to
        // dungeonEntrance.
        if (!checkEventScenario()) return;
        if (Data.Item.getCount(data.ticket.config.ticket_item_no) > 0) dungeonEntrance(EntranceType.Item);
        else UiNotice.Show(AnthillTexts.NotEnough);
    }

    /// <summary>
    /// Neither arrow checks the range itself; the limits come from the Interactable flags that
    /// refreshStagePack sets, so it must run after each move.
    /// </summary>
    public void onBtnLeft() { data.ant7CurrStagePack--; refreshStagePack(); }
    public void onBtnRight() { data.ant7CurrStagePack++; refreshStagePack(); }
    public void onBtnChallenge() => PopupManager.show<PopupChallengeAnt7>();
    public void onBtnRank() => PopupManager.show<PopupRanking>()?.show(LT.Boss);
}
