/*
 * Draws small lists into a software device and checks the bytes left in its pixel buffer. Each
 * test fills a DrawList, renders it over a clear colour, then reads single pixels through At or
 * counts the changed ones through CountNot. The sizes and alphas are small and round enough for
 * the expected bytes to be worked out by hand.
 */
using System.Numerics;
using Tovrin.Headless.Rendering;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Headless;

public class SoftwareDeviceTests
{
    static readonly Texture white = new(1, 1, [255, 255, 255, 255]);
    static readonly Color black = new(0, 0, 0, 1);

    static (byte r, byte g, byte b, byte a) At(SoftwareDevice d, int x, int y)
    {
        // Rows follow one another from y = 0, four bytes a pixel: on a device 32 wide, pixel (4,
        // 4) starts at byte (4 * 32 + 4) * 4 = 528.
        int i = (y * d.PixelWidth + x) * 4;
        return (d.Pixels[i], d.Pixels[i + 1], d.Pixels[i + 2], d.Pixels[i + 3]);
    }

    /// <summary>
    /// All four channels are compared, so a pixel that differs from the background in alpha alone
    /// counts too.
    /// </summary>
    static int CountNot(SoftwareDevice d, (byte, byte, byte, byte) background)
    {
        int n = 0;
        for (int y = 0; y < d.PixelHeight; y++)
            for (int x = 0; x < d.PixelWidth; x++)
                if (At(d, x, y) != background) n++;
        return n;
    }

    [Fact]
    public void AHalfTransparentQuadCoversItsPixelsOnceEach()
    {
        var d = new SoftwareDevice(32, 32);
        var list = new DrawList();
        list.AddRect(white, 4, 4, 14, 9, 0, 0, 1, 1, new Color(1, 1, 1, 0.5f).Packed);
        d.Render(list, black);
        // The corners (4, 4) and (14, 9) span 10 by 5 pixels, hence 50. White at half alpha over
        // black gives 127.5, stored as 128; a pixel blended twice would come near 191.
        Assert.Equal(50, CountNot(d, (0, 0, 0, 255)));
        // Every covered pixel got the same blend, the diagonal included.
        for (int y = 4; y < 9; y++)
            for (int x = 4; x < 14; x++)
                Assert.Equal(((byte)128, (byte)128, (byte)128, (byte)255), At(d, x, y));
    }

    [Fact]
    public void TwoQuadsThatShareAnEdgeLeaveNoSeamAndNoOverlap()
    {
        var d = new SoftwareDevice(32, 32);
        var list = new DrawList();
        uint half = new Color(1, 1, 1, 0.5f).Packed;
        // The shared edge at 10.7 cuts through column 10. That column's centre, 10.5, lies left of
        // the edge, so it belongs to the first quad and column 11 to the second.
        list.AddRect(white, 2.3f, 2, 10.7f, 20, 0, 0, 1, 1, half);
        list.AddRect(white, 10.7f, 2, 19.1f, 20, 0, 0, 1, 1, half);
        d.Render(list, black);
        // A seam would read 0 here and an overlap about 191.
        for (int x = 2; x < 19; x++) Assert.Equal((byte)128, At(d, x, 10).r);
    }

    [Theory]
    [InlineData(BlendMode.Normal, 0.5f, 128, 128)]    // red 0.5 over blue: half each
    [InlineData(BlendMode.Additive, 0.5f, 128, 255)]  // red 0.5 added onto blue
    [InlineData(BlendMode.Normal, 0f, 0, 255)]        // invisible
    public void BlendModesMixWithWhatIsBelow(BlendMode mode, float alpha, int red, int blue)
    {
        var d = new SoftwareDevice(8, 8);
        var list = new DrawList();
        // The blue goes in first because later entries of a list are blended over earlier ones.
        list.AddRect(white, 0, 0, 8, 8, 0, 0, 1, 1, new Color(0, 0, 1).Packed);
        list.AddRect(white, 0, 0, 8, 8, 0, 0, 1, 1, new Color(1, 0, 0, alpha).Packed, mode);
        d.Render(list, black);
        var p = At(d, 3, 3);
        // One step either way leaves room for rounding, as half of 255 is not a whole byte.
        Assert.InRange(p.r, red - 1, red + 1);
        Assert.InRange(p.b, blue - 1, blue + 1);
    }

