/*
 * Lists the hunting contracts and keeps the hunt level, the rank and the highest difficulty up to
 * date. onOpen subscribes to the global events and loads dataLst; show sorts it and binds a row to
 * each contract, taking rows from a pool. Each row gets onChangeLevel as its callback, which sums
 * the levels again, asks for the rank and sends the score. Rank replies and rank events both end
 * in ShowRank, which reads the rank from Data.Rank. hide stops the rank timer, while onClose also
 * drops the subscriptions and returns the rows to the pool.
 */
using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.UI;

/// <summary>
/// The hunting contracts: one row per contract, claimable ones first; the highest difficulty, and the hunt level
/// (the sum of every contract's level) with the player's rank, asked again every half hour while the tab shows.
/// </summary>
public sealed class PopupAdventure_Quest : AdventureSub
{
    /// <summary>
    /// In seconds, so half an hour between two rank requests.
    /// </summary>
    public const float RankPeriod = 1800;

    public Node btnBuyQuestItem = null!;
    public ScrollView scrollView = null!;
    public Node itemParent = null!;
    /// <summary>
    /// Closed, inactive rows waiting for reuse. A row is either here or in itemLst, which holds the
    /// ones now showing; ReleaseRows moves them over.
    /// </summary>
    public readonly Queue<PopupAdventure_QuestItem> itemQ = new();
    public readonly List<PopupAdventure_QuestItem> itemLst = new();
    public readonly List<DataHunting> dataLst = new();
    public Label lbLevel = null!, lbLastDifficult = null!, lbNextContract = null!;
    public int levelSum;
    TimedCall? rankTimer;

    /// <summary>
    /// Counts as 0 while there is no main content.
    /// </summary>
    static int LastDifficult => Data.Stage.mainContent?.maxDifficult ?? 0;

    public override void onOpen()
    {
        // Each handler is removed before it is added, so opening again cannot make it run twice
        // for one event.
        GlobalEvent.onChangeMainLastDifficult -= onChangeLastDifficult;
        GlobalEvent.onChangeMainLastDifficult += onChangeLastDifficult;
        onChangeLastDifficult();
        // The list must be filled before onChangeLevel, which sums its levels and sends the score.
        dataLst.Clear();
        dataLst.AddRange(Data.Monster.huntinMap.Values);
        onChangeLevel();
        GlobalEvent.onSubmitUserRank -= refreshUserRank;
        GlobalEvent.onSubmitUserRank += refreshUserRank;
        GlobalEvent.onCalcLeaderboard -= refreshUserRank;
        GlobalEvent.onCalcLeaderboard += refreshUserRank;
        base.onOpen();
    }

    public void onChangeLastDifficult()
    {
        lbLastDifficult.Text = Strings.Format(AdventureTexts.LastDifficult, LastDifficult);
        refreshNextContract();
    }

    /// <summary>
    /// Under the rows, the difficulty at which the next hidden contract appears; nothing once every contract shows.
    /// </summary>
    public void refreshNextContract()
    {
        int last = LastDifficult;
        // Takes the smallest opening difficulty above the current one: at 30, with contracts
        // opening at 20, 40 and 60, the line names 40. With none left the default 0 hides the
        // label.
        var next = Data.Monster.huntinMap.Values.Where(d => d.config.ui_open_difficulty > last).Select(d => d.config.ui_open_difficulty).DefaultIfEmpty(0).Min();
        lbNextContract.Text = next > 0 ? Strings.Format(AdventureTexts.NextContract, next) : "";
        lbNextContract.Node.SetActive(next > 0);
        lbNextContract.Node.SetAsLastSibling();
    }

    public void onChangeLevel()
    {
        levelSum = dataLst.Sum(d => d.level);
        refreshLevelRank();
        Data.Rank.sendRankScore(LT.Hunt);
    }

    public void refreshLevelRank()
    {
        // The level is known at once, so it shows with a loading mark until ShowRank writes the
        // line again with the rank.
        lbLevel.Text = Strings.Format(AdventureTexts.Level, levelSum) + " (Loading...)";
        Data.Rank.reqLeaderboard(LT.Hunt, _ => ShowRank());
    }

    /// <summary>
    /// Events for other leaderboards are ignored, and so are those arriving while the tab is not
    /// set up.
    /// </summary>
    public void refreshUserRank(LT type) { if (type == LT.Hunt && isSetted) ShowRank(); }

