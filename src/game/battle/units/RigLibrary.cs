using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

/// <summary>The rigs units are dressed in, by name: what the art packages load, or what a test registers.</summary>
public static class RigLibrary
{
    public static readonly Dictionary<string, SkeletonData> rigs = new(StringComparer.Ordinal);
    /// <summary>Loads a rig that is not in the table yet (the art packages); none when it has no package.</summary>
    public static Func<string, SkeletonData?>? load;

    public static SkeletonData? find(string name)
    {
        if (rigs.TryGetValue(name, out var r)) return r;
        if (load?.Invoke(name) is { } loaded) return rigs[name] = loaded;
        // A unit without its rig still fights: its clips end at once and its casts start without key frames. No other
        // rig stands in for it, so the gap shows (the content check names every rig the tables ask for).
        Log.Warning($"rig not loaded: {name}");
        return null;
    }
}
