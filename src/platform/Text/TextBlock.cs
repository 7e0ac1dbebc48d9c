using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

/// <summary>
/// A text with its look and its layout: what labels, world text and text boxes share. The owner gives it a box and
/// the pixels per unit each frame it is drawn; layout happens only when something changed.
/// </summary>
public sealed class TextBlock
{
    TextSettings settings = new();
    public TextLayout Layout { get; } = new();

    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Black;
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);
    /// <summary>Printed characters shown, for typing; below 0 shows all.</summary>
    public int VisibleCharacters { get; set; } = -1;

    public float FontSize { get => settings.FontSize; set => settings.FontSize = value; }
    public float MinFontSize { get => settings.MinFontSize; set => settings.MinFontSize = value; }
    public bool ShrinkToFit { get => settings.ShrinkToFit; set => settings.ShrinkToFit = value; }
    public HAlign HAlign { get => settings.HAlign; set => settings.HAlign = value; }
    public VAlign VAlign { get => settings.VAlign; set => settings.VAlign = value; }
    public bool Wrap { get => settings.Wrap; set => settings.Wrap = value; }
    public VerticalOverflow Overflow { get => settings.Overflow; set => settings.Overflow = value; }
    public float LineSpacing { get => settings.LineSpacing; set => settings.LineSpacing = value; }
    public bool Rich { get => settings.Rich; set => settings.Rich = value; }
    public float OutlineWidth { get => settings.OutlineWidth; set => settings.OutlineWidth = value; }
    public Vector2 ShadowOffset { get => settings.ShadowOffset; set => settings.ShadowOffset = value; }

    public GlyphAtlas? Atlas { get => Layout.Atlas; set => Layout.Atlas = value; }

    /// <summary>Lays out in a box of the given size (0 width: no wrapping, aligned about x = 0).</summary>
    public void Refresh(float width, float height, float pixelsPerUnit)
    {
        settings.Width = width;
        settings.Height = height;
        settings.PixelsPerUnit = pixelsPerUnit;
        Layout.Update(Text, settings, VisibleCharacters);
    }

    /// <summary>
    /// Adds the quads, shadow and outline behind the face. <paramref name="toPixels"/> maps the owner's space to window
    /// pixels; <paramref name="boxOrigin"/> is the box's bottom-left corner in that space.
    /// </summary>
    public void Draw(DrawList list, Matrix3x2 toPixels, Vector2 boxOrigin, float alpha = 1) =>
        Draw(list, toPixels, boxOrigin, Color.WithAlpha(Color.A * alpha));

    /// <summary>As above, with the face colour given by the owner (a canvas graphic's tinted colour).</summary>
    public void Draw(DrawList list, Matrix3x2 toPixels, Vector2 boxOrigin, Color face)
    {
        var quads = Layout.Quads;
        if (quads.Count == 0) return;
        // Without rotation, put the box on a whole pixel so glyphs drawn at their own size stay crisp.
        if (MathF.Abs(toPixels.M12) < 1e-4f && MathF.Abs(toPixels.M21) < 1e-4f)
        {
            var p = Vector2.Transform(boxOrigin, toPixels);
            toPixels.M31 += MathF.Round(p.X) - p.X;
            toPixels.M32 += MathF.Round(p.Y) - p.Y;
        }
        var colors = new TextColors(face, OutlineColor, ShadowColor);
        // The three layer colours are the same for every glyph; only tagged faces need their own.
        uint faceC = colors.Face.A > 0 ? colors.Face.Packed : 0, outlineC = Packed(colors.For(QuadLayer.Outline)), shadowC = Packed(colors.For(QuadLayer.Shadow));
        foreach (ref readonly var q in Layout.QuadSpan)
        {
            uint c = q.Layer switch
            {
                QuadLayer.Face => q.Tinted ? Packed(colors.For(q)) : faceC,
                QuadLayer.Outline => outlineC,
                _ => shadowC,
            };
            if (c >> 24 == 0) continue;
            var p0 = Vector2.Transform(new(boxOrigin.X + q.X0, boxOrigin.Y + q.Y0), toPixels);
            var p1 = Vector2.Transform(new(boxOrigin.X + q.X1, boxOrigin.Y + q.Y1), toPixels);
            var dx = Vector2.Transform(new(boxOrigin.X + q.X1, boxOrigin.Y + q.Y0), toPixels);
            list.AddQuad(q.Page, p0, dx, p1, p0 + (p1 - dx), q.U0, q.V0, q.U1, q.V1, c);
        }
    }

    static uint Packed(Color c) => c.A > 0 ? c.Packed : 0;

    /// <summary>Pixels per unit along the y axis of a mapping (font sizes follow the height).</summary>
    public static float PixelsPerUnit(in Matrix3x2 toPixels) => MathF.Sqrt(toPixels.M21 * toPixels.M21 + toPixels.M22 * toPixels.M22);
}
