using SkiaSharp;
using Tovrin.Platform.Text;

namespace Tovrin.Desktop.Glyphs;

/// <summary>
/// Glyphs from the system's Korean font through Skia; characters it lacks come from whatever system font has them.
/// Outlines are the glyph stroked with round joins, so a bitmap grown by the outline width all round.
/// </summary>
public sealed class SkiaGlyphRasterizer : IGlyphRasterizer, IDisposable
{
    readonly SKTypeface primary;
    readonly Dictionary<int, SKTypeface> faces = new();
    readonly Dictionary<(SKTypeface, int), SKFont> fonts = new();
    readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
    readonly SKPaint stroke = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
    // One surface to draw on and one coverage buffer, grown to the largest glyph so far: once they fit, a new glyph
    // costs no memory of its own (a crit's numbers at a new size come a dozen glyphs in one frame).
    SKBitmap? surface;
    SKCanvas? canvas;
    byte[] coverage = [];

    public SkiaGlyphRasterizer(SKTypeface? typeface = null) =>
        primary = typeface ?? KoreanFont.Find() ?? SKTypeface.Default;

    public string FamilyName => primary.FamilyName;

    SKFont FontFor(int codePoint, int pixelSize)
    {
        if (!faces.TryGetValue(codePoint, out var face))
        {
            face = Draws(primary, codePoint) ? primary : Fallback(codePoint);
            faces[codePoint] = face;
        }
        if (!fonts.TryGetValue((face, pixelSize), out var font))
        {
            font = new SKFont(face, pixelSize) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight, Subpixel = false };
            fonts[(face, pixelSize)] = font;
        }
        return font;
    }

    // Some fonts list a syllable they have no drawing for (an empty outline): such a glyph counts as missing.
    static bool Draws(SKTypeface face, int codePoint)
    {
        if (!KoreanFont.Has(face, codePoint)) return false;
        if (codePoint <= ' ' || char.IsWhiteSpace(char.ConvertFromUtf32(codePoint), 0)) return true;
        using var font = new SKFont(face, 32);
        font.MeasureText(char.ConvertFromUtf32(codePoint), out var bounds);
        return !bounds.IsEmpty;
    }

    // The system's pick first, then any installed family that really draws the character.
    SKTypeface Fallback(int codePoint)
    {
        var fonts = SKFontManager.Default;
        if (fonts.MatchCharacter(codePoint) is { } match && Draws(match, codePoint)) return match;
        foreach (var family in fonts.FontFamilies)
            if (fonts.MatchFamily(family, primary.FontStyle) is { } face && Draws(face, codePoint)) return face;
        return primary;
    }

    public FontMetrics GetMetrics(int pixelSize)
    {
        var m = FontFor('가', pixelSize).Metrics;
        float ascent = -m.Ascent, descent = m.Descent;
        return new FontMetrics(ascent, descent, ascent + descent + Math.Max(0, m.Leading));
    }

    public float GetAdvance(int codePoint, int pixelSize) =>
        codePoint == '\t' ? FontFor(' ', pixelSize).MeasureText(" ") * 4 : FontFor(codePoint, pixelSize).MeasureText(char.ConvertFromUtf32(codePoint));

    public GlyphBitmap Rasterize(int codePoint, int pixelSize, int outlinePixels)
    {
        if (codePoint is < 0 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF)) return GlyphBitmap.Empty;
        var font = FontFor(codePoint, pixelSize);
        string s = char.ConvertFromUtf32(codePoint);
        var paint = fill;
        if (outlinePixels > 0) { stroke.StrokeWidth = outlinePixels * 2; paint = stroke; }
        float advance = font.MeasureText(s, out var bounds, paint);
        if (bounds.IsEmpty) return GlyphBitmap.Empty with { Advance = advance };
        int left = (int)MathF.Floor(bounds.Left) - 1, top = (int)MathF.Floor(bounds.Top) - 1;
        int width = (int)MathF.Ceiling(bounds.Right) + 1 - left, height = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
        var on = Surface(width, height);
        on.Clear(SKColors.Transparent);
        on.DrawText(s, -left, -top, SKTextAlign.Left, font, paint);
        if (coverage.Length < width * height) coverage = new byte[Math.Max(width * height, 2 * coverage.Length)];
        var src = surface!.GetPixelSpan();
        for (int y = 0; y < height; y++) src.Slice(y * surface.RowBytes, width).CopyTo(coverage.AsSpan(y * width, width));
        return new GlyphBitmap(width, height, left, -top, advance, coverage);
    }

    // The canvas over a surface at least this large; only the top-left corner of that size is read back.
    SKCanvas Surface(int width, int height)
    {
        if (surface != null && canvas != null && surface.Width >= width && surface.Height >= height) return canvas;
        width = Math.Max(width, surface?.Width ?? 0);
        height = Math.Max(height, surface?.Height ?? 0);
        canvas?.Dispose();
        surface?.Dispose();
        surface = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        return canvas = new SKCanvas(surface);
    }

    public void Dispose()
    {
        foreach (var f in fonts.Values) f.Dispose();
        canvas?.Dispose();
        surface?.Dispose();
        fill.Dispose();
        stroke.Dispose();
    }
}
