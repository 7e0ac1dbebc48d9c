namespace Tovrin.Platform.UI;

public enum FitMode : byte { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own node to what its layout sources ask for (a list's content grows with its rows).</summary>
public sealed class ContentSizeFitter : Component
{
    FitMode horizontal, vertical;

    public FitMode HorizontalFit { get => horizontal; set { horizontal = value; SetDirty(); } }
    public FitMode VerticalFit { get => vertical; set { vertical = value; SetDirty(); } }

    void SetDirty() { if (Node != null) LayoutRebuilder.MarkDirty(Node); }

    protected internal override void OnEnable() => SetDirty();

    internal void Fit(int axis)
    {
        var mode = axis == 0 ? horizontal : vertical;
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutSizes.GetMin(Node, axis) : LayoutSizes.GetPreferred(Node, axis);
        Node.Require<UiRect>().SetSize(axis, size);
    }
}
