using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

/// <summary>The one plain white pixel that untextured panels and tints draw with.</summary>
public static class WhiteTexture
{
    public static Texture Texture { get; } = new(1, 1, new byte[] { 255, 255, 255, 255 }, "white");
    public static Sprite Sprite { get; } = Sprite.Whole(Texture, "white");
}
