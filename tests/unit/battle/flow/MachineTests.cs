/*
 * Drives the battle state machine inside a running battle and checks how one state hands over to
 * the next. Two private states write their entries, steps and exits to a shared static list, so
 * the order of calls can be compared as text. Both tests first play up to a fight, because they
 * also check that leaving it raises the count of fights.
 */
using System.Collections;
using Tovrin.Game.Battle;
using Tovrin.Platform;

namespace Tovrin.Tests.Battle.Flow;

[Collection("Config")]
public class MachineTests
{
    /// <summary>
    /// Static because moveState is given only a type, so a state cannot be handed a list; it is
    /// cleared before each traced move.
    /// </summary>
    static readonly List<string> trace = new();

    sealed class Asker : iGameState
    {
        public override void onEnter() => trace.Add("asker enter");
        public override IEnumerator coPlay()
        {
            // Second is entered and takes its first step inside this call, which is why "asker
            // step end" is the last entry and the code after the yield is not reached.
            moveState<Second>();
            trace.Add("asker step end");
            yield return null;
            trace.Add("asker resumed");
        }
        public override void onExit() => trace.Add("asker exit");
    }

    sealed class Second : iGameState
    {
        public override void onEnter() => trace.Add("second enter");
        public override IEnumerator coPlay() { trace.Add("second step"); yield break; }
        public override void onExit() => trace.Add("second exit");
    }

    [Fact]
    public void A_successor_asked_for_in_the_first_step_runs_before_that_step_ends_and_the_asker_never_resumes()
    {
        using var run = new BattleRun();
        run.until(() => run.state is StateCombat, 20, "the first fight");
        trace.Clear();
        var cnt = Data.Stage.combatCnt;
        run.machine.moveState<Asker>();
        run.host.Step(3);
        Assert.Equal(["asker enter", "asker exit", "second enter", "second step", "asker step end"], trace);
        Assert.Equal(cnt + 1, Data.Stage.combatCnt);   // leaving the fight counted it

        // After stop nothing is current, no clean-up runs, and a later move starts afresh.
        run.machine.stop();
        Assert.Null(run.state);
        trace.Clear();
        run.machine.moveState<Second>();
        Assert.Equal(["second enter", "second step"], trace);
    }

    [Fact]
    public void A_stage_move_from_a_screen_with_a_dead_hero_revives_it_before_the_chosen_area()
    {
        using var run = new BattleRun();
        run.until(() => run.state is StateCombat, 20, "the first fight");
        var cnt = Data.Stage.combatCnt;
        run.stage.player.takeDamage(run.stage.player.stat.MaxHp * 10);
        Assert.True(run.stage.player.isDead);
        Data.Stage.mainContent!.select(1, 11, -1);
        run.machine.moveState<StateMoveStage>();
        // Checked before any further step: the fight is left, and counted, inside moveState
        // itself.
        Assert.Equal(cnt + 1, Data.Stage.combatCnt);
        run.until(() => run.state is StateEnterArea, 5, "the chosen area");
        Assert.False(run.stage.player.isDead);
        Assert.Equal(run.stage.player.stat.MaxHp, run.stage.player.stat.CurHp);
        Assert.Equal(11, Data.Stage.currentContent!.currStagePack.id);
        run.until(() => run.state is StateCombat, 20, "the fight there");
    }
}
