using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// The rows of a list that is filled one row at a time (a feed that grows while it shows): a showing starts with
/// <see cref="reset"/>, takes rows with <see cref="next"/> and ends with <see cref="hideRest"/>.
/// </summary>
public sealed class RowList<T> where T : Component
{
    readonly Func<T> make;
    public readonly List<T> rows = new();
    int used;

    public RowList(Node parent, Func<T> make)
    {
        this.make = () =>
        {
            var row = make();
            parent.AddChild(row.Node);
            return row;
        };
    }

    public int count => used;

    /// <summary>Starts a new showing: no row is in use.</summary>
    public void reset() => used = 0;

    /// <summary>The next row, made when every row is taken; shown unless asked otherwise.</summary>
    public T next(bool show = true)
    {
        return Rows.Take(rows, used++, make, show);
    }

    /// <summary>Hides every row after those taken in this showing.</summary>
    public void hideRest() => Rows.HideFrom(rows, used);
}
