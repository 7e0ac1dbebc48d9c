using System.Numerics;

namespace Tovrin.Platform.UI;

public enum Alignment : byte { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>
/// Places the active children of its node (those that do not ignore layout), in sibling order. Positions are
/// measured from the top left corner, inside the padding. Any change that matters marks it dirty; the layout system
/// rebuilds it after the frame's updates, or <see cref="LayoutRebuilder.ForceRebuild"/> does at once.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSize
{
    protected readonly List<UiRect> Items = new();
    readonly float[] min = new float[2], preferred = new float[2], flexible = new float[2];
    Padding padding;
    Alignment alignment;

    public Padding Padding { get => padding; set { padding = value; SetDirty(); } }
    public Alignment ChildAlignment { get => alignment; set { alignment = value; SetDirty(); } }

    public UiRect Rect => Node.Get<UiRect>() ?? Node.Add<UiRect>();

    public float MinWidth => min[0];
    public float PreferredWidth => preferred[0];
    public float FlexibleWidth => flexible[0];
    public float MinHeight => min[1];
    public float PreferredHeight => preferred[1];
    public float FlexibleHeight => flexible[1];

    protected void SetDirty() { if (Node != null) LayoutRebuilder.MarkDirty(Node); }

    protected internal override void OnCreate() => Node.ChildrenReordered += _ => SetDirty();
    protected internal override void OnEnable() => SetDirty();
    protected internal override void OnDisable() => LayoutRebuilder.MarkParentDirty(Rect);

    void ILayoutSize.CalculateHorizontal() { GatherItems(); CalculateAxis(0); }
    void ILayoutSize.CalculateVertical() => CalculateAxis(1);

    /// <summary>Works out min, preferred and flexible sizes on the axis into <see cref="SetTotals"/>.</summary>
    protected abstract void CalculateAxis(int axis);
    /// <summary>Sizes and places the items on the axis.</summary>
    internal abstract void SetAxis(int axis);

    void GatherItems()
    {
        Items.Clear();
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveInHierarchy || LayoutSizes.IgnoresLayout(c)) continue;
            if (c.Get<UiRect>() is { } r) Items.Add(r);
        }
    }

    protected void SetTotals(int axis, float minSize, float preferredSize, float flexibleSize)
    {
        min[axis] = minSize;
        preferred[axis] = Math.Max(minSize, preferredSize);
        flexible[axis] = flexibleSize;
    }

    protected float TotalMin(int axis) => min[axis];
    protected float TotalPreferred(int axis) => preferred[axis];
    protected float TotalFlexible(int axis) => flexible[axis];

    protected float PaddingOn(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    protected float AlignmentOn(int axis) => axis == 0 ? (int)alignment % 3 * 0.5f : (int)alignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts on the axis, after padding and alignment.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        float surplus = Rect.Size[axis] - (requiredWithoutPadding + PaddingOn(axis));
        return (axis == 0 ? padding.Left : padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Puts a child at a distance from the left (x) or the top (y), optionally with a size.</summary>
    protected static void Place(UiRect child, int axis, float pos, float? size = null)
    {
        var topLeft = new Vector2(0, 1);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
        {
            var keep = child.Size;
            child.AnchorMin = child.AnchorMax = topLeft;
            child.SizeDelta = keep;
        }
        float s = size ?? child.Size[axis];
        if (size.HasValue) child.SetSize(axis, s);
        var p = child.AnchoredPosition;
        if (axis == 0) p.X = pos + s * child.Pivot.X;
        else p.Y = -pos - s * (1 - child.Pivot.Y);
        child.AnchoredPosition = p;
    }
}
