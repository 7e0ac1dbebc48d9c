using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Attendance;

/// <summary>
/// Whether the start of play opens the attendance board: a reward is due today and the board was not shown today,
/// or was shown at least the check interval ago.
/// </summary>
public static class AttendanceOffer
{
    public static bool due(long lastShownTicks, long nowTicks)
    {
        var data = Data.Item.getDailyRewards().TryGetValue(Data.Item.AttendancePack, out var d) ? d : null;
        if (data?.currentRewardInfo == null || !DailyRewardRules.claimable(data)) return false;
        int reset = Config.settings?.resetHour ?? 0;
        int today = Data.Item.gameDay();
        int shownDay = lastShownTicks >= 1 ? new DateTime(lastShownTicks).AddHours(-reset).DayOfYear : -1;
        if (shownDay != today) return true;
        return nowTicks - lastShownTicks >= (long)((Config.settings?.dailyCheckInterval ?? 0) * 10_000_000f);
    }
}
