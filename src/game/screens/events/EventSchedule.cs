using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Events;

/// <summary>
/// The clock side of an event category, which the list, the detail and the entry read alike: its end as a date, the
/// time left as the screens write it, and whether today is one of its weekdays.
/// </summary>
public static class EventSchedule
{
    /// <summary>The end of a yyMMddHH schedule value on the game clock (minute and second 0); none for 0.</summary>
    public static DateTime? endDate(uint schedule)
    {
        if (schedule == 0) return null;
        int yy = (int)(schedule / 1000000), mm = (int)(schedule / 10000 % 100), dd = (int)(schedule / 100 % 100), hh = (int)(schedule % 100);
        return new DateTime(2000 + yy, mm, dd, hh, 0, 0, DateTimeKind.Unspecified);
    }

    /// <summary>Whether the category's end has passed; a category without an end never ends.</summary>
    public static bool ended(InfoEvtDungeonCategoryPack cat) => endDate(cat.end_schedule) is { } end && end < GlobalTime.now;

    /// <summary>The time left until the category ends, by its largest whole unit; "ended" once the end has come.</summary>
    public static string remainText(DateTime end)
    {
        var now = GlobalTime.now;
        if (now >= end) return Strings.get(EventTexts.Ended);
        var left = end - now;
        if (left.TotalDays >= 1) return Strings.Format(EventTexts.DaysLeft, (int)left.TotalDays);
        if (left.TotalHours >= 1) return Strings.Format(EventTexts.HoursLeft, (int)left.TotalHours);
        if (left.TotalMinutes >= 1) return Strings.Format(EventTexts.MinutesLeft, (int)left.TotalMinutes);
        return Strings.get(EventTexts.EndsSoon);
    }

    /// <summary>With any weekday flag set, the category's dungeons open only on the flagged days; with none, every day.</summary>
    public static bool openToday(InfoEvtDungeonCategoryPack cat)
    {
        bool[] flags = [cat.repeat_sun, cat.repeat_mon, cat.repeat_tue, cat.repeat_wed, cat.repeat_thu, cat.repeat_fri, cat.repeat_sat];
        return !flags.Any(f => f) || flags[(int)GlobalTime.now.DayOfWeek];
    }
}
