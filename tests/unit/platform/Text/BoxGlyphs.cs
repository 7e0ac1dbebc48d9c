using Tovrin.Platform.Text;

namespace Tovrin.Tests.Platform.Text;

/// <summary>
/// A font with round numbers: Latin and spaces advance half the size, wide characters the whole size; the ascent is
/// 0.8 and the descent 0.2 of the size. Each glyph is a solid block, which makes layouts easy to check by hand.
/// </summary>
sealed class BoxGlyphs : IGlyphRasterizer
{
    public int Rasterized { get; private set; }

    public FontMetrics GetMetrics(int px) => new(px * 0.8f, px * 0.2f, px);

    public float GetAdvance(int cp, int px) => LineBreaks.IsWide(cp) ? px : px / 2f;

    public GlyphBitmap Rasterize(int cp, int px, int outline)
    {
        Rasterized++;
        int w = (int)GetAdvance(cp, px) - 1 + 2 * outline, h = (int)(px * 0.8f) + 2 * outline;
        var coverage = new byte[w * h];
        Array.Fill(coverage, (byte)255);
        return new GlyphBitmap(w, h, -outline, h - outline, GetAdvance(cp, px), coverage);
    }

    public static GlyphAtlas Atlas(int pageSize = 512, int maxPages = 4) => new(new BoxGlyphs(), pageSize, maxPages);
}
