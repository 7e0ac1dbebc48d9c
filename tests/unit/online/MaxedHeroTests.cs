using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Tests.Online;

// Strength must matter at the top: a hero with everything at its maximum clears the hardest difficulty of the
// shipped tables in the real battle. Were the monsters there out of its reach, this fails.
[Collection("Config")]
public sealed class MaxedHeroTests : WholeGameTests
{
    // A sample of the top difficulty: the first stage, a stage boss midway, the last area's first and last stage
    // bosses, and last of all its area boss.
    static readonly (int pack, int stage)[] Stages = [(10, 101), (32, 325), (60, 605), (63, 635), (64, 645)];
    const float FightSeconds = 120;

    [Fact]
    public void AHeroWithEverythingAtItsMaximumClearsTheTopDifficulty()
    {
        using (var first = fx.Start())
        {
            first.EnterGame();
            MaxedAccount.Make();
            first.Close();
        }
        using var run = fx.Start();
        run.EnterGame();
        run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat, 60, "the first fight");
        var main = Data.Stage.mainContent!;
        int top = main.config.MaxLevelOfDifficult;
        int bosses = 0;
        Action<EnemyBaseController> onKill = m => { if (m.isAreaBoss) bosses++; };
        GlobalEvent.onKillMonster += onKill;
        try
        {
            foreach (var (pack, stage) in Stages)
            {
                Data.Stage.isLoop = false;
                main.select(top, pack, stage);
                GameStateMachine.inst!.moveState<StateMoveStage>();
                Assert.True(Fight(run, main, stage), $"the maxed hero lost at difficulty {top}, stage {stage}" + Where());
            }
        }
        finally { GlobalEvent.onKillMonster -= onKill; }
        Assert.Equal(1, bosses);
        run.Close();
    }

    // Plays until the fight at the stage is won (the cursor steps past it) or lost (the battle falls back).
    static bool Fight(Tovrin.Headless.GameRun run, DataContent main, int stage)
    {
        for (int frame = 0; ; frame++)
        {
            Assert.True(frame < FightSeconds * 60, $"no end to the fight at stage {stage}" + Where());
            run.Host.Step();
            if (run.PassStory()) continue;
            var s = GameStateMachine.inst!.currState;
            if (s is StateBeforeStage) return false;
            if (s is StateNextWave && main.currStage.id != stage) return true;
        }
    }

    // The hero against the stage it stands on, for a failure's message.
    static string Where()
    {
        var c = Data.Stage.mainContent!;
        var mon = Config.getMonStat(c.currStagePack, c.lastDifficult, 0);
        var hero = PlayerStat.inst!;
        return $" (at {c.lastDifficult}-{c.currStage.id}: hero hit {hero.DamageNormal} life {hero.CurHp}/{hero.dataMaxHp.result}, "
            + $"monsters' life {mon.hp}, attack {mon.ap})";
    }
}
