/*
 * Checks what follows a lost fight: the hero dies, StateBeforeStage runs, and the area is entered
 * again. One test loses by a killing blow and goes on to the loop inside a pack; the other lets an
 * area boss's timer run out. Both choose their stage through the main content's cursor before the
 * first fight begins, so that fight is already the wanted one.
 */
using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle.Flow;

[Collection("Config")]
public class StepBackTests
{
    /// <summary>
    /// Damage of ten times the maximum health, so that a single blow is enough.
    /// </summary>
    static void kill(PlayerableObject unit) => unit.takeDamage(unit.stat.MaxHp * 10);

    [Fact]
    public void A_lost_fight_steps_one_pack_back_at_full_health_with_the_loop_sign_on()
    {
        using var run = new BattleRun();
        // Off at the start, so that finding it on later shows the loss switched it on.
        Data.Stage.isLoop = false;
        Data.Stage.mainContent!.select(1, 11, -1);
        run.until(() => run.state is StateCombat, 20, "the fight on pack 11");
        Assert.False(run.parts.ui.loopCombat!.shown);

        kill(run.stage.player);
        run.until(() => run.state is StateBeforeStage, 10, "the step back");
        run.until(() => run.state is StateEnterArea, 10, "the area entry after the loss");
        Assert.Equal(10, Data.Stage.currentContent!.currStagePack.id);
        Assert.Equal(run.stage.player.stat.MaxHp, run.stage.player.stat.CurHp);
        Assert.True(Data.Stage.isLoop);
        Assert.True(run.parts.ui.loopCombat.shown);
        Assert.Contains(run.parts.ui.journal, j => j.StartsWith(StateBeforeStage.LossPopup, StringComparison.Ordinal));

        // In loop mode the cursor stays within its pack: clearing its last stage starts the pack over.
        var last = Data.Stage.currentContent.config.tableInfoStageFromPack[Data.Stage.currentContent.currStagePack][^1];
        // Stays in pack 10 but jumps to its last stage, so that a single clear reaches the point
        // where the pack starts over.
        Data.Stage.currentContent.select(1, 10, last.id);
        run.until(() => run.state is StateCombat, 20, "a fight on the pack's last stage");
        foreach (var m in run.stage.teamEnemy.getActivePlayers()) kill(m);
        run.until(() => run.state is StateNextWave, 20, "the clear");
        // Going from the last stage of the pack to its first still counts as a move between waves.
        Assert.Equal(StateNextWave.StageMoveType.Wave, ((StateNextWave)run.state!).moveType);
        Assert.Equal(Data.Stage.currentContent.config.tableInfoStageFromPack[Data.Stage.currentContent.currStagePack][0].id,
            Data.Stage.currentContent.currStage.id);
    }

    [Fact]
    public void An_area_boss_not_beaten_in_time_kills_the_hero_by_time_out_and_steps_back()
    {
        using var run = new BattleRun();
        var bossStage = Data.Stage.mainContent!.config.tableInfoStage.Values.First(s => s.stage_type == Defines.StageType.AREA_BOSS);
        Data.Stage.mainContent.select(1, bossStage.stage_pack_no, bossStage.id);
        run.until(() => run.state is StateCombat, 20, "the boss fight");
        Assert.Equal(WaveData.Type.AreaBoss, run.stage.waveData.type);
        Assert.Equal(FlowSettings.get.timeAttackAreaBoss, run.stage.waveData.limitTime);
        run.until(() => run.parts.ui.timeAttack.working, 5, "the boss timer");
        // The boss outlasts the limit, and the hero outlasts the boss's blows.
        foreach (var m in run.stage.teamEnemy.players.ToList()) m.stat.SetAbility((InfiniteNumber)"1000000000000", 0);
        // Has to follow the raised maximum above, or current health would be filled only to the
        // old value.
        foreach (var m in run.stage.teamEnemy.players.ToList()) m.stat.CurHp = m.stat.MaxHp;
        // Without enemy damage, the hero's death below comes from the time-out and not from a
        // blow.
        foreach (var m in run.stage.teamEnemy.players.ToList().OfType<EnemyBaseController>()) m.damage = 0;

        // The wait is the boss's own limit plus a margin of 10, so it follows the setting if that
        // changes.
        run.until(() => run.state is StateBeforeStage, FlowSettings.get.timeAttackAreaBoss + 10, "the time-out");
        Assert.True(run.stage.player.isDead);
        // Running out of time must not mark the boss as beaten.
        Assert.False(Data.Monster.isKilledAreaBoss(Data.Stage.mainContent.currArea.id));
        run.until(() => run.state is StateEnterArea, 10, "the step back");
        Assert.False(run.parts.ui.timeAttack.working);
    }
}
