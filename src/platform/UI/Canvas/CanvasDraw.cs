using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

/// <summary>The canvas's walk of its tree: groups multiply alpha, masks narrow the clip, graphics add quads.</summary>
static class CanvasDraw
{
    public static void Walk(Node node, DrawList list, CanvasBatches batches, PixelRect clip, float alpha, bool root = true)
    {
        if (!node.ActiveInHierarchy) return;
        var parts = UiParts.Of(node);
        if (parts.IsCanvas && !root) return; // a canvas inside another draws as its own pass
        if (parts.Group is { } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (alpha <= 0) return;
        }
        if (parts.Graphic is { } graphic && !Unseen(graphic, alpha) && Visible(graphic.Rect, clip))
        {
            list.Clip = clip;
            batches.Draw(graphic, list, alpha);
        }
        var children = node.ChildList;
        if (children.Count == 0) return;
        if (parts.Mask != null && parts.Rect != null)
        {
            clip = clip.Intersect(ToPixelRect(Inside(parts.Rect, parts.Mask.Inset)));
            if (clip.Width == 0 || clip.Height == 0) return;
        }
        // A scroll view's rows that lie wholly outside the viewport are skipped with everything on them.
        if (!clip.IsNone && parts.Rect is { CullsChildren: true } content)
        {
            var shown = content.Rows.Visible(node, clip);
            for (int i = 0; i < shown.Count; i++) Walk(children[shown[i]], list, batches, clip, alpha, false);
            return;
        }
        for (int i = 0; i < children.Count; i++) Walk(children[i], list, batches, clip, alpha, false);
    }

    // A picture so faint that no pixel changes (a tap target laid over a button) adds no quads: it would only stand
    // between the quads around it and keep them from sharing a call. It still takes taps.
    const float Faintest = 1f / 512;

    static bool Unseen(UiGraphic graphic, float alpha) => graphic is Image && graphic.Color.A * alpha < Faintest;

    // Rows scrolled out of a viewport cost a bounds check, not quads.
    static bool Visible(UiRect rect, PixelRect clip) => clip.IsNone || Overlaps(rect, clip);

    public static bool Overlaps(UiRect rect, PixelRect clip)
    {
        var b = rect.PixelBounds;
        return b.XMax > clip.X && b.X < clip.X + clip.Width && b.YMax > clip.Y && b.Y < clip.Y + clip.Height;
    }

    static RectF Inside(UiRect rect, float inset)
    {
        var b = rect.PixelBounds;
        if (inset <= 0) return b;
        var canvas = rect.CanvasBounds;
        float d = canvas.Width > 0 ? inset * b.Width / canvas.Width : 0;
        return new(b.X + d, b.Y + d, MathF.Max(0, b.Width - 2 * d), MathF.Max(0, b.Height - 2 * d));
    }

    public static PixelRect ToPixelRect(RectF r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        return new(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
