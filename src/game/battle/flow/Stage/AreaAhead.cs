using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// Opens, one package a quiet frame, what entering the area the stage cursor has moved on to will read for the first
/// time in the session: the monsters (template, rig and pictures) of that area, the monsters their skills summon, and
/// its background's pictures. The cursor moves as a fade to the new area begins (a win on an area's last stage, a loss
/// that falls back into the area before, a stage picked on the stage screen), so the packages are read over the frames
/// of the fade, and the entry itself finds them kept, as it does for an area seen before, instead of reading them all in
/// its one frame. What the reading leaves behind goes at the entry's loading pause, as it did when the entry read it.
/// </summary>
public sealed class AreaAhead
{
    /// <summary>
    /// The game time between two packages: a minimised window plays a tenth of a second of frames at each wake, and so
    /// reads at most one package in each; a fade of a second leaves room for the few an area needs.
    /// </summary>
    public const float Spacing = 0.1f;
    InfoArea? plannedFor;
    double nextAt;
    readonly Queue<string> monsters = new();
    readonly Queue<string> backgrounds = new();
    readonly HashSet<string> seen = new(StringComparer.Ordinal);

    /// <summary>
    /// Opens one package for the cursor's area when it is not <paramref name="entered"/>, the area being fought; false
    /// when there is none to open.
    /// </summary>
    public bool openOne(DataContent content, InfoArea entered)
    {
        if (content.lastArea?.Value is not { } area || ReferenceEquals(area, entered)) return false;
        if (!ReferenceEquals(plannedFor, area)) plan(content, area);
        if (Time.NowPrecise < nextAt) return false;
        while (monsters.TryDequeue(out var name))
        {
            bool had = BattleTemplates.monsters.ContainsKey(name);
            if (BattleTemplates.findMonster(name) is not { } t) continue;
            if (!had) { queueSummons(t); return opened(); }
        }
        while (backgrounds.TryDequeue(out var bg))
            if (ResManager.openBackgroundArtAhead(bg)) return opened();
        return false;
    }

    bool opened()
    {
        nextAt = Time.NowPrecise + Spacing;
        return true;
    }

    void plan(DataContent content, InfoArea area)
    {
        plannedFor = area;
        monsters.Clear();
        backgrounds.Clear();
        seen.Clear();
        foreach (int no in ResManager.getMonstersInContent(content, area)) queue(no);
        if (area.area_bg_prefab.Length > 0) backgrounds.Enqueue(area.area_bg_prefab);
    }

    void queue(int monsterNo)
    {
        if (!Config.tableInfoMonster.TryGetValue(monsterNo, out var mon)) return;
        if (mon.prefabName.Length > 0 && seen.Add(mon.prefabName)) monsters.Enqueue(mon.prefabName);
    }

    // The monsters a new template's skills summon are read after it, as the entry's preload would read them.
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
