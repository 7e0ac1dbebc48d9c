using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

/// <summary>
/// Something a canvas draws on a UI node: it adds its quads, in its own space, when the canvas walks the tree.
/// The drawn colour is <see cref="Color"/> times <see cref="Tint"/> (which button transitions set) times the
/// alpha of the canvas groups above.
/// </summary>
public abstract class UiGraphic : Component
{
    Matrix3x2 toPixels;
    UiRect? rect;

    public Color Color { get; set; } = Color.White;
    /// <summary>A second colour for state looks (pressed, disabled), kept apart from the designer's colour.</summary>
    public Color Tint { get; set; } = Color.White;
    /// <summary>Whether this graphic takes touches: it is hit by the pointer and hides whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => rect ??= Node.Get<UiRect>() ?? Node.Add<UiRect>();

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether a point in canvas units hits this graphic; the rectangle by default.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => Rect.ContainsCanvasPoint(canvasPoint);

    internal void Draw(DrawList list, float groupAlpha)
    {
        var w = Node.WorldMatrix;
        var vp = Screen.Viewport;
        float s = Screen.Scale;
        // Canvas units (y up) to window pixels (y down), folded into the node's placement.
        toPixels = new Matrix3x2(w.M11 * s, -w.M12 * s, w.M21 * s, -w.M22 * s, vp.X + w.M41 * s, vp.Y + vp.Height - w.M42 * s);
        var c = Color * Tint;
        c = c.WithAlpha(c.A * groupAlpha);
        if (c.A <= 0) return;
        uint packed = c.Packed;
        int shape = Shape();
        if (shape < 0) { AddQuads(list, packed); return; }
        var rect = Rect.LocalRect;
        // Kept runs start commands of their own, as built ones do once the run before them has ended.
        list.EndRun();
        if (kept.Draw(list, toPixels, rect, packed, shape)) return;
        int v0 = list.VertexCount, i0 = list.IndexCount;
        AddQuads(list, packed);
        kept.Keep(list, v0, i0, toPixels, rect, packed, shape);
    }

    /// <summary>Adds this graphic's quads; <paramref name="color"/> is the final packed colour.</summary>
    protected abstract void AddQuads(DrawList list, uint color);

    /// <summary>
    /// A number that changes whenever something of this graphic's own changes what <see cref="AddQuads"/> adds, beside
    /// its rectangle, placement and colour; below 0 (the default) when it cannot tell, and then its quads are built every frame.
    /// While these stay, the quads of the last frame are drawn again as they were.
    /// </summary>
    protected virtual int Shape() => -1;

    KeptQuads kept;

    protected internal override void OnDisable() => kept.Drop();

    /// <summary>A point of the node's own space in window pixels, valid while <see cref="AddQuads"/> runs.</summary>
    protected Vector2 ToPixels(Vector2 local) => Vector2.Transform(local, toPixels);

    /// <summary>A rectangle of the node's own space with texture coordinates (v down, v0 at the top edge).</summary>
    protected void AddLocalRect(DrawList list, Texture t, RectF r, float u0, float v0, float u1, float v1, uint color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        list.AddQuad(t, ToPixels(r.Min), ToPixels(new(r.XMax, r.Y)), ToPixels(r.Max), ToPixels(new(r.X, r.YMax)), u0, v0, u1, v1, color);
    }
}
