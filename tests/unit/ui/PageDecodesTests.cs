using Tovrin.Game.UI;
using Tovrin.Headless.Rendering;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.UI;

/// <summary>
/// An atlas page nobody has drawn yet may let its pixels go where the device keeps its own copies, and decodes the same
/// pixels again from its picture when it is first used; a page the device has, or whose pixels went after its upload,
/// and a page that changes (the glyphs) keep what they have.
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
    public void PagesThatAreDrawnOrChangeKeepTheirPixels()
    {
        var rgba = Picture();
        var decodes = new PageDecodes(new PngDecoder()) { Parallel = false };
        var onDevice = decodes.Decode(PngWriter.Encode(rgba, W, H), "a");
        onDevice.DeviceHandle = new object();
        var uploaded = decodes.Decode(PngWriter.Encode(rgba, W, H), "b");
        uploaded.DropPixels();
        var glyphs = new Texture(W, H, (byte[])rgba.Clone(), "glyphs0");
        glyphs.RefillWith(_ => Assert.Fail("a page that changes is never decoded again"));

        Assert.Equal(0, decodes.ReleaseUndrawn([onDevice, uploaded, glyphs]));
        Assert.Equal(rgba, onDevice.Pixels);
        Assert.Empty(uploaded.Pixels);
        Assert.Equal(rgba, glyphs.Pixels);
    }
}
