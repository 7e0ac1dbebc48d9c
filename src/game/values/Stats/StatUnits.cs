namespace Tovrin.Game.Values;

// The unit of each stat kind: a table amount times the unit is the value the stat block takes.
public partial class StatBase
{
    static readonly InfiniteNumber UnitPlain = 1;
    static readonly InfiniteNumber UnitThousandths = 1000;

    public static InfiniteNumber getMultiple(StatType stat) => getMultiple((int)stat);

    public static InfiniteNumber getMultiple(int statId) => statId switch
    {
        1 or 3 or 6 or 8 or 11 or 13 or 52 or (>= 54 and <= 59) or (>= 1001 and <= 1198) or 1202 => UnitPlain,
        21 or 50 or 51 or 60 or 62 => UnitThousandths,
        _ => InfiniteUtil.SheatUnitValue,
    };
}
