using Tovrin.Game.Battle;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Battle.Flow;

// An area boss's fight is timed in a panel over the top of the stage; the boss's name stands clear below it.
[Collection("Config")]
public sealed class BossNameTests
{
    static GameStateMachine machine => GameStateMachine.inst!;
    const float LiftIntoPanel = 40;

    [Fact]
    public void The_area_boss_name_stands_below_the_timer_panel_not_under_it()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        var hero = machine.player.stat;
        hero.addStat(StatType.s1_MaxHP, "test", 1_000_000_000);
        hero.CurHp = hero.MaxHp;
        Data.Stage.mainContent!.select(1, 14, 144);
        machine.moveState<StateMoveStage>();
        EnemyBaseController? boss = null;
        run.Host.WaitUntil(() =>
        {
            run.PassStory();
            boss = machine.enemyMan.getActivePlayers().OfType<EnemyBaseController>()
                .FirstOrDefault(e => e.isAreaBoss);
            return machine.ui.timeAttack.working && boss?.objName is { Shown: true };
        }, 120, "the boss fight");
        run.Host.Step(30);
        // A boss on the back lane stands taller on the screen: lift this one until its name would reach into the panel.
        var panel = machine.ui.timeAttack.Node.Get<UiRect>()!.PixelBounds;
        var cam = CameraController.inst!.cam!;
        float Top() => cam.WorldToScreenPixels(new(boss!.objName!.box.x, boss.objName.box.y + boss.objName.box.h, 0)).Y;
        float lift = (Top() - panel.YMax + LiftIntoPanel) / cam.PixelsPerUnit;
        boss!.Node.LocalPosition += new System.Numerics.Vector3(0, lift / boss.Node.Parent!.WorldScale.Y, 0);
        run.Host.Step(2);
        game.Look("boss-name-under-the-timer");
        Assert.True(Top() >= panel.YMax - 0.5f, $"the name's top at {Top()} px, the panel's bottom at {panel.YMax} px");
        Assert.InRange(cam.WorldToScreenPixels(new(boss.objName!.box.x, 0, 0)).X, panel.X, panel.XMax);
        run.Close();
    }
}
