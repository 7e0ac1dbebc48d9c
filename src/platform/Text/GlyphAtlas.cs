using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

/// <summary>Where a glyph stands in the atlas, with its placement in pixels of its own size.</summary>
public readonly record struct AtlasGlyph(Texture Page, float U0, float V0, float U1, float V1, int Width, int Height, int Left, int Top);

/// <summary>
/// Glyphs packed on demand into texture pages, keyed by code point, pixel size and outline width. Labels rasterise
/// at their size on screen, so text stays sharp at any window size. When the last page is full everything is
/// dropped and <see cref="Generation"/> moves on, which tells labels to lay out again.
/// </summary>
public sealed class GlyphAtlas
{
    public const int MinPixelSize = 4, MaxPixelSize = 256, MaxOutlinePixels = 32;
    const int Padding = 1;

    /// <summary>The atlas labels use unless given another; the host sets it at start-up.</summary>
    public static GlyphAtlas? Shared { get; set; }

    readonly IGlyphRasterizer rasterizer;
    readonly int pageSize, maxPages;
    readonly List<Texture> pages = new();
    readonly List<Shelf> shelves = new();
    readonly Dictionary<long, AtlasGlyph> glyphs = new();
    readonly Dictionary<long, float> advances = new();
    readonly Dictionary<int, FontMetrics> metrics = new();

    sealed class Shelf { public int Page, Y, Height, X; }

    public GlyphAtlas(IGlyphRasterizer rasterizer, int pageSize = 2048, int maxPages = 4)
    {
        this.rasterizer = rasterizer;
        this.pageSize = pageSize;
        this.maxPages = Math.Max(1, maxPages);
    }

    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>
    /// Set by a host whose renderer keeps its own copy of each texture: pages made from then on keep no pixels here,
    /// and each glyph goes to the renderer as a patch of its own size.
    /// </summary>
    public bool PagesOnDeviceOnly { get; set; }
    public int Generation { get; private set; }
    public int GlyphCount => glyphs.Count;

    public static int ClampSize(int pixelSize) => Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize);

    public FontMetrics Metrics(int pixelSize)
    {
        pixelSize = ClampSize(pixelSize);
        if (!metrics.TryGetValue(pixelSize, out var m)) metrics[pixelSize] = m = rasterizer.GetMetrics(pixelSize);
        return m;
    }

    public float Advance(int codePoint, int pixelSize)
    {
        pixelSize = ClampSize(pixelSize);
        long key = (long)codePoint << 10 | (uint)pixelSize;
        if (!advances.TryGetValue(key, out float a)) advances[key] = a = rasterizer.GetAdvance(codePoint, pixelSize);
        return a;
    }

    /// <summary>The glyph's place in the atlas, rasterising it the first time; false for glyphs with nothing to draw.</summary>
    public bool TryGet(int codePoint, int pixelSize, int outlinePixels, out AtlasGlyph glyph)
    {
        pixelSize = ClampSize(pixelSize);
        outlinePixels = Math.Clamp(outlinePixels, 0, MaxOutlinePixels);
        long key = (long)codePoint << 16 | (long)pixelSize << 6 | (uint)outlinePixels;
        if (glyphs.TryGetValue(key, out glyph)) return glyph.Width > 0;
        var bitmap = rasterizer.Rasterize(codePoint, pixelSize, outlinePixels);
        glyph = bitmap.Width > 0 && bitmap.Height > 0 ? Pack(bitmap) : default;
        glyphs[key] = glyph;
        return glyph.Width > 0;
    }

    const int WhiteCodePoint = -1, WhiteSize = 4;

    /// <summary>A small solid block on the glyph page, for carets and underlines drawn in the same batch as the text.</summary>
    public AtlasGlyph White()
    {
        const long key = (long)WhiteCodePoint << 16;
        if (glyphs.TryGetValue(key, out var g)) return g;
        var coverage = new byte[WhiteSize * WhiteSize];
        Array.Fill(coverage, (byte)255);
        g = Pack(new GlyphBitmap(WhiteSize, WhiteSize, 0, 0, 0, coverage));
        // Sample only the middle so filtering never reaches the neighbours.
        float inset = 1f / pageSize;
        g = g with { U0 = g.U0 + inset, V0 = g.V0 + inset, U1 = g.U1 - inset, V1 = g.V1 - inset };
        glyphs[key] = g;
        return g;
    }

    AtlasGlyph Pack(GlyphBitmap bitmap)
    {
        int w = Math.Min(bitmap.Width, pageSize - 2 * Padding), h = Math.Min(bitmap.Height, pageSize - 2 * Padding);
        if (!TryPlace(w + Padding, h + Padding, out var shelf, out int x))
        {
            Reset();
            TryPlace(w + Padding, h + Padding, out shelf, out x);
        }
        var page = pages[shelf.Page];
        Blit(bitmap, page, x, shelf.Y, w, h);
        float inv = 1f / pageSize;
        return new AtlasGlyph(page, x * inv, shelf.Y * inv, (x + w) * inv, (shelf.Y + h) * inv, w, h, bitmap.Left, bitmap.Top);
    }

    bool TryPlace(int w, int h, out Shelf shelf, out int x)
    {
        foreach (var s in shelves)
        {
            // A shelf fits glyphs of about its own height; much shorter ones start a shelf of their own.
            if (h <= s.Height && h * 4 >= s.Height * 3 && s.X + w <= pageSize) { shelf = s; x = s.X; s.X += w; return true; }
        }
        var last = shelves.Count > 0 ? shelves[^1] : null;
        int page = last?.Page ?? 0, y = last == null ? Padding : last.Y + last.Height;
        if (pages.Count == 0 || y + h > pageSize)
        {
            if (pages.Count > 0 && pages.Count >= maxPages) { shelf = null!; x = 0; return false; }
            string name = "glyphs" + pages.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            pages.Add(PagesOnDeviceOnly ? Texture.DeviceOnly(pageSize, pageSize, name) : new Texture(pageSize, pageSize, null, name));
            page = pages.Count - 1; y = Padding;
        }
        shelf = new Shelf { Page = page, Y = y, Height = h, X = Padding + w };
        shelves.Add(shelf);
        x = Padding;
        return true;
    }

    static void Blit(GlyphBitmap bitmap, Texture page, int x, int y, int w, int h)
    {
        if (page.IsDeviceOnly)
        {
            var patch = new byte[w * h * 4];
            Fill(bitmap, patch, w, 0, w, h);
            page.Write(x, y, w, h, patch);
            return;
        }
        Fill(bitmap, page.Pixels, page.Width, (y * page.Width + x) * 4, w, h);
        page.MarkDirty(y, y + h - 1);
    }

    // White pixels with the glyph's coverage as their alpha, rows of `stride` pixels from `at`.
    static void Fill(GlyphBitmap bitmap, byte[] px, int stride, int at, int w, int h)
    {
        for (int row = 0; row < h; row++)
        {
            int src = row * bitmap.Width, dst = at + row * stride * 4;
            for (int col = 0; col < w; col++, dst += 4)
            {
                px[dst] = px[dst + 1] = px[dst + 2] = 255;
                px[dst + 3] = bitmap.Coverage[src + col];
            }
        }
    }

    /// <summary>Forgets every glyph and clears the pages (kept, so the device textures stay valid).</summary>
    public void Reset()
    {
        glyphs.Clear();
        shelves.Clear();
        foreach (var p in pages) p.Clear();
        Generation++;
    }
}
