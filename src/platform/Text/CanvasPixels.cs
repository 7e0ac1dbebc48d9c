using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

/// <summary>Where a canvas node's own space lands in window pixels.</summary>
public static class CanvasPixels
{
    /// <summary>The node's space to window pixels: canvas units (y up) folded into the node's placement.</summary>
    public static Matrix3x2 Of(Node node)
    {
        var w = node.WorldMatrix;
        var vp = Screen.Viewport;
        float s = Screen.Scale;
        return new Matrix3x2(w.M11 * s, -w.M12 * s, w.M21 * s, -w.M22 * s, vp.X + w.M41 * s, vp.Y + vp.Height - w.M42 * s);
    }

    /// <summary>The pixel bounds of a rectangle of the node's space.</summary>
    public static PixelRect Bounds(in Matrix3x2 toPixels, Vector2 min, Vector2 size)
    {
        var a = Vector2.Transform(min, toPixels);
        var b = Vector2.Transform(min + size, toPixels);
        var c = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), toPixels);
        var d = Vector2.Transform(new Vector2(min.X + size.X, min.Y), toPixels);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        int x0 = (int)MathF.Floor(lo.X), y0 = (int)MathF.Floor(lo.Y);
        return new PixelRect(x0, y0, (int)MathF.Ceiling(hi.X) - x0, (int)MathF.Ceiling(hi.Y) - y0);
    }

    public static bool Contains(this PixelRect r, Vector2 p) => p.X >= r.X && p.X < r.X + r.Width && p.Y >= r.Y && p.Y < r.Y + r.Height;
}
