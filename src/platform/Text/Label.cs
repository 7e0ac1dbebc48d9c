using System.Numerics;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Platform.Text;

/// <summary>
/// A text on the canvas, in its node's rectangle: rich-text colours, wrapping, alignment, shrink to fit, outline and
/// shadow. It rasterises at its size on screen, so it stays sharp at any window size, and lays out again only when
/// something changed. Its colour is the graphic's; colour tags replace red, green and blue but keep the alpha.
/// </summary>
public class Label : UiGraphic, ILayoutSize
{
    public Label() => RaycastTarget = false;

    public TextBlock Block { get; } = new();

    /// <summary>The text; setting it (even to the same text) shows every character again.</summary>
    public string Text
    {
        get => Block.Text;
        set
        {
            value ??= "";
            Block.VisibleCharacters = -1;
            if (string.Equals(value, Block.Text, StringComparison.Ordinal)) return;
            Block.Text = value;
            SizeChanged();
        }
    }

    public float FontSize { get => Block.FontSize; set { Block.FontSize = value; SizeChanged(); } }
    public float MinFontSize { get => Block.MinFontSize; set => Block.MinFontSize = value; }
    public bool ShrinkToFit { get => Block.ShrinkToFit; set => Block.ShrinkToFit = value; }
    public HAlign HAlign { get => Block.HAlign; set => Block.HAlign = value; }
    public VAlign VAlign { get => Block.VAlign; set => Block.VAlign = value; }
    public bool Wrap { get => Block.Wrap; set { Block.Wrap = value; SizeChanged(); } }
    public VerticalOverflow Overflow { get => Block.Overflow; set => Block.Overflow = value; }
    public float LineSpacing { get => Block.LineSpacing; set { Block.LineSpacing = value; SizeChanged(); } }
    public bool Rich { get => Block.Rich; set { Block.Rich = value; SizeChanged(); } }
    public Color OutlineColor { get => Block.OutlineColor; set => Block.OutlineColor = value; }
    public float OutlineWidth { get => Block.OutlineWidth; set => Block.OutlineWidth = value; }
    public Color ShadowColor { get => Block.ShadowColor; set => Block.ShadowColor = value; }
    public Vector2 ShadowOffset { get => Block.ShadowOffset; set => Block.ShadowOffset = value; }
    /// <summary>Printed characters shown, for typing (tags never count); below 0 shows all.</summary>
    public int VisibleCharacters { get => Block.VisibleCharacters; set => Block.VisibleCharacters = value; }

    // Layouts size to the text: the widest line unwrapped, and the height once wrapped at the width given.
    public float MinWidth => 0;
    public float PreferredWidth { get { Refresh(); return Block.Layout.PreferredWidth; } }
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight { get { Refresh(); return Block.Layout.PreferredHeight; } }
    public float FlexibleHeight => -1;

    /// <summary>Brings the layout up to date for the label's present rectangle and size on screen.</summary>
    public void Refresh()
    {
        if (Node == null) return;
        var size = Rect.Size;
        Block.Refresh(size.X, size.Y, TextBlock.PixelsPerUnit(CanvasPixels.Of(Node)));
    }

    /// <summary>
    /// Where the printed glyphs stand, outline included, in window pixels (y down): what a picture laid over the label
    /// would hide. None when nothing is printed.
    /// </summary>
    public RectF? InkBounds()
    {
        if (Node == null) return null;
        Refresh();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var q in Block.Layout.QuadSpan)
        {
            if (q.Layer == QuadLayer.Shadow) continue;
            x0 = Math.Min(x0, Math.Min(q.X0, q.X1));
            x1 = Math.Max(x1, Math.Max(q.X0, q.X1));
            y0 = Math.Min(y0, Math.Min(q.Y0, q.Y1));
            y1 = Math.Max(y1, Math.Max(q.Y0, q.Y1));
        }
        if (x0 > x1) return null;
        var toPixels = CanvasPixels.Of(Node);
        var origin = Rect.LocalRect.Min;
        var b = CanvasPixels.Bounds(toPixels, origin + new Vector2(x0, y0), new Vector2(x1 - x0, y1 - y0));
        return new RectF(b.X, b.Y, b.Width, b.Height);
    }

    int shape, layoutVersion = -1;
    Color outline, shadow;

    // The glyph quads change with the layout's rebuilds and with the two colours the layout does not hold.
    protected override int Shape()
    {
        Refresh();
        var b = Block;
        if (b.Layout.Version != layoutVersion || b.OutlineColor != outline || b.ShadowColor != shadow)
        {
            layoutVersion = b.Layout.Version;
            outline = b.OutlineColor;
            shadow = b.ShadowColor;
            shape = (shape + 1) & int.MaxValue;
        }
        return shape;
    }

    protected override void AddQuads(DrawList list, uint color)
    {
        Refresh();
        Block.Draw(list, CanvasPixels.Of(Node), Rect.LocalRect.Min, Unpack(color));
    }

    internal static Color Unpack(uint c) => Color.FromBytes((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    void SizeChanged() { if (Node != null) LayoutRebuilder.MarkDirty(Node); }
}
