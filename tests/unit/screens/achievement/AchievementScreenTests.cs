/*
 * Plays the achievement popups in a running game: quest counts are raised through Data.Quest,
 * rewards are claimed by clicking, and the rows, the quest data and the item counts are then
 * compared. Row finds a cell by its number, while Place gives its position in the list, which also
 * names the node to click ("Achieve0" is the top row). Rows move when their state changes, so a
 * place has to be looked up again before each click. After raising counts or clicking, a test lets
 * game time pass before it reads the screen.
 */
using Tovrin.Game.Screens.Achievement;
using Tovrin.Tests.Online;
using Tovrin.Tests.Screens.Mail;

namespace Tovrin.Tests.Screens.Achievement;

// The achievements in the whole game, by real clicks: sorting, single and levelled claims, and a restart.
[Collection("Config")]
public sealed class AchievementScreenTests
{
    /// <summary>
    /// Crystal and FinalReward are item numbers for MenuRun.Count; the others are row numbers,
    /// Login and Growth in the daily data and GrowthEvent in the event data.
    /// </summary>
    const int Crystal = 3002, FinalReward = 3030, Login = 1, Growth = 3, GrowthEvent = 2;

    /// <summary>
    /// Needs the popup to be open. Any tab name other than "Daily" and "Event" means the hero page,
    /// and First throws if the row isn't listed.
    /// </summary>
    static AchieveCell Row(string tab, int no)
    {
        var popup = PopupManager.getPopup<PopupAchivement>()!;
        var page = tab == "Daily" ? popup.subDaily : tab == "Event" ? popup.subEvent : popup.subHero;
        return page.useItemLst.First(c => c.sortKey == no);
    }

    /// <summary>Where a row stands in its shown list, top first.</summary>
    static int Place(string tab, int no)
    {
        var popup = PopupManager.getPopup<PopupAchivement>()!;
        var page = tab == "Daily" ? popup.subDaily : tab == "Event" ? popup.subEvent : popup.subHero;
        // Gives -1 when the row isn't in the list.
        return page.useItemLst.FindIndex(c => c.sortKey == no);
    }

    [Fact]
    public void DailyRowsSortByStateAndAClaimStaysClaimedAfterARestart()
    {
        using var fx = new GameFixture();
        // Declared outside both runs because the first one fills it and the second compares with
        // it.
        InfiniteNumberHolder crystals;
        // Both runs are built on the same fixture, and this one is disposed before the next
        // begins; that makes the second a restart on the first one's data.
        using (var s = new MenuRun(fx))
        {
            s.Open<PopupAchivement>("BtnAchivement");
            // The login is reached at once: claimable rows come first.
            Assert.Equal(RewardState.Active, Row("Daily", Login).rewardState);
            Assert.Equal(0, Place("Daily", Login));
            Assert.Equal("접속하기(1/1)", Row("Daily", Login).lbTitle.Text);
            Assert.Equal("능력치 10번 강화(0/10)", Row("Daily", Growth).lbTitle.Text);
            s.Look("achieve-daily-new");

            // A row reached while the tab is shown moves up at once.
            for (int i = 0; i < 10; i++) Data.Quest.addCount(Config.QuestType.enchant_char_grow_all, 0, 0);
            s.Seconds(0.2f);
            Assert.Equal(RewardState.Active, Row("Daily", Growth).rewardState);
            // Login and Growth are both claimable now, so either may be on top.
            Assert.True(Place("Daily", Growth) < 2);

            var before = MenuRun.Count(Crystal);
            s.Seconds(3.1f);
            s.Click("Achieve" + Place("Daily", Login), "BtnReward");
            s.Seconds(0.3f);
            Assert.Equal(before + 20, MenuRun.Count(Crystal));
            s.CloseReward();
            Assert.Equal(RewardState.Received, Row("Daily", Login).rewardState);
            // A received row drops to the very end, which leaves Growth as the first claimable
            // one.
            Assert.Equal(Data.Quest.dataDaily.Count - 1, Place("Daily", Login));
            Assert.Equal(0, Place("Daily", Growth));
            crystals = new(MenuRun.Count(Crystal));
        }

        // The same game day after a restart: the claim holds and so do its crystals.
        using (var s = new MenuRun(fx))
        {
            // Checked before the popup opens, so it is the loaded data that holds the claim and
            // not something the screen worked out.
            Assert.True(Data.Quest.dataDaily[Login].received);
            Assert.Equal(crystals.value, MenuRun.Count(Crystal));
            s.Open<PopupAchivement>("BtnAchivement");
            Assert.Equal(RewardState.Received, Row("Daily", Login).rewardState);
            Assert.False(Row("Daily", Login).btnReward.Node.ActiveInHierarchy);
        }
    }