    void ShowRank()
    {
        // The reply can arrive after the popup is gone, when there is no label left to write to.
        if (lbLevel.IsDestroyed) return;
        // A missing entry counts as rank 0, and 0 or less reads as unranked.
        int rank = Data.Rank.getUserRank(LT.Hunt)?.rank ?? 0;
        string place = rank <= 0 ? Strings.get(AdventureTexts.Unranked) : Strings.Format(AdventureTexts.Rank, UtilString.getRankStr(rank));
        lbLevel.Text = Strings.Format(AdventureTexts.Level, levelSum) + " (" + place + ")";
    }

    public override void show()
    {
        base.show();
        // The rows in use go back to the pool first, so showing the tab again reuses them instead
        // of adding a second set.
        ReleaseRows();
        // Read once, so the claim check and the whole sort work with the same difficulty.
        int last = LastDifficult;
        bool anyReward = dataLst.Any(d => Claimable(d, last));
        var sorted = dataLst.OrderBy(d => d, Comparer<DataHunting>.Create((a, b) => Compare(a, b, last))).ToList();
        foreach (var d in sorted)
        {
            var row = itemQ.Count > 0 ? itemQ.Dequeue() : itemParent.AddChild(PopupAdventure_QuestItem.Template()).Require<PopupAdventure_QuestItem>();
            row.Node.SetParent(itemParent);
            // A pooled row still has its old place among the children; moving each to the end in
            // turn gives the sorted order.
            row.Node.SetAsLastSibling();
            itemLst.Add(row);
            row.setData(d, onChangeLevel);
        }
        // Comes after the loop, because the rows were just moved to the end and the label belongs
        // below them.
        refreshNextContract();
        rankTimer?.Cancel();
        // The first repeat is half an hour away, so the rank is also asked right below.
        rankTimer = InvokeRepeating(refreshLevelRank, RankPeriod, RankPeriod);
        refreshLevelRank();
        btnBuyQuestItem.SetActive(true);
        if (anyReward) UtilScrollRect.ScrollToTop(scrollView);
    }

    /// <summary>
    /// The contract must be opened, visible at this difficulty and unfinished, with enough kills
    /// for its current quest.
    /// </summary>
    public static bool Claimable(DataHunting d, int last) =>
        d.active && d.config.ui_open_difficulty <= last && !d.allClear && d.exp >= d.currentQuest.req_hunt_count;

    /// <summary>
    /// Claimable contracts first, then opened ones; among opened ones the finished go last, and one whose quest is
    /// still above the difficulty goes before one below it. The rest by number.
    /// </summary>
    public static int Compare(DataHunting a, DataHunting b, int last)
    {
        bool ca = Claimable(a, last), cb = Claimable(b, last);
        if (ca != cb) return ca ? -1 : 1;
        if (a.active != b.active) return a.active ? -1 : 1;
        if (a.active && b.active)
        {
            if (a.allClear != b.allClear) return a.allClear ? 1 : -1;
            if (!a.allClear)
            {
                // At difficulty 50, a quest asking 60 comes before one asking 40, whatever their
                // numbers.
                int ra = a.currentQuest.req_difficulty, rb = b.currentQuest.req_difficulty;
                if (last < ra && rb < last) return -1;
                if (ra < last && last < rb) return 1;
            }
        }
        return a.config.no.CompareTo(b.config.no);
    }

    public override void hide()
    {
        btnBuyQuestItem.SetActive(false);
        rankTimer?.Cancel();
        rankTimer = null;
        base.hide();
    }

    public void onBtnBuyQuestItem() => PopupManager.show<PopupShop>()?.show(Defines.ShopCategory.Adventure);

    public void onBtnRank() => PopupManager.show<PopupRanking>()?.show(LT.Hunt);

    void ReleaseRows()
    {
        foreach (var row in itemLst)
        {
            row.close();
            row.Node.SetActive(false);
            itemQ.Enqueue(row);
        }
        itemLst.Clear();
    }

    public override void onClose()
    {
        base.onClose();
        // The popup can close with this tab still showing, so the timer is stopped here as well as
        // in hide.
        rankTimer?.Cancel();
        rankTimer = null;
        scrollView.StopMovement();
        GlobalEvent.onChangeMainLastDifficult -= onChangeLastDifficult;
        GlobalEvent.onSubmitUserRank -= refreshUserRank;
        GlobalEvent.onCalcLeaderboard -= refreshUserRank;
        ReleaseRows();
    }
}
