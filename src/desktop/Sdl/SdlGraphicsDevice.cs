using System.Diagnostics;
using SDL;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using static SDL.SDL3;

namespace Tovrin.Desktop.Sdl;

/// <summary>
/// Hands the frame's draw list to the SDL renderer: one geometry call per command, with the command's texture, blend
/// mode and clip. Textures are uploaded on first use and again, row span only, when they are marked dirty.
/// </summary>
sealed unsafe class SdlGraphicsDevice : IGraphicsDevice
{
    readonly SdlWindow window;
    readonly SdlTextures textures;
    SDL_Vertex[] vertices = new SDL_Vertex[4096];

    public SdlGraphicsDevice(SdlWindow window)
    {
        this.window = window;
        textures = new SdlTextures(window.Renderer);
        // Every picture is drawn from inside its texture, edges clamped, as the headless host draws it. Left to choose,
        // the renderer looks through every vertex passed at each call to see whether any wants wrapping.
        if (!SDL_SetRenderTextureAddressMode(window.Renderer, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP))
            Log.Warning($"texture clamping not set: {SDL_GetError()}");
    }

    public int PixelWidth { get; private set; } = SdlWindow.StartWidth;
    public int PixelHeight { get; private set; } = SdlWindow.StartHeight;
    public int LastDrawCalls { get; private set; }
    /// <summary>Seconds the last <see cref="Render"/> took, from its clear to its last call.</summary>
    public double LastRenderSeconds { get; private set; }

    public void Resize(int width, int height) { PixelWidth = width; PixelHeight = height; }

    public void Render(DrawList list, Color clear) => Render(list.Vertices, list.Indices, list.Commands, clear);

    /// <summary>Draws a list given as its parts (a list kept from an earlier frame is drawn again this way).</summary>
    public void Render(ReadOnlySpan<Vertex> listVertices, ReadOnlySpan<int> indices, IReadOnlyList<DrawCommand> commands, Color clear)
    {
        var r = window.Renderer;
        long began = Stopwatch.GetTimestamp();
        SDL_SetRenderClipRect(r, null);
        SDL_SetRenderDrawColor(r, ToByte(clear.R), ToByte(clear.G), ToByte(clear.B), 255);
        SDL_RenderClear(r);
        CopyVertices(listVertices);
        int calls = 0;
        fixed (SDL_Vertex* v = vertices)
        fixed (int* idx = indices)
        {
            foreach (var c in commands)
            {
                var tex = textures.Prepare(c.Texture);
                if (tex == null) continue;
                SDL_SetTextureBlendMode(tex, c.Blend == BlendMode.Additive ? SDL_BlendMode.SDL_BLENDMODE_ADD : SDL_BlendMode.SDL_BLENDMODE_BLEND);
                SetClip(c.Clip);
                if (!SDL_RenderGeometry(r, tex, v, listVertices.Length, idx + c.IndexStart, c.IndexCount))
                    Log.Warning($"draw failed: {SDL_GetError()}");
                calls++;
            }
        }
        SDL_SetRenderClipRect(r, null);
        LastDrawCalls = calls;
        LastRenderSeconds = Stopwatch.GetElapsedTime(began).TotalSeconds;
    }

    public void Present() => SDL_RenderPresent(window.Renderer);

    public void Release(Texture texture) => textures.Release(texture);
    public bool KeepsCopies => true;

    void SetClip(PixelRect clip)
    {
        if (clip.IsNone) { SDL_SetRenderClipRect(window.Renderer, null); return; }
        var rect = new SDL_Rect { x = clip.X, y = clip.Y, w = clip.Width, h = clip.Height };
        SDL_SetRenderClipRect(window.Renderer, &rect);
    }

    void CopyVertices(ReadOnlySpan<Vertex> from)
    {
        if (vertices.Length < from.Length) vertices = new SDL_Vertex[Math.Max(from.Length, vertices.Length * 2)];
        const float ToUnit = 1f / 255;
        for (int i = 0; i < from.Length; i++)
        {
            ref readonly var s = ref from[i];
            uint c = s.Color;
            vertices[i] = new SDL_Vertex
            {
                position = new SDL_FPoint { x = s.X, y = s.Y },
                color = new SDL_FColor { r = (c & 0xFF) * ToUnit, g = (c >> 8 & 0xFF) * ToUnit, b = (c >> 16 & 0xFF) * ToUnit, a = (c >> 24) * ToUnit },
                tex_coord = new SDL_FPoint { x = s.U, y = s.V },
            };
        }
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0, 1) * 255 + 0.5f);

    /// <summary>The window's pixels as bytes R, G, B, A, rows top to bottom (before present).</summary>
    public byte[] ReadPixels(out int width, out int height)
    {
        var surface = SDL_RenderReadPixels(window.Renderer, null);
        if (surface == null) throw new InvalidOperationException($"read-back failed: {SDL_GetError()}");
        var rgba = SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_DestroySurface(surface);
        if (rgba == null) throw new InvalidOperationException($"read-back conversion failed: {SDL_GetError()}");
        width = rgba->w; height = rgba->h;
        var bytes = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            new ReadOnlySpan<byte>((byte*)rgba->pixels + y * rgba->pitch, width * 4).CopyTo(bytes.AsSpan(y * width * 4));
        SDL_DestroySurface(rgba);
        return bytes;
    }
}