    [Fact]
    public void LevelledRowsClaimEveryEarnedLevelTogetherAndTheLastOneAlone()
    {
        using var s = new MenuRun();
        var row = Data.Quest.dataEvent[GrowthEvent];
        for (int i = 0; i < 700; i++) Data.Quest.addCount(Config.QuestType.enchant_char_grow_all, 0, 0);
        // 700 counts at 100 a level earn seven levels, none of them claimed yet.
        Assert.Equal(7u, row.rewardCnt);
        s.Open<PopupAchivement>("BtnAchivement");
        s.Driver.Click("TabEvent");
        s.Seconds(0.3f);
        // The chosen tab's glow moved under it, behind its face, and breathes.
        var popup = PopupManager.getPopup<PopupAchivement>()!;
        Assert.Same(popup.tabs.Tab(1).Node, popup.selectBtnEffect.Parent);
        Assert.Equal(0, popup.selectBtnEffect.SiblingIndex);
        float scale = popup.selectBtnEffect.LocalScale.X;
        s.Seconds(0.4f);
        Assert.NotEqual(scale, popup.selectBtnEffect.LocalScale.X);
        // The cell is kept for the rest of the test and goes on showing this row, while its place
        // is looked up anew for each click.
        var cell = Row("Event", GrowthEvent);
        Assert.Equal("x7", cell.lbRewardStepCount.Text);
        s.Look("achieve-event");
        var before = MenuRun.Count(Crystal);
        s.Seconds(3.1f);
        s.Click("Achieve" + Place("Event", GrowthEvent), "BtnReward");
        s.Seconds(0.3f);
        // One click pays all seven levels at 50 each, 350 in all.
        Assert.Equal(before + 50 * 7, MenuRun.Count(Crystal));
        s.CloseReward();
        // Claiming turns waiting levels into reached ones: the level rises by seven and nothing is
        // left to claim.
        Assert.Equal((7u, 0u), (row.level, row.rewardCnt));
        Assert.Equal(RewardState.None, cell.rewardState);
        Assert.EndsWith(" <color=#ffffff>Lv7</color>", cell.lbTitle.Text);

        // Three more levels make ten, the limit: two ordinary ones together, then the final reward by itself.
        for (int i = 0; i < 300; i++) Data.Quest.addCount(Config.QuestType.enchant_char_grow_all, 0, 0);
        s.Seconds(3.1f);
        // Three levels are waiting, but the badge counts only those the next click will pay.
        Assert.Equal("x2", cell.lbRewardStepCount.Text);
        s.Click("Achieve" + Place("Event", GrowthEvent), "BtnReward");
        s.Seconds(0.3f);
        s.CloseReward();
        // 7 + 2 = 9, with the tenth still waiting for its own click.
        Assert.Equal((9u, 1u), (row.level, row.rewardCnt));
        // A single waiting reward has no multiplier to show.
        Assert.Equal("", cell.lbRewardStepCount.Text);
        var finals = MenuRun.Count(FinalReward);
        s.Seconds(3.1f);
        s.Click("Achieve" + Place("Event", GrowthEvent), "BtnReward");
        s.Seconds(0.3f);
        s.CloseReward();
        // The last level pays a different item, so it is counted apart from the crystals.
        Assert.Equal(finals + 1, MenuRun.Count(FinalReward));
        Assert.Equal(RewardState.Received, cell.rewardState);
        Assert.Contains("Lv Max", cell.lbTitle.Text);
    }

