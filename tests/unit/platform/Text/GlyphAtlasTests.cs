/*
 * Checks how GlyphAtlas packs glyphs into square pages, serves repeats from its cache and starts
 * over when the pages are full. BoxGlyphs supplies solid blocks of known size, and U and V times
 * the page size give back pixel positions. Starting over moves glyphs, so a TextLayout built
 * earlier has to fetch them again. The last test feeds the same requests to an atlas that keeps
 * its pixels and to one that only hands out patches, then compares the results.
 */
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;

namespace Tovrin.Tests.Platform.Text;

public class GlyphAtlasTests
{
    [Fact]
    public void PacksGlyphsApartAndMarksTheirRows()
    {
        var raster = new BoxGlyphs();
        var atlas = new GlyphAtlas(raster, 256);
        var placed = new List<AtlasGlyph>();
        foreach (int size in new[] { 20, 20, 33, 12 })
            for (int cp = 'a'; cp <= 'z'; cp++)
                if (atlas.TryGet(cp, size, 0, out var g)) placed.Add(g);
        // The second pass at 20 px was served from the cache.
        Assert.Equal(26 * 3, raster.Rasterized);
        var page = atlas.Pages[0];
        Assert.True(page.DirtyMinY <= page.DirtyMaxY);
        // Distinct drops the glyphs returned again by the second 20 px pass, which would otherwise
        // count as overlapping themselves.
        var rects = placed.Distinct().Select(g => (x0: g.U0 * 256, y0: g.V0 * 256, x1: g.U1 * 256, y1: g.V1 * 256)).ToList();
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].x0 < rects[j].x1 && rects[j].x0 < rects[i].x1 && rects[i].y0 < rects[j].y1 && rects[j].y0 < rects[i].y1,
                    $"glyphs {i} and {j} overlap");
        // Coverage lands in the alpha channel of white pixels.
        var first = placed[0];
        // Pixels lie row by row with four bytes each, so x 1, y 2 is at (2 * 256 + 1) * 4 = 2052.
        int at = ((int)(first.V0 * 256) * 256 + (int)(first.U0 * 256)) * 4;
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, page.Pixels[at..(at + 4)]);
    }

    [Fact]
    public void AFullAtlasStartsOverAndLayoutsFollow()
    {
        // A wide glyph at 20 px is a 19 by 16 block, so a 64 px page holds at most 12, and the
        // loop below asks for 48.
        var atlas = new GlyphAtlas(new BoxGlyphs(), 64, maxPages: 1);
        var layout = new TextLayout(atlas);
        var s = new TextSettings { FontSize = 20, Width = 0, Height = 40 };
        layout.Update("가나", s);
        Assert.Equal(0, atlas.Generation);
        // Far more glyphs than one small page holds.
        for (int cp = 0xAC10; cp < 0xAC40; cp++) atlas.TryGet(cp, 20, 0, out _);
        Assert.True(atlas.Generation > 0);
        Assert.Single(atlas.Pages);
        // The layout notices and fetches its glyphs again instead of pointing at cleared space.
        Assert.True(layout.Update("가나", s));
        Assert.True(atlas.TryGet('가', 20, 0, out var again));
        Assert.Contains(layout.Quads, q => q.U0 == again.U0 && q.V0 == again.V0);
    }

    [Fact]
    public void PagesOnTheDeviceOnlyHoldNoPixelsAndTheirPatchesPaintThePageAKeptOneHolds()
    {
        var kept = new GlyphAtlas(new BoxGlyphs(), 128, maxPages: 2);
        var onDevice = new GlyphAtlas(new BoxGlyphs(), 128, maxPages: 2) { PagesOnDeviceOnly = true };
        byte[]? painted = null;
        // Plays the device: it starts from a zeroed copy when a clear is pending, then copies each
        // patch in row by row. The first call must find the clear pending, because that is what
        // creates the buffer. PatchesTaken then tells the page that its patches are used up.
        void Take(Texture page)
        {
            if (page.ClearPending) painted = new byte[128 * 128 * 4];
            foreach (var p in page.Patches)
                for (int row = 0; row < p.H; row++)
                    Buffer.BlockCopy(p.Rgba, row * p.W * 4, painted!, ((p.Y + row) * 128 + p.X) * 4, p.W * 4);
            page.PatchesTaken();
        }
        // Both atlases get the same requests in the same order, so they pack alike and can be
        // compared byte for byte.
        void Both(int size, int outline)
        {
            for (int cp = 'a'; cp <= 'p'; cp++) { kept.TryGet(cp, size, outline, out _); onDevice.TryGet(cp, size, outline, out _); }
        }

        Both(14, 0);
        Take(onDevice.Pages[0]);
        // This batch comes after a take, so its patches must add to what is already painted.
        Both(9, 2);
        var page = Assert.Single(onDevice.Pages);
        Assert.True(page.IsDeviceOnly);
        Assert.Empty(page.Pixels);
        Take(page);
        Assert.Equal(kept.Pages[0].Pixels, painted);
        Assert.Empty(page.Patches);

        // Started over, the device clears its copy before the new glyphs land.
        kept.Reset();
        onDevice.Reset();
        Assert.True(page.ClearPending);
        Assert.Empty(page.Patches);
        Both(20, 1);
        Take(page);
        Assert.Equal(kept.Pages[0].Pixels, painted);
    }
}
