using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// A dungeon panel's list of kept drops: one row per item as it first drops, the newest at the top. The hint says the
/// panel is empty until the first drop.
/// </summary>
public sealed class DropFeed(RowList<UIScreenDungeonAnt_Drop> rows, Node? emptyHint)
{
    public readonly RowList<UIScreenDungeonAnt_Drop> rows = rows;
    public readonly Dictionary<int, UIScreenDungeonAnt_Drop> byItem = new();

    /// <summary>Empties the list for a new run, its rows back in list order so the last run's rows come first again.</summary>
    public void reset()
    {
        emptyHint?.SetActive(true);
        byItem.Clear();
        rows.reset();
        for (int i = 0; i < rows.rows.Count; i++) rows.rows[i].Node.SetSiblingIndex(i);
        rows.hideRest();
    }

    /// <summary>Shows an item's running total: its row when it has one, else a new row at the top.</summary>
    public void show(int itemNo, InfiniteNumber total)
    {
        emptyHint?.SetActive(false);
        if (byItem.TryGetValue(itemNo, out var known)) { known.setCount(total); return; }
        var row = rows.next();
        row.Node.SetAsFirstSibling();
        row.setItem(itemNo, total);
        byItem[itemNo] = row;
    }
}
