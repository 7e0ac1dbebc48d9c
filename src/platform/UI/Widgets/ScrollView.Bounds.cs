using System.Numerics;

namespace Tovrin.Platform.UI;

// The view and the content as rectangles in the viewport's space.
public sealed partial class ScrollView
{
    (RectF view, RectF content) Bounds()
    {
        var view = View.LocalRect;
        var content = InView(Content);
        // Content smaller than the view behaves as if it filled it, from its pivot: a short list stays at the top.
        var size = content.Size;
        var min = content.Min;
        for (int axis = 0; axis < 2; axis++)
        {
            float gap = view.Size[axis] - size[axis];
            if (gap <= 0) continue;
            min = With(min, axis, min[axis] - gap * Content.Pivot[axis]);
            size = With(size, axis, view.Size[axis]);
        }
        return (view, new RectF(min.X, min.Y, size.X, size.Y));
    }

    // A rectangle below the viewport in the viewport's space.
    RectF InView(UiRect r)
    {
        var b = r.CanvasBounds;
        var a = View.CanvasToLocal(b.Min);
        var c = View.CanvasToLocal(b.Max);
        return RectF.FromMinMax(Vector2.Min(a, c), Vector2.Max(a, c));
    }

    // How far the content must move so that it covers the view, after moving it by delta.
    Vector2 Offset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted) return Vector2.Zero;
        var (view, content) = Bounds();
        var min = content.Min + Mask(delta);
        var max = content.Max + Mask(delta);
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float toMin = view.X - min.X, toMax = view.XMax - max.X;
            if (toMin < -0.001f) offset.X = toMin;
            else if (toMax > 0.001f) offset.X = toMax;
        }
        if (Vertical)
        {
            float toMax = view.YMax - max.Y, toMin = view.Y - min.Y;
            if (toMax > 0.001f) offset.Y = toMax;
            else if (toMin < -0.001f) offset.Y = toMin;
        }
        return offset;
    }
}
