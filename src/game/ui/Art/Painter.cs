using Tovrin.Platform.Graphics;

namespace Tovrin.Game.UI.Art;

/// <summary>A distance from a point to a shape's edge in pixels: negative inside.</summary>
public delegate float Shape(float x, float y);

/// <summary>A colour for a point inside a shape (gradients).</summary>
public delegate Color Paint(float x, float y);

/// <summary>
/// Paints smooth-edged shapes into a small RGBA picture, for the built-in art of the widget kit. Shapes are
/// distance functions, so edges come out anti-aliased and an outline is the same shape grown by its width.
/// </summary>
public sealed class Painter
{
    readonly float[] rgba;

    public Painter(int width, int height)
    {
        Width = width; Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Lays the shape over what is there, in the given paint.</summary>
    public void Fill(Shape shape, Paint paint)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float cover = Math.Clamp(0.5f - shape(px, py), 0, 1);
                if (cover <= 0) continue;
                var c = paint(px, py);
                float a = c.A * cover;
                int i = (y * Width + x) * 4;
                float keep = 1 - a;
                rgba[i] = c.R * a + rgba[i] * keep;
                rgba[i + 1] = c.G * a + rgba[i + 1] * keep;
                rgba[i + 2] = c.B * a + rgba[i + 2] * keep;
                rgba[i + 3] = a + rgba[i + 3] * keep;
            }
    }

    public void Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    /// <summary>The shape with a dark outline of <paramref name="width"/> pixels around it.</summary>
    public void Outlined(Shape shape, Paint paint, float width, Color outline)
    {
        Fill((x, y) => shape(x, y) - width, outline);
        Fill(shape, paint);
    }

    /// <summary>Straight-alpha bytes, rows top to bottom.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            float a = rgba[i + 3];
            float un = a > 0 ? 1 / a : 0;
            bytes[i] = ToByte(rgba[i] * un);
            bytes[i + 1] = ToByte(rgba[i + 1] * un);
            bytes[i + 2] = ToByte(rgba[i + 2] * un);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0, 1) * 255 + 0.5f);
}
