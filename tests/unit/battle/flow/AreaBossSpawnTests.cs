using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle.Flow;

// An area boss is fought alone: its group names a one-slot formation, so the wave holds the boss once and not once
// per slot of the area's default formation.
[Collection("Config")]
public class AreaBossSpawnTests
{
    [Fact]
    public void Every_area_boss_of_the_main_stages_spawns_once()
    {
        using var run = new BattleRun();
        var config = Data.Stage.mainContent!.config;
        var checkedAreas = 0;
        foreach (var area in config.tableInfoArea.Values)
        {
            var bossStage = config.tableInfoStage.Values.First(s =>
                s.stage_type == Defines.StageType.AREA_BOSS && config.tableInfoStagePack[s.stage_pack_no].area_pack_no == area.id);
            Data.Stage.mainContent.select(Math.Max(1, area.subMain?.open_difficulty ?? 1), bossStage.stage_pack_no, bossStage.id);
            run.until(() => run.state is StateCombat && Data.Stage.currentContent!.currStage.id == bossStage.id
                && run.stage.waveData.type == WaveData.Type.AreaBoss, 30, $"the boss fight of area {area.id}");

            var enemies = run.stage.teamEnemy.players.ToList().OfType<EnemyBaseController>().Where(m => !m.isDead).ToList();
            Assert.True(enemies.Count == 1, $"area {area.id}: {enemies.Count} monsters in the boss wave");
            Assert.True(enemies[0].isAreaBoss, $"area {area.id}: the one monster is not the area boss");
            checkedAreas++;
        }
        Assert.True(checkedAreas >= 2);
    }
}
