using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

// Where a rectangle is on the canvas and in the window.
public sealed partial class UiRect
{
    /// <summary>A point of the node's own space in canvas units (the canvas's space).</summary>
    public Vector2 LocalToCanvas(Vector2 p) => Transform(p, Node.WorldMatrix);

    public Vector2 CanvasToLocal(Vector2 p)
    {
        Matrix4x4.Invert(Node.WorldMatrix, out var inv);
        return Transform(p, inv);
    }

    /// <summary>The bounding box of the rectangle in canvas units.</summary>
    public RectF CanvasBounds
    {
        get
        {
            var r = LocalRect;
            var m = Node.WorldMatrix;
            Vector2 a = Transform(r.Min, m), b = Transform(r.Max, m);
            if (m.M12 == 0 && m.M21 == 0) return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            Vector2 c = Transform(new(r.X, r.YMax), m), d = Transform(new(r.XMax, r.Y), m);
            return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The bounding box in window pixels (y down).</summary>
    public RectF PixelBounds
    {
        get
        {
            var b = CanvasBounds;
            Vector2 p0 = Screen.CanvasToPixels(new(b.X, b.YMax)), p1 = Screen.CanvasToPixels(new(b.XMax, b.Y));
            return RectF.FromMinMax(p0, p1);
        }
    }

    /// <summary>Whether a point in canvas units falls inside the rectangle (rotation and scale included).</summary>
    public bool ContainsCanvasPoint(Vector2 p) => LocalRect.Contains(CanvasToLocal(p));

    /// <summary>
    /// The pivot's position in window pixels with y up from the bottom edge, the way an overlay canvas reports world
    /// positions. Setting it moves the node there.
    /// </summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var c = LocalToCanvas(Vector2.Zero);
            var px = Screen.CanvasToPixels(c);
            return new(px.X, Screen.PixelHeight - px.Y);
        }
        set
        {
            var canvas = Screen.PixelsToCanvas(new(value.X, Screen.PixelHeight - value.Y));
            var w = Node.WorldPosition;
            Node.WorldPosition = new(canvas, w.Z);
        }
    }

    static Vector2 Transform(Vector2 p, Matrix4x4 m) => new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);
}
