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
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name}: not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (info.Width > PngDecoder.MaxSide || info.Height > PngDecoder.MaxSide) throw new InvalidDataException($"{name}: size {info.Width} x {info.Height}");
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)p);
                if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                    throw new InvalidDataException($"{name}: {result}");
            }
        }
        return new Texture(info.Width, info.Height, pixels, name);
    }
}
