using System.Globalization;

namespace Tovrin.Game.Screens.Summon;

/// <summary>A remaining time as two-digit hours, minutes and seconds; the hours are those within a day.</summary>
static class SummonClock
{
    public static string Format(long ticks)
    {
        var span = TimeSpan.FromTicks(Math.Max(0, ticks));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }
}
