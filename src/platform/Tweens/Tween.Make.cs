using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Tweens;

// Making tweens. Each one starts running on the current engine at once; put it in a sequence to run it there instead.
public abstract partial class Tween
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Start(new Tweener<float>(getter, setter, to, duration, TweenLerp.Float), null, null);
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, to, duration, TweenLerp.Vector2), null, null);
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, to, duration, TweenLerp.Vector3), null, null);
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Start(new Tweener<Color>(getter, setter, to, duration, TweenLerp.Color), null, null);

    /// <summary>A tween of one property of a target: kill-by-target finds it, and a later tween of the same property replaces it.</summary>
    public static Tweener<float> To(object target, string property, Func<float> getter, Action<float> setter, float to, float duration) =>
        Start(new Tweener<float>(getter, setter, to, duration, TweenLerp.Float), target, property);
    public static Tweener<Vector2> To(object target, string property, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, to, duration, TweenLerp.Vector2), target, property);
    public static Tweener<Vector3> To(object target, string property, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, to, duration, TweenLerp.Vector3), target, property);
    public static Tweener<Color> To(object target, string property, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Start(new Tweener<Color>(getter, setter, to, duration, TweenLerp.Color), target, property);

    /// <summary>A tween of any value kind, given how to blend it.</summary>
    public static Tweener<T> To<T>(object? target, string? property, Func<T> getter, Action<T> setter, T to, float duration,
        Func<T, T, float, T> lerp) => Start(new Tweener<T>(getter, setter, to, duration, lerp), target, property);

    /// <summary>An empty sequence; kill-by-target finds it through <paramref name="target"/>.</summary>
    public static Sequence Sequence(object? target = null) => Start(new Sequence(), target, null);

    /// <summary>Calls <paramref name="call"/> after a delay on tween time (scaled, or unscaled when set).</summary>
    public static Tween Delayed(float seconds, Action call, object? target = null) =>
        Start(new Sequence(), target, null).AppendInterval(seconds).AppendCallback(call);

    public static int Kill(object target, bool complete = false) => TweenSystem.Current.Kill(target, complete);
    public static bool IsTweening(object target) => TweenSystem.Current.IsTweening(target);

    static T Start<T>(T tween, object? target, string? property) where T : Tween
    {
        tween.Target = target;
        tween.Property = property;
        TweenSystem.Current.Add(tween);
        return tween;
    }
}
