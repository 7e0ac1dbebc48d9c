namespace Tovrin.Game.Values;

/// <summary>An additive cell: the exact total of the counted contributions, in units of <see cref="StandardValue"/>.</summary>
public sealed class NumberSum
{
    public Action? onChange;
    public InfiniteNumber result;
    public readonly StanceMap sumMap = new();
    public readonly InfiniteNumber StandardValue;

    public NumberSum(InfiniteNumber standardValue) => StandardValue = standardValue;

    public NumberSum add(string key, InfiniteNumber v, PlayerStance stance = PlayerStance.All)
    {
        sumMap.add(key, v, stance);
        return this;
    }

    public NumberSum remove(string key)
    {
        sumMap.remove(key);
        return this;
    }

    public void refresh(PlayerStance stance)
    {
        InfiniteNumber total = 0;
        foreach (var v in sumMap.Counted(stance)) total += v;
        result = total;
        onChange?.Invoke();
    }

    public float getResultValue() => (float)InfiniteUtil.devide(result, StandardValue);

    public void clear() => sumMap.clear();

    /// <summary>As new: no contribution, no listener, a zero result.</summary>
    public void reset()
    {
        sumMap.clear();
        result = default;
        onChange = null;
    }
}
