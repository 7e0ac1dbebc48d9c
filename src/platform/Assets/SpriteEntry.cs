using System.Text;
using Tovrin.Platform.Data;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Assets;

/// <summary>
/// One baked picture: where it stands on an atlas page (pixels from the page's top left), its pivot (0..1 from the bottom
/// left) and its nine-slice borders (pixels: left, bottom, right, top). Stored under the picture's own key.
/// </summary>
public sealed class SpriteEntry
{
    /// <summary>The key of the atlas page texture; the page is stored earlier in the same package.</summary>
    public string page = "";
    public int x, y, width, height;
    public float pivotX = 0.5f, pivotY = 0.5f;
    public float left, bottom, right, top;

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(Json.ToJson(this));

    public static SpriteEntry FromBytes(byte[] bytes) => Json.FromJson<SpriteEntry>(Encoding.UTF8.GetString(bytes));

    public Sprite ToSprite(Texture pageTexture, string key)
    {
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > pageTexture.Width || y + height > pageTexture.Height)
            throw new InvalidDataException($"sprite {key}: its rectangle lies outside the page {page}");
        return new Sprite(pageTexture, (float)x / pageTexture.Width, (float)y / pageTexture.Height,
            (float)(x + width) / pageTexture.Width, (float)(y + height) / pageTexture.Height, width, height, key)
        {
            Border = new Border4(left, bottom, right, top),
            PivotX = pivotX,
            PivotY = pivotY,
        };
    }
}
