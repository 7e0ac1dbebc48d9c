using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

/// <summary>
/// Text in the battle world (names, counts over units): placed by its node, anchored about the node's origin by its
/// alignment, sorted like world sprites by layer and order. An outline keeps it readable over pictures.
/// </summary>
public class WorldText : Component, IWorldDrawable
{
    /// <summary>The look and layout: alignment about the node, line spacing, rich text, outline.</summary>
    public TextBlock Block { get; } = new() { HAlign = HAlign.Center, VAlign = VAlign.Middle, Wrap = false, FontSize = 0.4f };

    public string Text { get => Block.Text; set { Block.Text = value ?? ""; Block.VisibleCharacters = -1; } }
    public Color Color { get => Block.Color; set => Block.Color = value; }
    public float Alpha { get => Block.Color.A; set => Block.Color = Block.Color.WithAlpha(value); }
    /// <summary>The font size in world units.</summary>
    public float FontSize { get => Block.FontSize; set => Block.FontSize = value; }
    /// <summary>Wraps at this width in world units; 0 keeps each line whole.</summary>
    public float WrapWidth { get; set; }

    /// <summary>The sorting layer's name ("Char" for units); the world camera orders by layer, then order, then depth.</summary>
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public float SortZ => Node.WorldPosition.Z;
    public bool Visible => IsActiveAndEnabled && Block.Text.Length > 0 && Block.Color.A > 0;

    protected internal override void OnEnable() => WorldDrawables.Register(this);
    protected internal override void OnDisable() => WorldDrawables.Unregister(this);

    /// <summary>Adds the quads, given the camera's mapping of world points (x, y) to window pixels.</summary>
    public void DrawWorld(DrawList list, in Matrix3x2 worldToPixels)
    {
        var w = Node.WorldMatrix;
        var toPixels = new Matrix3x2(w.M11, w.M12, w.M21, w.M22, w.M41, w.M42) * worldToPixels;
        Block.Wrap = WrapWidth > 0;
        Block.Refresh(WrapWidth, 0, TextBlock.PixelsPerUnit(toPixels));
        // With a zero-size box the alignment is about the origin: centre and middle put the text's middle there.
        Block.Draw(list, toPixels, new Vector2(WrapWidth > 0 ? -WrapWidth * AlignFactor(Block.HAlign) : 0, 0));
    }

    static float AlignFactor(HAlign a) => a switch { HAlign.Left => 0, HAlign.Center => 0.5f, _ => 1 };

    /// <summary>The laid-out text's size in world units, as of the last draw.</summary>
    public Vector2 TextSize => new(Block.Layout.TextWidth, Block.Layout.TextHeight);
}
