using System.Diagnostics;
using Tovrin.Desktop.Glyphs;
using Tovrin.Headless.Rendering;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Headless;

/// <summary>
/// Runs the game without a window: a hand-stepped clock, a seed, a software screen that can be saved as PNG, and a
/// log that fails the run on an error. Between frames it waits until nothing outstanding is busy, so a run repeats exactly.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60;
    public static readonly DateTime DefaultStart = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly TimeSpan busyLimit = TimeSpan.FromSeconds(30);

    readonly DateTime start;
    double elapsed;
    TimeSpan shift;

    public HeadlessHost(ulong seed = 1, int width = 1280, int height = 720, DateTime? startUtc = null)
    {
        start = startUtc ?? DefaultStart;
        Clock = new FixedClock(start);
        DeviceClock.Source = Clock;
        Rand.Source = new SeededRandom(seed);
        Screen.SetPixelSize(width, height);
        Device = new SoftwareDevice(width, height);
        LogSink.Claim();
        Log.AddSink(LogSink);
        // Labels need glyphs; without a Korean font text still draws, from whatever font there is.
        if (GlyphSetup.InstallShared() is { } problem) Log.Warning(problem);
        Engine = new Engine(Device) { OnFailure = e => LogSink.Fail($"exception: {e.GetType().Name}: {e.Message}") };
        Driver = new Driver(this);
    }

    public Engine Engine { get; }
    public SoftwareDevice Device { get; }
    public FixedClock Clock { get; }
    public HeadlessLog LogSink { get; } = new();
    public Driver Driver { get; }
    /// <summary>Checks that report outstanding work (a request in flight); frames wait until all say false.</summary>
    public List<Func<bool>> BusyChecks { get; } = new();
    /// <summary>Frames stepped so far.</summary>
    public long Frames { get; private set; }

    /// <summary>
    /// Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds, each followed by a draw list unless
    /// <paramref name="draw"/> is false (a minimised window's frames). The device clock moves with the frames, in whole
    /// milliseconds of the time stepped so far, so it does not drift.
    /// </summary>
    public void Step(int frames = 1, float dt = DefaultDelta, bool draw = true)
    {
        for (int i = 0; i < frames; i++)
        {
            WaitWhileBusy();
            // What the frame starts is this game's, even where a second host was made on the same thread since.
            LogSink.Claim();
            elapsed += dt;
            Clock.UtcNow = start.AddMilliseconds(Math.Round(elapsed * 1000)) + shift;
            Screen.Shown = draw;
            Engine.Frame(dt);
            if (draw) Engine.Draw(present: false);
            Frames++;
            ThrowOnFailure();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void WaitUntil(Func<bool> condition, float maxSeconds, string? what = null)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / DefaultDelta);
        for (int i = 0; !condition(); i++)
        {
            if (i >= limit) throw new HeadlessFailure($"waited {maxSeconds} s for {what ?? "a condition"}, in vain");
            Step();
        }
    }

    /// <summary>
    /// Sets the machine's clock forward or back by <paramref name="by"/> from the next frame on, as a player changing
    /// the system time does; the game's scaled time goes on as before.
    /// </summary>
    public void ShiftClock(TimeSpan by)
    {
        shift += by;
        Clock.UtcNow += by;
    }

    public void Resize(int width, int height)
    {
        Screen.SetPixelSize(width, height);
        Device.Resize(width, height);
    }

    /// <summary>Draws the current frame into <see cref="SoftwareDevice.Pixels"/>.</summary>
    public byte[] Render()
    {
        Engine.Draw(present: true);
        ThrowOnFailure();
        return Device.Pixels;
    }

    public void SavePng(string path) => PngWriter.Save(path, Render(), Device.PixelWidth, Device.PixelHeight);

    /// <summary>A digest of the current frame's pixels, for comparing runs.</summary>
    public string FrameHash() => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Render()));

    void WaitWhileBusy()
    {
        if (BusyChecks.Count == 0) return;
        var watch = Stopwatch.StartNew();
        while (BusyChecks.Exists(busy => busy()))
        {
            if (watch.Elapsed > busyLimit) throw new HeadlessFailure($"still busy after {busyLimit.TotalSeconds} s");
            Thread.Sleep(1);
        }
    }

    void ThrowOnFailure()
    {
        var failures = LogSink.TakeFailures();
        if (failures.Length > 0) throw new HeadlessFailure(string.Join(Environment.NewLine, failures));
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Log.RemoveSink(LogSink);
        LogSink.Release();
    }
}
