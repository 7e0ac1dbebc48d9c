using System.Globalization;
using Tovrin.Platform;

namespace Tovrin.Desktop.Host;

/// <summary>
/// Turns the real time between frames into the frame's step. A hitch is cut to <see cref="MaxStep"/> so nothing leaps;
/// a gap longer than <see cref="GapSeconds"/> (the machine slept) raises pause while the device clock still shows the
/// moment before, then moves the clock and raises resume, so what listens to resume sees the whole absence.
/// </summary>
sealed class FrameClock(HostClock clock)
{
    public const double GapSeconds = 5;
    public const float MaxStep = 0.25f;

    /// <summary>Call once a frame, before the engine's frame, with the real seconds since the last one.</summary>
    public float Step(double realSeconds)
    {
        if (realSeconds <= GapSeconds)
        {
            clock.Catch();
            return (float)Math.Min(realSeconds, MaxStep);
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"frames stopped for {realSeconds:0.0} s: pause and resume"));
        AppEvents.RaisePause();
        clock.Catch();
        // Real time since start runs on through the gap; the frame itself takes only a capped step of it.
        Time.RealSinceStart += realSeconds - MaxStep;
        AppEvents.RaiseResume();
        return MaxStep;
    }
}
