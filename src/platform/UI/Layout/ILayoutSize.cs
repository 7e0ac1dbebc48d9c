namespace Tovrin.Platform.UI;

/// <summary>
/// A component that tells layouts how big its node would like to be (labels, layout groups, layout elements).
/// Widths are asked first; by the time heights are asked, the node already has its width, so wrapped text can
/// answer its height for it.
/// </summary>
public interface ILayoutSize
{
    void CalculateHorizontal() { }
    void CalculateVertical() { }
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
}

/// <summary>Overrides, per value, what the node's other layout sources say; a negative value leaves it alone.</summary>
public sealed class LayoutElement : Component
{
    float minW = -1, minH = -1, prefW = -1, prefH = -1, flexW = -1, flexH = -1;
    bool ignore;

    /// <summary>The node is left out of its parent's layout and keeps its own placement.</summary>
    public bool IgnoreLayout { get => ignore; set { ignore = value; Changed(); } }
    public float MinWidth { get => minW; set { minW = value; Changed(); } }
    public float MinHeight { get => minH; set { minH = value; Changed(); } }
    public float PreferredWidth { get => prefW; set { prefW = value; Changed(); } }
    public float PreferredHeight { get => prefH; set { prefH = value; Changed(); } }
    public float FlexibleWidth { get => flexW; set { flexW = value; Changed(); } }
    public float FlexibleHeight { get => flexH; set { flexH = value; Changed(); } }

    void Changed() { if (Node != null) LayoutRebuilder.MarkDirty(Node); }

    protected internal override void OnEnable() => Changed();
    protected internal override void OnDisable() => Changed();

    internal float Get(int axis, int kind) => (axis, kind) switch
    {
        (0, 0) => minW,
        (0, 1) => prefW,
        (0, _) => flexW,
        (_, 0) => minH,
        (_, 1) => prefH,
        _ => flexH,
    };
}
