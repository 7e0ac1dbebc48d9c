namespace Tovrin.Platform.UI;

/// <summary>
/// Children in a row or a column, with spacing. Along the line, children share the room by their min, preferred
/// and flexible sizes; across it, each fills or aligns in the inner height (row) or width (column).
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    float spacing;
    bool controlWidth, controlHeight, expandWidth, expandHeight;

    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }
    /// <summary>Whether the layout sets its children's widths and heights, or only places them.</summary>
    public bool ControlChildWidth { get => controlWidth; set { controlWidth = value; SetDirty(); } }
    public bool ControlChildHeight { get => controlHeight; set { controlHeight = value; SetDirty(); } }
    /// <summary>Whether children count as flexible, to share spare room.</summary>
    public bool ExpandChildWidth { get => expandWidth; set { expandWidth = value; SetDirty(); } }
    public bool ExpandChildHeight { get => expandHeight; set { expandHeight = value; SetDirty(); } }

    protected abstract bool Vertical { get; }

    void ChildSizes(UiRect child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? controlWidth : controlHeight;
        if (!control) { min = preferred = child.Size[axis]; flexible = 0; }
        else
        {
            min = LayoutSizes.GetMin(child.Node, axis);
            preferred = LayoutSizes.GetPreferred(child.Node, axis);
            flexible = LayoutSizes.GetFlexible(child.Node, axis);
        }
        if (axis == 0 ? expandWidth : expandHeight) flexible = Math.Max(flexible, 1);
    }

    protected override void CalculateAxis(int axis)
    {
        float pad = PaddingOn(axis);
        float totalMin = pad, totalPref = pad, totalFlex = 0;
        bool across = Vertical ^ (axis == 1);
        foreach (var child in Items)
        {
            ChildSizes(child, axis, out float mn, out float pf, out float fx);
            if (across)
            {
                totalMin = Math.Max(mn + pad, totalMin);
                totalPref = Math.Max(pf + pad, totalPref);
                totalFlex = Math.Max(fx, totalFlex);
            }
            else
            {
                totalMin += mn + spacing;
                totalPref += pf + spacing;
                totalFlex += fx;
            }
        }
        if (!across && Items.Count > 0) { totalMin -= spacing; totalPref -= spacing; }
        SetTotals(axis, totalMin, totalPref, totalFlex);
    }

    internal override void SetAxis(int axis)
    {
        float size = Rect.Size[axis];
        bool control = axis == 0 ? controlWidth : controlHeight;
        float align = AlignmentOn(axis);
        if (Vertical ^ (axis == 1))
        {
            float inner = size - PaddingOn(axis);
            foreach (var child in Items)
            {
                ChildSizes(child, axis, out float mn, out float pf, out float fx);
                // At least the child's minimum, even when the line is narrower than that (a first layout pass
                // before the parent has its size); Math.Clamp would throw there.
                float required = Math.Max(mn, Math.Min(inner, fx > 0 ? size : pf));
                float start = StartOffset(axis, required);
                if (control) Place(child, axis, start, required);
                else Place(child, axis, start + (required - child.Size[axis]) * align);
            }
            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            if (TotalFlexible(axis) == 0) pos = StartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            else flexMultiplier = surplus / TotalFlexible(axis);
        }
        float lerp = TotalMin(axis) == TotalPreferred(axis) ? 0
            : Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0, 1);
        foreach (var child in Items)
        {
            ChildSizes(child, axis, out float mn, out float pf, out float fx);
            float childSize = mn + (pf - mn) * lerp + fx * flexMultiplier;
            if (control) Place(child, axis, pos, childSize);
            else Place(child, axis, pos + (childSize - child.Size[axis]) * align);
            pos += childSize + spacing;
        }
    }
}

/// <summary>Children left to right.</summary>
public sealed class RowLayout : LinearLayout
{
    protected override bool Vertical => false;
}

/// <summary>Children top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    protected override bool Vertical => true;
}
