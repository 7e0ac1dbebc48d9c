namespace Tovrin.Platform.Text;

/// <summary>Vertical measures of the font at one pixel size, in pixels (ascent and descent both positive).</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>
/// One glyph as 8-bit coverage, rows top to bottom, in the first <see cref="Width"/> × <see cref="Height"/> bytes of
/// <see cref="Coverage"/>: a rasteriser may hand the same buffer again on its next call, so a caller copies what it
/// keeps. <see cref="Left"/> is the offset from the pen to the bitmap's first column, <see cref="Top"/> the height of
/// its first row above the baseline.
/// </summary>
public readonly record struct GlyphBitmap(int Width, int Height, int Left, int Top, float Advance, byte[] Coverage)
{
    public static readonly GlyphBitmap Empty = new(0, 0, 0, 0, 0, Array.Empty<byte>());
}

/// <summary>
/// Turns code points into coverage bitmaps. The desktop and headless hosts share one implementation over the
/// system's Korean font; tests may use a simple one of their own. Sizes are whole pixels.
/// </summary>
public interface IGlyphRasterizer
{
    FontMetrics GetMetrics(int pixelSize);

    /// <summary>How far the pen moves after this character.</summary>
    float GetAdvance(int codePoint, int pixelSize);

    /// <summary>
    /// The glyph's coverage; with <paramref name="outlinePixels"/> above 0, the glyph grown by that many pixels all
    /// round (the outline drawn behind the face). Characters without any glyph give an empty bitmap.
    /// </summary>
    GlyphBitmap Rasterize(int codePoint, int pixelSize, int outlinePixels);
}
