using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

public enum HAlign : byte { Left, Center, Right }
public enum VAlign : byte { Top, Middle, Bottom }

/// <summary>What becomes of lines that do not fit the box's height.</summary>
public enum VerticalOverflow : byte { Overflow, Truncate }

/// <summary>Everything that decides where glyphs go. Sizes are in the label's units (canvas or world).</summary>
public record struct TextSettings
{
    public TextSettings() { }

    public float FontSize { get; set; } = 32;
    /// <summary>Pixels on screen per unit: glyphs are rasterised at FontSize × this.</summary>
    public float PixelsPerUnit { get; set; } = 1;
    public float Width { get; set; }
    public float Height { get; set; }
    public HAlign HAlign { get; set; }
    public VAlign VAlign { get; set; }
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1;
    /// <summary>Wraps lines at the box's width; off, lines run on past it.</summary>
    public bool Wrap { get; set; } = true;
    public VerticalOverflow Overflow { get; set; }
    /// <summary>Lowers the font size until the text fits the box, down to <see cref="MinFontSize"/>.</summary>
    public bool ShrinkToFit { get; set; }
    public float MinFontSize { get; set; } = 10;
    public bool Rich { get; set; } = true;
    /// <summary>Outline thickness in units, 0 for none.</summary>
    public float OutlineWidth { get; set; }
    /// <summary>Shadow offset in units (y up), zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }
}

public enum QuadLayer : byte { Shadow, Outline, Face }

/// <summary>One glyph rectangle of a laid-out text, in units from the box's bottom-left corner, y up.</summary>
public struct GlyphQuad
{
    public Texture Page;
    public float X0, Y0, X1, Y1;
    public float U0, V0, U1, V1;
    public QuadLayer Layer;
    /// <summary>Index of the printed character (for typing effects and carets).</summary>
    public int Char;
    public bool Tinted;
    public Color Tint;
}

/// <summary>A line of a laid-out text: its printed characters [Start, End) and its placement in units.</summary>
public readonly record struct TextLine(int Start, int End, float X, float Baseline, float Width);

/// <summary>The colours a text is drawn with; tags replace the face colour's red, green and blue, never its alpha.</summary>
public readonly record struct TextColors(Color Face, Color Outline, Color Shadow)
{
    public Color For(in GlyphQuad q) =>
        q.Layer == QuadLayer.Face && q.Tinted ? new Color(q.Tint.R, q.Tint.G, q.Tint.B, Face.A) : For(q.Layer);

    public Color For(QuadLayer layer) => layer switch
    {
        QuadLayer.Face => Face,
        QuadLayer.Outline => Outline.WithAlpha(Outline.A * Face.A),
        _ => Shadow.WithAlpha(Shadow.A * Face.A),
    };
}
