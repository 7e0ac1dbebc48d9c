using System.Numerics;

namespace Tovrin.Platform.UI;

public enum ScrollMovement : byte { Unrestricted, Elastic, Clamped }

/// <summary>
/// A content rectangle moved inside a clipping viewport by dragging and the wheel, gliding on after a flick and
/// springing back (elastic) or stopping (clamped) at the ends. Normalised positions run 0..1; vertically 1 is the top.
/// A frame in which nothing moves does no work beyond a few comparisons, however many rows the content holds.
/// </summary>
public sealed partial class ScrollView : Component, IPotentialDrag, IBeginDrag, IDrag, IEndDrag, IScroll
{
    /// <summary>What moves; its rows outside the viewport are not drawn (see <see cref="UiRect.CullsChildren"/>).</summary>
    public UiRect Content
    {
        get => content;
        set { content = value; if (value != null && CullRows) value.CullsChildren = true; }
    }

    UiRect content = null!;

    /// <summary>Whether rows wholly outside the viewport skip drawing; turn off for rows whose pictures overhang.</summary>
    public bool CullRows { get; set; } = true;
    /// <summary>The clipping area (given a mask if it has none); the scroll view's own rectangle when not set.</summary>
    public UiRect? Viewport
    {
        get => viewport;
        set { viewport = value; EnsureMask(); }
    }

    UiRect? viewport;

    void EnsureMask()
    {
        if (Node == null) return;
        var view = View.Node;
        if (view.Get<RectMask>() == null) view.Add<RectMask>();
    }

    protected internal override void OnCreate() => EnsureMask();
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the spring takes to bring an overstretched content back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>The share of speed that remains after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel step.</summary>
    public float WheelStep { get; set; } = 80;

    /// <summary>Raised with the normalised position whenever the content moves or resizes.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity { get; set; }
    public bool IsDragging => dragging;

    UiRect View => Viewport ?? Node.Require<UiRect>();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    /// <summary>1 shows the top of the content, 0 its bottom. Tweening it animates a scroll.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    public void StopMovement() => Velocity = Vector2.Zero;

    float GetNormalized(int axis)
    {
        var (view, content) = Bounds();
        float hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0.001f) return view.Min[axis] > content.Min[axis] + 0.001f ? 1 : 0;
        return (view.Min[axis] - content.Min[axis]) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        var (view, content) = Bounds();
        float hidden = content.Size[axis] - view.Size[axis];
        float targetMin = view.Min[axis] - value * hidden;
        float move = targetMin - content.Min[axis];
        if (MathF.Abs(move) < 0.001f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += move; else p.Y += move;
        Content.AnchoredPosition = p;
        var v = Velocity;
        if (axis == 0) v.X = 0; else v.Y = 0;
        Velocity = v;
        Notify();
    }

    /// <summary>
    /// Scrolls so that a child of the content is at the top (or left) of the view, as far as the ends allow.
    /// Layout is brought up to date first; hidden children (row templates) take no room.
    /// </summary>
    public void ScrollToItem(Node row)
    {
        if (Content == null || row.Get<UiRect>() is not { } r) return;
        LayoutRebuilder.ForceRebuild(Content.Node);
        var (view, content) = Bounds();
        var rowBox = InView(r);
        StopMovement();
        if (Vertical)
        {
            float hidden = content.Height - view.Height;
            if (hidden > 0) SetNormalized(1, Math.Clamp(1 - (content.YMax - rowBox.YMax) / hidden, 0, 1));
        }
        if (Horizontal)
        {
            float hidden = content.Width - view.Width;
            if (hidden > 0) SetNormalized(0, Math.Clamp((rowBox.X - content.X) / hidden, 0, 1));
        }
    }
}
