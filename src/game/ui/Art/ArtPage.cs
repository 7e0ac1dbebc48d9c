using Tovrin.Platform.Graphics;

namespace Tovrin.Game.UI.Art;

/// <summary>
/// Packs painted pictures into one texture on shelves, as a sprite source under their keys. Each picture keeps a clear
/// gutter so that smooth sampling never picks up a neighbour.
/// </summary>
public sealed class ArtPage
{
    const int Gutter = 2;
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
        float tw = Texture.Width, th = Texture.Height;
        var sprite = new Sprite(Texture, shelfX / tw, shelfY / th, (shelfX + w) / tw, (shelfY + h) / th, w, h, key) { Border = border };
        Sprites.Add(key, sprite);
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
}
