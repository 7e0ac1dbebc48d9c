/*
 * Replays a DrawList on a Skia canvas in command order, so later commands land on top of earlier
 * ones, and can save the bitmap as a PNG. Paint keeps one SKImage per distinct texture for the
 * length of the call and expands each command's index range into loose triangles that sample it.
 * The returned bitmap is the caller's to dispose.
 */
using SkiaSharp;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Platform.UI;

/// <summary>Paints a draw list's triangles into a bitmap, command by command, so tests can look at frames.</summary>
static class DrawListPainter
{
    public static SKBitmap Paint(DrawList list, int width, int height, Color clear)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor((byte)(clear.R * 255), (byte)(clear.G * 255), (byte)(clear.B * 255)));
        var images = new Dictionary<Texture, SKImage>();
        var verts = list.Vertices;
        var indices = list.Indices;
        foreach (var cmd in list.Commands)
        {
            if (!images.TryGetValue(cmd.Texture, out var image))
            {
                // Texture bytes are read as straight alpha, while the target bitmap is
                // premultiplied.
                var info = new SKImageInfo(cmd.Texture.Width, cmd.Texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                image = images[cmd.Texture] = SKImage.FromPixelCopy(info, cmd.Texture.Pixels);
            }
            var pts = new SKPoint[cmd.IndexCount];
            var tex = new SKPoint[cmd.IndexCount];
            var cols = new SKColor[cmd.IndexCount];
            for (int k = 0; k < cmd.IndexCount; k++)
            {
                // Indices count from the start of the whole vertex list, so no per-command base is
                // added.
                var v = verts[indices[cmd.IndexStart + k]];
                pts[k] = new SKPoint(v.X, v.Y);
                // Skia samples an image shader in texels, so 0..1 coordinates are scaled up: U 0.5
                // on a 64-wide texture becomes 32.
                tex[k] = new SKPoint(v.U * cmd.Texture.Width, v.V * cmd.Texture.Height);
                uint c = v.Color;
                // Red sits in the lowest byte and alpha in the highest: 0xFF0000FF is opaque red.
                cols[k] = new SKColor((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            }
            // ClipRect can only narrow the current clip, so without Save and Restore one command's
            // clip would cut the next.
            canvas.Save();
            if (!cmd.Clip.IsNone) canvas.ClipRect(new SKRect(cmd.Clip.X, cmd.Clip.Y, cmd.Clip.X + cmd.Clip.Width, cmd.Clip.Y + cmd.Clip.Height));
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawVertices(SKVertexMode.Triangles, pts, tex, cols, SKBlendMode.Modulate, null, paint);
            canvas.Restore();
        }
        foreach (var i in images.Values) i.Dispose();
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        // The path needs a directory part: CreateDirectory throws on the empty string a bare file
        // name gives.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(path);
        data.SaveTo(f);
    }
}