    [Fact]
    public void TheClipRectBoundsWhatIsDrawn()
    {
        var d = new SoftwareDevice(32, 32);
        var list = new DrawList { Clip = new PixelRect(8, 8, 4, 6) };
        list.AddRect(white, 0, 0, 32, 32, 0, 0, 1, 1, Color.White.Packed);
        d.Render(list, black);
        // The clip is 4 wide and 6 high, so 24 of the 1024 pixels change. Its columns are 8 to 11,
        // which makes x = 12 the first one outside.
        Assert.Equal(24, CountNot(d, (0, 0, 0, 255)));
        Assert.Equal((byte)255, At(d, 8, 8).r);
        Assert.Equal((byte)0, At(d, 12, 8).r);
    }

    [Fact]
    public void TexturesAreSampledAndTintedNearestOrSmooth()
    {
        // 2x2: red, green / blue, transparent.
        byte[] px = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0];
        var tex = new Texture(2, 2, px) { Linear = false };
        var d = new SoftwareDevice(4, 4);
        var list = new DrawList();
        // Stretched over 4x4 pixels, each texel covers a 2x2 block. The texture's first row lands
        // at y = 0, and the transparent texel lets the white clear colour through at (3, 3).
        list.AddQuad(tex, new Vector2(0, 4), new Vector2(4, 4), new Vector2(4, 0), new Vector2(0, 0), 0, 0, 1, 1,
            new Color(1, 1, 1, 1).Packed);
        d.Render(list, new Color(1, 1, 1));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), At(d, 0, 0));
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), At(d, 3, 1));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), At(d, 1, 3));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), At(d, 3, 3));

        // Smooth sampling between a colour and a transparent texel keeps the colour: no dark fringe.
        var smooth = new Texture(2, 1, [255, 200, 0, 255, 0, 0, 0, 0]);
        var d2 = new SoftwareDevice(16, 1);
        var l2 = new DrawList();
        l2.AddRect(smooth, 0, 0, 16, 1, 0, 0, 1, 1, Color.White.Packed);
        d2.Render(l2, black);
        var mid = At(d2, 8, 0);
        // Pixel 8 has its centre at 8.5 / 16 of the width, where the coloured texel weighs about
        // 0.44: red is then near 112 and green near 87, keeping the ratio 200 / 255 = 0.78.
        // Weighing by alpha a second time would drop red to about 49.
        Assert.InRange(mid.r, 100, 140);
        Assert.InRange(mid.g / (float)mid.r, 0.75f, 0.82f);
    }

    [Fact]
    public void ChangedRowsOfATextureShowOnceMarkedDirty()
    {
        var tex = new Texture(1, 2, [255, 0, 0, 255, 255, 0, 0, 255]) { Linear = false };
        var d = new SoftwareDevice(1, 2);
        var list = new DrawList();
        list.AddRect(tex, 0, 0, 1, 2, 0, 0, 1, 1, Color.White.Packed);
        d.Render(list, black);
        Assert.Equal((byte)255, At(d, 0, 1).r);
        // Bytes 4 to 7 are the second row's only pixel, so this turns it from red to blue. The
        // first render has already drawn the old colour.
        tex.Pixels[4] = 0; tex.Pixels[6] = 255;
        tex.MarkDirty(1, 1);
        d.Render(list, black);
        Assert.Equal(((byte)255, (byte)0), (At(d, 0, 0).r, At(d, 0, 1).r));
        Assert.Equal((byte)255, At(d, 0, 1).b);
    }
}
