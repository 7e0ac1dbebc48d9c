namespace Tovrin.Platform.Graphics;

/// <summary>
/// An RGBA picture that the device draws from (an atlas page, the glyph atlas). Its pixels stay in memory so
/// that the headless host can draw frames to PNG and regions can be re-uploaded; a <see cref="Fixed"/> one's may go
/// once a device holds its own copy, and a fixed page that can be decoded again may let them go before it is drawn,
/// or after, in which case a device may let its own copy go too and ask for the picture again.
/// </summary>
public sealed class Texture
{
    static int nextId;

    public Texture(int width, int height, byte[]? rgba = null, string name = "texture")
    {
        Id = Interlocked.Increment(ref nextId);
        Width = width; Height = height; Name = name;
        pixels = rgba ?? new byte[width * height * 4];
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
    }

    Texture(int width, int height, string name)
    {
        Id = Interlocked.Increment(ref nextId);
        Width = width; Height = height; Name = name;
        pixels = [];
        patches = new();
        ClearPending = true;
    }

    /// <summary>
    /// A fixed page not decoded yet: its pixels are made by <paramref name="fill"/> when first asked for, or straight
    /// into a device's upload buffer (<see cref="CopyPixelsTo"/>), so a page a device keeps never needs a copy here.
    /// </summary>
    public static Texture Undecoded(int width, int height, string name, PixelSource fill)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("a page needs a size");
        return new Texture(width, height, name, fill);
    }

    Texture(int width, int height, string name, PixelSource fill)
    {
        Id = Interlocked.Increment(ref nextId);
        Width = width; Height = height; Name = name;
        pixels = [];
        refill = fill;
        released = true;
        Fixed = true;
    }

    /// <summary>
    /// A texture whose whole picture only the device keeps (a glyph page where the renderer has its own copy): what
    /// is written to it waits as patches until the device takes them, and no page-sized copy is held here.
    /// </summary>
    public static Texture DeviceOnly(int width, int height, string name) => new(width, height, name);

    /// <summary>A piece of a device-only texture not sent yet: <paramref name="Rgba"/> holds its rows, <c>W * 4</c> bytes each.</summary>
    public readonly record struct Patch(int X, int Y, int W, int H, byte[] Rgba);

    readonly List<Patch>? patches;

    /// <summary>Its pixels are the device's alone (<see cref="DeviceOnly"/>).</summary>
    public bool IsDeviceOnly => patches != null;
    /// <summary>The device is to clear its copy before it applies the patches (a new page, or one started over).</summary>
    public bool ClearPending { get; private set; }
    /// <summary>The pieces written since the device last took them, oldest first.</summary>
    public IReadOnlyList<Patch> Patches => (IReadOnlyList<Patch>?)patches ?? [];

    /// <summary>Writes a rectangle of pixels: into <see cref="Pixels"/>, or as a patch of a device-only texture.</summary>
    public void Write(int x, int y, int w, int h, byte[] rgba)
    {
        if (patches != null) { patches.Add(new Patch(x, y, w, h, rgba)); return; }
        for (int row = 0; row < h; row++) Buffer.BlockCopy(rgba, row * w * 4, pixels, ((y + row) * Width + x) * 4, w * 4);
        MarkDirty(y, y + h - 1);
    }

    /// <summary>Clears every pixel to transparent.</summary>
    public void Clear()
    {
        if (patches != null) { patches.Clear(); ClearPending = true; return; }
        Array.Clear(pixels);
        MarkAllDirty();
    }

    /// <summary>The device has cleared its copy (when asked) and applied every patch.</summary>
    public void PatchesTaken()
    {
        patches?.Clear();
        ClearPending = false;
    }

    byte[] pixels;
    PixelSource? refill;
    bool released;

    /// <summary>Makes a fixed page's pixels again into <paramref name="rgba"/>, <c>Width * Height * 4</c> bytes.</summary>
    public delegate void PixelSource(Texture page, Span<byte> rgba);

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Straight alpha, bytes R, G, B, A, rows top to bottom; a page that let them go decodes them again here.</summary>
    public byte[] Pixels
    {
        get
        {
            if (released)
            {
                released = false;
                pixels = new byte[Width * Height * 4];
                refill!(this, pixels);
            }
            return pixels;
        }
    }

    /// <summary>The page's pixels are let go until they are next asked for.</summary>
    public bool PixelsReleased => released;
    /// <summary>Its pixels never change once filled (an atlas page), so a device that keeps its own copy may let them go.</summary>
    public bool Fixed { get; set; }
    /// <summary>The pixels were let go: the device's copy is the only one.</summary>
    public bool PixelsDropped { get; private set; }
    /// <summary>Whatever the device keeps for this texture.</summary>
    public object? DeviceHandle { get; set; }
    /// <summary>Rows changed since the last upload, as a span of y (empty when MinY &gt; MaxY).</summary>
    public int DirtyMinY { get; private set; }
    public int DirtyMaxY { get; private set; } = -1;
    public bool Linear { get; set; } = true;

    public void MarkDirty(int y0, int y1)
    {
        if (DirtyMinY > DirtyMaxY) { DirtyMinY = y0; DirtyMaxY = y1; return; }
        DirtyMinY = Math.Min(DirtyMinY, y0);
        DirtyMaxY = Math.Max(DirtyMaxY, y1);
    }

    public void MarkAllDirty() => MarkDirty(0, Height - 1);

    /// <summary>How a fixed page's pixels are made again (its picture decoded into them), should it let them go.</summary>
    public void RefillWith(PixelSource fill) => refill = fill;

    Func<PixelBlock?>? decodedAhead;

    /// <summary>Where a page not decoded here finds its pixels decoded ahead outside the managed heap, once.</summary>
    public void DecodedAheadIn(Func<PixelBlock?> take) => decodedAhead = take;

    /// <summary>
    /// The pixels a page let go of, when they wait decoded ahead: handed to the caller (a device on its first upload),
    /// who frees them. Null when there are none, and the picture is decoded again instead.
    /// </summary>
    public PixelBlock? TakeDecoded()
    {
        if (!released || decodedAhead == null) return null;
        var block = decodedAhead();
        decodedAhead = null;
        return block;
    }

    /// <summary>
    /// Writes the whole picture into <paramref name="rgba"/> (<c>Width * Height * 4</c> bytes) without keeping it here:
    /// a page that let its pixels go decodes them straight into the caller's buffer (a device's upload staging).
    /// </summary>
    public void CopyPixelsTo(Span<byte> rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException("the buffer does not match the size");
        if (released) refill!(this, rgba);
        else pixels.CopyTo(rgba);
    }

    /// <summary>
    /// Lets the pixels of a fixed page that can be decoded again go while no device has it; the next use of
    /// <see cref="Pixels"/> decodes them again. False when the page keeps them.
    /// </summary>
    public bool ReleaseUndrawn()
    {
        if (!Fixed || refill == null || DeviceHandle != null || PixelsDropped || released) return false;
        pixels = [];
        released = true;
        return true;
    }

    /// <summary>
    /// Lets the pixels of a fixed texture go, once the device has the whole picture. A page that can be decoded again
    /// keeps that way back (<see cref="PixelsReleased"/>); one that cannot leaves the device's copy the only one.
    /// </summary>
    public void DropPixels()
    {
        if (!Fixed || PixelsDropped) return;
        pixels = [];
        released = refill != null;
        PixelsDropped = !released;
    }
    public void ClearDirty() { DirtyMinY = 0; DirtyMaxY = -1; }
}

/// <summary>A rectangle of a texture, in its 0..1 coordinates (v down), with the picture's size in pixels.</summary>
public readonly record struct Sprite(Texture Texture, float U0, float V0, float U1, float V1, int PixelWidth, int PixelHeight, string Key = "")
{
    public static Sprite Whole(Texture t, string key = "") => new(t, 0, 0, 1, 1, t.Width, t.Height, key);

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero when the picture does not stretch by slices.</summary>
    public Border4 Border { get; init; }
    /// <summary>The pivot in 0..1 of the picture, from the bottom left.</summary>
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;
}

public readonly record struct Border4(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
