using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;

namespace Tovrin.Tests.Screens.Events;

// Sweeps by real clicks: the count follows the tickets, a climb's sweep rolls the highest cleared step's drops, a
// hunt's pays every kill at that step, and the refusals spend nothing.
[Collection("Config")]
public sealed class EventSweepTests
{
    static void CloseReward(EventRun s)
    {
        s.Seconds(1);
        s.Driver.Click(UiNames.Ok);
        s.Run.Host.WaitUntil(() => !EventRun.Showing<PopupReward>(), 5, "the reward popup to close");
    }

    [Fact]
    public void AClimbSweepRollsTheHighestClearedStepSoManyTimesAndTheCountFollowsTheTickets()
    {
        using var s = new EventRun();
        var d = EventRun.Dungeon(EventRun.Climb);
        d.maxClearStep = 2;
        EventRun.Set(EventRun.ClimbTicket, 2);
        EventRun.Set(EventRun.AdTicket, 1);
        s.OpenDetail(2);
        Assert.Equal(Strings.Format(EventTexts.SweepCount, 2, 2), s.Text("LblClearCnt"));
        Assert.False(s.Enabled("BtnClearRight"));
        s.Driver.Click("BtnClearLeft");
        Assert.Equal(Strings.Format(EventTexts.SweepCount, 1, 2), s.Text("LblClearCnt"));
        Assert.False(s.Enabled("BtnClearLeft"));
        s.Driver.Click("BtnClearRight");

        // The step shown (1) plays no part: the sweep gives step 2's drops (ratio 10000, 10 candies) twice.
        var candy = EventRun.Count(EventRun.Candy);
        s.Driver.Click("BtnClear");
        s.Seconds(0.5f);
        Assert.True(EventRun.Showing<PopupReward>());
        Assert.Equal(candy + 20, EventRun.Count(EventRun.Candy));
        Assert.Equal(0, (int)EventRun.Count(EventRun.ClimbTicket));
        CloseReward(s);

        // Ordinary tickets spent: the count shows the ad tickets, which without the ad-removal item cannot sweep.
        Assert.Equal(Strings.Format(EventTexts.SweepCount, 1, 1), s.Text("LblClearCnt"));
        Assert.True(s.Greyed("BtnClear"));
        Assert.Equal(1, (int)EventRun.Count(EventRun.AdTicket));
    }

    [Fact]
    public void AHuntSweepDrawsAFormationPerStagePerRunAndPaysEachKillAtTheHighestClearedStep()
    {
        using var s = new EventRun();
        var d = EventRun.Dungeon(EventRun.Hunt);
        d.maxClearStep = 3;
        foreach (var row in Config.getEvtRewards(1)!) row.reward_increment = 100;
        // Only the first candy thief appears: the area's formation filled at every stage of the pack, two runs.
        foreach (var spawn in Config.getInfoMonsterSpawn(3001)!) if (spawn.monsterId != 301) spawn.spawnRatio = 0;
        EventRun.Set(EventRun.HuntTicket, 2);
        s.OpenDetail(1);
        s.Driver.Click("BtnStepRight");
        var candy = EventRun.Count(EventRun.Candy);
        s.Driver.Click("BtnClear");
        s.Seconds(0.5f);
        int places = Tovrin.Game.Battle.GameStateMachine.inst!.enemyMan.GetSpawnFormationCount(1);
        var content = Config.getInfoContent((Defines.ContentType)EventRun.Hunt)!;
        int stages = content.getInfoStage(content.getFirstStagePack()).Count;
        Assert.True(places > 0 && stages > 0);
        Assert.Equal(candy + stages * places * 2 * (1 + 3 * 100), EventRun.Count(EventRun.Candy));
        Assert.Equal(0, (int)EventRun.Count(EventRun.HuntTicket));
        CloseReward(s);
    }

    [Fact]
    public void WithNoStepClearedNothingSweepsAndAPressSaysSo()
    {
        using var s = new EventRun();
        EventRun.Set(EventRun.ClimbTicket, 2);
        s.OpenDetail(2);
        Assert.True(s.Greyed("BtnClear"));
        Assert.False(s.Enabled("BtnClearLeft"));
        Assert.False(s.Enabled("BtnClearRight"));
        // The greyed button still takes the tap and says why it cannot sweep.
        s.Seconds(1.1f);
        s.Driver.Click("BtnClear");
        s.Seconds(0.2f);
        Assert.Equal(Strings.get(EventTexts.NotCleared), EventRun.Notice());
        Assert.NotEqual(Strings.get(EventTexts.Sweep), EventRun.Notice());
        Assert.Equal(2, (int)EventRun.Count(EventRun.ClimbTicket));
    }
}
