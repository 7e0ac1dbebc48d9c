using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle.Flow;

// Monsters that wear the bodies of those gone before fight exactly as monsters built anew.
[Collection("Config")]
public class KeptBodyFightTests
{
    const int Minutes = 4;
    const float Frame = 1f / 30;

    [Fact]
    public void A_seeded_fight_on_kept_bodies_ends_as_one_that_builds_every_monster_anew()
    {
        var kept = Fight(keepBodies: true);
        var built = Fight(keepBodies: false);
        Assert.True(kept.worn > 10, $"only {kept.worn} bodies worn again");
        Assert.Equal(0, built.worn);
        Assert.Equal(built.outcome, kept.outcome);
    }

    // The fight's course and rewards: kills in order, fights, the stage, the hero's health and every item count.
    static (List<string> outcome, int worn) Fight(bool keepBodies)
    {
        using var game = new ScreenRun();
        var host = game.Run.Host;
        host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
        var machine = GameStateMachine.inst!;
        Assert.Equal(0, machine.enemyMan.bodies!.Worn);
        if (!keepBodies) machine.enemyMan.bodies = null;
        var outcome = new List<string>();
        void kill(EnemyBaseController m) => outcome.Add($"kill {m.infoMonster.id} at {host.Frames}");
        GlobalEvent.onKillMonster += kill;
        try { host.Step((int)(Minutes * 60 / Frame), Frame, draw: false); }
        finally { GlobalEvent.onKillMonster -= kill; }
        outcome.Add($"fights {Data.Stage.combatCnt}, stage {Data.Stage.currentContent!.currStage.id}, hero {machine.player.stat.CurHp}");
        foreach (var no in Config.getTableItem().Keys)
            if (Data.Item.getCount(no) is var n && n != 0) outcome.Add($"item {no}: {n}");
        return (outcome, machine.enemyMan.bodies?.Worn ?? 0);
    }
}
