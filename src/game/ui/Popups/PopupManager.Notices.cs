using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// Where a short notice stands among the popups. One that answers a tap stands over the popup that was tapped and
// under every popup opened after it (the reward or the dialog of the same tap); one that no tap on a popup raised
// (the fight, a content that opened, the world going on) stands on the under-layer, under every popup. So a notice
// never covers a popup that stands above the one it belongs to.
public sealed partial class PopupManager
{
    public static void placeNotice(PopupBase notice)
    {
        if (inst is not { IsDestroyed: false } layer) return;
        var owner = TappedPopup(EventSystem.Current?.HandlingNode, notice);
        if (owner?.Node.Parent is not { } parent)
        {
            notice.Node.SetParent(layer.underLayer);
            notice.Node.SetAsLastSibling();
            return;
        }
        notice.Node.SetParent(parent);
        notice.Node.SetSiblingIndex(owner.Node.SiblingIndex + 1);
    }

    /// <summary>
    /// Moves a notice that answers a tap on a dialog off the dialog's panel, above it or else below it, where the
    /// screen has room: in the middle it would lie on the dialog's own text. Call it after the notice's play.
    /// </summary>
    public static void keepClear(PopupBase notice)
    {
        var panel = TappedPanel(EventSystem.Current?.HandlingNode);
        if (panel == null || notice.Node.FindDeep(NoticeBar)?.Get<UiRect>() is not { } bar) return;
        // The bar opens from its middle: its box is taken at its full size, not at the width it has in its first frame.
        RectF p = panel.CanvasBounds, opening = bar.CanvasBounds;
        var full = bar.Size;
        var b = new RectF(opening.Center.X - full.X / 2, opening.Center.Y - full.Y / 2, full.X, full.Y);
        if (b.XMax <= p.X || b.X >= p.XMax || b.YMax <= p.Y || b.Y >= p.YMax) return;
        float up = p.YMax + ClearGap - b.Y, down = p.Y - ClearGap - b.YMax;
        float shift = b.YMax + up <= Screen.CanvasSize.Y ? up : b.Y + down >= 0 ? down : 0;
        if (shift != 0) notice.Node.LocalPosition += new System.Numerics.Vector3(0, shift, 0);
    }

    const string NoticeBar = "Bar";
    const float ClearGap = 12, FullScreen = 0.9f;

    // The outermost box round the tapped node that does not fill the screen: a dialog's panel, or a panel of the main
    // display (the menu's floor). Inside a full-screen window there is none: the notice keeps the window's middle,
    // where moving it off the tapped part would put it on the window's tabs or title.
    static UiRect? TappedPanel(Node? tapped)
    {
        UiRect? panel = null;
        var screen = Screen.CanvasSize;
        for (var n = tapped; n != null; n = n.Parent)
        {
            if (n.Get<Kit.WindowMark>() != null) return null;
            if (n.Get<UiRect>() is { } r && r.CanvasBounds is var box && box.Width < screen.X * FullScreen && box.Height < screen.Y * FullScreen)
                panel = r;
        }
        return panel;
    }

    static PopupBase? TappedPopup(Node? tapped, PopupBase notice)
    {
        for (var n = tapped; n != null; n = n.Parent)
            if (n.Get<PopupBase>() is { } p && p != notice && popups.Contains(p)) return p;
        return null;
    }
}
