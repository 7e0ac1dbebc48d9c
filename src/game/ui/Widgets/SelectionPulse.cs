using System.Numerics;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The glow that marks a screen's chosen tab: it breathes while the screen is open and moves under the chosen tab as
/// its first child, so that the tab's own face and caption draw over it.
/// </summary>
public static class SelectionPulse
{
    public const float Scale = 1.1f, Seconds = 1, Spread = -12;

    public static Node Make(string name = "SelectEffect")
    {
        var glow = Kit.Picture(out var image, KitSprites.Glow, name).Fill(Spread);
        image.RaycastTarget = false;
        return glow;
    }

    public static void Start(Node glow)
    {
        glow.KillTweens();
        glow.LocalScale = Vector3.One;
        Tween.Sequence(glow).Append(glow.ScaleTo(Scale, Seconds)).Append(glow.ScaleTo(1, Seconds)).SetLoops(-1);
    }

    public static void MoveUnder(Node glow, Node tab)
    {
        glow.SetActive(true);
        glow.SetParent(tab);
        glow.SetAsFirstSibling();
    }

    public static void Stop(Node glow)
    {
        glow.KillTweens();
        glow.LocalScale = Vector3.One;
    }
}