    [Fact]
    public void HeroRowsShowTheWeeksCountAndClaimOnceReached()
    {
        const int Growth100 = 11;
        using var s = new MenuRun();
        var row = Data.Quest.dataHero[Growth100];
        for (int i = 0; i < 37; i++) Data.Quest.addCount(Config.QuestType.enchant_char_grow_all, 0, 0);
        s.Open<PopupAchivement>("BtnAchivement");
        s.Driver.Click("TabHero");
        s.Seconds(0.3f);
        var cell = Row("Hero", Growth100);
        // The label reads "this week 37 / 100", so the goal of this row is 100.
        Assert.Equal("이번 주 37 / 100", cell.lbProgress.Text);
        Assert.Equal(RewardState.None, cell.rewardState);
        Assert.StartsWith("영웅 업적은 매주", PopupManager.getPopup<PopupAchivement>()!.subHero.lbMessage.Text);

        // Reached while shown: the row takes the claim and the count stops at the goal.
        for (int i = 0; i < 70; i++) Data.Quest.addCount(Config.QuestType.enchant_char_grow_all, 0, 0);
        s.Seconds(0.2f);
        Assert.Equal(RewardState.Active, cell.rewardState);
        // 37 + 70 makes 107, but the label stops at the goal.
        Assert.Equal("이번 주 100 / 100", cell.lbProgress.Text);
        s.Look("achieve-hero");
        var before = MenuRun.Count(Crystal);
        s.Click("Achieve" + Place("Hero", Growth100), "BtnReward");
        s.Seconds(0.3f);
        // The amount comes from the row's own config, so a change to the reward table doesn't
        // break this test.
        Assert.Equal(before + row.config.reward_item_amount, MenuRun.Count(Crystal));
        s.CloseReward();
        Assert.True(row.received);
        // Once claimed, the row hides its weekly count.
        Assert.False(cell.lbProgress.Node.ActiveInHierarchy);
    }

    [Fact]
    public void EventMissionsShowTheirPackAndClaimEarnedLevelsByClicks()
    {
        const int Candy = 3029, Festival = 1, Visits = 2, FestivalSlime = 301, PerLevel = 10;
        using var s = new MenuRun();
        var row = Data.Quest.dataEvtDungeon[Visits];
        // Adds n hunted monsters of the festival's category, one at a time; ten of them make a
        // level.
        static void slimes(int n)
        {
            for (int i = 0; i < n; i++) Data.Quest.addCount(Config.QuestType.mon_hunting_category, FestivalSlime, 0);
        }
        slimes(3 * PerLevel);
        Assert.Equal(3u, row.rewardCnt);
        // Two steps: the manager puts the popup up, then the popup's own show picks the event
        // whose missions it lists.
        PopupManager.show<PopupAchivementEvtDungeon>()?.show(Festival);
        s.Seconds(0.5f);
        var tab = PopupManager.getPopup<PopupAchivementEvtDungeon>()!.sub;
        Assert.Equal("축제 임무", s.Driver.ReadLabel("LblMissionTitle"));
        Assert.Equal(Strings.get(321061), s.Driver.ReadLabel("LblMissionMessage"));
        // The earned row comes first though its order is later; the other one waits on its count.
        var cell = tab.useItemLst[0];
        Assert.Equal(Visits, ((PopupAchivement_evtDungeonItem)cell).data!.config.no);
        Assert.Equal(RewardState.None, tab.useItemLst[1].rewardState);
        Assert.Equal("x3", cell.lbRewardStepCount.Text);
        s.Look("achieve-missions");

        var before = MenuRun.Count(Candy);
        s.Click("Achieve0", "BtnReward");
        s.Seconds(0.3f);
        // Three levels at 10 candies each, paid by one click.
        Assert.Equal(before + 30, MenuRun.Count(Candy));
        s.CloseReward();
        Assert.Equal((3u, 0u), (row.level, row.rewardCnt));
        Assert.Equal(RewardState.None, cell.rewardState);
        Assert.False(cell.btnReward.Interactable);

        // Two more levels reach the limit of five: the fourth level alone, then the final reward by itself.
        slimes(2 * PerLevel);
        // Gives the list time to bring the earned row back to the top, because the next click goes
        // to "Achieve0" by position.
        s.Seconds(0.2f);
        s.Click("Achieve0", "BtnReward");
        s.Seconds(0.3f);
        s.CloseReward();
        Assert.Equal((4u, 1u), (row.level, row.rewardCnt));
        var crystals = MenuRun.Count(Crystal);
        s.Click("Achieve0", "BtnReward");
        s.Seconds(0.3f);
        s.CloseReward();
        // The fifth and last level pays 100 crystals where the earlier levels paid candy.
        Assert.Equal(crystals + 100, MenuRun.Count(Crystal));
        Assert.Equal(RewardState.Received, cell.rewardState);
        // Once received, the row falls below the one still waiting on its count.
        Assert.Equal(1, tab.useItemLst.IndexOf(cell));
        Assert.Contains("Lv Max", cell.lbTitle.Text);
    }

    /// <summary>
    /// Carries the crystal count from the first run to the second; the test compares the value
    /// inside, not the record.
    /// </summary>
    sealed record InfiniteNumberHolder(Tovrin.Game.Values.InfiniteNumber value);
}
