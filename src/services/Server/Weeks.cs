using System.Globalization;

namespace Tovrin.Services.Server;

/// <summary>
/// The boards' weeks: a week starts on Monday at the reset hour of the game's zone (UTC+9) and is named by the date
/// of that Monday.
/// </summary>
public static class Weeks
{
    public static readonly TimeSpan GameZone = TimeSpan.FromHours(9);

    public static DateOnly StartOf(DateTimeOffset time, int resetHour)
    {
        var shifted = time.UtcDateTime + GameZone - TimeSpan.FromHours(resetHour);
        var day = DateOnly.FromDateTime(shifted);
        int sinceMonday = ((int)day.DayOfWeek + 6) % 7;
        return day.AddDays(-sinceMonday);
    }

    public static string Key(DateOnly monday) => monday.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static string Current(DateTimeOffset now, int resetHour) => Key(StartOf(now, resetHour));
    public static string Previous(DateTimeOffset now, int resetHour) => Key(StartOf(now, resetHour).AddDays(-7));
}
