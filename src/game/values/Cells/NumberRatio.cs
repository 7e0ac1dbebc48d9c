namespace Tovrin.Game.Values;

/// <summary>A ratio cell in units of 1000000 (= x1). <c>ratioBaseZero</c> counts the ratio from 0 instead of 1.</summary>
public abstract class NumberRatio
{
    public Action? onChange;
    readonly bool ratioBaseZero;
    public InfiniteNumber result;
    public double resultRatio;
    public readonly StanceMap mulMap = new();

    protected NumberRatio(bool ratioBaseZero) => this.ratioBaseZero = ratioBaseZero;

    protected static InfiniteNumber U => InfiniteUtil.UnitValue;

    /// <summary>The composed ratio for the stance, not stored.</summary>
    public abstract InfiniteNumber getValue(PlayerStance stance);

    public NumberRatio add(string key, InfiniteNumber v, PlayerStance stance = PlayerStance.All)
    {
        mulMap.add(key, v, stance);
        return this;
    }

    public NumberRatio remove(string key)
    {
        mulMap.remove(key);
        return this;
    }

    public void refresh(PlayerStance stance)
    {
        result = getValue(stance);
        if (ratioBaseZero) result -= U;
        resultRatio = InfiniteUtil.devide(result, U);
        onChange?.Invoke();
    }

    public void clear() => mulMap.clear();

    /// <summary>As new: no contribution, no listener, zero results.</summary>
    public void reset()
    {
        mulMap.clear();
        result = default;
        resultRatio = 0;
        onChange = null;
    }
}

/// <summary>Positive contributions add up, negative ones add up, and the two factors multiply.</summary>
public sealed class RatioSumMul(bool ratioBaseZero = false) : NumberRatio(ratioBaseZero)
{
    public override InfiniteNumber getValue(PlayerStance stance)
    {
        InfiniteNumber p = U, n = U;
        foreach (var v in mulMap.Counted(stance))
        {
            if (v >= 0) p += v;
            else n += v;
        }
        return p * n / U;
    }
}

/// <summary>One factor per contribution, each step truncated.</summary>
public sealed class RatioMulMul(bool ratioBaseZero = false) : NumberRatio(ratioBaseZero)
{
    public override InfiniteNumber getValue(PlayerStance stance)
    {
        InfiniteNumber r = U;
        foreach (var v in mulMap.Counted(stance)) r = r * (U + v) / U;
        return r;
    }
}
