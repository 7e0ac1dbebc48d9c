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
    void DecodeInto(ReadOnlySpan<byte> png, Texture target)
    {
        var decoded = Decode(png, target.Name);
        CheckSize(target, decoded.Width, decoded.Height);
        Buffer.BlockCopy(decoded.Pixels, 0, target.Pixels, 0, target.Pixels.Length);
    }

    /// <summary>Refuses pixels of another size than the page was made at.</summary>
    public static void CheckSize(Texture target, int width, int height)
    {
        if (width != target.Width || height != target.Height) throw new InvalidDataException($"{target.Name}: its header and its pixels disagree on the size");
    }
}
