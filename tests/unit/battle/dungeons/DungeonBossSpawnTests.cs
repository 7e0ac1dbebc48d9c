/*
 * Enters a boss step of an event dungeon and of an anthill, and records each spawned wave through
 * the global spawn event. The first wave is then compared with the stage row: its count, its
 * monster group and the enemies alive on the field. The recorder is attached before the run is
 * entered and removed in a finally block, because the event is static.
 */
using Tovrin.Game.Battle;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Battle.Dungeons;

// The dungeons' boss steps through the game: the event boss comes alone and the anthill boss step fields the five
// its row counts, whatever the area's everyday formation holds.
[Collection("Dungeon runs")]
public sealed class DungeonBossSpawnTests
{
    [Theory]
    [InlineData(CT.event_dungeon_03)]
    [InlineData(CT.dungeon_anthill_04)]
    public void A_boss_step_spawns_the_count_of_its_stage_row(CT type)
    {
        using var k = new RunKit();
        var waves = new List<List<int>>();
        // Monsters summoned by skills are left out, so that waves[0] is the stage's own wave.
        Action<List<InfoMonsterSpawn>, bool> record = (list, isSkill) => { if (!isSkill) waves.Add(list.Select(e => e.monsterId).ToList()); };
        GlobalEvent.onSpawnMonster += record;
        try
        {
            if (type == CT.event_dungeon_03) k.EnterEvt(type); else k.EnterAnt(type);
            // The "or" belongs to the type pattern, so a recorded wave is required in either
            // combat state.
            k.until(() => k.state is StateEvtCombat or StateAntCombat && waves.Count > 0, 30, "the boss fight");
            var stage = Data.Stage.currentContent!.currStage;
            Assert.Equal(Defines.StageType.STAGE_BOSS, stage.stage_type);
            var group = Config.getInfoMonsterSpawn(stage.mon_group_pack_no)!.Select(e => e.monsterId).ToHashSet();
            Assert.Equal(stage.enemy_count, waves[0].Count);
            Assert.All(waves[0], id => Assert.Contains(id, group));
            var alive = RunKit.machine.stage.teamEnemy.players.ToList().OfType<EnemyBaseController>().Count(m => !m.isDead);
            Assert.Equal(stage.enemy_count, alive);
        }
        finally { GlobalEvent.onSpawnMonster -= record; }
    }
}
