using Tovrin.Platform;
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

    static PopupBase? TappedPopup(Node? tapped, PopupBase notice)
    {
        for (var n = tapped; n != null; n = n.Parent)
            if (n.Get<PopupBase>() is { } p && p != notice && popups.Contains(p)) return p;
        return null;
    }
}
