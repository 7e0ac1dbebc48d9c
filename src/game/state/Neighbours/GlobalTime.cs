using Tovrin.Platform;

namespace Tovrin.Game.State;

/// <summary>The game clock: the device clock moved to UTC+9 and by the server's offset.</summary>
// TODO(online): GlobalTime.setServerTime at the game-server login sets serverOffset from the server's time, and the
// clock then runs on real elapsed time so that moving the device's clock does not move it.
public static class GlobalTime
{
    static readonly TimeSpan ZoneOffset = TimeSpan.FromHours(9);

    /// <summary>The difference between the server's clock and the device's, set at login.</summary>
    public static TimeSpan serverOffset;

    public static DateTime now => DateTime.SpecifyKind(DeviceClock.UtcNow + ZoneOffset + serverOffset, DateTimeKind.Unspecified);

    public static long ticks => now.Ticks;
}
