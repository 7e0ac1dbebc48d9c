using SDL;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using static SDL.SDL3;

namespace Tovrin.Desktop.Sdl;

/// <summary>The renderer's copies of our textures, made on first use and refreshed for the rows marked dirty.</summary>
sealed unsafe class SdlTextures(SDL_Renderer* renderer)
{
    /// <summary>What a <see cref="Texture"/> keeps in its device handle.</summary>
    sealed class Handle(IntPtr texture, bool linear)
    {
        public readonly IntPtr Texture = texture;
        public bool Linear = linear;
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
            h = new Handle((IntPtr)created, !t.Linear);
            t.DeviceHandle = h;
            t.MarkAllDirty();
        }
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
        fixed (byte* p = rows)
            if (!SDL_UpdateTexture(tex, &rect, (IntPtr)p, rect.w * 4))
                Log.Warning($"texture {t.Name} upload failed: {SDL_GetError()}");
    }

    static void Upload(SDL_Texture* tex, Texture t)
    {
        if (t.PixelsDropped)
        {
            Log.Warning($"texture {t.Name}: its pixels were let go after their upload, and cannot be sent again");
            t.ClearDirty();
            return;
        }
        int y0 = Math.Clamp(t.DirtyMinY, 0, t.Height - 1), y1 = Math.Clamp(t.DirtyMaxY, 0, t.Height - 1);
        var rect = new SDL_Rect { x = 0, y = y0, w = t.Width, h = y1 - y0 + 1 };
        fixed (byte* p = t.Pixels)
            if (!SDL_UpdateTexture(tex, &rect, (IntPtr)(p + y0 * t.Width * 4), t.Width * 4))
                Log.Warning($"texture {t.Name} upload failed: {SDL_GetError()}");
        t.ClearDirty();
        // The renderer keeps the picture of an atlas page: a second copy in our memory would only wait to be collected.
        if (t.Fixed && y0 == 0 && y1 == t.Height - 1) t.DropPixels();
    }

    public void Release(Texture t)
    {
        if (t.DeviceHandle is not Handle h) return;
        SDL_DestroyTexture((SDL_Texture*)h.Texture);
        t.DeviceHandle = null;
    }
}
