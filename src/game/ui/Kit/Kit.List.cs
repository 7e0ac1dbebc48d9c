using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>
    /// A scrolling list in a well: rows go under <paramref name="content"/> top to bottom, each the list's width, and
    /// the content grows with them. Rows keep their pictures inside their rectangle (off-view rows are not drawn).
    /// </summary>
    public static Node List(out ScrollView view, out Node content, float gap = Gap / 2, string name = "List")
    {
        var root = Well().Named(name);
        content = Box("Content");
        var column = content.Add<ColumnLayout>();
        column.Spacing = gap;
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        column.Padding = new Padding(Gap);
        TopStretched(content);
        root.AddChild(content);
        view = root.Add(new ScrollView { Content = content.Get<UiRect>()! });
        ClipInsideEdge(root);
        return root;
    }

    // A row scrolled half out stops at the inside of the well's edge, not on it or past it.
    static void ClipInsideEdge(Node well) => (well.Get<RectMask>() ?? well.Add<RectMask>()).Inset = WellEdge;

    const float WellEdge = 5;

    /// <summary>The space between a grid's well and its cells.</summary>
    public const float GridPadding = Gap * 1.5f;

    /// <summary>A scrolling grid of cells of one size, filled left to right, as many across as fit.</summary>
    public static Node Grid(out ScrollView view, out Node content, Vector2 cell, Vector2 gap, string name = "Grid")
    {
        var root = Well().Named(name);
        content = Box("Content");
        var grid = content.Add<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = gap;
        grid.Padding = new Padding(GridPadding);
        grid.ChildAlignment = Alignment.UpperCenter;
        TopStretched(content);
        root.AddChild(content);
        view = root.Add(new ScrollView { Content = content.Get<UiRect>()! });
        ClipInsideEdge(root);
        return root;
    }

    // Pinned to the top, as wide as the view, as tall as its rows.
    static void TopStretched(Node content)
    {
        var r = content.Get<UiRect>()!;
        r.AnchorMin = new(0, 1);
        r.AnchorMax = new(1, 1);
        r.Pivot = new(0.5f, 1);
        r.SizeDelta = Vector2.Zero;
        r.AnchoredPosition = Vector2.Zero;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
    }

    /// <summary>One line of a detail block: the stat's name on the left, its value on the right (in green for a bonus).</summary>
    public static Node StatRow(out Tovrin.Platform.Text.Label value, string statName, string statValue = "", TextStyle valueStyle = TextStyle.Good)
    {
        var row = Row(Gap,
            Text(statName, TextStyle.Body, Tovrin.Platform.Text.HAlign.Left, "LblName").Grow(),
            Text(out value, statValue, valueStyle, Tovrin.Platform.Text.HAlign.Right, "LblValue").Width(260));
        row.Get<RowLayout>()!.Padding = new Padding(Gap, Gap, 0, 0);
        return row.Named("StatRow").Height(StatRowHeight);
    }

    public const float StatRowHeight = 56;
}
