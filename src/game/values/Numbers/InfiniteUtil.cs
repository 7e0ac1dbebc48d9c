namespace Tovrin.Game.Values;

/// <summary>Shared scales and the conversions of big numbers into floating values.</summary>
public static class InfiniteUtil
{
    /// <summary>The unit of ratios in the tables: 10000 means x1.</summary>
    public static InfiniteNumber SheatUnitValue = 10000;
    /// <summary>The internal ratio unit of the stat cells: 1000000 is 100 %.</summary>
    public static InfiniteNumber UnitValue = 1000000;
    public static InfiniteNumber SecValue = 1000;
    public static float percentValue = 100.0f;

    /// <summary>The quotient without losing a huge integer part: whole part plus remainder over divisor.</summary>
    public static double devide(InfiniteNumber v, InfiniteNumber devideValue)
    {
        if (devideValue.Value.IsZero) return (double)(v / devideValue); // logs and gives 0
        return (double)(v / devideValue) + (double)(v % devideValue) / (double)devideValue;
    }

    public static InfiniteNumber devide2(InfiniteNumber v, InfiniteNumber devideValue) => v / devideValue;

    public static float toSec(InfiniteNumber v) => (float)v / (float)SecValue;
    public static float toSec(float v) => v / (float)SecValue;
    public static float toRatio(InfiniteNumber v) => (float)v / (float)SheatUnitValue;
    public static float toRatioPercent(InfiniteNumber v) => (float)v / (float)UnitValue;
}
