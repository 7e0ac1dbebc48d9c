using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Mail;

/// <summary>A mail's expiry stamp (yyMMddHHmm of the game clock) as a time, and the time left shown in its largest whole unit.</summary>
public static class MailClock
{
    public static DateTime expiry(uint stamp) => new(2000 + (int)(stamp / 100_000_000), (int)(stamp % 100_000_000 / 1_000_000),
        (int)(stamp % 1_000_000 / 10_000), (int)(stamp % 10_000 / 100), (int)(stamp % 100), 0);

    /// <summary>The stamp of now, for comparing with expiries.</summary>
    public static uint now()
    {
        var t = GlobalTime.now;
        return (uint)((t.Year % 100) * 100_000_000 + t.Month * 1_000_000 + t.Day * 10_000 + t.Hour * 100 + t.Minute);
    }

    public static string left(TimeSpan span)
    {
        if (span.TotalDays >= 1) return Strings.Format(MailTexts.Days, (int)span.TotalDays);
        if (span.TotalHours >= 1) return Strings.Format(MailTexts.Hours, (int)span.TotalHours);
        if (span.TotalMinutes >= 1) return Strings.Format(MailTexts.Minutes, (int)span.TotalMinutes);
        return Tables.Strings.get(MailTexts.UnderAMinute);
    }
}
