using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// The draw over weighted table rows: a value from 0 to the total (both ends possible), then the first row in table
/// order after whose weight the value is used up.
/// </summary>
public static class WeightedDraw
{
    public static T? draw<T>(IReadOnlyList<T> rows, Func<T, float> weight, Func<T, bool>? take = null) where T : class
    {
        float total = 0;
        foreach (var r in rows) if (take == null || take(r)) total += weight(r);
        float x = Rand.Range(0f, total);
        foreach (var r in rows)
        {
            if (take != null && !take(r)) continue;
            x -= weight(r);
            if (x <= 0) return r;
        }
        return null;
    }

    /// <summary>A roll out of 10000 that succeeds strictly below the ratio.</summary>
    public static bool below(float ratio) => Rand.Range(0, 10000) < ratio;
}
