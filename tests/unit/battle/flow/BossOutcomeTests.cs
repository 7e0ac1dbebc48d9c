using Tovrin.Game.Battle;
using Tovrin.Game.Values;

namespace Tovrin.Tests.Battle.Flow;

// What the player is told when an area boss falls or wins, and what the repeat's two signs say they do.
[Collection("Config")]
public sealed class BossOutcomeTests
{
    static GameStateMachine machine => GameStateMachine.inst!;

    // The newest short notice on screen.
    static string Notice() =>
        PopupManager.popups.OfType<PopupNoti>().LastOrDefault(p => PoolUtil.valid(p) && p.IsActiveAndEnabled)?.msg ?? "";

    [Fact]
    public void ABossLostSaysSoAndHowTheRepeatEndsAndABossBeatenSaysItFell()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        // The stage before the first area's boss, the boss wave reached and the hero beaten at it.
        Data.Stage.mainContent!.select(1, 14, 144);
        machine.moveState<StateMoveStage>();
        // The boss's words before the fight are skipped as a hurried player would.
        run.Host.WaitUntil(() => !run.PassStory() && machine.currState is StateCombat && machine.ui.timeAttack.working
            && StageMan.inst!.waveData.type == WaveData.Type.AreaBoss, 120, "the boss fight");
        machine.player.setDead(DeadReason.kill);
        run.Host.WaitUntil(() => machine.currState is StateBeforeStage, 10, "the step back");
        Assert.StartsWith(Strings.get(FightOutcome.BossLostText), machine.ui.lastNotice);
        Assert.Contains(Strings.get(FightOutcome.LoopHeldText), machine.ui.lastNotice);
        run.Host.WaitUntil(() => Data.Stage.isLoop && machine.ui.loopCombat!.shown, 10, "the repeat");

        // The sign of the repeat answers a tap with what it means; the switch above with what it did.
        run.Host.WaitUntil(() => run.Driver.Exists("Sign") && Notice() != machine.ui.lastNotice, 10, "the loss notice to pass");
        run.Driver.Click("Sign");
        Assert.Equal(Strings.get(FightOutcome.LoopHeldText), Notice());
        run.Driver.Click(UIManager.LoopButtonName);
        Assert.False(Data.Stage.isLoop);
        Assert.Equal(Strings.get(FightOutcome.LoopOffText), Notice());

        // Strong enough, the hero beats the boss, and the notice says so before the next area.
        var hero = machine.player.stat;
        hero.addStat(StatType.s1_MaxHP, "test", 1_000_000_000);
        hero.addStat(StatType.s13_MagicAttackPower, "test", 1_000_000);
        hero.addStat(StatType.s11_PhysicalAttackPower, "test", 1_000_000);
        hero.CurHp = hero.MaxHp;
        Data.Stage.mainContent!.select(1, 14, 144);
        machine.moveState<StateMoveStage>();
        run.Host.WaitUntil(() => !run.PassStory() && machine.ui.lastNotice == Strings.get(FightOutcome.BossBeatenText), 180, "the boss beaten");
        run.Close();
    }

    [Fact]
    public void ALossInTheFarWeakerStanceSaysTheOtherIsStronger()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        // The first stage has none before it: the cursor says so in the log and the hero fights it again.
        run.Host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
        var hero = machine.player.stat;
        Assert.False(FightOutcome.InWeakerStance(hero));
        hero.addStat(StatType.s11_PhysicalAttackPower, "test", 100_000);
        Assert.True(hero.currStance == PlayerStance.Magic && FightOutcome.InWeakerStance(hero));
        machine.player.setDead(DeadReason.kill);
        run.Host.WaitUntil(() => machine.currState is StateBeforeStage, 10, "the step back");
        Assert.StartsWith(Strings.get(StateBeforeStage.LossText), machine.ui.lastNotice);
        Assert.EndsWith(Strings.get(FightOutcome.WeakStanceText), machine.ui.lastNotice);
        run.Close();
    }
}
