/*
 * Turns raw pixels into PNG bytes in memory through SkiaSharp, then writes them in one go,
 * replacing an existing file.
 */
using SkiaSharp;

namespace Tovrin.Headless.Rendering;

/// <summary>Encodes a premultiplied RGBA buffer as PNG.</summary>
public static class PngWriter
{
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // Rows must be unpadded: 2x2 pixels copy 16 bytes, and a shorter array throws.
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), width * height * 4);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static void Save(string path, byte[] rgba, int width, int height)
    {
        // The full path gives even a bare file name a folder; a root yields null.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, Encode(rgba, width, height));
    }
}
