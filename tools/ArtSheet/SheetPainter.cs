/*
 * Helpers that the sheets draw with: text, the checkered backing, conversion of pixels to Skia
 * images, and saving as PNG. They keep no state between calls beyond fixed colours and sizes.
 * Image copies a sprite out of its texture and hands the bytes to FromRgba, where the alpha type
 * has to match how the bytes are stored.
 */
using SkiaSharp;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tools.ArtSheet;

/// <summary>The drawing shared by the sheets: a checkered cell behind pictures, labels that shrink to fit, and PNG output.</summary>
static class SheetPainter
{
    public const int Label = 28;
    public static readonly SKColor Back = new(0x1d, 0x16, 0x2a), Ink = new(0xf1, 0xe9, 0xd8), Dim = new(0xa8, 0x9f, 0xbf);

    public static void Checker(SKCanvas canvas, SKRect rect, int square = 8)
    {
        using var a = new SKPaint { Color = new SKColor(0x5a, 0x55, 0x66) };
        using var b = new SKPaint { Color = new SKColor(0x6c, 0x67, 0x78) };
        canvas.Save();
        // The clip trims squares that overhang a box whose size is no multiple of the square; Save
        // and Restore keep it from cutting off what is drawn later.
        canvas.ClipRect(rect);
        for (float y = rect.Top; y < rect.Bottom; y += square)
            for (float x = rect.Left; x < rect.Right; x += square)
                canvas.DrawRect(x, y, square, square, ((int)((x - rect.Left) / square) + (int)((y - rect.Top) / square)) % 2 == 0 ? a : b);
        canvas.Restore();
    }

    public static void Text(SKCanvas canvas, string text, float x, float y, float maxWidth, float size = 15, SKColor? color = null)
    {
        // y is the baseline. Text shrinks by half a point at a time down to size 8, and what is
        // still too wide then runs past maxWidth uncut.
        using var font = new SKFont(SKTypeface.Default, size);
        while (font.Size > 8 && font.MeasureText(text) > maxWidth) font.Size -= 0.5f;
        using var paint = new SKPaint { Color = color ?? Ink, IsAntialias = true };
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    /// <summary>A sprite's pixels as a Skia image (straight alpha, as the atlas page holds them).</summary>
    public static SKImage Image(Sprite s)
    {
        var t = s.Texture;
        int x0 = (int)Math.Round(s.U0 * t.Width), y0 = (int)Math.Round(s.V0 * t.Height);
        var rgba = new byte[s.PixelWidth * s.PixelHeight * 4];
        // Copied row by row, because a texture row is longer than a sprite row: at (10, 2) in a
        // texture 100 wide, the first byte is (2 * 100 + 10) * 4 = 840.
        for (int row = 0; row < s.PixelHeight; row++)
            Buffer.BlockCopy(t.Pixels, ((y0 + row) * t.Width + x0) * 4, rgba, row * s.PixelWidth * 4, s.PixelWidth * 4);
        return FromRgba(s.PixelWidth, s.PixelHeight, rgba);
    }

    public static SKImage FromRgba(int w, int h, byte[] rgba, SKAlphaType alpha = SKAlphaType.Unpremul)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, alpha);
        return SKImage.FromPixelCopy(info, rgba, w * 4);
    }

    public static void Save(SKSurface surface, string path)
    {
        // Creates missing parent folders, so callers can name subfolders freely; an existing file
        // is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
