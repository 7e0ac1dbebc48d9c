using Tovrin.Game.UI;
using Tovrin.Headless.Rendering;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.UI;

/// <summary>
/// An atlas page nobody has drawn yet may let its pixels go where the device keeps its own copies, and decodes the same
/// pixels again from its picture when it is first used; a page the device has, or whose pixels went after its upload,
/// and a page that changes (the glyphs) keep what they have. A page loaded once the bulk load is over may wait
/// undecoded, and gives the same pixels, into its own buffer or a device's.
/// </summary>
public class PageDecodesTests
{
    const int W = 8, H = 4;

    static byte[] Picture()
    {
        var rgba = new byte[W * H * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = i % 4 == 3 ? (byte)255 : (byte)(i * 37 + 11);
        return rgba;
    }

    [Fact]
    public void AnUndrawnPageLetsItsPixelsGoAndHasThemBackOnFirstUse()
    {
        var rgba = Picture();
        var decodes = new PageDecodes(new PngDecoder()) { Parallel = false };
        var page = decodes.Decode(PngWriter.Encode(rgba, W, H), "atlas/test_atlas_0");

        Assert.Equal(1, decodes.ReleaseUndrawn([page]));
        Assert.True(page.PixelsReleased);
        Assert.Equal(0, decodes.ReleaseUndrawn([page]));
        Assert.Equal(rgba, page.Pixels);
        Assert.False(page.PixelsReleased);
        // Released and used again, as often as the pauses come before the page is drawn.
        Assert.Equal(1, decodes.ReleaseUndrawn([page]));
        Assert.Equal(rgba, page.Pixels);
    }

    [Fact]
    public void ALaterPageWaitsUndecodedAndGivesItsPixelsWhereAsked()
    {
        var rgba = Picture();
        var decodes = new PageDecodes(new PngDecoder()) { Parallel = false, LaterPagesUndecoded = true };
        var page = decodes.Decode(PngWriter.Encode(rgba, W, H), "atlas/bg_atlas_0");

        Assert.True(page.PixelsReleased);
        Assert.Equal((W, H), (page.Width, page.Height));
        var staging = new byte[W * H * 4];
        page.CopyPixelsTo(staging);
        Assert.Equal(rgba, staging);
        Assert.True(page.PixelsReleased);
        Assert.Equal(rgba, page.Pixels);
        Assert.Throws<ArgumentException>(() => page.CopyPixelsTo(new byte[4]));
    }

    // Where the device keeps copies, the bulk load's pages are decoded on workers outside the managed heap: the first
    // upload takes those pixels, once; a page not drawn by the next reclaim lets them go; either decodes again after.
    [Fact]
    public async Task ABulkPageDecodedAheadIsTakenOnceOrLetGo()
    {
        var rgba = Picture();
        var decodes = new PageDecodes(new PngDecoder()) { LaterPagesUndecoded = true };
        var drawn = decodes.Decode(PngWriter.Encode(rgba, W, H), "atlas/a_atlas_0");
        var undrawn = decodes.Decode(PngWriter.Encode(rgba, W, H), "atlas/b_atlas_0");
        var broken = decodes.Decode(PngWriter.Encode(rgba, W, H).AsSpan(0, 40), "atlas/c_atlas_0");
        for (int i = 0; i < 500 && decodes.Busy; i++) await Task.Delay(10);
        Assert.False(decodes.Busy);
        Assert.Single(decodes.TakeFailures(), f => f.StartsWith("atlas/c_atlas_0", StringComparison.Ordinal));
        Assert.True(drawn.PixelsReleased && undrawn.PixelsReleased);

        using (var block = drawn.TakeDecoded())
        {
            Assert.NotNull(block);
            Assert.Equal(rgba, block.Span.ToArray());
        }
        Assert.Null(drawn.TakeDecoded());
        Assert.Null(broken.TakeDecoded());
        Assert.Equal(1, decodes.ReleaseUndrawn([drawn, undrawn, broken]));
        Assert.Null(undrawn.TakeDecoded());

        var staging = Enumerable.Repeat((byte)0xAB, W * H * 4).ToArray();
        foreach (var page in new[] { drawn, undrawn })
        {
            page.CopyPixelsTo(staging);
            Assert.Equal(rgba, staging);
        }
        broken.CopyPixelsTo(staging);
        Assert.All(staging, b => Assert.Equal(0, b));
    }

    // A later page is decoded only when first drawn, into a device's buffer that may hold anything: a picture that
    // fails then leaves the page empty, not showing what the buffer held before.
    [Fact]
    public void ALaterPageWhosePictureFailsIsEmpty()
    {
        var png = PngWriter.Encode(Picture(), W, H);
        var decodes = new PageDecodes(new PngDecoder()) { Parallel = false, LaterPagesUndecoded = true };
        var page = decodes.Decode(png.AsSpan(0, 40), "atlas/bg_atlas_1");

        var staging = Enumerable.Repeat((byte)0xAB, W * H * 4).ToArray();
        page.CopyPixelsTo(staging);
        Assert.All(staging, b => Assert.Equal(0, b));
    }

    [Fact]
    public void PagesThatAreDrawnOrChangeKeepTheirPixels()
    {
        var rgba = Picture();
        var decodes = new PageDecodes(new PngDecoder()) { Parallel = false };
        var onDevice = decodes.Decode(PngWriter.Encode(rgba, W, H), "a");
        onDevice.DeviceHandle = new object();
        var uploaded = decodes.Decode(PngWriter.Encode(rgba, W, H), "b");
        uploaded.DeviceHandle = new object();
        uploaded.DropPixels();
        var painted = new Texture(W, H, (byte[])rgba.Clone(), "kit") { Fixed = true };
        painted.DropPixels();
        var glyphs = new Texture(W, H, (byte[])rgba.Clone(), "glyphs0");
        glyphs.RefillWith((_, _) => Assert.Fail("a page that changes is never decoded again"));

        Assert.Equal(0, decodes.ReleaseUndrawn([onDevice, uploaded, painted, glyphs]));
        Assert.Equal(rgba, onDevice.Pixels);
        // A page that can be decoded again keeps that way back after its upload; a painted one has only the device's copy.
        Assert.True(uploaded.PixelsReleased);
        Assert.Equal(rgba, uploaded.Pixels);
        Assert.True(painted.PixelsDropped);
        Assert.Empty(painted.Pixels);
        Assert.Equal(rgba, glyphs.Pixels);
    }
}
