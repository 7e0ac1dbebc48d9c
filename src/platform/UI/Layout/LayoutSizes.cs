/*
 * Combines the enabled components of a node into one size per axis and kind, which the fitter and
 * the linear layouts read. The values are those stored by the last calculation; nothing is
 * recalculated here.
 */
namespace Tovrin.Platform.UI;

/// <summary>A node's minimum, preferred and flexible size on an axis, from all its layout sources.</summary>
public static class LayoutSizes
{
    const int Min = 0, Preferred = 1, Flexible = 2;

    public static float GetMin(Node n, int axis) => Get(n, axis, Min);
    /// <summary>
    /// Preferred never falls below minimum, even when an override sets it lower: minimum 80 and
    /// preferred 50 give 80.
    /// </summary>
    public static float GetPreferred(Node n, int axis) => Math.Max(Get(n, axis, Min), Get(n, axis, Preferred));
    public static float GetFlexible(Node n, int axis) => Get(n, axis, Flexible);

    public static bool IgnoresLayout(Node n) => n.Get<LayoutElement>() is { IgnoreLayout: true } e && e.IsActiveAndEnabled;

    // A layout element's set values win; otherwise the largest any source reports.
    static float Get(Node n, int axis, int kind)
    {
        float best = 0;
        var list = n.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is LayoutElement e)
            {
                float v = e.Get(axis, kind);
                // Returns at once, so zero is a real override that beats a label asking for 120,
                // and the first element with a set value wins.
                if (v >= 0) return v;
            }
            else if (c is ILayoutSize s) best = Math.Max(best, Read(s, axis, kind));
        }
        return best;
    }

    static float Read(ILayoutSize s, int axis, int kind) => (axis, kind) switch
    {
        (0, Min) => s.MinWidth,
        (0, Preferred) => s.PreferredWidth,
        (0, _) => s.FlexibleWidth,
        (_, Min) => s.MinHeight,
        (_, Preferred) => s.PreferredHeight,
        _ => s.FlexibleHeight,
    };
}
