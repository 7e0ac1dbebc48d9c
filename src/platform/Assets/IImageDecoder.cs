using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Assets;

/// <summary>Turns PNG bytes into a texture. The host supplies it (it needs a native image library).</summary>
public interface IImageDecoder
{
    Texture Decode(ReadOnlySpan<byte> png, string name);
}
