/*
 * Runs two coroutines that play starts beside the act's own timeline. coAbsorb renews a pull frame
 * by frame and stores the pulled team in absorbTeam, so that EndPull can release it even if the
 * coroutine is stopped early. coSpawn gets a wave from skillSpawn, shows its effects, waits, and
 * has the enemy side make the monsters.
 */
using System.Collections;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

// The act's pull of the opposing units toward a point, and its summon of a monster group.
public sealed partial class Skill_Act
{
    /// <summary>The wave of a skill-summon pack: the stage director's, or one monster of each of the pack's rows without one.</summary>
    public static Func<InfoSkilSummonPack, WaveData> skillSpawn = pack =>
    {
        if (StageMan.inst?.builder is { } b) return b.getSkillSpawn(pack);
        var wave = new WaveData { type = WaveData.Type.SkillSummon, monFormationNo = pack.mon_spawn_formation_no };
        // An unknown pack number leaves the wave empty.
        if (Config.tableSkillSummonFromPack.TryGetValue(pack.no, out var rows)) wave.spawnLst.AddRange(rows);
        return wave;
    };

    IEnumerator coAbsorb(InfoSkill_absorb absorb)
    {
        float length = owner.stat.getSkillTime(absorb.duration);
        if (absorb.delay_start > 0) yield return Wait.Seconds(absorb.delay_start);
        // Taken after the delay, so the delay does not shorten the pull.
        float start = Time.Now;
        var info = new AbsorbInfo
        {
            dist_perSec = absorb.dist_perSec, target_pos = absorb.pos,
            addPosTransform = absorb.posType == InfoSkill_absorb.Position.Own ? owner.Node : null,
        };
        absorbTeam = owner.teamTarget;
        while (Time.Now - start <= length)
        {
            // Worked out again each frame, so a pull not fixed to the world follows its owner:
            // owner at 4 with offset 2 pulls around 6.
            float centre = absorb.posType == InfoSkill_absorb.Position.World ? absorb.pos.X : owner.X + absorb.pos.X;
            foreach (var u in absorbTeam.getPlayers(centre, absorb.range)) u.absorbTry(info);
            yield return Wait.Frame;
        }
        EndPull();
        absorbCo = null;
    }

    IEnumerator coSpawn(InfoSkill_Spawn spawn, EnemyManager enemy)
    {
        var pack = Config.getInfoSkillSummonPack(spawn.skill_summon_mon_group_pack_No);
        var wave = skillSpawn(pack);
        if (spawn.effect_prefab_name.Length > 0)
            for (int i = 0; i < wave.spawnLst.Count; i++)
            {
                var e = Effects.getObj<EffectCommon>("SkillSpawn/" + spawn.effect_prefab_name);
                // spawnMonster is called later without a random offset, so effect i marks the
                // formation place of monster i.
                var at = enemy.GetSpawnFormationPosition(wave.monFormationNo, i);
                e.setPos(at);
                e.setRenderOrder(WorldObjectSetter.calcDrawOrder(at.Y));
            }
        if (spawn.delay_start > 0) yield return Wait.Seconds(spawn.delay_start);
        if (!isSkipData)
            foreach (var m in enemy.spawnMonster(wave, 0, true)) m.onCombatStart();
        spawnCo = null;
    }
}
