/*
 * Each test writes the progress it needs straight into an anthill's data, such as cleared steps,
 * best rewards, grades or records, then opens that kind's panel and checks what it shows and pays.
 * One test plays a run to its result instead, to show that the played run becomes the best run a
 * sweep repeats. Most data is set before the kind is opened, because the panel picks its step, key
 * item and record marks as it shows. The expected numbers come from the config tables where they
 * can, so a changed table does not break the tests.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.Tables;
using Tovrin.Platform.Storage;

namespace Tovrin.Tests.Screens.Anthill;

// The kinds' own panels by real clicks: steps and sweeps, the fifth's grade ladder, the seventh's packs, records and rank.
[Collection("Config")]
public sealed class AnthillKindTests
{
    const int Gold = 3001, Essence = 3006, Feather = 3009;

    [Fact]
    public void ASweepOfThreeRepeatsTheBestRunThreeTimesAndPaysThreeTickets()
    {
        using var s = new AnthillRun();
        var d = AnthillRun.Dungeon(1);
        // A best run made by hand: steps 1 and 2 are cleared, and one sweep is worth 100 gold and
        // 2 essence.
        d.maxClearStep = 2;
        d.maxReward.Add(new DataReward { itemNo = Gold, count = 100 });
        d.maxReward.Add(new DataReward { itemNo = Essence, count = 2 });
        Data.Item.setCount(AnthillRun.Pass, 5);
        var gold = Data.Item.getCount(Gold);
        var essence = Data.Item.getCount(Essence);
        s.Open();
        s.Kind(1);
        // The panel opens on the first step not cleared, and reaches no further.
        Assert.Equal(Strings.Format(AnthillTexts.StepCaption, 3), s.Driver.ReadLabel("LblStep"));
        // Step 3 is the highest cleared step plus one, so there is nothing further to the right.
        Assert.False(s.Driver.Find("BtnStepRight")!.Get<Tovrin.Platform.UI.Button>()!.Interactable);
        s.Driver.Click("BtnStepLeft");
        Assert.Equal(2, d.currStep);
        // The sweep count starts at all the tickets owned, 5 of 5, and the two taps that follow
        // bring it down to 3.
        Assert.Equal(Strings.Format(AnthillTexts.SweepCount, 5, "5"), s.Driver.ReadLabel("LblClearCnt"));
        s.Driver.Click("BtnClearLeft");
        s.Driver.Click("BtnClearLeft");
        Assert.Equal(Strings.Format(AnthillTexts.SweepCount, 3, "5"), s.Driver.ReadLabel("LblClearCnt"));
        s.Driver.Click("BtnClear");
        s.Seconds(0.3f);
        Assert.True(AnthillRun.Showing<PopupReward>());
        // Three sweeps of the best run: 3 x 100 gold and 3 x 2 essence, for 3 of the 5 tickets.
        Assert.Equal(gold + 300, Data.Item.getCount(Gold));
        Assert.Equal(essence + 6, Data.Item.getCount(Essence));
        Assert.Equal(2, (int)Data.Item.getCount(AnthillRun.Pass));
        s.CloseReward();
        // Fewer tickets lower the count at once.
        Assert.Equal(Strings.Format(AnthillTexts.SweepCount, 2, "2"), s.Driver.ReadLabel("LblClearCnt"));
    }

    [Fact]
    public void TheKeyItemEndsOnTheLastDistinctItemWhenNoneWasChosenAndSweepsNeedABestRun()
    {
        using var s = new AnthillRun();
        var d = AnthillRun.Dungeon(1);
        Data.Item.setCount(AnthillRun.Pass, 5);
        s.Open();
        s.Kind(1);
        // The pack's reward items in table order without repeats; the last of them is what the
        // panel is expected to choose by itself.
        var items = Config.getRewards(AnthillRunPack(d).subAnt!.anthill_reward_pack_no)!.Select(r => r.reward_item_no).Distinct().ToList();
        Assert.Equal(items[^1], d.ant1_3MaxItem);
        // Without a best run there is nothing to sweep: the button greys, yet still takes a tap to say why.
        Assert.True(s.Driver.Find("BtnClear")!.Get<Tovrin.Platform.UI.Button>()!.LooksDisabled);
        // The third anthill shares the panel: its reused choice, already on, still records its item.
        d.ant1_3MaxItem = 0;
        var third = AnthillRun.Dungeon(3);
        third.ant1_3MaxItem = 0;
        // Back to the list first, so that the shared panel is shown anew for the third anthill.
        s.Driver.PressBack();
        s.Kind(3);
        Assert.NotEqual(0, third.ant1_3MaxItem);
    }

    [Fact]
    public void ARunPlayedFromThePanelBecomesTheBestRunThatSweepsRepeatWhenItsResultIsClosed()
    {
        using var s = new AnthillRun();
        var d = AnthillRun.Dungeon(1);
        Data.Item.setCount(AnthillRun.Pass, 5);
        s.Open();
        s.Kind(1);
        // Opening the panel has already chosen the key item; it is read now so that the run's
        // yield of the same item can be followed.
        int key = d.ant1_3MaxItem;
        // With no best run yet the grey sweep still answers a tap.
        s.Driver.Click("BtnClear");
        s.Seconds(0.2f);
        Assert.Equal(Strings.get(AnthillTexts.NotCleared), AnthillRun.Notice());
        s.Seconds(3f);
        s.Driver.Click("BtnEntrance");
        // The run is really fought, so up to 200 s are allowed for its result to appear.
        s.Run.Host.WaitUntil(() => AnthillRun.Showing<Tovrin.Game.Screens.DungeonResult.PopupDungeonAntResult>(), 200, "the run's result");
        s.Seconds(0.5f);
        // Read while the result is still open, as the expected value for both the best run and the
        // label after it closes.
        var kept = Data.Dungeon.playData.getRewardItemCnt(key);
        Assert.True(kept > 0);
        s.Driver.Click(Tovrin.Game.UI.UiNames.Ok);
        s.Run.Host.WaitUntil(() => AnthillRun.Showing<PopupDungeonAnt>() && PopupManager.getPopup<PopupDungeonAnt>()!.main.isShow, 5, "the first anthill again");
        s.Seconds(0.5f);
        // The key item's choice reads the run just played, and the sweep takes it.
        Assert.Equal(kept, d.maxReward.Find(r => r.itemNo == key)?.count ?? 0);
        var choice = AnthillRun.Panel<PopupDungeonAntMain_1>().itemMaxLst.Single(c => c.itemNo == key);
        Assert.Equal(UtilString.toUnitStr(kept), choice.lbCount.Text);
        // The panel opens on the first step not cleared; the record it shows is the best run's, whatever step is chosen.
        Assert.Equal(Strings.Format(AnthillTexts.StepCaption, 2), s.Driver.ReadLabel("LblStep"));
        Assert.False(s.Driver.Find("BtnClear")!.Get<Tovrin.Platform.UI.Button>()!.LooksDisabled);
    }

    /// <summary>
    /// The first stage pack of the anthill's content; a kind without content or packs in the config
    /// would fail here.
    /// </summary>
    static InfoStagePack AnthillRunPack(DataDungeon d) => Config.getInfoContent(d.config.content_type)!.getFirstStagePack()!;

    [Fact]
    public void TheSixthSweepsRandomFormationsAtItsHighestClearedStep()
    {
        using var s = new AnthillRun();
        var d = AnthillRun.Dungeon(6);
        int ticket = d.ticket.config.ticket_item_no;
        Data.Item.setCount(ticket, 2);
        var feathers = Data.Item.getCount(Feather);
        s.Open();
        s.Kind(6);
        // With no step cleared there is no formation to sweep, so the button is grey.
        Assert.True(s.Driver.Find("BtnClear")!.Get<Tovrin.Platform.UI.Button>()!.LooksDisabled);
        // The step is set behind the open panel, and the wait of just over a second gives the
        // panel time to take it up before the click.
        d.maxClearStep = 1;
        s.Seconds(1.1f);
        s.Driver.Click("BtnClear");
        s.Seconds(0.3f);
        var content = Config.getInfoContent(d.config.content_type)!;
        var pack = content.getFirstStagePack()!;
        int places = Formations.lookup(content.getInfoArea(pack).default_spawn_formation_no)?.Count ?? 0;
        // Stages times the 2 tickets times the places in the formation. With 10 stages of 5 places
        // that is 100 monsters, so 100 to 150 feathers.
        int draws = content.getInfoStage(pack).Count * 2 * places;
        // Each monster pays one feather; a formation of one kind pays half as much again.
        var got = Data.Item.getCount(Feather) - feathers;
        Assert.InRange((long)got, draws, (long)(draws * 1.5));
        // One click sweeps with all the tickets: both are gone.
        Assert.Equal(0, (int)Data.Item.getCount(ticket));
    }

    [Fact]
    public void TheFifthListsTheStepsReachedWithTheirGradesAndATapPicksTheStep()
    {
        using var s = new AnthillRun();
        var d = AnthillRun.Dungeon(5);
        var grades = Config.tableDungeonAnt5AttReward.Values.ToList();
        // Steps 1 and 2 are cleared with different grades, which leaves step 3 as the current one,
        // without a grade.
        d.maxClearStep = 2;
        d.clearInfo[1] = grades[0];
        d.clearInfo[2] = grades[2];
        s.Open();
        s.Kind(5);
        Assert.True(s.Driver.Exists("Step1") && s.Driver.Exists("Step2") && s.Driver.Exists("Step3"));
        // The list ends at the first step not cleared, so nothing beyond step 3 has a row.
        Assert.False(s.Driver.Exists("Step4"));
        Assert.True(s.Driver.Exists("LastItem"));
        Assert.True(s.Driver.Exists("Step3/Current"));
        var rows = AnthillRun.Panel<PopupDungeonAntMain_5>().itemLst;
        // Rows count from 0: rows[0] is step 1 and shows its grade, rows[2] is step 3 and has none
        // to show.
        Assert.True(rows[0].clearGrade.Node.ActiveInHierarchy);
        Assert.False(rows[2].clearGrade.Node.ActiveInHierarchy);
        var first = grades[0];
        // The total adds the stat amounts of both cleared grades. The stat and its text form are
        // taken from the first grade, so the two grades used must share them.
        Assert.Equal(Defines.getStatText(first.stat_no, first.stat_text_type, grades[0].stat_amount + grades[2].stat_amount, 0), s.Driver.ReadLabel("LblTotalStat"));
        s.Driver.Click("Step1");
        Assert.Equal(1, d.currStep);
        Assert.True(s.Driver.Exists("Step1/Current"));
        Assert.False(s.Driver.Exists("Step3/Current"));
        Assert.Equal(Strings.Format(AnthillTexts.Step, 1), s.Driver.ReadLabel("LblExplainStep"));
        // A drop is named after its item number, written in the invariant culture so that the name
        // does not depend on the machine's language.
        Assert.True(s.Driver.Exists("Drop" + Config.getRewardAnt5(1).ui_reward_item_no.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TheSeventhAnnouncesAnOpenedPackLocksTheOneBeyondAndKeepsANewRecordThroughTheScreensClose()
    {
        using var s = new AnthillRun();
        var d = AnthillRun.Dungeon(7);
        // In table order: the first pack is cleared below, which opens the second and leaves the
        // third locked.
        var packs = Config.getInfoContent(d.config.content_type)!.tableInfoStagePack.Values.ToList();
        d.ant7MaxClearStagePack = packs[0].id;
        d.ant7MaxScore[packs[0].id] = 5000;
        // Resets the stored announcement; a value left by an earlier run could keep the notice
        // from showing.
        Prefs.SetInt(PopupDungeonAntMain_7.AnnouncedKey, 0);
        Ant7Record.isNewRecord = Ant7Record.isNewRecordMax = true;
        // The marks belong to this pack alone, which is why they vanish when the panel moves to
        // the next one.
        Ant7Record.newRecordStagePack = packs[0].id;
        s.Open();
        s.Kind(7);
        Assert.True(AnthillRun.Showing<PopupNoti_OK>());
        // The id of the cleared pack is stored, which keeps the same notice from showing again
        // when the screen is reopened below.
        Assert.Equal(packs[0].id, Prefs.GetInt(PopupDungeonAntMain_7.AnnouncedKey, 0));
        Assert.True(s.Driver.Exists("NewRecord") && s.Driver.Exists("NewRecordMax"));
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.3f);
        s.Driver.Click("BtnPackRight");
        Assert.False(s.Driver.Exists("LblLimit"));
        Assert.False(s.Driver.Exists("NewRecord"));
        // The second step right reaches the locked pack: it shows its limit, greys the entry and
        // ends the row.
        s.Driver.Click("BtnPackRight");
        Assert.True(s.Driver.Exists("LblLimit"));
        Assert.False(s.Driver.Find("BtnPackRight")!.Get<Tovrin.Platform.UI.Button>()!.Interactable);
        Assert.True(s.Driver.Find("BtnEntrance")!.Get<Tovrin.Platform.UI.Button>()!.LooksDisabled);

        // A second record in a row, set after the screen closed for the run, shows when it opens again ...
        PopupManager.allClose();
        Ant7Record.isNewRecord = Ant7Record.isNewRecordMax = true;
        s.Open();
        s.Kind(7);
        Assert.True(s.Driver.Exists("NewRecordMax"));
        Assert.False(AnthillRun.Showing<PopupNoti_OK>());
        // ... and showing the kind again drops the marks it has shown.
        s.Driver.PressBack();
        s.Kind(7);
        Assert.False(s.Driver.Exists("NewRecordMax"));
    }

    [Fact]
    public void TheSeventhShowsTheBossRankFromTheServerWithItsReward()
    {
        using var s = new AnthillRun();
        // Zero stands for no answer yet; the callback overwrites it, and the wait below depends on
        // that.
        int answer = 0;
        Data.Rank.server!.reqSendLeaderboardScore(Defines.LeaderBoardType.Boss, 123456, e => answer = e);
        s.Run.Host.WaitUntil(() => answer != 0, 10, "the score to be sent");
        // Clears the time of the last refresh, so that the panel does not take an earlier board
        // for a fresh one.
        Data.Rank.leaderLastRefreshTime[Defines.LeaderBoardType.Boss] = 0;
        s.Open();
        s.Kind(7);
        // The label holds the loading text until the server answers, so reading it at once would
        // compare the wrong text.
        s.Run.Host.WaitUntil(() => s.Driver.ReadLabel("LblRank") != PopupDungeonAntMain_7.Loading, 10, "the rank");
        Assert.Equal("1위", s.Driver.ReadLabel("LblRank"));
        Assert.True(s.Driver.Exists("RankReward/" + UIRewardItem.TemplateName));
    }
}
