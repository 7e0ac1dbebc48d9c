using Tovrin.Game.State;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>Turns a kit red dot into a badge bound to the player's notice nodes.</summary>
static class RedDotBadge
{
    /// <summary>The badge shows and hides the dot's picture; the dot itself stays in place, so it stays attached.</summary>
    public static UIContentNoti Of(Node dot)
    {
        dot.SetActive(true);
        var badge = dot.Get<UIContentNoti>() ?? dot.Add(new UIContentNoti { img = dot.Get<Image>() });
        if (badge.img != null) badge.img.Enabled = false;
        return badge;
    }
}
