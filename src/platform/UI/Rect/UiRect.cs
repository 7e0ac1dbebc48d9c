using System.Numerics;

namespace Tovrin.Platform.UI;

/// <summary>
/// The rectangle of a UI node, placed by anchors in its parent's rectangle. Units are canvas units, y up. The node's
/// local position holds the pivot; <see cref="AnchoredPosition"/> is that position measured from the anchors, so
/// moving the node (a tween) and setting the anchored position are the same thing. When the parent's rectangle
/// changes, children keep their anchored positions and follow.
/// </summary>
public sealed partial class UiRect : Component
{
    static readonly Vector2 Half = new(0.5f);

    Vector2 anchorMin = Half, anchorMax = Half, pivot = Half, sizeDelta = new(100, 100);
    // The anchor point in the parent's local space and the parent's size, as last applied.
    Vector2 anchorRef, parentSize;
    Node? lastParent;

    // Set before the component is on a node (an initialiser): applied when it is attached.
    Vector2 pendingAnchored;
    bool attached;

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { var p = AnchoredPosition; var s = Size; anchorMin = value; Replace(p, s, false); } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { var p = AnchoredPosition; var s = Size; anchorMax = value; Replace(p, s, false); } } }
    /// <summary>The point of the rectangle that sits at the node's position, 0..1 from the bottom left.</summary>
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { var p = AnchoredPosition; var s = Size; pivot = value; Replace(p, s, true); } } }
    /// <summary>The size beyond the span of the anchors (the whole size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { var p = AnchoredPosition; var s = Size; sizeDelta = value; Replace(p, s, false); } } }

    public Vector2 AnchoredPosition
    {
        get
        {
            if (!Attach()) return pendingAnchored;
            var l = Node.LocalPosition;
            return new Vector2(l.X, l.Y) - anchorRef;
        }
        set
        {
            if (!Attach()) { pendingAnchored = value; return; }
            var l = Node.LocalPosition;
            var to = new Vector3(anchorRef + value, l.Z);
            if (to != l) Node.LocalPosition = to;
        }
    }

    bool Attach()
    {
        if (attached) return true;
        if (Node == null) return false;
        attached = true;
        Node.Changed += _ => RowChanged();
        var l = Node.LocalPosition;
        Node.LocalPosition = new(pendingAnchored + new Vector2(l.X, l.Y), l.Z);
        Replace(AnchoredPosition, SizeNow, true);
        return true;
    }

    /// <summary>
    /// Set on a scroll view's content: under a clip, a child whose rectangle lies wholly outside it is not drawn at
    /// all, with its subtree. Rows must keep their pictures within their rectangle for this.
    /// </summary>
    public bool CullsChildren
    {
        get => rows != null;
        set
        {
            if (value == (rows != null)) return;
            rows = value ? new RowWindow() : null;
            if (value && !reorderHooked && Node != null) { reorderHooked = true; Node.ChildrenReordered += _ => rows?.Invalidate(); }
        }
    }

    RowWindow? rows;
    UiRect? parentRect;
    bool reorderHooked;
    internal RowWindow Rows => rows!;

    // A row that moves, resizes, appears or goes tells its list to look again.
    void RowChanged() { parentRect?.rows?.Invalidate(); rows?.Invalidate(); }

    /// <summary>The size in canvas units.</summary>
    public Vector2 Size => Attach() ? SizeNow : sizeDelta;
    Vector2 SizeNow => parentSize * (anchorMax - anchorMin) + sizeDelta;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in the node's own space: the pivot is the origin.</summary>
    public RectF LocalRect { get { var s = Size; return new(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y); } }

    /// <summary>Sets the size along one axis (0 = x), whatever the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var d = sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Stretches over the whole parent.</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One;
        SizeDelta = new(-2 * inset, -2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    protected internal override void OnCreate() => Attach();
    protected internal override void OnEnable() { RowChanged(); LayoutRebuilder.MarkParentDirty(this); }
    protected internal override void OnDisable() { RowChanged(); LayoutRebuilder.MarkParentDirty(this); }

    protected internal override void OnParentChanged()
    {
        RowChanged();
        if (lastParent != null) LayoutRebuilder.MarkDirty(lastParent);
        Refit();
        RowChanged();
        LayoutRebuilder.MarkParentDirty(this);
    }

    /// <summary>Re-reads the parent's rectangle, keeping the anchored position.</summary>
    internal void Refit() => Replace(AnchoredPosition, Size, false);

    void Replace(Vector2 anchored, Vector2 oldSize, bool changed)
    {
        if (!Attach()) return;
        lastParent = Node.Parent;
        var parent = parentRect = lastParent?.Get<UiRect>();
        RectF p = parent?.LocalRect ?? default;
        parentSize = p.Size;
        anchorRef = p.Min + p.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
        AnchoredPosition = anchored;
        if (changed || SizeNow != oldSize) OnRectChanged();
    }

    // Children depend on our rectangle; a layout on this node re-lays them, and one above places us anew.
    void OnRectChanged()
    {
        RowChanged();
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++) children[i].Get<UiRect>()?.Refit();
        if (Node.Get<LayoutGroup>() != null) LayoutRebuilder.MarkDirty(Node);
        LayoutRebuilder.MarkParentDirty(this);
        RectChanged?.Invoke(this);
    }

    /// <summary>Raised when the size or pivot changes (scroll views and labels listen).</summary>
    public event Action<UiRect>? RectChanged;
}
