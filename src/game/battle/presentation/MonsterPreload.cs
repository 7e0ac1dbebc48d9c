using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

/// <summary>
/// What the area preload reads of a monster: its template as an object recipe (the figure in its rig), the skills
/// its phases cast, and the groups the acts of a skill summon.
/// </summary>
public static class MonsterPreload
{
    const string KeyPrefix = "prefabs/monsters/";

    public static Prefab prefab(MonsterTemplate t) => new(KeyPrefix + t.name, () =>
    {
        var n = new Node(t.name);
        if (RigLibrary.find(t.rig) is { } rig) n.Add(new SkeletonRenderer { SortingLayer = "Char" }).Initialize(rig);
        return n;
    });

    public static IEnumerable<int> skillsOf(Prefab p)
    {
        string name = p.Key.StartsWith(KeyPrefix, StringComparison.Ordinal) ? p.Key[KeyPrefix.Length..] : p.Key;
        return BattleTemplates.monsters.TryGetValue(name, out var t) ? skillsOf(t) : [];
    }

    /// <summary>The skill numbers of every phase of a monster's template, in order.</summary>
    public static IEnumerable<int> skillsOf(MonsterTemplate t)
    {
        foreach (var phase in t.phase_group)
            foreach (var group in phase.phase_skill_group)
                foreach (var list in group.skill_list)
                    foreach (var s in list.skills)
                        yield return s.skill_no;
    }

    public static IEnumerable<int> summonPacks(InfoSkill skill)
    {
        foreach (var act in skill.actList)
            if (act.spawn.use) yield return act.spawn.skill_summon_mon_group_pack_No;
    }
}
