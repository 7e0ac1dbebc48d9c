using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

/// <summary>The rigs units are dressed in, by name: what the art packages load, or what a test registers.</summary>
public static class RigLibrary
{
    public static readonly Dictionary<string, SkeletonData> rigs = new(StringComparer.Ordinal);
    /// <summary>Worn by a unit whose rig is not loaded.</summary>
    public static string fallback = "";

    public static SkeletonData? find(string name)
    {
        if (rigs.TryGetValue(name, out var r)) return r;
        if (fallback.Length > 0 && rigs.TryGetValue(fallback, out r)) return r;
        Log.Error($"rig not loaded: {name}");
        return null;
    }
}
