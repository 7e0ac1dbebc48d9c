using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Headless.Rendering;

/// <summary>
/// Fills one textured, colour-modulated triangle, sampling at pixel centres. Edges that two triangles share are
/// owned by exactly one of them (a top-left rule), so a quad's diagonal is never blended twice.
/// </summary>
internal static class TriangleRasterizer
{
    public static void Draw(in RenderTarget target, PixelRect clip, in TextureSampler sampler, BlendMode blend,
        Vertex a, Vertex b, Vertex c)
    {
        float area = Cross(a, b, c.X, c.Y);
        if (area == 0 || float.IsNaN(area)) return;
        if (area < 0) { (b, c) = (c, b); area = -area; }

        int x0 = Math.Max(clip.X, (int)MathF.Floor(Min(a.X, b.X, c.X)));
        int x1 = Math.Min(clip.X + clip.Width - 1, (int)MathF.Ceiling(Max(a.X, b.X, c.X)));
        int y0 = Math.Max(clip.Y, (int)MathF.Floor(Min(a.Y, b.Y, c.Y)));
        int y1 = Math.Min(clip.Y + clip.Height - 1, (int)MathF.Ceiling(Max(a.Y, b.Y, c.Y)));
        if (x0 > x1 || y0 > y1) return;

        var ca = Unpack(a.Color); var cb = Unpack(b.Color); var cc = Unpack(c.Color);
        bool uniform = a.Color == b.Color && b.Color == c.Color;
        bool owns0 = Owns(b, c), owns1 = Owns(c, a), owns2 = Owns(a, b);
        float inv = 1 / area;
        var px = target.Pixels;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            if (!Span(a, b, c, py, x0, x1, out int xs, out int xe)) continue;
            for (int x = xs; x <= xe; x++)
            {
                float pxc = x + 0.5f;
                float w0 = Cross(b, c, pxc, py), w1 = Cross(c, a, pxc, py), w2 = Cross(a, b, pxc, py);
                if (!Inside(w0, owns0) || !Inside(w1, owns1) || !Inside(w2, owns2)) continue;
                w0 *= inv; w1 *= inv; w2 *= inv;
                float u = a.U * w0 + b.U * w1 + c.U * w2;
                float v = a.V * w0 + b.V * w1 + c.V * w2;
                var tint = uniform ? ca : ca * w0 + cb * w1 + cc * w2;
                var tex = sampler.Sample(u, v);
                if (tex == Vector4.Zero) continue;
                // Premultiplied texel times a straight tint: colour scales by tint colour and tint alpha.
                var src = new Vector4(tex.X * tint.X * tint.W, tex.Y * tint.Y * tint.W, tex.Z * tint.Z * tint.W, tex.W * tint.W);
                Blend(px, (y * target.Width + x) * 4, src, blend);
            }
        }
    }

    /// <summary>
    /// The columns of a row that can be inside, from where each edge crosses it, widened by a pixel for rounding;
    /// the exact test still runs per pixel.
    /// </summary>
    static bool Span(Vertex a, Vertex b, Vertex c, float py, int x0, int x1, out int xs, out int xe)
    {
        float lo = x0, hi = x1;
        Clamp(b, c, py, ref lo, ref hi);
        Clamp(c, a, py, ref lo, ref hi);
        Clamp(a, b, py, ref lo, ref hi);
        xs = Math.Max(x0, (int)MathF.Floor(lo) - 1);
        xe = Math.Min(x1, (int)MathF.Ceiling(hi) + 1);
        return lo <= hi + 1 && xs <= xe;
    }

    // Cross(from, to, x, py) = k + slope * (x + 0.5), with slope = -(to.Y - from.Y); inside needs it >= 0.
    static void Clamp(Vertex from, Vertex to, float py, ref float lo, ref float hi)
    {
        float slope = -(to.Y - from.Y);
        float atZero = Cross(from, to, 0.5f, py);
        if (slope == 0) { if (atZero < 0) { lo = 1; hi = 0; } return; }
        float cross = -atZero / slope;
        if (slope > 0) lo = MathF.Max(lo, cross); else hi = MathF.Min(hi, cross);
    }

    static void Blend(byte[] px, int i, Vector4 src, BlendMode mode)
    {
        const float ToUnit = 1 / 255f;
        var dst = new Vector4(px[i], px[i + 1], px[i + 2], px[i + 3]) * ToUnit;
        Vector4 outc = mode == BlendMode.Additive
            ? new Vector4(dst.X + src.X, dst.Y + src.Y, dst.Z + src.Z, dst.W)
            : src + dst * (1 - src.W);
        px[i] = ToByte(outc.X); px[i + 1] = ToByte(outc.Y); px[i + 2] = ToByte(outc.Z); px[i + 3] = ToByte(outc.W);
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0, 1) * 255 + 0.5f);

    static bool Inside(float w, bool owns) => w > 0 || (w == 0 && owns);

    /// <summary>With y down and the triangle turned to positive area, top and left edges run upward or leftward.</summary>
    static bool Owns(Vertex from, Vertex to)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y;
        return dy < 0 || (dy == 0 && dx > 0);
    }

    static float Cross(Vertex a, Vertex b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    static Vector4 Unpack(uint c) =>
        new Vector4(c & 0xFF, (c >> 8) & 0xFF, (c >> 16) & 0xFF, c >> 24) * (1 / 255f);

    static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));
    static float Max(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));
}
