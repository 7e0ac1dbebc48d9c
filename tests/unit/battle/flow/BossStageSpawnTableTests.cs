using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle.Flow;

// A boss stage spawns as many monsters as its row counts: the formation a boss wave takes (the group's own, else the
// stage's, else the area's default) must hold exactly that many slots, in the main stages and in every dungeon. A lone
// boss drawn from a group that also lists its escorts must be pinned to the one slot, or the draw may field an escort.
[Collection("Config")]
public class BossStageSpawnTableTests
{
    [Fact]
    public void Every_boss_stage_of_every_content_fills_the_count_its_row_names()
    {
        using var run = new BattleRun();
        var faults = new List<string>();
        int checkedStages = 0;
        foreach (var content in Config.contentMap.Values)
            foreach (var stage in content.tableInfoStage.Values)
            {
                if (stage.stage_type == Defines.StageType.NORMAL) continue;
                var area = content.getInfoArea(stage);
                int groupNo = stage.stage_type == Defines.StageType.AREA_BOSS ? area.area_boss_mon_group_pack_no : stage.mon_group_pack_no;
                int formation = Config.getInfoMonsterGroup(groupNo)?.formation ?? -1;
                if (formation < 0) formation = stage.wave_spawn_formation_no;
                if (formation < 0) formation = area.default_spawn_formation_no;
                int slots = Formations.lookup(formation)?.Count ?? 0;
                string where = $"{content.type} stage {stage.id} (group {groupNo}, formation {formation})";
                if (slots != stage.enemy_count) faults.Add($"{where}: {slots} slots for {stage.enemy_count} enemies");
                var entries = Config.getInfoMonsterSpawn(groupNo) ?? new();
                if (entries.Count == 0) faults.Add($"{where}: the group lists no monster");
                bool pinned = stage.use_fix_position && entries.Any(e => e.fix_position == 0);
                if (stage.enemy_count == 1 && entries.Count > 1 && !pinned && stage.stage_type != Defines.StageType.AREA_BOSS)
                    faults.Add($"{where}: a lone boss drawn from {entries.Count} monsters without a fixed slot");
                checkedStages++;
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(checkedStages >= 10, $"only {checkedStages} boss stages found");
    }

    [Fact]
    public void The_stage_boss_of_each_area_spawns_alone_and_is_the_groups_pinned_boss()
    {
        var checkedAreas = 0;
        List<int> areaNos;
        using (new BattleRun()) areaNos = Data.Stage.mainContent!.config.tableInfoArea.Keys.ToList();
        foreach (int areaNo in areaNos)
        {
            // Each area on a fresh account, so no fight of the previous area is still on the field.
            using var run = new BattleRun();
            var config = Data.Stage.mainContent!.config;
            var area = config.tableInfoArea[areaNo];
            var bossStage = config.tableInfoStage.Values.First(s =>
                s.stage_type == Defines.StageType.STAGE_BOSS && config.tableInfoStagePack[s.stage_pack_no].area_pack_no == area.id);
            var boss = Config.getInfoMonsterSpawn(bossStage.mon_group_pack_no)!.Single(e => e.fix_position == 0);
            // A stage boss fights once it is unlocked; before that the stage plays an ordinary wave.
            if (Data.Monster.appearMap.TryGetValue(boss.monsterId, out var appear)) appear.activate = true;
            Data.Stage.mainContent.select(Math.Max(1, area.subMain?.open_difficulty ?? 1), bossStage.stage_pack_no, bossStage.id);
            List<EnemyBaseController> alive() => run.stage.teamEnemy.players.ToList().OfType<EnemyBaseController>().Where(m => !m.isDead).ToList();
            run.until(() => run.state is StateCombat && Data.Stage.currentContent!.currStage.id == bossStage.id
                && run.stage.waveData.type == WaveData.Type.StageBoss && alive().Any(m => m.infoMonster.id == boss.monsterId),
                30, $"the stage boss fight of area {area.id}");

            var enemies = alive();
            Assert.True(enemies.Count == 1, $"area {area.id}: {enemies.Count} monsters in the stage boss wave");
            Assert.Equal(boss.monsterId, enemies[0].infoMonster.id);
            checkedAreas++;
        }
        Assert.True(checkedAreas >= 2);
    }
}
