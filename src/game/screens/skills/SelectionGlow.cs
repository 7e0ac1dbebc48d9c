using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Skills;

/// <summary>
/// The breathing highlight of the selected cell and of the slot that holds the selected skill: full, then after a
/// moment down to half and slowly back, without end. Switching it off stops it and hides the picture.
/// </summary>
public static class SelectionGlow
{
    const float Delay = 0.3f, Low = 0.5f, Down = 0.5f, Up = 1;

    public static void Play(UiGraphic glow)
    {
        Tween.Kill(glow);
        glow.Node.SetActive(true);
        glow.Alpha = 1;
        Tween.Sequence(glow).AppendInterval(Delay).Append(glow.FadeTo(Low, Down)).Append(glow.FadeTo(1, Up)).SetLoops(-1);
    }

    public static void Stop(UiGraphic glow)
    {
        Tween.Kill(glow);
        glow.Node.SetActive(false);
    }
}
