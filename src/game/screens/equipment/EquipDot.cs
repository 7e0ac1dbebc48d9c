using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>A red dot in the top-right corner of a widget, bound by the caller to its notice nodes.</summary>
public static class EquipDot
{
    public static UIContentNoti Add(Node host)
    {
        host.AddChild(Kit.RedDot(out var dot));
        dot.SetActive(true);
        var image = dot.Get<Image>()!;
        image.Enabled = false;
        image.RaycastTarget = false;
        return dot.Add(new UIContentNoti { img = image });
    }
}
