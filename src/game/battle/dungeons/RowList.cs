using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// The rows of a list that keeps every row it made: a showing binds the first rows again and hides the rest. New rows
/// come from the list's recipe under its parent.
/// </summary>
public sealed class RowList<T> where T : Component
{
    readonly Node parent;
    readonly Func<T> make;
    public readonly List<T> rows = new();
    int used;

    public RowList(Node parent, Func<T> make)
    {
        this.parent = parent;
        this.make = make;
    }

    public int count => used;

    /// <summary>Starts a new showing: no row is in use.</summary>
    public void reset() => used = 0;

    /// <summary>The next row, made when every row is taken; shown unless asked otherwise.</summary>
    public T next(bool show = true)
    {
        if (used == rows.Count)
        {
            var row = make();
            parent.AddChild(row.Node);
            rows.Add(row);
        }
        var r = rows[used++];
        r.Node.SetActive(show);
        return r;
    }

    /// <summary>Hides every row after those taken in this showing.</summary>
    public void hideRest()
    {
        for (int i = used; i < rows.Count; i++) rows[i].Node.SetActive(false);
    }
}
