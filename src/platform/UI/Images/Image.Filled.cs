/*
 * Builds the geometry for an image whose fill is below one, since AddQuads sends a full one down
 * the plain path. AddFilled trims rectangle and texture by the same fractions for straight bars,
 * and hands Radial360 to AddRadial, which fans triangles out from the centre. Corner turns each
 * fan point into a vertex, so the sprite is uncovered rather than squeezed.
 */
using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

// Partly drawn images: a bar that grows from one edge, or a wipe around the centre.
public sealed partial class Image
{
    const float FullTurn = MathF.PI * 2;

    void AddFilled(DrawList list, Sprite s, RectF r, uint color)
    {
        if (fillAmount <= 0) return;
        if (FillMethod == FillMethod.Radial360) { AddRadial(list, s, r, color); return; }
        bool horizontal = FillMethod == FillMethod.Horizontal;
        bool fromFar = FillOrigin == 1;
        // Filling 0.25 from the far edge gives the span 0.75 to 1; from the near edge, 0 to 0.25.
        float t0 = fromFar ? 1 - fillAmount : 0, t1 = fromFar ? 1 : fillAmount;
        RectF part;
        Vector2 lo, hi;
        if (horizontal)
        {
            part = new(r.X + r.Width * t0, r.Y, r.Width * (t1 - t0), r.Height);
            lo = Uv(s, t0, 0); hi = Uv(s, t1, 1);
        }
        else
        {
            part = new(r.X, r.Y + r.Height * t0, r.Width, r.Height * (t1 - t0));
            lo = Uv(s, 0, t0); hi = Uv(s, 1, t1);
        }
        AddLocalRect(list, s.Texture, part, lo.X, hi.Y, hi.X, lo.Y, color);
    }

    void AddRadial(DrawList list, Sprite s, RectF r, uint color)
    {
        float start = (FillOrigin & 3) switch { 0 => -MathF.PI / 2, 1 => 0, 2 => MathF.PI / 2, _ => MathF.PI };
        float sign = FillClockwise ? -1 : 1;
        float sweep = FullTurn * fillAmount;
        var c = r.Center;
        float hw = r.Width / 2, hh = r.Height / 2;

        // The fan: centre, the edge point at the start, every corner swept past in order, the edge point at the end.
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0;
        Span<float> corners = stackalloc float[4];
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.Atan2(k < 2 ? hh : -hh, k is 0 or 3 ? hw : -hw);
            // Angles become distances travelled from the start in the wipe's direction, wrapped
            // into one turn, so sorting gives sweep order for either direction.
            float rel = (sign * (a - start)) % FullTurn;
            corners[k] = rel < 0 ? rel + FullTurn : rel;
        }
        corners.Sort();
        // Strict bounds drop a corner that coincides with either end. A square half filled
        // clockwise from the bottom keeps π/4 and 3π/4, giving four edge points and three
        // triangles.
        foreach (float rel in corners) if (rel > 0 && rel < sweep) angles[n++] = rel;
        angles[n++] = sweep;

        Span<Vertex> verts = stackalloc Vertex[7];
        Span<int> tris = stackalloc int[15];
        verts[0] = Corner(s, r, c, color);
        for (int k = 0; k < n; k++)
        {
            float a = start + sign * angles[k];
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The nearer side along the ray ends it; a near-zero component must not divide, so its
            // axis drops out.
            float t = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue,
                MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue);
            verts[k + 1] = Corner(s, r, c + dir * t, color);
        }
        for (int k = 0; k < n - 1; k++) { tris[k * 3] = 0; tris[k * 3 + 1] = k + 1; tris[k * 3 + 2] = k + 2; }
        list.AddMesh(s.Texture, verts[..(n + 1)], tris[..((n - 1) * 3)]);
    }

    Vertex Corner(Sprite s, RectF r, Vector2 local, uint color)
    {
        var px = ToPixels(local);
        var uv = Uv(s, r.Width > 0 ? (local.X - r.X) / r.Width : 0, r.Height > 0 ? (local.Y - r.Y) / r.Height : 0);
        return new Vertex(px.X, px.Y, color, uv.X, uv.Y);
    }
}
