using System.Numerics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Character;

static class GrowthScroll
{
    /// <summary>Every opening of a tab starts at the top of its list, with no leftover fling.</summary>
    public static void ToTop(ScrollView scroll)
    {
        scroll.StopMovement();
        scroll.Content.AnchoredPosition = Vector2.Zero;
    }
}
