using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Screens.Summon;

/// <summary>The currencies a summon screen shows at its top: what its offers are paid with.</summary>
public static class SummonHud
{
    public static int[] Items(SummonCategory cat) => cat switch
    {
        SummonCategory.Mon or SummonCategory.MonUnique => [3014, 3013, 3002],
        SummonCategory.Holy => [3001, 3002],
        _ => [3004, 3003, 3002],
    };
}
