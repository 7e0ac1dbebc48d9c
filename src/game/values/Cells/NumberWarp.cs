namespace Tovrin.Game.Values;

/// <summary>How a cell composes base, sum S and ratio R.</summary>
public enum CalcType
{
    /// <summary>(base + S) x R, ratio side summed.</summary>
    Sum_SumMul = 0,
    /// <summary>(base + S) x R, ratio side multiplied.</summary>
    Sum_MulMul = 1,
    /// <summary>base x R + S, ratio side summed.</summary>
    SumMul_Sum = 2,
}

/// <summary>A stat cell: a base value, an additive side and a ratio side, composed into a result of type T.</summary>
public abstract class NumberWarp<T> where T : struct
{
    public Action? onChange;
    public T baseValue;
    public T result;
    public readonly NumberSum sum;
    public readonly NumberRatio ratio;
    protected readonly CalcType calcType;

    protected NumberWarp(CalcType calc, InfiniteNumber sumStandardValue, bool ratioBaseZero)
    {
        calcType = calc;
        ratio = calc == CalcType.Sum_MulMul ? new RatioMulMul(ratioBaseZero) : new RatioSumMul(ratioBaseZero);
        sum = new NumberSum(sumStandardValue);
    }

    public NumberWarp<T> addSum(string key, InfiniteNumber v, PlayerStance stance = PlayerStance.All)
    {
        sum.add(key, v, stance);
        return this;
    }

    public NumberWarp<T> removeSum(string key)
    {
        sum.remove(key);
        return this;
    }

    public NumberWarp<T> addRatio(string key, InfiniteNumber v, PlayerStance stance = PlayerStance.All)
    {
        ratio.add(key, v, stance);
        return this;
    }

    public NumberWarp<T> removeRatio(string key)
    {
        ratio.remove(key);
        return this;
    }

    public void refresh(PlayerStance stance)
    {
        sum.refresh(stance);
        ratio.refresh(stance);
        result = getCalc(baseValue);
        onChange?.Invoke();
    }

    public abstract T getCalc(T baseValue);
    public abstract T getCalc(T baseValue, float ratioMin, float ratioMax);

    public void clear()
    {
        sum.clear();
        ratio.clear();
    }

    /// <summary>As new: both sides reset, the base and result zero, no listener.</summary>
    public void reset()
    {
        sum.reset();
        ratio.reset();
        baseValue = result = default;
        onChange = null;
    }

    protected bool MultipliesFirst => calcType == CalcType.SumMul_Sum;

    /// <summary>R rounded to single precision, raised to min and then lowered to max (so min above max gives max).</summary>
    protected float ClampedRatio(float min, float max) => MathF.Min(MathF.Max((float)ratio.resultRatio, min), max);

    protected double SumAsDouble => InfiniteUtil.devide(sum.result, sum.StandardValue);

    // The double composition shared by the int and float cells.
    protected double Compose(double b)
    {
        double r = ratio.resultRatio, s = SumAsDouble;
        return MultipliesFirst ? b * r + s : (b + s) * r;
    }

    protected double Compose(double b, float min, float max)
    {
        float r = ClampedRatio(min, max);
        double s = SumAsDouble;
        return MultipliesFirst ? (float)(r * (float)b) + s : (s + b) * r;
    }
}

/// <summary>A big-number cell: the base and S add exactly, R multiplies in fixed point.</summary>
public sealed class InfiniteWarp(CalcType calc, InfiniteNumber sumStandardValue, bool ratioBaseZero = false)
    : NumberWarp<InfiniteNumber>(calc, sumStandardValue, ratioBaseZero)
{
    InfiniteNumber S => InfiniteUtil.devide2(sum.result, sum.StandardValue);

    public override InfiniteNumber getCalc(InfiniteNumber b) =>
        MultipliesFirst ? b * ratio.resultRatio + S : (b + S) * ratio.resultRatio;

    public override InfiniteNumber getCalc(InfiniteNumber b, float ratioMin, float ratioMax)
    {
        float r = ClampedRatio(ratioMin, ratioMax);
        return MultipliesFirst ? b * r + S : (b + S) * r;
    }
}

/// <summary>A 32-bit integer cell; the result is cut toward 0.</summary>
public sealed class IntWarp(CalcType calc, InfiniteNumber sumStandardValue, bool ratioBaseZero = false)
    : NumberWarp<int>(calc, sumStandardValue, ratioBaseZero)
{
    public override int getCalc(int b) => ToInt(Compose(b));
    public override int getCalc(int b, float ratioMin, float ratioMax) => ToInt(Compose(b, ratioMin, ratioMax));

    static int ToInt(double d) => double.IsNaN(d) ? 0 : (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue);
}

/// <summary>A single-precision cell; the result is the nearest float.</summary>
public sealed class FloatWarp(CalcType calc, InfiniteNumber sumStandardValue, bool ratioBaseZero = false)
    : NumberWarp<float>(calc, sumStandardValue, ratioBaseZero)
{
    public override float getCalc(float b) => (float)Compose(b);
    public override float getCalc(float b, float ratioMin, float ratioMax) => (float)Compose(b, ratioMin, ratioMax);
}
