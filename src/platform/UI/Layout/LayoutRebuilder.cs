namespace Tovrin.Platform.UI;

/// <summary>
/// Rebuilds layouts that changed: after the frame's updates for those marked dirty, or at once when asked, so
/// sizes can be read on the next line. Only dirty layouts are visited; a still frame costs nothing.
/// </summary>
public sealed class LayoutRebuilder : IFrameSystem
{
    readonly HashSet<Node> dirty = new();
    readonly List<Node> batch = new();
    static bool rebuilding;

    /// <summary>Marks the layout that the node belongs to for rebuilding after this frame's updates.</summary>
    public static void MarkDirty(Node node)
    {
        if (rebuilding) return;
        var root = RootOf(node);
        if (root == null || Engine.CurrentOrNull is not { } engine) return;
        var system = engine.GetSystem<LayoutRebuilder>();
        if (system == null) { system = new LayoutRebuilder(); engine.AddSystem(FramePhase.Late, 0, system); }
        system.dirty.Add(root);
    }

    internal static void MarkParentDirty(UiRect rect)
    {
        if (rect.Node?.Parent is { } p && p.Get<LayoutGroup>() != null) MarkDirty(p);
    }

    /// <summary>Lays out the node's subtree now.</summary>
    public static void ForceRebuild(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        bool was = rebuilding;
        rebuilding = true;
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                Calculate(node, axis);
                Apply(node, axis);
            }
        }
        finally { rebuilding = was; }
    }

    public void Tick()
    {
        if (dirty.Count == 0) return;
        batch.Clear();
        batch.AddRange(dirty);
        dirty.Clear();
        foreach (var n in batch) if (!n.IsDestroyed) ForceRebuild(n);
    }

    // The topmost node of the run of layout groups above this one, or the node itself if it sizes itself.
    static Node? RootOf(Node node)
    {
        Node? root = node.Get<LayoutGroup>() != null || node.Get<ContentSizeFitter>() != null ? node : null;
        for (var p = node.Parent; p != null && p.Get<LayoutGroup>() != null; p = p.Parent) root = p;
        return root;
    }

    // Sizes are gathered from the leaves up, then applied from the top down.
    static void Calculate(Node node, int axis)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) Calculate(children[i], axis);
        var list = node.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is ILayoutSize s && list[i].IsActiveAndEnabled)
            {
                if (axis == 0) s.CalculateHorizontal(); else s.CalculateVertical();
            }
    }

    static void Apply(Node node, int axis)
    {
        if (node.Get<ContentSizeFitter>() is { } f && f.IsActiveAndEnabled) f.Fit(axis);
        if (node.Get<LayoutGroup>() is { } g && g.IsActiveAndEnabled) g.SetAxis(axis);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) Apply(children[i], axis);
    }
}
