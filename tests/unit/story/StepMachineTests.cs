using Tovrin.Game.Story;
using Tovrin.Headless;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Story;

// The step machine's jumps on small packs of its own, played on the game's story stage by clicks.
[Collection("Config")]
public sealed class StepMachineTests : WholeGameTests
{
    const int Pack = 900;

    static void Define(bool oneTime, params InfoEventScena[] rows)
    {
        foreach (var r in rows) r.event_scenario_pack_no = Pack;
        Config.evtScenaPack[Pack] = new InfoEventScenaPack { no = Pack, one_time = oneTime };
        Config.evtScenaFromPack[Pack] = [.. rows];
    }

    static InfoEventScena Row(int no, int text) => new() { no = no, main_text_no = text, fade_in_out_time = Config.DefaultFadeTime, actor1_direction_start = -1, actor1_direction_end = -1 };

    static List<int> Play(GameRun run, Action<StoryDriver>? during = null)
    {
        var log = new List<int>();
        bool done = false;
        StoryScene.inst!.playPack(Pack, () => done = true);
        var s = new StoryDriver(run);
        for (int i = 0; !done; i++)
        {
            Assert.True(i < 200, "the pack never ended");
            if (StoryDriver.Step > 0 && (log.Count == 0 || log[^1] != StoryDriver.Step)) log.Add(StoryDriver.Step);
            if (during != null) during(s);
            else if (!s.Press()) run.Host.Step(5);
            run.Host.Step(5);
        }
        return log;
    }

    [Fact]
    public void SkipsGoToTheStepAfterTheirOwnNumberTheLastTargetWinsAndAReplayStartsOver()
    {
        using var run = fx.Start();
        run.EnterGame();
        int text = StoryTexts.Skip;

        // A skip without a target goes to its own number + 1, not to the next row; a number no row holds ends the pack.
        Define(true, Row(1, text), Row(5, text));
        bool skipped = false;
        var steps = Play(run, s =>
        {
            if (!skipped && StoryDriver.Step == 1 && s.D.Exists(EventScenario.SkipName)) { s.D.Click(EventScenario.SkipName); skipped = true; }
        });
        Assert.Equal([1], steps);
        Assert.True(Data.Stage.isEvtShown(Pack));

        // A touch starts the ending (a slow fade out); a skip during it changes where the step goes.
        var first = Row(1, text);
        first.fade_in_out = Defines.FadeType.EndFadeOut;
        first.fade_in_out_time = 1;
        first.skip_move_flow_no = 3;
        var saving = Row(2, text);
        saving.skip_save_step = true;
        Define(false, first, saving, Row(3, text));
        int phase = 0;
        steps = Play(run, s =>
        {
            if (phase == 0 && StoryDriver.Step == 1 && !EventScenario.inst!.textMain.isTyping && s.D.Exists(EventScenario.TouchName))
            {
                s.D.Click(EventScenario.TouchName);
                phase = 1;
            }
            else if (phase == 1)
            {
                Assert.Equal(2, SC_StateMachine.inst!.currState!.state);
                s.D.Click(EventScenario.SkipName);
                phase = 2;
            }
            else if (phase == 2 && StoryDriver.Step != 1 && !s.Press()) run.Host.Step(5);
        });
        Assert.Equal([1, 3], steps);

        // Step 2 saves its place when reached; a finished pack forgets it, so a replay starts from the first row.
        steps = Play(run);
        Assert.Equal([1, 2, 3], steps);
        Assert.Equal(0, Data.Stage.getsavedEvtShown(Pack));
        steps = Play(run);
        Assert.Equal(1, steps[0]);
        run.Close();
    }
}
