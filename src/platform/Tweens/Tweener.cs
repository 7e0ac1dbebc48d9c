using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Tweens;

/// <summary>A tween of one value through a getter and a setter; the start value is read when it begins, after its delay.</summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly T end;
    T start = default!;
    bool hasFrom;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        this.getter = getter; this.setter = setter; this.end = end; this.lerp = lerp;
        Duration = duration;
    }

    public T StartValue => start;
    public T EndValue => end;

    /// <summary>Starts from this value instead of the current one.</summary>
    public Tweener<T> From(T value) { start = value; hasFrom = true; return this; }

    protected override void OnBegin()
    {
        if (!hasFrom) start = getter();
    }

    protected override void Render(float easedFraction) => setter(lerp(start, end, easedFraction));
}

/// <summary>Linear blends of the value kinds tweens know; eases that overshoot pass fractions outside 0..1.</summary>
public static class TweenLerp
{
    public static readonly Func<float, float, float, float> Float = (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = (a, b, t) => a + (b - a) * t;
    public static readonly Func<Color, Color, float, Color> Color = (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
