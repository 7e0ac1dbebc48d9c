namespace Tovrin.Platform.Tweens;

/// <summary>
/// Easing curves. The numbers are the codes that skill and push records store, so they must not move:
/// 0 unset, 1 linear, then in, out and in-out of each family, then the flashes.
/// </summary>
public enum Ease
{
    Unset = 0, Linear = 1,
    InSine = 2, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce = 31,
    Flash = 32, InFlash, OutFlash, InOutFlash = 35,
}

/// <summary>The curve of each <see cref="Ease"/>: progress 0..1 in, eased progress out (back and elastic overshoot).</summary>
public static class Easing
{
    /// <summary>What an unset (or unknown) ease plays as.</summary>
    public const Ease Default = Ease.OutQuad;
    /// <summary>How far back and out-back overshoot.</summary>
    public const float BackOvershoot = 1.70158f;
    /// <summary>How many times a flash crosses between start and end; odd, so it ends at the end.</summary>
    public const int FlashCrossings = 3;

    const float HalfPi = MathF.PI / 2;

    public static Ease FromCode(int code) => code is >= 0 and <= (int)Ease.InOutFlash ? (Ease)code : Ease.Unset;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.Unset: return Evaluate(Default, t);
            case Ease.Flash: return Flash(t);
            case Ease.InFlash: return Flash(t * t);
            case Ease.OutFlash: return Flash(1 - (1 - t) * (1 - t));
            case Ease.InOutFlash: return Flash(Evaluate(Ease.InOutQuad, t));
        }
        int index = (int)ease - (int)Ease.InSine;
        if (index < 0 || index > (int)Ease.InOutBounce - (int)Ease.InSine) return Evaluate(Default, t);
        Func<float, float> curveIn = Families[index / 3];
        return (index % 3) switch
        {
            0 => curveIn(t),
            1 => 1 - curveIn(1 - t),
            _ => t < 0.5f ? curveIn(t * 2) / 2 : 1 - curveIn((1 - t) * 2) / 2,
        };
    }

    // Each family is written once as its "in" curve; out and in-out are mirrors of it.
    static readonly Func<float, float>[] Families =
    {
        t => 1 - MathF.Cos(t * HalfPi),
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => t * t * t * t * t,
        t => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => t <= 0 || t >= 1 ? t : -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * (2 * MathF.PI) / 0.3f),
        t => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        t => 1 - BounceOut(1 - t),
    };

    static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // A triangle wave that runs start → end → start → end, ending at the end.
    static float Flash(float t)
    {
        float x = t * FlashCrossings;
        int leg = Math.Min((int)x, FlashCrossings - 1);
        float f = x - leg;
        return leg % 2 == 0 ? f : 1 - f;
    }
}
