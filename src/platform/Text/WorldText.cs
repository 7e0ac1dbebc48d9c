using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

/// <summary>
/// Text in the battle world (names, counts over units): placed by its node, anchored about the node's origin by its
/// alignment, sorted like world sprites by layer and order. An outline keeps it readable over pictures.
/// </summary>
public class WorldText : Component
{
    public TextBlock Block { get; } = new() { HAlign = HAlign.Center, VAlign = VAlign.Middle, Wrap = false, FontSize = 0.4f };

    public string Text { get => Block.Text; set { Block.Text = value ?? ""; Block.VisibleCharacters = -1; } }
    public Color Color { get => Block.Color; set => Block.Color = value; }
    public float Alpha { get => Block.Color.A; set => Block.Color = Block.Color.WithAlpha(value); }
    /// <summary>The font size in world units.</summary>
    public float FontSize { get => Block.FontSize; set => Block.FontSize = value; }
    public HAlign HAlign { get => Block.HAlign; set => Block.HAlign = value; }
    public VAlign VAlign { get => Block.VAlign; set => Block.VAlign = value; }
    public float LineSpacing { get => Block.LineSpacing; set => Block.LineSpacing = value; }
    public bool Rich { get => Block.Rich; set => Block.Rich = value; }
    public Color OutlineColor { get => Block.OutlineColor; set => Block.OutlineColor = value; }
    /// <summary>Outline thickness in world units, 0 for none.</summary>
    public float OutlineWidth { get => Block.OutlineWidth; set => Block.OutlineWidth = value; }
    /// <summary>Wraps at this width in world units; 0 keeps each line whole.</summary>
    public float WrapWidth { get; set; }

    /// <summary>The sorting layer's name ("Char" for units); the world camera orders by layer, then order, then depth.</summary>
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>
    /// Adds the quads, given the camera's mapping of world points to window pixels (its x and y columns and
    /// translation are used; depth only sorts).
    /// </summary>
    public void Draw(DrawList list, in Matrix4x4 worldToPixels, float alpha = 1)
    {
        if (!IsActiveAndEnabled || Block.Text.Length == 0) return;
        var m = Node.WorldMatrix * worldToPixels;
        var toPixels = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        Block.Wrap = WrapWidth > 0;
        Block.Refresh(WrapWidth, 0, TextBlock.PixelsPerUnit(toPixels));
        // With a zero-size box the alignment is about the origin: centre and middle put the text's middle there.
        Block.Draw(list, toPixels, new Vector2(WrapWidth > 0 ? -WrapWidth * AlignFactor(HAlign) : 0, 0), alpha);
    }

    static float AlignFactor(HAlign a) => a switch { HAlign.Left => 0, HAlign.Center => 0.5f, _ => 1 };

    /// <summary>The laid-out text's size in world units, as of the last draw.</summary>
    public Vector2 TextSize => new(Block.Layout.TextWidth, Block.Layout.TextHeight);
}
