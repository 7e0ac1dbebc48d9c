using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>
/// Opens ahead, one package in a quiet frame, what the next change of area on the main stages may read for the first
/// time in the session: the monsters (template, rig and pictures) of the area a loss in the area's first stage pack
/// falls back into and of the area a win in its last pack goes on to, the monsters their skills summon, and those
/// areas' background pictures. The change itself then finds them kept, as it does for an area seen before, instead of
/// reading them all in the one frame it enters the area. Nothing the fight uses is made or changed here.
/// </summary>
public sealed class AreaAhead
{
    InfoStagePack? plannedFor;
    readonly Queue<string> monsters = new();
    readonly Queue<string> backgrounds = new();
    readonly HashSet<string> seen = new(StringComparer.Ordinal);

    /// <summary>Opens one package for the areas next to the current one; false when none is left to open.</summary>
    public bool openOne(DataContent content)
    {
        if (content.lastStagePack?.Value is not { } pack) return false;
        if (!ReferenceEquals(plannedFor, pack)) plan(content, pack);
        while (monsters.TryDequeue(out var name))
        {
            bool had = BattleTemplates.monsters.ContainsKey(name);
            if (BattleTemplates.findMonster(name) is not { } t) continue;
            if (!had) { queueSummons(t); return true; }
        }
        while (backgrounds.TryDequeue(out var bg))
            if (ResManager.openBackgroundArtAhead(bg)) return true;
        return false;
    }

    void plan(DataContent content, InfoStagePack pack)
    {
        plannedFor = pack;
        monsters.Clear();
        backgrounds.Clear();
        seen.Clear();
        // The dungeons' runs end in their results, never in another area.
        if (content != Data.Stage.mainContent || content.lastStagePack is not { } at || content.lastArea is not { } area) return;
        if (at.Previous is { } before && before.Value.area_pack_no != pack.area_pack_no && area.Previous is { } back) add(content, back.Value);
        if (at.Next is { } after && after.Value.area_pack_no != pack.area_pack_no && area.Next is { } on) add(content, on.Value);
    }

    void add(DataContent content, InfoArea area)
    {
        foreach (int no in ResManager.getMonstersInContent(content, area)) queue(no);
        if (area.area_bg_prefab.Length > 0) backgrounds.Enqueue(area.area_bg_prefab);
    }

    void queue(int monsterNo)
    {
        if (!Config.tableInfoMonster.TryGetValue(monsterNo, out var mon)) return;
        if (mon.prefabName.Length > 0 && seen.Add(mon.prefabName)) monsters.Enqueue(mon.prefabName);
    }

    // The monsters a new template's skills summon are read ahead after it, as the area's preload would read them.
    void queueSummons(MonsterTemplate t)
    {
        foreach (int no in MonsterPreload.skillsOf(t))
        {
            if (!Config.tableInfoSkill.TryGetValue(no, out var skill)) continue;
            foreach (int pack in MonsterPreload.summonPacks(skill))
                if (Config.tableSkillSummonFromPack.TryGetValue(pack, out var spawns))
                    foreach (var spawn in spawns) queue(spawn.monsterId);
        }
    }
}
