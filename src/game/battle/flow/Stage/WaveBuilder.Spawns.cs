/*
 * Fills a wave's formation and spawn list from the monster tables for ordinary, boss and
 * skill-summoned waves. The formation gives the number of slots, and each slot gets a row by fixed
 * position or by weighted draw. The stage paths write into the WaveData they are given, while a
 * skill summon makes its own. getBossSpawn falls back to getNormalSpawn when it finds no monster
 * at all.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using WT = Tovrin.Game.Battle.WaveData.Type;

namespace Tovrin.Game.Battle;

public sealed partial class WaveBuilder
{
    public WaveData getNormalSpawn(bool useUnique, InfoArea area, InfoStage stage, WaveData wave) =>
        getNormalSpawn(useUnique, area, stage, wave, 0);

    /// <summary>
    /// Each restart clears the list and rolls the unique chance again, so a rebuilt wave may turn
    /// out normal before the tries run out. With a potion ratio of 1 and an area ratio of 500,
    /// rolls below 500 out of 10000 give a unique wave, about 5 in 100.
    /// </summary>
    WaveData getNormalSpawn(bool useUnique, InfoArea area, InfoStage stage, WaveData wave, int rebuilds)
    {
        wave.spawnLst.Clear();
        // A unique wave that keeps hitting a monster not yet available would rebuild for ever: after enough tries
        // the wave is a normal one.
        if (useUnique && rebuilds < MaxRedraws && Rand.Range(0, RatioScale) < Data.Talia.getPotionUniqueRatio() * area.unique_mon_spawn_ratio)
        {
            wave.type = WT.Unique;
            wave.monPackNo = area.unique_mon_group_pack_no != 0 ? area.unique_mon_group_pack_no : area.common_mon_group_pack_no;
            wave.limitTime = settings.timeAttackUnique;
            wave.monFormationNo = chooseFormation(wave.monPackNo, area, stage, wave.monFormationNo);
            var list = group(wave.monPackNo);
            int count = enemies.GetSpawnFormationCount(wave.monFormationNo);
            for (int slot = 0; slot < count; slot++)
            {
                var entry = stage.use_fix_position ? fixedFor(list, slot) : null;
                // This draw does not filter on availability. If an unavailable monster comes up,
                // the check below discards the whole wave, not just the slot.
                entry ??= WeightedDraw.draw(list, e => e.spawnRatio);
                if (entry == null) continue;
                if (!available(entry)) return getNormalSpawn(true, area, stage, wave, rebuilds + 1);
                wave.spawnLst.Add(entry);
            }
            return wave;
        }

        wave.type = WT.Normal;
        wave.limitTime = 0;
        wave.monFormationNo = stage.wave_spawn_formation_no >= 0 ? stage.wave_spawn_formation_no : area.default_spawn_formation_no;
        var common = group(area.common_mon_group_pack_no);
        var rare = group(area.rare_mon_group_pack_no);
        int slots = enemies.GetSpawnFormationCount(wave.monFormationNo), rareCount = 0;
        // The slot is the current list length, so a miss retries the same slot. The count is not
        // reset after a hit: all slots of the wave share the 64 misses.
        for (int misses = 0; wave.spawnLst.Count < slots && misses < MaxRedraws;)
        {
            int slot = wave.spawnLst.Count;
            var entry = stage.use_fix_position ? fixedFor(common, slot) : null;
            if (entry == null)
            {
                bool isRare = rareCount < area.rare_mon_max_spawn
                    && Rand.Range(0, RatioScale) <= Data.Talia.getPotionRateRatio() * area.rare_mon_spawn_ratio;
                entry = WeightedDraw.draw(isRare ? rare : common, e => e.spawnRatio, available);
                // Only a rare row that was really drawn uses up the limit; an empty rare group
                // just costs a miss.
                if (entry != null && isRare) rareCount++;
            }
            if (entry == null) { misses++; continue; }
            wave.spawnLst.Add(entry);
        }
        if (wave.spawnLst.Count < slots) Log.Error($"wave of area {area.id}: no available monster for slot {wave.spawnLst.Count}");
        return wave;
    }

    /// <summary>
    /// Appends without clearing, so the list must be empty on entry.
    /// </summary>
    public WaveData getBossSpawn(InfoArea area, InfoStage stage, WaveData wave, bool useOnlyAppearMonster)
    {
        if (wave.monPackNo == 0) wave.monPackNo = area.common_mon_group_pack_no;
        wave.monFormationNo = chooseFormation(wave.monPackNo, area, stage, wave.monFormationNo);
        var list = group(wave.monPackNo);
        int count = enemies.GetSpawnFormationCount(wave.monFormationNo);
        for (int slot = 0; slot < count; slot++)
        {
            var entry = stage.use_fix_position ? fixedFor(list, slot) : null;
            // The flag limits only the draw: a fixed row is taken even when its monster is
            // unavailable.
            entry ??= WeightedDraw.draw(list, e => e.spawnRatio, useOnlyAppearMonster ? available : null);
            if (entry != null) wave.spawnLst.Add(entry);
        }
        // This also overwrites the type and time limit the caller had set, making it a normal
        // wave.
        if (wave.spawnLst.Count == 0) getNormalSpawn(false, area, stage, wave);
        return wave;
    }

    /// <summary>The monsters a skill summons: fixed slots first, else a draw over the available ones.</summary>
    public WaveData getSkillSpawn(InfoSkilSummonPack sPack)
    {
        var wave = new WaveData { type = WT.SkillSummon, monFormationNo = sPack.mon_spawn_formation_no };
        // An unknown pack gives an empty list, so the loop runs out of misses and the wave comes
        // back empty.
        var list = Config.tableSkillSummonFromPack.TryGetValue(sPack.no, out var l) ? l : new();
        int slots = enemies.GetSpawnFormationCount(wave.monFormationNo);
        for (int misses = 0; wave.spawnLst.Count < slots && misses < MaxRedraws;)
        {
            var entry = fixedFor(list, wave.spawnLst.Count) ?? WeightedDraw.draw(list, e => e.spawnRatio, available);
            if (entry == null) { misses++; continue; }
            wave.spawnLst.Add(entry);
        }
        return wave;
    }
}
