using SkiaSharp;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Graphics;

namespace Tovrin.Desktop.Glyphs;

/// <summary>Decodes the art packages' PNG pages with the native image library: several times faster than the managed reader.</summary>
sealed class SkiaImageDecoder : IImageDecoder
{
    public Texture Decode(ReadOnlySpan<byte> png, string name)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = Open(data, name);
        var texture = new Texture(codec.Info.Width, codec.Info.Height, null, name);
        Fill(codec, texture.Pixels, name);
        return texture;
    }

    // Straight into the page's own pixels or the renderer's upload buffer: a page is large, and a second buffer of its
    // size would only be thrown away.
    public void DecodeInto(ReadOnlySpan<byte> png, Span<byte> rgba, int width, int height, string name)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = Open(data, name);
        IImageDecoder.CheckSize(name, width, height, codec.Info.Width, codec.Info.Height);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{name}: the buffer does not match the size");
        Fill(codec, rgba, name);
    }

    static SKCodec Open(SKData data, string name)
    {
        var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name}: not a picture");
        if (codec.Info.Width > PngDecoder.MaxSide || codec.Info.Height > PngDecoder.MaxSide)
        {
            var (w, h) = (codec.Info.Width, codec.Info.Height);
            codec.Dispose();
            throw new InvalidDataException($"{name}: size {w} x {h}");
        }
        return codec;
    }

    static unsafe void Fill(SKCodec codec, Span<byte> rgba, string name)
    {
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = rgba)
        {
            var result = codec.GetPixels(info, (IntPtr)p);
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                throw new InvalidDataException($"{name}: {result}");
        }
    }
}
