namespace Tovrin.Game.Values;

/// <summary>
/// Whether a weekly or monthly reset day lies after the last game day played, up to and including the current one.
/// A player who was away on the reset day itself still gets that period's reset, once.
/// </summary>
public static class ResetDays
{
    // Every day of the month from 1 to 31 comes round within this many days.
    const int LongestSearch = 400;

    public static bool anyDayOfWeek(DateTime last, DateTime now, int dayOfWeek) =>
        dayOfWeek is >= 0 and <= 6 && any(last, now, d => (int)d.DayOfWeek == dayOfWeek);

    public static bool anyDayOfMonth(DateTime last, DateTime now, int dayOfMonth) =>
        dayOfMonth is >= 1 and <= 31 && any(last, now, d => d.Day == dayOfMonth);

    static bool any(DateTime last, DateTime now, Func<DateTime, bool> isResetDay)
    {
        var from = last.Date.AddDays(1);
        var to = now.Date;
        if (to < from) return false;
        if ((to - from).TotalDays > LongestSearch) return true;
        for (var d = from; d <= to; d = d.AddDays(1))
            if (isResetDay(d)) return true;
        return false;
    }
}
