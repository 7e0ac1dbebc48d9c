/*
 * Runs a looping light over a row of images and builds the three-dot row that uses it. Enabling
 * the component resets the images and starts one endless routine; disabling it stops that routine
 * and the fades it left running. The routine and both handlers share the image list, which Dots
 * fills before it attaches the component.
 */
using System.Collections;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The small looping "loading" light: its images light up one after another, then dim one after another.</summary>
public sealed class UILoadEffect : Component
{
    /// <summary>
    /// Fade is shorter than Step, so one image's fade ends before the next begins. With three
    /// images a pass takes 3 × 0.07 = 0.21 s, and a full cycle 0.42 s.
    /// </summary>
    const float Low = 0.3f, Fade = 0.05f, Step = 0.07f, DotSize = 30, DotGap = 22;

    /// <summary>
    /// List order is lighting order. The loop enumerates this list across waits, so adding or
    /// removing an image while it runs makes the enumerator throw.
    /// </summary>
    public List<Image> objs = new();

    protected override void OnEnable()
    {
        // Killing leftover tweens first keeps an old fade from overwriting the dim starting alpha.
        foreach (var o in objs) { Tween.Kill(o); o.Alpha = Low; }
        StartRoutine(Loop());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var o in objs) Tween.Kill(o);
    }

    IEnumerator Loop()
    {
        while (true)
        {
            foreach (var o in objs) { o.FadeTo(1, Fade); yield return Wait.Seconds(Step); }
            foreach (var o in objs) { o.FadeTo(Low, Fade); yield return Wait.Seconds(Step); }
        }
    }

    /// <summary>Three gold dots in the middle of the screen.</summary>
    internal static Node Dots()
    {
        var effect = new UILoadEffect();
        var row = Kit.Row(DotGap, []).Named("Loading");
        for (int i = 0; i < 3; i++)
        {
            var dot = Kit.Picture(out var image, KitSprites.Dot, $"Dot{i}").Size(DotSize, DotSize);
            image.Color = UiTheme.GoldLight;
            effect.objs.Add(image);
            row.AddChild(dot);
        }
        row.Add(effect);
        return row.Size(DotSize * 3 + DotGap * 2, DotSize).Place(new(0.5f, 0.5f));
    }
}
