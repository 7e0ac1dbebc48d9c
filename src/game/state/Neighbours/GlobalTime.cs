using Tovrin.Platform;

namespace Tovrin.Game.State;

/// <summary>The game clock: the device clock moved to UTC+9 and by the server's offset.</summary>
// TODO(state): the online layer owns this clock: the server time taken at login and the once-a-second advance.
public static class GlobalTime
{
    static readonly TimeSpan ZoneOffset = TimeSpan.FromHours(9);

    /// <summary>The difference between the server's clock and the device's, set at login.</summary>
    public static TimeSpan serverOffset;

    public static DateTime now => DateTime.SpecifyKind(DeviceClock.UtcNow + ZoneOffset + serverOffset, DateTimeKind.Unspecified);

    public static long ticks => now.Ticks;
}
