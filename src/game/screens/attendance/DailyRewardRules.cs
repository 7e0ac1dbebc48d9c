using Tovrin.Game.State;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Attendance;

/// <summary>
/// When a daily board's next row can be claimed: on a game day other than that of the last claim (the day of the year
/// only), and never while the game clock stands before the last claim, so that a clock set back pays nothing.
/// </summary>
public static class DailyRewardRules
{
    public static bool claimable(DataDailyReward data) =>
        data.currentRewardInfo != null && data.lastReceiveDay != Data.Item.gameDay() && GlobalTime.ticks >= data.lastReceiveTicks;

    /// <summary>Records a claim of the due row and moves on to the next, or to none after the last.</summary>
    public static void claim(DataDailyReward data)
    {
        data.lastReceiveDay = Data.Item.gameDay();
        data.lastReceiveTicks = GlobalTime.ticks;
        data.receiveCount++;
        var rows = Tables.Config.getDailyInfos(data.configPackNo);
        data.currentRewardInfo = data.receiveCount < rows.Count ? rows[data.receiveCount] : null;
    }
}
