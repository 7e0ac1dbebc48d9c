using System.Globalization;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>A remaining time as two-digit hours, minutes and seconds; whole days are not shown.</summary>
public static class RemainClock
{
    public const long TicksPerSecond = 10_000_000;

    public static string Format(long ticks)
    {
        var span = TimeSpan.FromTicks(Math.Max(0, ticks));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }
}
