using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The banner that announces a newly opened content: its picture and text, gone after two seconds. With the fade-out
/// on, closing first fades its text out over half a second.
/// </summary>
public sealed class PopupOpenContent : PopupNoti
{
    const float FadeOut = 0.5f;

    public bool useFadeout;
    public Tween? twFadeout;

    public void play(string image, int textNo)
    {
        setIconSprite(string.IsNullOrEmpty(image) ? null : ResManager.OpenConditionImage(image));
        play(Strings.get(textNo), true);
    }

    /// <summary>Fades out first when it may; a second close meanwhile, or no fade wanted, closes at once.</summary>
    public override void close()
    {
        if (twFadeout != null || !useFadeout || render.Count == 0)
        {
            base.close();
            return;
        }
        int left = render.Count;
        foreach (var g in render)
        {
            twFadeout = g.FadeTo(0, FadeOut).OnComplete(() =>
            {
                if (--left > 0) return;
                twFadeout = null;
                base.close();
            });
        }
    }

    public override void onClose()
    {
        base.onClose();
        // A fade cut short by another close must not close the next opening.
        foreach (var g in render) Tween.Kill(g);
        twFadeout = null;
    }

    internal static Node Template() => Bar(new PopupOpenContent { useSimpleEffect = true, useFadeout = true }, nameof(PopupOpenContent));
}
