/*
 * Each test starts its own game through EventRun, sets the ticket counts, opens a detail and
 * presses BtnEntrance, then lets frames run before checking the notice, the tickets and the game
 * state. OpenDetail takes a position in the festival group while InEventRun takes a content type,
 * so 0 goes with Plain, 1 with Hunt and 2 with Climb.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Events;
using Tovrin.Services.Ads;

namespace Tovrin.Tests.Screens.Events;

// Entering an event dungeon by real clicks: the ticket spent once, the ad ticket after an ad, and each refusal.
[Collection("Config")]
public sealed class EventEntryTests
{
    /// <summary>
    /// Needs both the matching content type and one of the four run states; with no current content
    /// the comparison is false.
    /// </summary>
    static bool InEventRun(int contentType) =>
        Data.Stage.currentContent?.config.type == (Defines.ContentType)contentType
        && GameStateMachine.inst?.currState is StateEnterEvtArea or StateEnterEvtStage or StateEnterEvtWave or StateEvtCombat;

    [Fact]
    public void ADoubleClickSpendsOneTicketAndHandsTheRunToTheBattleWithEveryPopupClosed()
    {
        using var s = new EventRun();
        EventRun.Set(EventRun.HuntTicket, 3);
        s.OpenDetail(1);
        // The second tap lands where the button was, on whatever is there by then; 3 tickets
        // falling to 2 shows that it paid nothing.
        s.DoubleClick("BtnEntrance");
        s.Seconds(0.7f);
        Assert.Equal(2, (int)EventRun.Count(EventRun.HuntTicket));
        Assert.True(InEventRun(EventRun.Hunt));
        Assert.Empty(PopupManager.popups);
        // Closing the detail this way is no back action: the list does not come back over the run.
        Assert.False(EventRun.Showing<PopupEventDungeon>());
    }

    [Fact]
    public void AnAdTicketPaysOnlyAfterAWatchedAdAndAFailedAdSaysSoAndSpendsNothing()
    {
        using var s = new EventRun();
        // With no climb ticket the entrance goes through the ad. Closing the ad early counts as a
        // failure and leaves the ad ticket at 1.
        EventRun.Set(EventRun.ClimbTicket, 0);
        EventRun.Set(EventRun.AdTicket, 1);
        s.OpenDetail(2);
        var ads = s.Run.Services.Ads;

        s.Driver.Click("BtnEntrance");
        s.Run.Host.WaitUntil(() => s.Driver.Exists(AdPlaceholder.CloseName), 5, "the ad");
        s.Driver.Click(AdPlaceholder.CloseName);
        s.Seconds(0.5f);
        Assert.Equal(Strings.get(EventTexts.AdFailed), EventRun.Notice());
        Assert.Equal(1, (int)EventRun.Count(EventRun.AdTicket));
        Assert.False(UILoadDim.isShow);
        Assert.True(EventRun.Showing<PopupEventDungeonDetail>());

        s.Seconds(2.5f);
        s.Driver.Click("BtnEntrance");
        s.Run.Host.WaitUntil(() => ads.Created.Exists(a => a.IsShowing) && s.Driver.Exists(AdPlaceholder.CloseName), 5, "the ad");
        // Steps are sixtieths of a second, so this runs 10 frames past the placeholder's whole
        // seconds before closing it.
        s.Run.Host.Step(60 * (int)LocalRewardedAd.PlaceholderSeconds + 10);
        s.Driver.Click(AdPlaceholder.CloseName);
        s.Seconds(1);
        Assert.Equal(0, (int)EventRun.Count(EventRun.AdTicket));
        Assert.True(InEventRun(EventRun.Climb));
    }

    [Fact]
    public void AnEventPastItsEndRefusesTheEntranceAndSpendsNothing()
    {
        using var s = new EventRun();
        EventRun.Set(EventRun.PlainTicket, 2);
        s.OpenDetail(0);
        // Moved only once the detail is open, so that the press itself meets the ended event.
        // HoursFromNow drops the minutes: at 14:35, 0 gives 14:00.
        EventRun.Festival.end_schedule = EventRun.HoursFromNow(0);
        s.Driver.Click("BtnEntrance");
        s.Seconds(0.7f);
        Assert.Equal(Strings.get(EventTexts.EventOver), EventRun.Notice());
        Assert.Equal(2, (int)EventRun.Count(EventRun.PlainTicket));
        Assert.False(InEventRun(EventRun.Plain));
    }

    [Fact]
    public void AStoryBegunDuringTheFadeStopsTheEntryAndAPressUnderAStoryClosesEveryScreen()
    {
        using var s = new EventRun();
        EventRun.Set(EventRun.HuntTicket, 2);
        s.OpenDetail(1);
        s.Driver.Click("BtnEntrance");
        // Begun after the press but before the fade ends, so the entry must notice the story
        // partway through.
        BattleHooks.playStory!(Config.evtScenaPack.Keys.First(), () => { });
        s.Seconds(0.2f);
        // Asked to close the open screens first, the player keeps them; the fade ends and the entry stops.
        s.Driver.Click(UiNames.Cancel);
        s.Seconds(0.7f);
        Assert.Equal(Strings.get(EventTexts.FinishStory), EventRun.Notice());
        Assert.Equal(2, (int)EventRun.Count(EventRun.HuntTicket));
        Assert.False(InEventRun(EventRun.Hunt));
        Assert.False(s.Shows("EntryDim"));

        s.Seconds(2.5f);
        // The story is still unfinished, so this press asks again; accepting closes both the
        // detail and the list.
        s.Driver.Click("BtnEntrance");
        s.Seconds(0.3f);
        Assert.True(EventRun.Showing<PopupNoti_OK>());
        s.Driver.Click(UiNames.Ok);
        s.Seconds(0.3f);
        Assert.DoesNotContain(PopupManager.popups, p => p is PopupEventDungeonDetail or PopupEventDungeon);
        Assert.Equal(2, (int)EventRun.Count(EventRun.HuntTicket));
    }
}
