namespace Tovrin.Game.Battle;

/// <summary>Which templates an area's monsters need from the art packages, and the pools of those it no longer needs.</summary>
public static class PoolBundles
{
    /// <summary>Called with each template dropped from the area's set (the loader forgets its asset).</summary>
    public static Action<string>? removeSkillPrefab;

    /// <summary>
    /// The names of <paramref name="poolNames"/> not loaded yet, in their order; the loaded names no longer wanted
    /// (never the empty template) lose their pools. The loaded set becomes exactly the wanted one.
    /// </summary>
    public static List<string> refresh(List<string> poolNames, HashSet<string> loaded, Dictionary<string, BattlePool> pools, string emptyName)
    {
        var fresh = poolNames.Where(n => !loaded.Contains(n)).ToList();
        foreach (var gone in loaded.Where(n => !poolNames.Contains(n) && n != emptyName).ToList())
        {
            if (pools.Remove(gone, out var pool))
            {
                pool.usePool = false;
                pool.clearIdle();
            }
            removeSkillPrefab?.Invoke(gone.ToLowerInvariant());
        }
        loaded.Clear();
        foreach (var n in poolNames) loaded.Add(n);
        return fresh;
    }
}
