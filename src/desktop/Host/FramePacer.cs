using System.Diagnostics;
using static SDL.SDL3;

namespace Tovrin.Desktop.Host;

/// <summary>
/// Keeps frames near 60 a second (vsync may do it already) and tells each frame's real length.
/// </summary>
sealed class FramePacer
{
    public const double TargetSeconds = 1.0 / 60;
    public const double MinimizedSeconds = 0.1;

    readonly Stopwatch watch = Stopwatch.StartNew();
    double last;

    /// <summary>Seconds since the last frame began; the frame begins now.</summary>
    public double Next()
    {
        double now = watch.Elapsed.TotalSeconds;
        double dt = now - last;
        last = now;
        return dt;
    }

    /// <summary>Sleeps out the rest of this frame's share of time.</summary>
    public void Wait(double frameSeconds)
    {
        double left = last + frameSeconds - watch.Elapsed.TotalSeconds;
        if (left > 0.0005) SDL_DelayNS((ulong)(left * 1e9));
    }
}
