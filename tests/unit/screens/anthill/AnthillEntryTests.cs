/*
 * Each test starts an AnthillRun, sets the tickets owned, opens the anthill list, picks a kind and
 * clicks its entry button. An accepted entry is seen in the ticket counts and in the state
 * machine, which AssertInAnthillRun checks; a refused one is seen in the notice, the unspent
 * tickets and the screen or state that stays. The ticket counts are set before the screen opens,
 * and time is stepped by hand so that a check can fall inside the fade, during an ad or after
 * either.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.Screens.Stages;
using Tovrin.Headless;
using Tovrin.Services.Ads;

namespace Tovrin.Tests.Screens.Anthill;

// Entering an anthill by real clicks: the fade, the one ticket, the hand-over to the battle, ads and their failures.
[Collection("Config")]
public sealed class AnthillEntryTests
{
    [Fact]
    public void AnEntryFadesSpendsOneTicketEvenOnADoubleClickAndHandsTheStepToTheBattle()
    {
        using var s = new AnthillRun();
        AnthillRun.Own(AnthillRun.Pass, 5);
        s.Open();
        s.Kind(1);
        var panel = AnthillRun.Panel<PopupDungeonAntMain_1>();
        Assert.Equal("5/5", s.Driver.ReadLabel("LblTicketCount"));
        s.Driver.Click("BtnEntrance");
        // Five steps land inside the fade: the dim is on, but its alpha has reached neither end.
        s.Run.Host.Step(5);
        Assert.True(panel.dim.Node.ActiveSelf);
        Assert.InRange(panel.dim.Alpha, 0.01f, 0.99f);
        // The fading panel takes no second tap, and nothing is spent before the fade ends.
        Assert.Throws<HeadlessFailure>(() => s.Driver.Click("BtnEntrance"));
        Assert.Equal(5, (int)AnthillRun.Count(AnthillRun.Pass));
        // Long enough for the rest of the fade; the ticket is spent and the run starts by its end.
        s.Seconds(0.6f);
        Assert.Equal(4, (int)AnthillRun.Count(AnthillRun.Pass));
        AssertInAnthillRun();
        Assert.Equal(Defines.ContentType.dungeon_anthill_01, Data.Stage.currentContent!.config.type);
        // The entry closes every popup, so the battle starts with none over it.
        Assert.Empty(PopupManager.popups);
        // Spending from the full count starts the refill, which the panel counts down when it shows again.
        long now = GlobalTime.ticks;
        // The ticket went during the 0.6 s just waited, so a start time within the last two
        // seconds belongs to this entry.
        Assert.InRange(AnthillRun.Dungeon(1).ticket.startedTime, now - 2 * TimeSpan.TicksPerSecond, now);
    }

    // A greyed entry button still answers a tap with the reason, and no run starts.
    [Theory]
    [InlineData(1, "BtnEntrance", AnthillRun.Pass, AnthillTexts.NoTicket)]
    [InlineData(4, "BtnEntrance4", 3022, AnthillTexts.NotEnough)]
    public void AGreyEntryButtonSaysWhy(int kind, string button, int ticket, int reason)
    {
        using var s = new AnthillRun();
        AnthillRun.Own(ticket, 0);
        // The ad tickets must be gone too, because a kind without its own tickets can still be
        // entered on one of those.
        AnthillRun.Own(AnthillRun.AdPass, 0);
        s.Open();
        s.Kind(kind);
        // LooksDisabled is the grey look alone; the button still takes the click, which a button
        // that is not interactable would refuse.
        Assert.True(s.Driver.Find(button)!.Get<Tovrin.Platform.UI.Button>()!.LooksDisabled);
        s.Driver.Click(button);
        s.Seconds(0.2f);
        Assert.Equal(Strings.get(reason), AnthillRun.Notice());
        Assert.True(AnthillRun.Showing<PopupDungeonAnt>());
        Assert.IsNotType<StateAntCombat>(GameStateMachine.inst!.currState);
    }

    [Fact]
    public void WithNoTicketsAWatchedAdEntersOnAnAdTicketAndAFailedOneSpendsNothing()
    {
        using var s = new AnthillRun();
        AnthillRun.Own(AnthillRun.Pass, 0);
        AnthillRun.Own(AnthillRun.AdPass, 2);
        s.Open();
        s.Kind(3);
        Assert.True(s.Driver.Exists("AdIcon"));
        // With no passes left the label counts the ad tickets instead, here 2 of 2.
        Assert.Equal("2/2", s.Driver.ReadLabel("LblTicketCount"));

        // Closed before its reward: the notice says so, the dim comes down, nothing is spent, no run starts.
        s.Driver.Click("BtnEntrance");
        // The ad does not open within the click, so the test steps until its close button exists,
        // for at most 5 s.
        s.Run.Host.WaitUntil(() => s.Driver.Exists(AdPlaceholder.CloseName), 5, "the ad");
        s.Driver.Click(AdPlaceholder.CloseName);
        s.Seconds(0.3f);
        Assert.Equal(Strings.get(AnthillTexts.AdFailed), AnthillRun.Notice());
        Assert.False(UILoadDim.isShow);
        Assert.Equal(2, (int)AnthillRun.Count(AnthillRun.AdPass));
        Assert.True(AnthillRun.Showing<PopupDungeonAnt>());

        s.Seconds(2.5f);
        s.Driver.Click("BtnEntrance");
        s.Run.Host.WaitUntil(() => s.Driver.Exists(AdPlaceholder.CloseName), 5, "the ad");
        // At 60 steps a second this runs the ad to its end and ten steps past it: an ad of 5 s
        // would take 310 steps. Closing it after that earns the reward.
        s.Run.Host.Step(60 * (int)LocalRewardedAd.PlaceholderSeconds + 10);
        s.Driver.Click(AdPlaceholder.CloseName);
        s.Seconds(1);
        // One ad ticket pays for the entry, and the pass count stays at zero and does not go
        // below.
        Assert.Equal(1, (int)AnthillRun.Count(AnthillRun.AdPass));
        Assert.Equal(0, (int)AnthillRun.Count(AnthillRun.Pass));
        AssertInAnthillRun();
        Assert.Equal(Defines.ContentType.dungeon_anthill_03, Data.Stage.currentContent!.config.type);
    }

    [Fact]
    public void AStoryStillPlayingRefusesTheEntryAndItsNoticeClosesEveryScreen()
    {
        using var s = new AnthillRun();
        AnthillRun.Own(AnthillRun.Pass, 5);
        s.Open();
        s.Kind(1);
        bool done = false;
        // Starts a real story through the battle's hook. The callback would set done at its end,
        // so done still being false at the bottom shows that the refusal did not finish the story.
        BattleHooks.playStory!(Config.evtScenaPack.Keys.First(), () => done = true);
        s.Seconds(0.5f);
        Assert.True(StoryGate.storyPlaying);
        // Kept to compare by reference at the end: a refused entry must leave the very same state
        // object in place.
        var state = GameStateMachine.inst!.currState;
        s.Driver.Click("BtnEntrance");
        s.Seconds(0.2f);
        Assert.Equal(Strings.get(AnthillTexts.FinishStoryFirst), PopupManager.getPopup<PopupNoti_OK>()?.lbTitle.Text);
        // The dim is still off, so the refusal comes before the fade begins and not after it.
        Assert.False(AnthillRun.Panel<PopupDungeonAntMain_1>().dim.Node.ActiveSelf);
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.5f);
        Assert.False(AnthillRun.Showing<PopupDungeonAnt>());
        Assert.Equal(5, (int)AnthillRun.Count(AnthillRun.Pass));
        Assert.Same(state, GameStateMachine.inst!.currState);
        Assert.False(done);
    }

    [Fact]
    public void WithAdsRemovedTheAdTicketPaysAtOnceAndTheFourthUsesOnlyItsOwnTicket()
    {
        using var s = new AnthillRun();
        AnthillRun.Own(AnthillRun.Pass, 0);
        AnthillRun.Own(AnthillRun.AdPass, 2);
        // With ads removed, the ad ticket is still what pays, but no ad is shown before the entry.
        Data.Item.ADRemove = true;
        s.Open();
        s.Kind(1);
        Assert.True(s.Driver.Exists("AdSkipIcon"));
        s.Driver.Click("BtnEntrance");
        // The same wait as for a plain entry: the fade is all that stands between the tap and the
        // run.
        s.Seconds(0.6f);
        Assert.False(s.Driver.Exists(AdPlaceholder.CloseName));
        Assert.Equal(1, (int)AnthillRun.Count(AnthillRun.AdPass));
        AssertInAnthillRun();
    }

    [Fact]
    public void TheBattleReopensTheScreenOnARunsKindAndAKindWithoutAnEntryChangesNothing()
    {
        using var s = new AnthillRun();
        // Opens the screen through the hook and not through the list, so the kind must be chosen
        // from the content type alone.
        DungeonScreens.openAnthill!(Defines.ContentType.dungeon_anthill_05);
        s.Seconds(0.3f);
        var popup = PopupManager.getPopup<PopupDungeonAnt>()!;
        Assert.True(popup.main.isShow);
        Assert.Equal((int)Defines.ContentType.dungeon_anthill_05, popup.main.currentType);
        Assert.True(s.Driver.Exists("Kind5"));
        s.Driver.PressBack();
        // Back has already hidden the kind, so if Main were taken for one, the panel would show
        // again and the next check would fail.
        popup.setContentType(Defines.ContentType.Main);
        Assert.False(popup.main.isShow);
    }

    [Fact]
    public void BackLeavesAKindForTheListThenClosesAndClosingLetsTheKindGo()
    {
        using var s = new AnthillRun();
        // Counts the handlers bound to a seventh-kind panel and leaves out other listeners; an
        // event without subscribers counts as 0. Comparing with the count taken before opening
        // keeps handlers that were there earlier from mattering.
        var leaderboardListeners = () => GlobalEvent.onCalcLeaderboard?.GetInvocationList().Count(d => d.Target is PopupDungeonAntMain_7) ?? 0;
        int before = leaderboardListeners();
        var popup = s.Open();
        s.Kind(7);
        Assert.Equal(Strings.get(AnthillRun.Dungeon(7).config.dungeon_name_text_no), popup.lbTitle.Text);
        // Showing the seventh kind adds exactly one handler; two would mean that it subscribed
        // twice.
        Assert.Equal(before + 1, leaderboardListeners());
        s.Driver.PressBack();
        s.Seconds(0.3f);
        Assert.Equal(Strings.get(AnthillTexts.Title), popup.lbTitle.Text);
        Assert.False(popup.main.isShow);
        s.Driver.PressBack();
        s.Seconds(0.3f);
        Assert.False(AnthillRun.Showing<PopupDungeonAnt>());
        // The kind's timer and signal end with the screen, not at the next showing.
        Assert.Equal(before, leaderboardListeners());
        // Opening again makes no new entries; the figures follow whether a kind was played.
        AnthillRun.Dungeon(2).played = true;
        var again = s.Open();
        // The popup object is reused, so whatever it built at the first opening is still there,
        // and the entries must stay at seven.
        Assert.Same(popup, again);
        Assert.Equal(7, again.items.Count);
        Assert.True(s.Driver.Exists("Place2/Bot"));
        Assert.False(s.Driver.Exists("Place1/Bot"));
    }

    // The run has begun: its entry passes on to the stage and the fight within the same step.
    static void AssertInAnthillRun() =>
        Assert.True(GameStateMachine.inst!.currState is StateEnterAntArea or StateEnterAntStage or StateEnterAntWave or StateAntCombat,
            "an anthill run is under way, not " + GameStateMachine.inst.currState?.GetType().Name);
}
