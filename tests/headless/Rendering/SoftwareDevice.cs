using Tovrin.Platform.Graphics;

namespace Tovrin.Headless.Rendering;

/// <summary>
/// The headless host's screen: draws a <see cref="DrawList"/> into an RGBA buffer the size of the window, so tests
/// and the tour can look at frames without a display. The buffer holds premultiplied colour, rows top to bottom.
/// </summary>
public sealed class SoftwareDevice : IGraphicsDevice
{
    readonly PremultipliedCache textures = new();

    public SoftwareDevice(int width = 1280, int height = 720) => Resize(width, height);

    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }
    public int LastDrawCalls { get; private set; }
    /// <summary>The last frame, 4 bytes a pixel (R, G, B, A, premultiplied).</summary>
    public byte[] Pixels { get; private set; } = [];

    public void Resize(int width, int height)
    {
        PixelWidth = Math.Max(1, width);
        PixelHeight = Math.Max(1, height);
        Pixels = new byte[PixelWidth * PixelHeight * 4];
    }

    public void Render(DrawList list, Color clear)
    {
        Fill(clear);
        var target = new RenderTarget(Pixels, PixelWidth, PixelHeight);
        var vertices = list.Vertices;
        var indices = list.Indices;
        var commands = list.Commands;
        foreach (var cmd in commands)
        {
            var clip = cmd.Clip.Intersect(new PixelRect(0, 0, PixelWidth, PixelHeight));
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            var sampler = new TextureSampler(cmd.Texture, textures.Get(cmd.Texture));
            int end = cmd.IndexStart + cmd.IndexCount;
            for (int i = cmd.IndexStart; i + 2 < end; i += 3)
                TriangleRasterizer.Draw(target, clip, sampler, cmd.Blend,
                    vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
        }
        LastDrawCalls = commands.Count;
    }

    void Fill(Color clear)
    {
        float a = Math.Clamp(clear.A, 0, 1);
        byte r = ToByte(clear.R * a), g = ToByte(clear.G * a), b = ToByte(clear.B * a), al = ToByte(a);
        var px = Pixels;
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = al; }
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0, 1) * 255 + 0.5f);

    public void Release(Texture texture) => textures.Release(texture);
}

/// <summary>The buffer a frame is drawn into.</summary>
internal readonly record struct RenderTarget(byte[] Pixels, int Width, int Height);
