using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The registry of act pools, and of the monster act templates the current area needs.</summary>
public static class Skill_ActManager
{
    public const string EmptyName = "act_empty";
    public static readonly Dictionary<string, BattlePool> poolMap = new(StringComparer.Ordinal);
    public static readonly HashSet<string> useBundlePoolMon = new(StringComparer.Ordinal);

    public static Skill_Act get(string prefabName, bool usePool) =>
        (prefabName.Length == 0 ? getPool(EmptyName, true) : getPool(prefabName, usePool)).get<Skill_Act>();

    public static BattlePool getPool(string name, bool usePool)
    {
        if (poolMap.TryGetValue(name, out var pool)) return pool;
        if (BattleTemplates.findAct(name) is not { } template)
        {
            Log.Error($"no act template: {name}");
            template = new ActTemplate { name = name };
        }
        return poolMap[name] = new BattlePool(name, () =>
        {
            var n = new Node("Act_" + name);
            n.Add(new Skill_Act { template = template });
            return n;
        }, usePool);
    }

    public static void clear() { foreach (var p in poolMap.Values) p.clearIdle(); }

    /// <summary>The act templates the given skills name ("act_empty" for none).</summary>
    public static List<string> getPoolNames(IEnumerable<Tovrin.Game.Tables.InfoSkill> skills) =>
        skills.SelectMany(s => s.actList).Select(a => a.prefabName.Length > 0 ? a.prefabName : EmptyName).Distinct().ToList();

    /// <summary>The monster act templates of the coming area still to load; those no longer needed are unloaded.</summary>
    public static List<string> refresh(IEnumerable<Tovrin.Game.Tables.InfoSkill>? skillMon) =>
        skillMon == null ? new() : PoolBundles.refresh(getPoolNames(skillMon), useBundlePoolMon, poolMap, EmptyName);
}
