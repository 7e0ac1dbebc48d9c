/*
 * Supplies projectile objects from one pool per template name, creating the pool on first request.
 * The template's kind decides which movement class each pool builds. Unlike the skill and buff
 * registries, it keeps no set of live projectiles, so clear reaches only what the pools hold.
 */
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The registry of projectile pools; "p_empty" stands in for an act without a projectile.</summary>
public static class ProjectileManager
{
    public const string EmptyName = "p_empty";
    public static readonly Dictionary<string, BattlePool> poolMap = new(StringComparer.Ordinal);
    /// <summary>
    /// Names loaded for the current area's monsters; refresh compares the next area's names with it
    /// and then rewrites it.
    /// </summary>
    public static readonly HashSet<string> useBundlePoolMon = new(StringComparer.Ordinal);

    /// <summary>
    /// A null or empty name uses the shared empty pool, which is always created with pooling on,
    /// whatever usePool says.
    /// </summary>
    public static ProjectileBase? get(string name, bool usePool) =>
        (string.IsNullOrEmpty(name) ? getPool(EmptyName, true) : getPool(name, usePool)).get<ProjectileBase>();

    public static BattlePool getPool(string name, bool usePool)
    {
        if (poolMap.TryGetValue(name, out var pool)) return pool;
        if (BattleTemplates.findProjectile(name) is not { } template)
        {
            Log.Error($"no projectile template: {name}");
            // The substitute template keeps the game running, and since the pool is stored under
            // the name, the error is logged only once per pool.
            template = new ProjectileTemplate { name = name };
        }
        // The template is looked up once and captured, so every object of this pool shares it.
        return poolMap[name] = new BattlePool(name, () =>
        {
            var n = new Node("Projectile_" + name);
            ProjectileBase p = template.kind switch
            {
                ProjectileTemplate.Kind.Shoot => new Projectile_Shoot(),
                ProjectileTemplate.Kind.ShootChild => new Projectile_ShootChild(),
                ProjectileTemplate.Kind.Throw => new Projectile_Throw(),
                _ => new Projectile_Dontmove(),
            };
            p.template = template;
            n.Add(p);
            return n;
        }, usePool);
    }

    public static void clear() { foreach (var p in poolMap.Values) p.clearIdle(); }

    /// <summary>The projectile templates the given skills name ("p_empty" for none).</summary>
    public static HashSet<string> getPoolNames(IEnumerable<Values.DataSkill> skills) =>
        skills.SelectMany(s => s.config.actList).Select(a => a.projectilePrefabName.Length > 0 ? a.projectilePrefabName : EmptyName).ToHashSet();

    /// <summary>The projectile templates of the coming area's monster skills still to load; those no longer needed are unloaded.</summary>
    public static List<string> refresh(IEnumerable<Tovrin.Game.Tables.InfoSkill>? skillMon) =>
        skillMon == null ? new() : PoolBundles.refresh(
            skillMon.SelectMany(s => s.actList).Select(a => a.projectilePrefabName.Length > 0 ? a.projectilePrefabName : EmptyName).Distinct().ToList(),
            useBundlePoolMon, poolMap, EmptyName);
}
