using Tovrin.Game.State;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>A red dot in the host's top-right corner, lit by the notice badge it returns (see <see cref="NoticeBadge"/>).</summary>
    public static UIContentNoti NoticeDot(Node host, Node? holder = null)
    {
        host.AddChild(RedDot(out var dot));
        return NoticeBadge(dot, holder);
    }

    /// <summary>
    /// Binds a red dot (one of the kit's, or a template's "RedDot") to a notice badge. The badge shows and hides the
    /// dot's picture only; the dot itself stays shown, so the badge stays attached. It stands on the holder when one is
    /// given (a button whose showing it follows), else on the dot; asked again, the same badge answers.
    /// </summary>
    public static UIContentNoti NoticeBadge(Node dot, Node? holder = null)
    {
        dot.SetActive(true);
        var image = dot.Get<Image>()!;
        image.Enabled = false;
        // A tap on the dot belongs to what it sits on.
        image.RaycastTarget = false;
        var on = holder ?? dot;
        return on.Get<UIContentNoti>() ?? on.Add(new UIContentNoti { img = image });
    }
}
