using Tovrin.Platform.Data;

namespace Tovrin.Game.Values;

/// <summary>A value growing linearly with a level: base at level 0, max at the maximum level.</summary>
public class SkillGrowData
{
    [Serialized] InfiniteNumber baseValue;
    public InfiniteNumber maxValue;
    public string? strReplace;
    public int decimal_point_display;

    public SkillGrowData() { }

    public SkillGrowData(InfiniteNumber baseValue, InfiniteNumber maxValue)
    {
        this.baseValue = baseValue;
        this.maxValue = maxValue;
    }

    public InfiniteNumber BaseValue => baseValue;

    /// <summary>base + (max - base) x level/maxLevel, the fraction in single precision and cut at five decimals.</summary>
    public InfiniteNumber getValue(int level, int maxLevel)
    {
        float f = maxLevel < 1 ? 0f : (float)level / maxLevel;
        return baseValue + (maxValue - baseValue) * f;
    }

    public bool useString() => !string.IsNullOrEmpty(strReplace);
}

/// <summary>The unit of a skill figure, as its name says.</summary>
public enum SkillStatType
{
    TimeMSx1000 = 0,
    IntervalMSx1000 = 1,
    RatioX10000 = 2,
    Amount = 3,
    SplashRangeX10000 = 4,
    DelayMSx1000 = 5,
}

/// <summary>A growth curve and the kind of skill figure it gives.</summary>
public class SkillStatDataGrow
{
    public SkillStatType type;
    public SkillGrowData value = new();
}
