using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Platform;

namespace Tovrin.Game.Online;

/// <summary>
/// The game clock in UTC+9. It is set from the server's time at each login and then moves by the real time since,
/// in whole seconds, so a player who changes the device clock while playing moves nothing. The server's text is read
/// as UTC whatever the machine's zone. The player state reads the same clock, to the tick, through <see cref="GlobalTime"/>.
/// </summary>
public static class ServerClock
{
    static readonly TimeSpan ZoneOffset = TimeSpan.FromHours(9);

    /// <summary>Seconds of real time since the start, which a pause does not stop; the engine's.</summary>
    internal static Func<double> RealTime = () => Time.RealSinceStart;

    static long syncTick;
    static double syncTime = -1;

    /// <summary>The clock's value; the smallest date before the first login.</summary>
    public static DateTime now { get; private set; } = DateTime.MinValue;
    public static bool IsSet => syncTime >= 0;

    /// <summary>Sets the clock from the login's time text; false (and the clock unchanged) when it does not parse.</summary>
    public static bool setServerTime(string serverTimeStr)
    {
        Log.Error("set serverTime : " + serverTimeStr);
        if (!TryParseUtc(serverTimeStr, out var utc)) return false;
        syncTick = utc.Ticks;
        syncTime = RealTime();
        Apply(0);
        // The state reads the exact real time since, which never steps back and ignores the device clock.
        GlobalTime.runFrom(() => syncTick + (long)((RealTime() - syncTime) * TimeSpan.TicksPerSecond));
        return true;
    }

    /// <summary>The per-frame step: whole seconds of real time since the setting.</summary>
    public static void Tick()
    {
        if (syncTime < 0) return;
        Apply(RealTime() - syncTime);
    }

    static void Apply(double elapsed) =>
        now = new DateTime(syncTick + (long)(float)elapsed * TimeSpan.TicksPerSecond + ZoneOffset.Ticks, DateTimeKind.Unspecified);

    /// <summary>An ISO 8601 time; one without a zone counts as UTC.</summary>
    public static bool TryParseUtc(string? text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc))
            return false;
        utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        return true;
    }

    // Tests start from an unset clock.
    internal static void Reset()
    {
        syncTime = -1;
        syncTick = 0;
        now = DateTime.MinValue;
        GlobalTime.serverOffset = TimeSpan.Zero;
        RealTime = () => Time.RealSinceStart;
    }
}
