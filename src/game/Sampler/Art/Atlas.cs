using Tovrin.Game.UI.Art;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Sampler.Art;

/// <summary>
/// Packs painted pictures into one texture on shelves, so that the sampler's whole screen draws from a single
/// page. Each picture keeps a clear gutter so that smooth sampling never picks up a neighbour.
/// </summary>
public sealed class Atlas
{
    const int Gutter = 2;
    readonly byte[] pixels;
    readonly Dictionary<string, Sprite> sprites = new();
    int shelfX = Gutter, shelfY = Gutter, shelfHeight;

    public Atlas(int width, int height, string name)
    {
        pixels = new byte[width * height * 4];
        Texture = new Texture(width, height, pixels, name);
    }

    public Texture Texture { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    public Sprite this[string key] => sprites.TryGetValue(key, out var s) ? s : throw new KeyNotFoundException($"no sampler art '{key}'");

    /// <summary>Adds a picture; <paramref name="border"/> makes it stretch by nine slices.</summary>
    public Sprite Add(string key, Painter picture, Border4 border = default, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        int w = picture.Width, h = picture.Height;
        if (shelfX + w + Gutter > Texture.Width) { shelfX = Gutter; shelfY += shelfHeight + Gutter; shelfHeight = 0; }
        if (shelfY + h + Gutter > Texture.Height) throw new InvalidOperationException($"the sampler atlas is full at '{key}'");
        var src = picture.ToBytes();
        for (int row = 0; row < h; row++)
            Array.Copy(src, row * w * 4, pixels, ((shelfY + row) * Texture.Width + shelfX) * 4, w * 4);
        float tw = Texture.Width, th = Texture.Height;
        var sprite = new Sprite(Texture, shelfX / tw, shelfY / th, (shelfX + w) / tw, (shelfY + h) / th, w, h, key)
        {
            Border = border, PivotX = pivotX, PivotY = pivotY,
        };
        sprites.Add(key, sprite);
        shelfX += w + Gutter;
        shelfHeight = Math.Max(shelfHeight, h);
        Texture.MarkAllDirty();
        return sprite;
    }
}
