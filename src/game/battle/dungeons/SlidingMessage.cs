using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>A banner's message that waits one width to the left of its place, slides in, holds and slides on out to the right.</summary>
public sealed class SlidingMessage : Component
{
    public const float Slide = 0.2f;
    Vector2 rest;
    bool placed;

    UiRect rect => Node.Get<UiRect>()!;

    Vector2 at(float widths) => rest + new Vector2(rect.Width * widths, 0);

    void remember()
    {
        if (placed) return;
        rest = rect.AnchoredPosition;
        placed = true;
    }

    /// <summary>Hidden, one width left of its place.</summary>
    public void park()
    {
        remember();
        stop();
        rect.AnchoredPosition = at(-1);
    }

    public void slideThrough(float hold)
    {
        remember();
        Tween.Kill(rect);
        Node.SetActive(true);
        LayoutRebuilder.ForceRebuild(Node);
        rect.AnchoredPosition = at(-1);
        var seq = Tween.Sequence(rect);
        seq.Append(rect.MoveAnchoredTo(rest, Slide, Ease.OutQuad));
        seq.AppendInterval(hold);
        seq.Append(rect.MoveAnchoredTo(at(1), Slide, Ease.InQuad));
    }

    public void stop()
    {
        Tween.Kill(rect);
        Node.SetActive(false);
    }
}
