/*
 * Wraps Tween.To for the widgets' animatable properties. Each extension hands over the component
 * as target, a property name, a getter and setter for the live value, the end value and the
 * duration, then passes the new tween through Set for its easing. Values go through the widgets'
 * ordinary setters, so an animated size refits children and an animated scroll raises its change
 * event just as a direct assignment would.
 */
using System.Numerics;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Tweens;

namespace Tovrin.Platform.UI;

/// <summary>
/// One-line fades, fills, moves and scrolls of widgets. Each tween's target is the component it changes, so
/// <c>Tween.Kill(image)</c> stops it and a later tween of the same property replaces it.
/// </summary>
public static class UiTweens
{
    /// <summary>
    /// Target and name together identify what a tween drives, so the two FadeTo overloads can share
    /// a name, while the scroll axes need separate ones to run side by side on one ScrollView.
    /// </summary>
    const string AlphaProperty = "alpha", ColorProperty = "color", FillProperty = "fill", AnchoredProperty = "anchored",
        SizeProperty = "size", ScrollX = "scroll.x", ScrollY = "scroll.y";

    public static Tweener<float> FadeTo(this UiGraphic g, float alpha, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(g, AlphaProperty, () => g.Alpha, v => g.Alpha = v, alpha, duration), ease);

    public static Tweener<Color> ColorTo(this UiGraphic g, Color to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(g, ColorProperty, () => g.Color, v => g.Color = v, to, duration), ease);

    public static Tweener<float> FadeTo(this CanvasGroup g, float alpha, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(g, AlphaProperty, () => g.Alpha, v => g.Alpha = v, alpha, duration), ease);

    public static Tweener<float> FillTo(this Image image, float amount, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(image, FillProperty, () => image.FillAmount, v => image.FillAmount = v, amount, duration), ease);

    public static Tweener<Vector2> MoveAnchoredTo(this UiRect r, Vector2 to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(r, AnchoredProperty, () => r.AnchoredPosition, v => r.AnchoredPosition = v, to, duration), ease);

    /// <summary>
    /// The end value is a SizeDelta: with anchors spanning a 300-wide parent, -20 ends at 280 wide.
    /// </summary>
    public static Tweener<Vector2> SizeTo(this UiRect r, Vector2 sizeDelta, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(r, SizeProperty, () => r.SizeDelta, v => r.SizeDelta = v, sizeDelta, duration), ease);

    /// <summary>Scrolls to a vertical normalised position (1 = top).</summary>
    public static Tweener<float> ScrollVerticalTo(this ScrollView s, float position, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(s, ScrollY, () => s.VerticalNormalizedPosition, v => s.VerticalNormalizedPosition = v, position, duration), ease);

    public static Tweener<float> ScrollHorizontalTo(this ScrollView s, float position, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(s, ScrollX, () => s.HorizontalNormalizedPosition, v => s.HorizontalNormalizedPosition = v, position, duration), ease);

    static Tweener<T> Set<T>(Tweener<T> tween, Ease ease)
    {
        // Unset leaves the tween with whatever ease Tween.To gave it.
        if (ease != Ease.Unset) tween.SetEase(ease);
        return tween;
    }
}
