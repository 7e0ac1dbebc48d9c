using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Offline;

/// <summary>
/// The amounts of an absence. The line shows the big-number product (the constant taken to five decimals); the grant
/// multiplies as doubles and cuts once. The two may differ by the rounding of a long constant.
/// </summary>
public static class OfflineAmounts
{
    public const int GoldItem = 3001;
    public const long TicksPerMinute = 600_000_000;

    public static InfiniteNumber shown(InfoOfflineReward row, int minute)
    {
        var v = (InfiniteNumber)minute * row.reward_constant * Data.Item.offlineRewardMultiple();
        return scaleGold(row, v);
    }

    public static InfiniteNumber granted(InfoOfflineReward row, int minute)
    {
        var v = new InfiniteNumber((long)(row.reward_constant * minute * Data.Item.offlineRewardMultiple()));
        return scaleGold(row, v);
    }

    static InfiniteNumber scaleGold(InfoOfflineReward row, InfiniteNumber v) =>
        row.reward_item_no == GoldItem ? v * (Data.Stage.mainContent?.getMaxStageGP() ?? 0) : v;

    /// <summary>The counted absence: at most the cap's whole seconds.</summary>
    public static long counted(long diff)
    {
        long cap = (long)(Config.settings?.offlineRewardMaxTime ?? 0f) * 10_000_000;
        return Math.Min(cap, diff);
    }
}
