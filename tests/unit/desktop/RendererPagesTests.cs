using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tovrin.Desktop.Sdl;
using Tovrin.Platform.Graphics;
using static SDL.SDL3;

namespace Tovrin.Tests.Desktop;

/// <summary>
/// The window's renderer, on SDL's offscreen driver: a page that can be decoded again reaches the renderer straight
/// from its picture, its copy is let go when it has gone undrawn a while and it is drawn right when it comes back; a
/// painted page, which has no picture to go back to, keeps its copy; and a texture the game has let go of loses its
/// copy too.
/// </summary>
public sealed class RendererPagesTests : IDisposable
{
    const int Side = 4;
    static readonly long Idle = (SdlTextures.IdleSeconds + 6) * Stopwatch.Frequency;
    readonly SdlWindow window;
    readonly SdlGraphicsDevice device;
    long ticks;

    public RendererPagesTests()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        Assert.True(SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        window = SdlWindow.Open(out var problem) ?? throw new InvalidOperationException(problem);
        device = new SdlGraphicsDevice(window, () => ticks);
    }

    public void Dispose()
    {
        window.Dispose();
        SDL_Quit();
    }

    // A picture whose every pixel differs, so that a page sent in part or out of place shows.
    static byte[] Picture(byte seed) => Enumerable.Range(0, Side * Side)
        .SelectMany(i => new[] { (byte)(seed + i * 13), (byte)(seed * 3 + i * 7), (byte)(250 - i * 11), (byte)255 }).ToArray();

    // Draws the texture over the whole window, pixel for pixel unsmoothed, and reads back the middle of each of its pixels.
    byte[] Draw(Texture t)
    {
        t.Linear = false;
        var list = new DrawList();
        list.AddRect(t, 0, 0, device.PixelWidth, device.PixelHeight, 0, 0, 1, 1, 0xFFFFFFFF);
        device.Render(list, new Color(0, 0, 0, 1));
        var pixels = device.ReadPixels(out int w, out int h);
        device.Present();
        var seen = new byte[Side * Side * 4];
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                int at = (((2 * y + 1) * h / (2 * Side)) * w + (2 * x + 1) * w / (2 * Side)) * 4;
                pixels.AsSpan(at, 4).CopyTo(seen.AsSpan((y * Side + x) * 4));
            }
        return seen;
    }

    [Fact]
    public void AnIdlePageIsLetGoAndDrawnAgainFromItsPicture()
    {
        var picture = Picture(1);
        int decodes = 0;
        var page = Texture.Undecoded(Side, Side, "atlas/test_atlas_0", (_, rgba) => { decodes++; picture.CopyTo(rgba); });
        var painted = new Texture(Side, Side, Picture(2), "kit") { Fixed = true };
        var other = new Texture(Side, Side, Picture(3), "other");

        Assert.Equal(picture, Draw(page));
        Assert.Equal(Picture(2), Draw(painted));
        Assert.Equal(1, decodes);
        Assert.True(page.PixelsReleased, "the page keeps no pixels of its own once the renderer has them");
        Assert.True(painted.PixelsDropped);

        ticks += Idle;
        Draw(other);
        Assert.Null(page.DeviceHandle);
        Assert.NotNull(painted.DeviceHandle);
        Assert.NotNull(other.DeviceHandle);

        Assert.Equal(picture, Draw(page));
        Assert.Equal(2, decodes);
        Assert.Equal(Picture(2), Draw(painted));
        Assert.Equal(Picture(3), Draw(other));
    }

    [Fact]
    public void ATextureTheGameNoLongerHoldsLosesItsCopy()
    {
        var kept = new Texture(Side, Side, Picture(3), "kept");
        DrawAndForget();
        Draw(kept);
        Assert.Equal(2, device.Textures.Held.Count);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        ticks += 6 * Stopwatch.Frequency;
        Assert.Equal(Picture(3), Draw(kept));
        Assert.Equal(1, device.Textures.Held.Count);
    }

    // A glyph page that starts over is cleared in the renderer before the glyphs written since go on it.
    [Fact]
    public void AGlyphPageStartedOverShowsOnlyWhatCameAfter()
    {
        var page = Texture.DeviceOnly(Side, Side, "glyphs0");
        var first = Picture(5).AsSpan(0, 2 * 2 * 4).ToArray();
        page.Write(0, 0, 2, 2, first);
        var seen = Draw(page);
        Assert.Equal(first.AsSpan(0, 8).ToArray(), seen.AsSpan(0, 8).ToArray());
        Assert.Equal(first.AsSpan(8, 8).ToArray(), seen.AsSpan(Side * 4, 8).ToArray());

        page.Clear();
        var second = Picture(6).AsSpan(0, 2 * 2 * 4).ToArray();
        page.Write(2, 2, 2, 2, second);
        seen = Draw(page);
        var expected = new byte[Side * Side * 4];
        for (int i = 0; i < Side * Side; i++) expected[i * 4 + 3] = 255; // the black behind, where the page is clear
        second.AsSpan(0, 8).CopyTo(expected.AsSpan((2 * Side + 2) * 4));
        second.AsSpan(8, 8).CopyTo(expected.AsSpan((3 * Side + 2) * 4));
        Assert.Equal(expected, seen);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void DrawAndForget() => Draw(new Texture(Side, Side, Picture(4), "forgotten"));
}
