using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The themed widget kit every screen is declared with: windows, dialogs, tabs, buttons, item cells, gauges, lists,
/// stat rows and cost buttons. Each call builds a small subtree and hands back the node, so a layout reads as a
/// nested declaration; the <c>out</c> forms also hand back the widget a screen talks to.
/// </summary>
public static partial class Kit
{
    /// <summary>
    /// Where an opening stretch starts instead of a scale of 0: a flat panel cannot be measured through (a scroll view
    /// inside it would lose its place), and one this thin draws as nothing.
    /// </summary>
    public const float Collapsed = 0.001f;

    /// <summary>The gap between things in a row or a column, and the inner margin of panels.</summary>
    public const float Gap = 16, Margin = 28;

    /// <summary>A plain node with a rectangle, holding <paramref name="children"/>.</summary>
    public static Node Box(string name, params Node?[] children)
    {
        var n = new Node(name);
        n.Add<UiRect>();
        return n.With(children);
    }

    /// <summary>Children top to bottom; each takes the column's width.</summary>
    public static Node Column(params Node?[] children) => Column(Gap, children);

    public static Node Column(float gap, params Node?[] children)
    {
        var n = Box("Column");
        var c = n.Add<ColumnLayout>();
        c.Spacing = gap;
        c.ControlChildWidth = c.ControlChildHeight = true;
        c.ExpandChildWidth = true;
        return n.With(children);
    }

    /// <summary>Children left to right, centred in the row's height.</summary>
    public static Node Row(params Node?[] children) => Row(Gap, children);

    public static Node Row(float gap, params Node?[] children)
    {
        var n = Box("Row");
        var r = n.Add<RowLayout>();
        r.Spacing = gap;
        r.ControlChildWidth = r.ControlChildHeight = true;
        r.ExpandChildHeight = true;
        r.ChildAlignment = Alignment.MiddleCenter;
        return n.With(children);
    }

    /// <summary>Empty room that takes what is spare: pushes its neighbours apart.</summary>
    public static Node Spacer() => Box("Spacer").Grow();

    /// <summary>A picture by asset key; a framed picture stretches by its slices.</summary>
    public static Node Picture(string key, string name = "Image") => Picture(out _, key, name);

    public static Node Picture(out Image image, string key, string name = "Image")
    {
        var n = Box(name);
        image = n.Add(new Image());
        SetSprite(image, key);
        return n;
    }

    /// <summary>Gives an image a sprite by key, sliced when the sprite has borders.</summary>
    public static void SetSprite(Image image, string? key)
    {
        image.SpriteKey = string.IsNullOrEmpty(key) ? null : key;
        image.Type = image.Sprite is { } s && !s.Border.IsZero ? ImageType.Sliced : ImageType.Simple;
    }

    /// <summary>A full-screen dim that swallows every touch below it.</summary>
    public static Node Dim(string name = "Dim")
    {
        var n = Box(name).Fill();
        n.Add(new Image { Color = UiTheme.Dim });
        return n;
    }

    /// <summary>A dark inset panel, the well that lists and detail blocks sit in.</summary>
    public static Node Well(params Node?[] children) => Framed(KitSprites.Well, "Well", children);

    /// <summary>A rounded strip behind one line of a list or a stat.</summary>
    public static Node Strip(params Node?[] children) => Framed(KitSprites.Row, "Strip", children);

    static Node Framed(string sprite, string name, Node?[] children)
    {
        var n = Picture(sprite, name);
        if (children.Length == 1 && children[0] is { } only) { n.AddChild(only); Inset(only, Margin / 2); }
        else n.With(children);
        return n;
    }

    /// <summary>Makes a child cover its parent less an inset, unless it was placed on purpose.</summary>
    internal static void Inset(Node child, float inset)
    {
        if (child.Get<LayoutElement>() is { IgnoreLayout: true }) return;
        child.Fill(inset);
    }

    /// <summary>The red dot that marks something new; hidden until a screen shows it.</summary>
    public static Node RedDot(out Node dot)
    {
        dot = Picture(KitSprites.RedDot, "RedDot").Size(28, 28).Place(new(1, 1), new(6, 6), new(0.5f, 0.5f));
        dot.SetActive(false);
        return dot;
    }

    internal static Label Style(Label label, TextStyle style, HAlign align)
    {
        float size = UiTheme.Size(style);
        label.FontSize = size;
        label.MinFontSize = size * MinFontShare;
        label.ShrinkToFit = true;
        // One line that shrinks to fit; messages that should wrap say so.
        label.Wrap = false;
        label.HAlign = align;
        label.VAlign = VAlign.Middle;
        label.Color = UiTheme.Colour(style);
        label.OutlineColor = UiTheme.Ink;
        label.OutlineWidth = Math.Max(MinOutline, size * OutlineShare);
        return label;
    }

    const float MinFontShare = 0.5f, OutlineShare = 1 / 12f, MinOutline = 2;
}
