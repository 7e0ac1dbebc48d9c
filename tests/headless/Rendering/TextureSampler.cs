using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Headless.Rendering;

/// <summary>
/// Reads a texture at 0..1 coordinates, clamped to its edges: bilinear for linear textures, nearest otherwise.
/// Texels are premultiplied before they are filtered (see <see cref="PremultipliedCache"/>), so a transparent
/// neighbour leaves no dark fringe.
/// </summary>
internal readonly struct TextureSampler
{
    readonly Vector4[] texels;
    readonly int width, height;
    readonly bool linear;

    public TextureSampler(Texture texture, Vector4[] premultiplied)
    {
        texels = premultiplied;
        width = texture.Width;
        height = texture.Height;
        linear = texture.Linear;
    }

    /// <summary>Premultiplied RGBA, each 0..1.</summary>
    public Vector4 Sample(float u, float v)
    {
        float x = u * width - 0.5f, y = v * height - 0.5f;
        if (!linear) return Texel((int)MathF.Round(x), (int)MathF.Round(y));
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int x0 = (int)fx, y0 = (int)fy;
        float tx = x - fx, ty = y - fy;
        var top = Vector4.Lerp(Texel(x0, y0), Texel(x0 + 1, y0), tx);
        var bottom = Vector4.Lerp(Texel(x0, y0 + 1), Texel(x0 + 1, y0 + 1), tx);
        return Vector4.Lerp(top, bottom, ty);
    }

    Vector4 Texel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        return texels[y * width + x];
    }
}
