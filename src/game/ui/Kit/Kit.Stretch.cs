using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>
    /// Opens a panel by stretching it along one axis from <see cref="Collapsed"/> to its full size. Its layout is made
    /// at full size first and held while it stretches: text measured through a squashed scale sizes the panel for
    /// glyphs a pixel high, and a notice came out taller than the screen with its button below the edge.
    /// </summary>
    public static Tween StretchOpen(Node target, bool vertical, float seconds)
    {
        HoldLayout(target, false);
        SetAxisScale(target, vertical, 1);
        LayoutRebuilder.ForceRebuild(target);
        HoldLayout(target, true);
        SetAxisScale(target, vertical, Collapsed);
        Tween t = vertical ? target.ScaleY(1, seconds) : target.ScaleX(1, seconds);
        // Completed or cut short by a close, the panel lays out again at the scale it stands at.
        return t.OnKill(() =>
        {
            HoldLayout(target, false);
            LayoutRebuilder.MarkDirty(target);
        });
    }

    static void SetAxisScale(Node target, bool vertical, float scale) =>
        target.LocalScale = vertical ? target.LocalScale with { Y = scale } : target.LocalScale with { X = scale };

    // The panel's own sizing components, switched off while it stretches; what lies inside keeps its layout.
    static void HoldLayout(Node target, bool hold)
    {
        if (target.Get<LayoutGroup>() is { } g) g.Enabled = !hold;
        if (target.Get<ContentSizeFitter>() is { } f) f.Enabled = !hold;
    }
}
