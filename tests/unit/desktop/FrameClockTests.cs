/*
 * Drives FrameClock with made-up gaps and a hand-set machine time, checking the step it returns,
 * the pause and resume events it raises, and what the engine's Time makes of its steps.
 */
using Tovrin.Desktop.Host;
using Tovrin.Platform;

namespace Tovrin.Tests.Desktop;

public class FrameClockTests
{
    static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    [Theory]
    // Real seconds since the last frame -> the frame's step; a gap pauses and resumes once.
    [InlineData(1.0 / 60, 1f / 60, false)]
    [InlineData(2.0, FrameClock.MaxStep, false)]
    [InlineData(FrameClock.GapSeconds, FrameClock.MaxStep, false)]
    [InlineData(3600.0, FrameClock.MaxStep, true)]
    public void A_long_gap_pauses_on_the_old_clock_and_resumes_on_the_new(double gap, float step, bool pauses)
    {
        // The host clock reads this captured variable, so assigning it later moves the machine's
        // time.
        var machine = Start;
        var host = new HostClock(() => machine);
        var frames = new FrameClock(host);
        DateTime? pausedAt = null, resumedAt = null;
        Action onPause = () => pausedAt = host.UtcNow, onResume = () => resumedAt = host.UtcNow;
        AppEvents.Paused += onPause;
        AppEvents.Resumed += onResume;
        try
        {
            machine = Start.AddSeconds(gap);
            Assert.Equal(step, frames.Step(gap), 5);
            Assert.Equal(machine, host.UtcNow);
            // During Paused the host clock must still give the time before the gap; during Resumed
            // it already gives the new one.
            Assert.Equal(pauses ? Start : null, pausedAt);
            Assert.Equal(pauses ? machine : null, resumedAt);
            Assert.False(AppEvents.IsPaused);
        }
        finally
        {
            // The events are static, so handlers left attached would also run in later tests.
            AppEvents.Paused -= onPause;
            AppEvents.Resumed -= onResume;
        }
    }

    [Fact]
    public void Real_time_since_start_runs_through_the_gap()
    {
        using var engine = new EngineScope();
        var frames = new FrameClock(new HostClock(() => Start));
        engine.Engine.Frame(frames.Step(1.0 / 60));
        engine.Engine.Frame(frames.Step(600));
        // Real time sums the full gaps, while game time gets 1/60 plus one capped step.
        Assert.Equal(600 + 1.0 / 60, Time.RealSinceStart, 3);
        Assert.Equal(1f / 60 + FrameClock.MaxStep, Time.Now, 4);
    }

    sealed class EngineScope : IDisposable
    {
        public readonly Engine Engine = new();
        public void Dispose() => Engine.Shutdown();
    }
}
