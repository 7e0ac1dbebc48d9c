using Tovrin.Game.State;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>The sign that, while loop mode is on, the hero keeps fighting the same stage pack: a spinning icon that blinks.</summary>
public sealed class UILoopCombat : Component
{
    public const float SpinSeconds = 3, BlinkDelay = 3, BlinkHalf = 1;
    public Node? obj, icon;
    /// <summary>The graphics that blink.</summary>
    public readonly List<UiGraphic> renderLst = new();
    public float iconRotation, blinkAlpha = 1;
    float shownAt;
    bool subscribed;

    protected override bool WantsUpdate => true;

    protected override void OnEnable()
    {
        if (!subscribed) { GlobalEvent.onChangeLoopMode += refresh; subscribed = true; }
        refresh();
    }

    protected override void OnDisable()
    {
        GlobalEvent.onChangeLoopMode -= refresh;
        subscribed = false;
    }

    public bool shown => obj?.ActiveSelf ?? false;

    public void refresh()
    {
        bool on = Data.Stage.isLoop;
        obj?.SetActive(on);
        iconRotation = 0;
        blinkAlpha = 1;
        shownAt = Time.Now;
    }

    protected override void Update()
    {
        if (!shown) return;
        float t = Time.Now - shownAt;
        // A full turn every few seconds, clockwise.
        iconRotation = -360f * (t % SpinSeconds) / SpinSeconds;
        if (icon != null) icon.LocalRotationZ = iconRotation;
        if (t < BlinkDelay) blinkAlpha = 1;
        else
        {
            float phase = (t - BlinkDelay) % (2 * BlinkHalf);
            blinkAlpha = phase < BlinkHalf ? 1 - phase / BlinkHalf : (phase - BlinkHalf) / BlinkHalf;
        }
        foreach (var g in renderLst) g.Alpha = blinkAlpha;
    }
}
