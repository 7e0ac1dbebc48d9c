using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Adventure;

/// <summary>Owned counts as the gauges and level steps take them: beyond the 32-bit range they stop at its top.</summary>
public static class AdventureCounts
{
    public static int Saturate(InfiniteNumber n) => n > int.MaxValue ? int.MaxValue : n < int.MinValue ? int.MinValue : (int)n;
}
