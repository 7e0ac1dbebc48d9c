using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Assets;

/// <summary>Turns PNG bytes into a texture. The host supplies it (it needs a native image library).</summary>
public interface IImageDecoder
{
    Texture Decode(ReadOnlySpan<byte> png, string name);

    /// <summary>
    /// Decodes into the pixels of a texture already made at the size the header gives (a page filled on a worker). A
    /// decoder that can write there straight saves a second page-sized buffer; this one copies.
    /// </summary>
    void DecodeInto(ReadOnlySpan<byte> png, Texture target) => DecodeInto(png, target.Pixels, target.Width, target.Height, target.Name);

    /// <summary>
    /// Decodes into <paramref name="rgba"/>, a picture of <paramref name="width"/> by <paramref name="height"/> (a
    /// page's own pixels, or a device's upload buffer); a picture of another size is refused.
    /// </summary>
    void DecodeInto(ReadOnlySpan<byte> png, Span<byte> rgba, int width, int height, string name)
    {
        var decoded = Decode(png, name);
        CheckSize(name, width, height, decoded.Width, decoded.Height);
        decoded.Pixels.CopyTo(rgba);
    }

    /// <summary>Refuses pixels of another size than the page was made at.</summary>
    public static void CheckSize(string name, int expectedWidth, int expectedHeight, int width, int height)
    {
        if (width != expectedWidth || height != expectedHeight) throw new InvalidDataException($"{name}: its header and its pixels disagree on the size");
    }
}
