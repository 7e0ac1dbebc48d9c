/*
 * Tests the promises HeadlessHost makes to a run: logged errors and exceptions fail it, time and
 * random numbers are its own, frames wait for outstanding work, and a frame can be saved as a
 * picture. Errors are collected as they are logged and thrown as a HeadlessFailure by the next
 * Step. A test must therefore step the host after the event it wants to see reported.
 */
using SkiaSharp;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Headless;

public class HeadlessHostTests
{
    sealed class Throws : Component
    {
        /// <summary>
        /// Without this, Update would not be called and nothing would be thrown.
        /// </summary>
        protected internal override bool WantsUpdate => true;
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AnErrorLineOrAnExceptionFailsTheRunButAllowedLinesDoNot()
    {
        using var host = new HeadlessHost();
        var scene = new BoxScene(host);
        host.LogSink.AllowedErrorPrefixes.Add("network:");
        Log.Error("network: retry later");
        Log.Warning("just a warning");
        host.Step();

        Log.Error("table row 12 is missing");
        Assert.Contains("table row 12", Assert.Throws<HeadlessFailure>(() => host.Step()).Message);
        // This step passes: an error is reported once and does not fail later frames.
        host.Step();

        scene.Root.AddChild(new Node("bad")).Add<Throws>();
        Assert.Contains("boom", Assert.Throws<HeadlessFailure>(() => host.Step()).Message);
    }

    [Fact]
    public void OnlyTheThreadsItsOwnGameStartedFailTheRun()
    {
        // A worker the first game started outlives it and logs while the next host runs: not the next run's fault.
        using var release = new ManualResetEventSlim();
        Thread leftover;
        using (var first = new HeadlessHost())
        {
            first.Step();
            leftover = new Thread(() =>
            {
                release.Wait();
                Log.Error("the first game's table row is missing");
            });
            // Started while the first host is alive, which ties the thread to that game, but held
            // back until the second host is running.
            leftover.Start();
        }
        using var host = new HeadlessHost();
        release.Set();
        // Joining makes sure the line has been logged before the step that would report it.
        leftover.Join();
        var stranger = new Thread(() => Log.Error("nobody's table row is missing"));
        // A new thread normally inherits the execution context of its starter, and with it the
        // link to the running game. Suppressing the flow makes this one belong to no host.
        using (ExecutionContext.SuppressFlow()) stranger.Start();
        stranger.Join();
        host.Step();
        Assert.DoesNotContain(host.LogSink.Lines, l => l.Contains("table row", StringComparison.Ordinal));

        // A thread this game starts, and the host's own thread, are the run's.
        var own = new Thread(() => Log.Error("table row 7 is missing"));
        own.Start();
        own.Join();
        Assert.Contains("table row 7", Assert.Throws<HeadlessFailure>(() => host.Step()).Message);
        Log.Error("table row 8 is missing");
        Assert.Contains("table row 8", Assert.Throws<HeadlessFailure>(() => host.Step()).Message);
    }

    [Fact]
    public void TheClockAndTheSeedAreTheHostsOwn()
    {
        using var host = new HeadlessHost(seed: 3);
        var start = DeviceClock.UtcNow;
        // 60 frames are exactly one second on the device clock, however long they really take.
        host.Step(60);
        Assert.Equal(TimeSpan.FromSeconds(1), DeviceClock.UtcNow - start);
        int first = Rand.Range(0, 1_000_000);
        // Creating a host seeds Rand again, so the first draw repeats even though the earlier host
        // is still open.
        using var again = new HeadlessHost(seed: 3);
        Assert.Equal(first, Rand.Range(0, 1_000_000));
    }

    [Fact]
    public void FramesWaitUntilOutstandingWorkIsDone()
    {
        using var host = new HeadlessHost();
        int polls = 0;
        // The check says busy for polls 1 to 4 and done at the fifth, all within a single Step.
        host.BusyChecks.Add(() => ++polls < 5);
        host.Step();
        Assert.Equal(5, polls);
    }

    [Fact]
    public void SavesTheFrameAsAPngOfTheWindowSize()
    {
        using var host = new HeadlessHost(width: 320, height: 180);
        var scene = new BoxScene(host);
        scene.Add("Gold", 10, 20, 30, 40, new Color(1f, 0.8f, 0.2f));
        host.Step();
        string path = Path.Combine(Tovrin.Headless.ScratchFolders.Root, "host.png");
        try
        {
            host.SavePng(path);
            using var bmp = SKBitmap.Decode(path);
            Assert.Equal((320, 180), (bmp.Width, bmp.Height));
            // 0.8 x 255 = 204 and 0.2 x 255 = 51. The point (25, 40) is inside the box, which
            // spans 10 to 40 by 20 to 60, and (100, 100) shows the background.
            Assert.Equal(new SKColor(255, 204, 51), bmp.GetPixel(25, 40));
            Assert.Equal(new SKColor(15, 10, 23), bmp.GetPixel(100, 100));
        }
        finally { File.Delete(path); }
    }
}
