using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// A list's row widgets kept across showings: a showing takes the first rows again, makes one only when the list runs
/// short, and hides the rows it did not take. A row is a component, or anything whose node the caller names.
/// </summary>
public static class Rows
{
    /// <summary>Row i of the list, made when the list holds only i rows; shown unless asked otherwise.</summary>
    public static T Take<T>(List<T> rows, int i, Func<T> make, bool show = true) where T : Component =>
        Take(rows, i, make, static r => r.Node, show);

    public static T Take<T>(List<T> rows, int i, Func<T> make, Func<T, Node> nodeOf, bool show = true)
    {
        if (i == rows.Count) rows.Add(make());
        var row = rows[i];
        nodeOf(row).SetActive(show);
        return row;
    }

    /// <summary>Hides every row from the nth on.</summary>
    public static void HideFrom<T>(List<T> rows, int n) where T : Component => HideFrom(rows, n, static r => r.Node);

    public static void HideFrom<T>(List<T> rows, int n, Func<T, Node> nodeOf)
    {
        for (int i = n; i < rows.Count; i++) nodeOf(rows[i]).SetActive(false);
    }

    /// <summary>
    /// One shown row per item, in order, each bound to its item; the rest hidden. Returns how many are shown: fewer than
    /// the items only when <paramref name="make"/> has no more rows to give (a pool run dry).
    /// </summary>
    public static int Show<T, TItem>(List<T> rows, IEnumerable<TItem> items, Func<T?> make, Action<T, TItem> bind) where T : Component =>
        Show(rows, items, make, static r => r.Node, bind);

    public static int Show<T, TItem>(List<T> rows, IEnumerable<TItem> items, Func<T?> make, Func<T, Node> nodeOf, Action<T, TItem> bind)
    {
        int n = 0;
        foreach (var item in items)
        {
            if (n == rows.Count)
            {
                if (make() is not { } made) break;
                rows.Add(made);
            }
            var row = rows[n++];
            nodeOf(row).SetActive(true);
            bind(row, item);
        }
        HideFrom(rows, n, nodeOf);
        return n;
    }

    /// <summary>A maker of rows: the template's tree added under the parent, and its component.</summary>
    public static Func<T> Under<T>(Node parent, Func<Node> template) where T : Component =>
        () => parent.AddChild(template()).Require<T>();
}
