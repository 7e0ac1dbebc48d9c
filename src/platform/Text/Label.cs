using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

/// <summary>
/// A text on the canvas: rich-text colours, wrapping, alignment, shrink to fit, outline and shadow. It rasterises at
/// its size on screen, so it stays sharp at any window size, and lays out again only when something changed.
/// Its box is <see cref="Size"/> around <see cref="Pivot"/>, in canvas units, placed by the node.
/// </summary>
public class Label : Component
{
    public TextBlock Block { get; } = new();

    public Vector2 Size { get; set; } = new(200, 50);
    /// <summary>The point of the box at the node's position, 0..1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The text; setting it (even to the same text) shows every character again.</summary>
    public string Text { get => Block.Text; set { Block.Text = value ?? ""; Block.VisibleCharacters = -1; } }
    public Color Color { get => Block.Color; set => Block.Color = value; }
    public float Alpha { get => Block.Color.A; set => Block.Color = Block.Color.WithAlpha(value); }
    public float FontSize { get => Block.FontSize; set => Block.FontSize = value; }
    public float MinFontSize { get => Block.MinFontSize; set => Block.MinFontSize = value; }
    public bool ShrinkToFit { get => Block.ShrinkToFit; set => Block.ShrinkToFit = value; }
    public HAlign HAlign { get => Block.HAlign; set => Block.HAlign = value; }
    public VAlign VAlign { get => Block.VAlign; set => Block.VAlign = value; }
    public bool Wrap { get => Block.Wrap; set => Block.Wrap = value; }
    public VerticalOverflow Overflow { get => Block.Overflow; set => Block.Overflow = value; }
    public float LineSpacing { get => Block.LineSpacing; set => Block.LineSpacing = value; }
    public bool Rich { get => Block.Rich; set => Block.Rich = value; }
    public Color OutlineColor { get => Block.OutlineColor; set => Block.OutlineColor = value; }
    public float OutlineWidth { get => Block.OutlineWidth; set => Block.OutlineWidth = value; }
    public Color ShadowColor { get => Block.ShadowColor; set => Block.ShadowColor = value; }
    public Vector2 ShadowOffset { get => Block.ShadowOffset; set => Block.ShadowOffset = value; }
    /// <summary>Printed characters shown, for typing (tags never count); below 0 shows all.</summary>
    public int VisibleCharacters { get => Block.VisibleCharacters; set => Block.VisibleCharacters = value; }

    /// <summary>The widest line without wrapping, in canvas units; layouts size to it.</summary>
    public float PreferredWidth { get { Refresh(); return Block.Layout.PreferredWidth; } }
    /// <summary>The height when wrapped at the box's width, in canvas units.</summary>
    public float PreferredHeight { get { Refresh(); return Block.Layout.PreferredHeight; } }

    /// <summary>The box's bottom-left corner in the node's space.</summary>
    public Vector2 BoxOrigin => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y);

    /// <summary>The node's space to window pixels.</summary>
    public Matrix3x2 ToPixels => CanvasPixels.Of(Node);

    /// <summary>Brings the layout up to date for the label's present size on screen.</summary>
    public void Refresh()
    {
        if (Node == null) return;
        float ppu = TextBlock.PixelsPerUnit(ToPixels);
        Block.Refresh(Size.X, Size.Y, ppu);
    }

    /// <summary>Adds the label's quads; <paramref name="alpha"/> is that of the groups above.</summary>
    public virtual void Draw(DrawList list, float alpha = 1)
    {
        if (!IsActiveAndEnabled) return;
        Refresh();
        Block.Draw(list, ToPixels, BoxOrigin, alpha);
    }
}
