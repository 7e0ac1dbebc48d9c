/*
 * Plays event runs through RunKit and ends them on the clock, by giving up or by a clear. Two
 * tests stop on the walk between stages, where the skill slots are flagged as moving, and check
 * that leaving the run there clears the flag. The screens' openers are static delegates, which
 * tests replace to capture what would have been opened.
 */
using Tovrin.Game.Battle;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Battle.Dungeons;

// Event runs through the game: the walk between stages, the start banner, and what the third type's result draws.
[Collection("Dungeon runs")]
public sealed class EventRunTests
{
    static readonly CT Type1 = (CT)11, Type3 = (CT)13;

    [Fact]
    public void The_clock_running_out_on_the_walk_ends_the_run_and_the_skill_bar_takes_taps_again()
    {
        using var k = new RunKit();
        // The first stage must be cleared before there is a walk, and a strong hero gets there
        // quickly.
        RunKit.Strong(true);
        k.EnterEvt(Type1);
        var display = RunKit.ui.dungeonEvt;
        k.until(() => display.lbWave.Text.Length > 0 && k.state is StateEvtCombat, 20, "the first fight");
        k.Look("evt1-fight");
        k.until(() => k.state is StateNextEvtWave, 30, "the walk to the second stage");
        Assert.All(RunKit.ui.skillSlot!.slots, s => Assert.True(s.stageMoving));
        // The clock keeps running on the walk.
        Assert.Equal(RunTimerState.Playing, display.timerState);
        // Less than one frame at 60 frames a second, so the time is up almost at once, while the
        // walk is still on.
        display.timer.remainTime = 0.01f;
        k.until(() => k.state is StateEvtResult, 5, "the run's end");
        Assert.Equal(DataEvtDungeonPlay.ResultType.TimeFinish, Data.EventDungeon.playData.result);
        // The walk never reached its end, so the run's end itself has to clear the flag.
        Assert.All(RunKit.ui.skillSlot!.slots, s => Assert.False(s.stageMoving));
        RunKit.Strong(false);
        k.AssertBackInMain("after the time-up");
    }

    [Fact]
    public void Giving_up_on_the_walk_ends_the_walk_and_reopens_the_dungeons_detail()
    {
        using var k = new RunKit();
        InfoEvtDungeon? reopened = null;
        // Catches the row instead of opening a screen. The kit read the installed opener when it
        // was built and restores it on disposal.
        DungeonScreens.openEventDetail = row => reopened = row;
        RunKit.Strong(true);
        k.EnterEvt(Type1);
        k.until(() => k.state is StateNextEvtWave, 30, "the walk to the second stage");
        Assert.All(RunKit.ui.skillSlot!.slots, s => Assert.True(s.stageMoving));
        k.Driver.PressBack();
        k.Seconds(0.2f);
        k.Driver.Click(Tovrin.Game.UI.UiNames.Ok);
        Assert.Same(RunKit.Evt(Type1).config, reopened);
        RunKit.Strong(false);
        k.AssertBackInMain("after giving up on the walk");
    }

    [Fact]
    public void The_third_type_shows_its_banner_then_draws_its_first_clear_rewards_once()
    {
        using var k = new RunKit();
        var results = new List<EventRunResult>();
        var installed = DungeonScreens.openEventResult;
        DungeonScreens.openEventResult = r => { results.Add(r); return false; };
        try
        {
            RunKit.Strong(true);
            var evt = RunKit.Evt(Type3);
            var display = RunKit.ui.dungeonEvt;
            k.EnterEvt(Type3);
            k.until(() => display.startEffect.Node.ActiveSelf, 20, "the start banner");
            // The display stays hidden while the banner shows, and the two change places when it
            // ends.
            Assert.False(display.isShow);
            k.Seconds(0.4f);
            k.Look("evt3-banner");
            k.until(() => display.isShow, 3, "the display after the banner");
            Assert.False(display.startEffect.Node.ActiveSelf);
            k.until(() => results.Count == 1, 60, "the first clear");
            Assert.Equal(1, evt.maxClearStep);
            Assert.NotEmpty(results[0].rewards!);
            Assert.NotEmpty(results[0].rewardFirstItems!);
            k.AssertBackInMain("after the first clear");

            // Enters step 1 again, now already cleared: the ordinary rewards are drawn once more,
            // while the first-clear list must be empty.
            k.EnterEvt(Type3);
            k.until(() => results.Count == 2, 60, "the second clear");
            Assert.NotEmpty(results[1].rewards!);
            Assert.Empty(results[1].rewardFirstItems!);
            RunKit.Strong(false);
            k.AssertBackInMain("after the second clear");
        }
        finally { DungeonScreens.openEventResult = installed; }
    }
}
