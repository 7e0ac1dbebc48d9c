using System.Diagnostics;
using SDL;
using Tovrin.Desktop.Host;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using static SDL.SDL3;

namespace Tovrin.Desktop.Sdl;

/// <summary>
/// The renderer's copies of our textures, made on first use and refreshed for the rows marked dirty. A page that can
/// be decoded again is decoded straight into one upload buffer on its way to the renderer, and the renderer's copy is
/// let go once the page has not been drawn for <see cref="IdleSeconds"/> (it is sent again when next drawn); the copy
/// of a texture the game no longer holds is let go as well.
/// </summary>
sealed unsafe class SdlTextures(SDL_Renderer* renderer, Func<long> clock)
{
    public const int IdleSeconds = 60;
    const int SweepSeconds = 5;

    /// <summary>What a <see cref="Texture"/> keeps in its device handle; the texture itself is only looked up weakly.</summary>
    sealed class Handle(IntPtr texture, bool linear, Texture owner)
    {
        public readonly IntPtr Texture = texture;
        public readonly WeakReference<Texture> Owner = new(owner);
        public readonly string Name = owner.Name;
        public readonly long Bytes = (long)owner.Width * owner.Height * 4;
        public bool Linear = linear;
        public long LastDrawn;
    }

    readonly List<Handle> live = new();
    readonly UploadBuffer staging = new();
    long now, lastSweep = clock();

    /// <summary>How many pages were decoded straight into the upload buffer, and how many copies were let go idle.</summary>
    public int Decoded { get; private set; }
    public int LetGoIdle { get; private set; }

    /// <summary>How many textures the renderer holds for us, and their bytes.</summary>
    public (int Count, long Bytes) Held => (live.Count, live.Sum(h => h.Bytes));

    /// <summary>The textures the renderer holds, largest first, with the seconds since each was drawn.</summary>
    public IEnumerable<(string Name, long Bytes, double IdleSeconds)> Describe() =>
        live.OrderByDescending(h => h.Bytes).Select(h => (h.Name, h.Bytes, (double)(now - h.LastDrawn) / Stopwatch.Frequency));

    public void BeginFrame() => now = clock();

    /// <summary>After the frame's drawing: the upload buffer goes back, and now and then the idle copies are let go.</summary>
    public void EndFrame()
    {
        staging.Free();
        if (now - lastSweep < SweepSeconds * Stopwatch.Frequency) return;
        lastSweep = now;
        Sweep();
    }

    void Sweep()
    {
        long idle = IdleSeconds * Stopwatch.Frequency;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var h = live[i];
            bool gone = !h.Owner.TryGetTarget(out var t);
            // Only a page whose picture can be made again lets its copy go while it is still held.
            if (!gone && !(t!.PixelsReleased && now - h.LastDrawn > idle)) continue;
            SDL_DestroyTexture((SDL_Texture*)h.Texture);
            if (!gone) { t!.DeviceHandle = null; LetGoIdle++; }
            live.RemoveAt(i);
        }
    }

    public SDL_Texture* Prepare(Texture t)
    {
        if (t.DeviceHandle is not Handle h)
        {
            var created = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, t.Width, t.Height);
            if (created == null)
            {
                Log.Error($"texture {t.Name} ({t.Width}x{t.Height}) could not be made: {SDL_GetError()}");
                return null;
            }
            h = new Handle((IntPtr)created, !t.Linear, t);
            live.Add(h);
            t.DeviceHandle = h;
            t.MarkAllDirty();
        }
        h.LastDrawn = now;
        var tex = (SDL_Texture*)h.Texture;
        if (h.Linear != t.Linear)
        {
            SDL_SetTextureScaleMode(tex, t.Linear ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
            h.Linear = t.Linear;
        }
        if (t.IsDeviceOnly) { if (t.ClearPending || t.Patches.Count > 0) ApplyPatches(tex, t); }
        else if (t.DirtyMinY <= t.DirtyMaxY) Upload(tex, t);
        return tex;
    }

    const int ClearBand = 64;
    byte[]? clearRows;

    // A device-only texture (a glyph page) is cleared in bands from one small buffer of zeros, then takes its patches.
    void ApplyPatches(SDL_Texture* tex, Texture t)
    {
        if (t.ClearPending)
        {
            if (clearRows == null || clearRows.Length < t.Width * ClearBand * 4) clearRows = new byte[t.Width * ClearBand * 4];
            for (int y = 0; y < t.Height; y += ClearBand)
                Update(tex, t, new SDL_Rect { x = 0, y = y, w = t.Width, h = Math.Min(ClearBand, t.Height - y) }, clearRows);
        }
        foreach (var p in t.Patches) Update(tex, t, new SDL_Rect { x = p.X, y = p.Y, w = p.W, h = p.H }, p.Rgba);
        t.PatchesTaken();
        t.ClearDirty();
    }

    static void Update(SDL_Texture* tex, Texture t, SDL_Rect rect, byte[] rows)
    {
        fixed (byte* p = rows) Update(tex, t, rect, p);
    }

    static void Update(SDL_Texture* tex, Texture t, SDL_Rect rect, byte* rows)
    {
        if (!SDL_UpdateTexture(tex, &rect, (IntPtr)rows, rect.w * 4))
            Log.Warning($"texture {t.Name} upload failed: {SDL_GetError()}");
    }

    void Upload(SDL_Texture* tex, Texture t)
    {
        if (t.PixelsDropped)
        {
            Log.Warning($"texture {t.Name}: its pixels were let go after their upload, and cannot be sent again");
            t.ClearDirty();
            return;
        }
        var whole = new SDL_Rect { x = 0, y = 0, w = t.Width, h = t.Height };
        if (t.PixelsReleased && t.TakeDecoded() is { } ready)
        {
            // Decoded ahead on a worker: sent from there, and freed back to the system at once.
            fixed (byte* p = ready.Span) Update(tex, t, whole, p);
            ready.Dispose();
            NativeHeap.GiveBack();
            t.ClearDirty();
            return;
        }
        if (t.PixelsReleased)
        {
            // Decoded into the upload buffer and sent whole: the page keeps no pixels of its own.
            var rgba = staging.Take(t.Width * t.Height * 4);
            t.CopyPixelsTo(rgba);
            Decoded++;
            fixed (byte* p = rgba) Update(tex, t, whole, p);
            t.ClearDirty();
            return;
        }
        int y0 = Math.Clamp(t.DirtyMinY, 0, t.Height - 1), y1 = Math.Clamp(t.DirtyMaxY, 0, t.Height - 1);
        fixed (byte* p = t.Pixels) Update(tex, t, whole with { y = y0, h = y1 - y0 + 1 }, p + y0 * t.Width * 4);
        t.ClearDirty();
        // The renderer keeps the picture of an atlas page: a second copy in our memory would only wait to be collected.
        if (t.Fixed && y0 == 0 && y1 == t.Height - 1) t.DropPixels();
    }

    public void Release(Texture t)
    {
        if (t.DeviceHandle is not Handle h) return;
        SDL_DestroyTexture((SDL_Texture*)h.Texture);
        live.Remove(h);
        t.DeviceHandle = null;
    }
}
