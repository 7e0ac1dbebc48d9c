namespace Tovrin.Game.UI;

/// <summary>
/// A row of pooled reward cells kept between refills: each refill reuses the cells it has, takes more from the pool
/// as needed and hides the rest.
/// </summary>
public static class RewardCells
{
    /// <summary>
    /// Shows one cell per row under <paramref name="parent"/>, set up by <paramref name="set"/>; returns how many show
    /// (fewer than the rows only when the pool has no more cells). Cells the pool has taken back (a scene change empties
    /// the pools) or moved elsewhere are dropped from <paramref name="cells"/> first.
    /// </summary>
    public static int Fill<T>(List<UIRewardItem> cells, Tovrin.Platform.Node parent, IEnumerable<T> rows, Action<UIRewardItem, T> set)
    {
        cells.RemoveAll(c => !PoolUtil.valid(c) || c.Node.Parent != parent);
        return Rows.Show(cells, rows, () => UIEffects.getObj<UIRewardItem>(UIRewardItem.TemplateName, parent), set);
    }
}
