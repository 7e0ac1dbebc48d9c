using Tovrin.Platform.Graphics;

namespace Tovrin.Game.UI.Art;

/// <summary>
/// Packs painted pictures into one texture on shelves, as a sprite source under their keys. Each picture keeps a clear
/// gutter so that smooth sampling never picks up a neighbour.
/// </summary>
public sealed class ArtPage
{
    const int Gutter = 2;
    readonly List<(string Key, int X, int Y, int Width, int Height, Border4 Border)> placed = new();
    int shelfX = Gutter, shelfY = Gutter, shelfHeight;

    public ArtPage(int width, int height, string name)
    {
        Texture = new Texture(width, height, null, name);
        Sprites = new SpriteAtlas(name);
    }

    public Texture Texture { get; }
    public SpriteAtlas Sprites { get; }

    /// <summary>Adds a picture; <paramref name="border"/> makes it stretch by nine slices.</summary>
    public Sprite Add(string key, Painter picture, Border4 border = default)
    {
        int w = picture.Width, h = picture.Height;
        if (shelfX + w + Gutter > Texture.Width) { shelfX = Gutter; shelfY += shelfHeight + Gutter; shelfHeight = 0; }
        if (shelfY + h + Gutter > Texture.Height) throw new InvalidOperationException($"the art page {Texture.Name} is full at '{key}'");
        if (Texture.Fixed) throw new InvalidOperationException($"the art page {Texture.Name} is finished; '{key}' comes too late");
        var src = picture.ToBytes();
        var pixels = Texture.Pixels;
        for (int row = 0; row < h; row++)
            Array.Copy(src, row * w * 4, pixels, ((shelfY + row) * Texture.Width + shelfX) * 4, w * 4);
        var sprite = Place(key, shelfX, shelfY, w, h, border);
        shelfX += w + Gutter;
        shelfHeight = Math.Max(shelfHeight, h);
        Texture.MarkAllDirty();
        return sprite;
    }

    /// <summary>Takes no more pictures: a renderer that keeps its own copy may let the pixels go once it has them.</summary>
    public ArtPage Finish()
    {
        Texture.Fixed = true;
        return this;
    }

    Sprite Place(string key, int x, int y, int w, int h, Border4 border)
    {
        float tw = Texture.Width, th = Texture.Height;
        var sprite = new Sprite(Texture, x / tw, y / th, (x + w) / tw, (y + h) / th, w, h, key) { Border = border };
        Sprites.Add(key, sprite);
        placed.Add((key, x, y, w, h, border));
        return sprite;
    }

    // The rows that hold pictures; the ones below are clear.
    int UsedRows => placed.Count == 0 ? 0 : Math.Min(Texture.Height, placed.Max(p => p.Y + p.Height) + Gutter);

    /// <summary>The page as bytes, to be read back by <see cref="Read"/>: its size, where each picture lies, its pixels.</summary>
    public void Write(BinaryWriter w)
    {
        w.Write(Texture.Width);
        w.Write(Texture.Height);
        w.Write(Texture.Name);
        w.Write(Texture.Fixed);
        w.Write(placed.Count);
        foreach (var (key, x, y, width, height, border) in placed)
        {
            w.Write(key);
            w.Write(x); w.Write(y); w.Write(width); w.Write(height);
            w.Write(border.Left); w.Write(border.Bottom); w.Write(border.Right); w.Write(border.Top);
        }
        w.Write(UsedRows);
        w.Write(Texture.Pixels, 0, UsedRows * Texture.Width * 4);
    }

    /// <summary>
    /// The page <paramref name="paint"/> paints, kept in the <see cref="BuildCache"/> under <paramref name="name"/>
    /// so that the next start of the same build reads it instead.
    /// </summary>
    public static ArtPage Kept(string name, Func<ArtPage> paint) =>
        BuildCache.GetOrMake(name + ".page", [], paint, (page, w) => page.Write(w), Read)!;

    /// <summary>A page written by <see cref="Write"/>; throws <see cref="InvalidDataException"/> when it does not fit together.</summary>
    public static ArtPage Read(BinaryReader r)
    {
        int width = r.ReadInt32(), height = r.ReadInt32();
        if (width is <= 0 or > 4096 || height is <= 0 or > 4096) throw new InvalidDataException("the page's size is out of range");
        var page = new ArtPage(width, height, r.ReadString());
        bool finished = r.ReadBoolean();
        int count = r.ReadInt32();
        if (count < 0) throw new InvalidDataException("a negative count of pictures");
        for (int i = 0; i < count; i++)
        {
            string key = r.ReadString();
            int x = r.ReadInt32(), y = r.ReadInt32(), w = r.ReadInt32(), h = r.ReadInt32();
            var border = new Border4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > width || y + h > height) throw new InvalidDataException($"the picture '{key}' lies outside the page");
            page.Place(key, x, y, w, h, border);
        }
        // A picture added later goes on a shelf of its own below these.
        page.shelfY = page.UsedRows;
        int rows = r.ReadInt32();
        if (rows < 0 || rows > height) throw new InvalidDataException("more rows than the page holds");
        r.BaseStream.ReadExactly(page.Texture.Pixels, 0, rows * width * 4);
        page.Texture.MarkAllDirty();
        // A finished page comes back finished, so that the renderer may let its pixels go as it did the first time.
        return finished ? page.Finish() : page;
    }
}
