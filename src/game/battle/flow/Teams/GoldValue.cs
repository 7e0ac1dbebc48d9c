using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>A monster's gold value: the stage's value spread at random by up to the given ratio either way.</summary>
public static class GoldValue
{
    /// <summary>Below this the spread is done in double precision and rounded; above it as a big number.</summary>
    public const long SmallGold = 10_000_000;

    public static InfiniteNumber spread(InfiniteNumber g, float ratio) => spreadBy(g, Rand.Range(-ratio, ratio));

    /// <summary>The value moved by the fraction r of itself.</summary>
    public static InfiniteNumber spreadBy(InfiniteNumber g, float r)
    {
        if (g < SmallGold) return g + (InfiniteNumber)Math.Round((double)g * r, MidpointRounding.ToEven);
        return g + g * r;
    }
}
