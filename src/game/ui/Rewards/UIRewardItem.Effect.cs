/*
 * Runs the highlight as two endless tweens, held in seq and seq2 so the next showEffect call can
 * end them; a cell without a glow image gets neither.
 */
using System.Numerics;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The cell's looping highlight: the glow breathes and the picture gently shrinks and grows back.
public sealed partial class UIRewardItem
{
    const float Delay = 0.3f, GlowLow = 0.5f, GlowDown = 0.5f, GlowUp = 1, IconLow = 0.9f, IconHalf = 0.5f;

    public void showEffect(bool show)
    {
        if (effect == null) return;
        effect.Node.SetActive(show);
        seq?.Kill();
        seq2?.Kill();
        seq = seq2 = null;
        if (!show) return;
        // A killed loop can stop midway, so alpha, like the icon's scale below, restarts from
        // full.
        effect.Alpha = 1;
        seq = Tween.Sequence(effect).AppendInterval(Delay).Append(effect.FadeTo(GlowLow, GlowDown)).Append(effect.FadeTo(1, GlowUp)).SetLoops(-1);
        var iconNode = icon.Node;
        iconNode.LocalScale = Vector3.One;
        // One pass takes 0.3 + 0.5 + 0.5 = 1.3 s against the glow's 1.8 s, so the two drift apart.
        seq2 = Tween.Sequence(iconNode).AppendInterval(Delay).Append(iconNode.ScaleTo(IconLow, IconHalf)).Append(iconNode.ScaleTo(1, IconHalf)).SetLoops(-1);
    }
}
