namespace Tovrin.Platform;

/// <summary>The frame clock. The engine advances it; game code only reads it.</summary>
public static class Time
{
    /// <summary>Scaled seconds of the last frame.</summary>
    public static float Delta { get; internal set; }
    /// <summary>Unscaled seconds of the last frame.</summary>
    public static float UnscaledDelta { get; internal set; }
    /// <summary>Scaled seconds since start.</summary>
    public static float Now => (float)NowPrecise;
    /// <summary>
    /// The same, summed in double precision: a float sum of frame times would lose a few percent after ten hours of
    /// play and stop moving altogether after some days. Waits and timed calls count on this.
    /// </summary>
    public static double NowPrecise { get; internal set; }
    /// <summary>Real seconds since start; runs on during a pause and ignores the time scale.</summary>
    public static double RealSinceStart { get; internal set; }
    /// <summary>Global time scale (slow motion); 0 stops scaled time.</summary>
    public static float Scale { get; set; } = 1f;
    public static long FrameCount { get; internal set; }
    /// <summary>The fixed step of physics-like updates.</summary>
    public const float FixedDelta = 0.02f;
    /// <summary>
    /// The fixed-step clock: scaled time as of the last whole fixed step, so it moves in steps of <see cref="FixedDelta"/>
    /// and never runs ahead of <see cref="Now"/>.
    /// </summary>
    public static float FixedTime => (float)(Math.Floor(NowPrecise / FixedDelta + FixedStepSlack) * FixedDelta);
    // Frame times are floats; without the slack, 0.04 could read as just under two steps.
    const double FixedStepSlack = 1e-4;

    internal static void Reset()
    {
        Delta = UnscaledDelta = 0; NowPrecise = 0; RealSinceStart = 0; Scale = 1; FrameCount = 0;
    }
}

/// <summary>The device's wall clock. The desktop host reads the machine; the headless host steps it by hand.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }
    /// <summary>The device's time zone offset: its local time is UTC plus this.</summary>
    TimeSpan UtcOffset => TimeSpan.Zero;
}

public static class DeviceClock
{
    public static IDeviceClock Source { get; set; } = new FixedClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    public static DateTime UtcNow => Source.UtcNow;
    /// <summary>The device's local time (click guards and records of when something happened on this device).</summary>
    public static DateTime LocalNow => DateTime.SpecifyKind(Source.UtcNow + Source.UtcOffset, DateTimeKind.Local);
}

/// <summary>A clock that moves only when told: the headless host's and the tests'.</summary>
public sealed class FixedClock : IDeviceClock
{
    public FixedClock(DateTime utc) => UtcNow = utc;
    public DateTime UtcNow { get; set; }
    public TimeSpan UtcOffset { get; set; }
    public void Advance(TimeSpan by) => UtcNow += by;
}
