using Tovrin.Platform;

namespace Tovrin.Game.State;

/// <summary>
/// The game clock in UTC+9. From the game server's login on it runs on the real time elapsed since the server's time
/// was read, so moving the device's clock while the game runs moves nothing; before that (and wherever an offset is
/// set by hand) it is the device clock moved by <see cref="serverOffset"/>.
/// </summary>
public static class GlobalTime
{
    static readonly TimeSpan ZoneOffset = TimeSpan.FromHours(9);

    static TimeSpan offset;
    static Func<long>? runningUtcTicks;

    /// <summary>The difference between the server's clock and the device's; setting it puts the clock back on the device's.</summary>
    public static TimeSpan serverOffset
    {
        get => offset;
        set { offset = value; runningUtcTicks = null; }
    }

    /// <summary>The clock from now on reads these UTC ticks (the login's server time plus the real time since).</summary>
    public static void runFrom(Func<long> utcTicks) => runningUtcTicks = utcTicks;

    public static DateTime now => DateTime.SpecifyKind(
        runningUtcTicks is { } ticks ? new DateTime(ticks()) + ZoneOffset : DeviceClock.UtcNow + ZoneOffset + offset, DateTimeKind.Unspecified);

    public static long ticks => now.Ticks;
}
