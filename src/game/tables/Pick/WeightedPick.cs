using Tovrin.Platform;

namespace Tovrin.Game.Tables;

/// <summary>
/// The one weighted draw of the game (boxes, summons, buffs, deliveries, recipes, talia creation). The weights are
/// summed to S, r is drawn from 0 to S - 1, and the rows are walked in table order subtracting their weights; the
/// first row after whose subtraction r is 0 or less wins. The first row thus wins one value more than its weight
/// and the last one fewer; a row of weight 0 still wins when it stands alone.
/// </summary>
public static class WeightedPick
{
    /// <summary>The index of the drawn row, or -1 for no rows.</summary>
    public static int PickIndex<T>(IReadOnlyList<T> rows, Func<T, int> weight)
    {
        if (rows.Count == 0) return -1;
        long total = 0;
        foreach (var row in rows) total += weight(row);
        int r = Rand.Range(0, (int)Math.Clamp(total, 0, int.MaxValue));
        return IndexFor(rows, weight, r);
    }

    /// <summary>The drawn row, or the default for no rows.</summary>
    public static T? Pick<T>(IReadOnlyList<T> rows, Func<T, int> weight)
    {
        int i = PickIndex(rows, weight);
        return i < 0 ? default : rows[i];
    }

    /// <summary>The row that the draw r selects; -1 when the walk reaches no row.</summary>
    public static int IndexFor<T>(IReadOnlyList<T> rows, Func<T, int> weight, long r)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            r -= weight(rows[i]);
            if (r <= 0) return i;
        }
        return -1;
    }
}
