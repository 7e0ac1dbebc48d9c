/*
 * Animates the resting workshop page, where a stone floats over an altar. onShow notes the stone's
 * height in baseY, and coAni moves the stone relative to it in an endless cycle of bobs and one
 * turn. The routine is started by onShow, or by OnEnable when none is noted in running. onhide
 * stops it all and restores the pose, so the next onShow reads the same resting height. Page
 * builds the tree and attaches the component.
 */
using System.Collections;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Talia;

/// <summary>
/// The workshop at rest: the altar with its floating stone, which bobs a few times and then turns once, over and over.
/// </summary>
public sealed class PopupTalia_Empty : TaliaSubUI
{
    public const string Altar = "image/talia/scene/talia_altar", Floating = "image/talia/scene/talia_floating";
    const float IdleTime = 1.2f, HabitTime = 0.9f, Bob = 18, AltarSide = 420, StoneSide = 200;
    const int IdleMin = 3, IdleMax = 7;

    public Node animBG = null!, anim = null!;
    float baseY;

    UiRect Rect => anim.Get<UiRect>()!;

    /// <summary>
    /// Set when coAni is started and cleared only by onhide; OnEnable starts the routine only while
    /// this is null.
    /// </summary>
    Routine? running;

    // The screen shows its first page while it is still opening, before it is active: the routine starts with it.
    public override void onShow()
    {
        baseY = Rect.AnchoredPosition.Y;
        if (IsActiveAndEnabled) running = StartRoutine(coAni());
    }

    protected override void OnEnable()
    {
        if (running == null && Node.ActiveSelf) running = StartRoutine(coAni());
    }

    public override void onhide()
    {
        StopAllRoutines();
        running = null;
        anim.KillTweens();
        // The bob's tweens are made on Rect and the turn's on the anim node, so each target has to
        // be killed separately.
        Tween.Kill(Rect);
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = baseY };
        anim.LocalScale = System.Numerics.Vector3.One;
        anim.LocalEuler = System.Numerics.Vector3.Zero;
    }

    public IEnumerator coAni()
    {
        while (true)
        {
            // The upper bound is left out, so the stone bobs 3 to 6 times.
            int c = Tovrin.Platform.Rand.Range(IdleMin, IdleMax);
            for (int i = 0; i < c; i++)
            {
                Tween.Sequence(Rect).Append(TaliaLook.MoveY(Rect, baseY + Bob, IdleTime / 2)).Append(TaliaLook.MoveY(Rect, baseY, IdleTime / 2));
                // Matches the two halves of 0.6 seconds above, so one bob is over before the next
                // begins.
                yield return Wait.Seconds(IdleTime);
            }
            // The turn runs to 360 degrees and needs to start from 0 to be a full one.
            anim.LocalEuler = System.Numerics.Vector3.Zero;
            // The stone grows to 1.15 during the first 0.45 seconds of the turn and shrinks back
            // during the second 0.45, while the rotation runs across both.
            Tween.Sequence(anim).Append(anim.RotateZTo(360, HabitTime, Ease.InOutQuad)).Join(anim.ScaleTo(1.15f, HabitTime / 2))
                .Insert(HabitTime / 2, anim.ScaleTo(1, HabitTime / 2));
            yield return Wait.Seconds(HabitTime);
            // 360 and 0 degrees look alike, so this reset can't be seen.
            anim.LocalEuler = System.Numerics.Vector3.Zero;
        }
    }

    public static Node Page()
    {
        var tab = new PopupTalia_Empty();
        var stage = Kit.Box("Stage",
            Kit.Picture(Tovrin.Game.UI.Art.KitSprites.Glow, "Halo").Size(AltarSide, AltarSide).Place(new(0.5f, 0.5f), new(0, 40)),
            tab.animBG = Kit.Picture(Altar, "Altar").Size(AltarSide, AltarSide).Place(new(0.5f, 0.5f), new(0, -60)),
            tab.anim = Kit.Picture(Floating, "Floating").Size(StoneSide, StoneSide).Place(new(0.5f, 0.5f), new(0, 190))).Grow();
        var page = Kit.Box("TabEmpty", Kit.Well(Kit.Column(Kit.Gap, stage,
            Kit.Text(Strings.get(TaliaTexts.EmptyHint), TextStyle.Heading, HAlign.Center, "LblHint").Height(70))).Fill());
        page.Add(tab);
        return page.Fill().Hidden();
    }
}
