namespace Tovrin.Platform.UI;

/// <summary>
/// Settings a whole subtree shares: an alpha that multiplies every graphic below, whether its widgets answer
/// (<see cref="Interactable"/>), and whether its graphics can be hit at all (<see cref="BlocksRaycasts"/>).
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1;
    bool interactable = true;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0, 1); }
    /// <summary>Widgets below show their disabled look while it is off.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (Node != null) foreach (var s in Node.GetInChildren<Selectable>(includeInactive: true)) s.Refresh();
        }
    }
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>When set, groups above this one do not take away interactivity or raycasts.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether every enabled group from the node up (to one that ignores its parents) lets widgets answer.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.Get<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
