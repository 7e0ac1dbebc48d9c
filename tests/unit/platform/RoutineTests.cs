/*
 * Checks the timing of routines, timed calls, clocks, memory reclaims and random draws by running
 * the engine one frame at a time. Make gives an engine with an empty scene and a bare component
 * that owns the routines and timers. Clock source, memory settings and window state are static and
 * shared between tests, so tests that change them put them back, and counters are compared with
 * their value at the start.
 */
using System.Collections;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Tweens;

namespace Tovrin.Tests.Platform;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour of its own; routines and timed calls need a component to belong to.
    /// </summary>
    sealed class Probe : Component { }

    static (Engine engine, Probe probe) Make()
    {
        var engine = new Engine();
        engine.Scenes.Register("s", _ => { });
        engine.Scenes.LoadNow("s");
        var node = new Node("probe");
        engine.Scenes.Root!.AddChild(node);
        return (engine, node.Add<Probe>());
    }

    // A frame loop on a host that compacts at loading pauses or not, its window seen; the setting is put back after.
    static void WithLoadingPauses(bool compact, Action<Engine, Probe> test)
    {
        var (engine, probe) = Make();
        // Static, so a changed value would reach later tests; the finally block restores it even
        // when an assertion in the test throws.
        bool was = Memory.CompactAtLoadingPauses;
        Memory.CompactAtLoadingPauses = compact;
        Screen.Shown = true;
        try { test(engine, probe); }
        finally { Memory.CompactAtLoadingPauses = was; Screen.Shown = true; }
        engine.Shutdown();
    }

    [Fact]
    public void FirstStepRunsInsideStartAndZeroWaitTakesAFrame()
    {
        var (engine, probe) = Make();
        var log = new List<string>();
        IEnumerator Body()
        {
            log.Add("a");
            // A wait of zero seconds still gives up the rest of this frame, so "b" comes with the
            // first Frame call and not inside StartRoutine.
            yield return Wait.Seconds(0);
            log.Add("b");
            yield return null;
            log.Add("c");
        }
        probe.StartRoutine(Body());
        Assert.Equal(new[] { "a" }, log);
        engine.Frame(0.016f);
        Assert.Equal(new[] { "a", "b" }, log);
        engine.Frame(0.016f);
        Assert.Equal(new[] { "a", "b", "c" }, log);
    }

    [Fact]
    public void DueTimedCallsFireBeforeRoutinesResume()
    {
        var (engine, probe) = Make();
        var log = new List<string>();
        IEnumerator Body() { yield return null; log.Add("routine"); }
        probe.Invoke(() => log.Add("timer"), 0);
        probe.StartRoutine(Body());
        engine.Frame(0.016f);
        Assert.Equal(new[] { "timer", "routine" }, log);
    }

    [Fact]
    public void DeactivationEndsRoutinesForGoodButTimedCallsLiveOn()
    {
        var (engine, probe) = Make();
        int steps = 0, calls = 0;
        IEnumerator Body() { while (true) { steps++; yield return null; } }
        probe.StartRoutine(Body());
        // Falls due every 0.01 s, so two frames of 0.016 s leave room for at least two calls if
        // hiding the node does not cancel it.
        probe.InvokeRepeating(() => calls++, 0, 0.01f);
        probe.Node.SetActive(false);
        probe.Node.SetActive(true);
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        // The one step is the one run inside StartRoutine; showing the node again does not bring
        // the routine back.
        Assert.Equal(1, steps);
        Assert.True(calls >= 2);
    }

    [Fact]
    public void StoppedFromWithinFinishesItsStepAndNeverResumes()
    {
        var (engine, probe) = Make();
        var log = new List<string>();
        Routine? self = null;
        IEnumerator Body()
        {
            // Needed before self is used: the first step runs inside StartRoutine, before its
            // result has been assigned.
            yield return null;
            // An iterator cannot be cut off between yields, so stopping takes effect at the next
            // one and the line after this still runs.
            self!.Stop();
            log.Add("rest of step");
            yield return null;
            log.Add("never");
        }
        self = probe.StartRoutine(Body());
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        Assert.Equal(new[] { "rest of step" }, log);
    }

    [Fact]
    public void AFailingWaitConditionEndsItsRoutineAndTheFrameGoesOn()
    {
        var (engine, probe) = Make();
        var failures = new List<Exception>();
        engine.OnFailure = failures.Add;
        int other = 0;
        IEnumerator Broken() { yield return Wait.Until(() => throw new InvalidOperationException("boom")); }
        IEnumerator Counting() { while (true) { yield return null; other++; } }
        var broken = probe.StartRoutine(Broken());
        probe.StartRoutine(Counting());
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        Assert.True(broken.IsDone);
        // Two frames but one report, so the ended routine's condition is not asked again.
        Assert.Single(failures);
        // Counting yields before it adds, so 2 means it ran in both frames, including the one in
        // which the routine ahead of it failed.
        Assert.Equal(2, other);
        engine.Shutdown();
    }

    [Fact]
    public void RunToEndSkipsWaitsAndCompletesTheTweenItHolds()
    {
        var (engine, probe) = Make();
        string label = "";
        var log = new List<string>();
        IEnumerator Typing()
        {
            const string full = "안녕하세요";
            yield return Tween.To(() => 0f, t => label = full[..(int)(t * full.Length)], 1f, 5f)
                .SetEase(Ease.Linear).OnComplete(() => log.Add("typed"));
            label = full;
            yield return Wait.Seconds(0.3f);
            log.Add("done");
        }
        var r = probe.StartRoutine(Typing());
        engine.Frame(0.5f);
        engine.Frame(0.5f);
        // One second of five on a linear ease puts t at about 0.2, so the label is part typed:
        // neither empty nor all five characters.
        Assert.True(label.Length is > 0 and < 5);
        // Finishes the held tween first, which logs "typed", then runs the rest of the body
        // without waiting out the 0.3 s.
        r.RunToEnd();
        Assert.True(r.IsDone);
        Assert.Equal("안녕하세요", label);
        Assert.Equal(new[] { "typed", "done" }, log);
        engine.Shutdown();
    }

    [Fact]
    public void ClocksScaledRealAndFixedStep()
    {
        var (engine, _) = Make();
        for (int i = 0; i < 3; i++) engine.Frame(0.016f);
        // Fixed time moves in whole steps of 0.02: 3 frames make 0.048, which holds two steps. The
        // 0.008 left over is carried on, so the next 0.024 reaches 0.072 and a third step.
        Assert.Equal(0.04f, Time.FixedTime, 5);
        for (int i = 0; i < 2; i++) engine.Frame(0.012f);
        Assert.Equal(0.06f, Time.FixedTime, 5);
        Time.Scale = 0;
        engine.Frame(1f);
        // With the scale at 0 the one-second frame adds nothing to scaled or fixed time, while the
        // real clock takes all of it.
        Assert.Equal(0.072f, Time.Now, 5);
        Assert.Equal(1.072, Time.RealSinceStart, 5);
        Assert.Equal(0.06f, Time.FixedTime, 5);
        Time.Scale = 0.5f;
        engine.Frame(0.1f);
        Assert.Equal(0.05f, Time.Delta, 5);
        // Half of 0.1 brings scaled time to 0.122, which holds six steps of 0.02.
        Assert.Equal(0.12f, Time.FixedTime, 5);
        engine.Shutdown();
    }

    [Fact]
    public void AfterHoursOfPlayTheScaledClockStillKeepsTime()
    {
        var (engine, probe) = Make();
        // Floats near 36000 lie 1/256 apart. Adding 1/60 in single precision would round to 1/64,
        // and one second would take 64 frames, outside the range checked below.
        Time.NowPrecise = 10 * 3600;
        int frames = 0;
        IEnumerator Body() { yield return Wait.Seconds(1); }
        var r = probe.StartRoutine(Body());
        int fired = 0;
        probe.InvokeRepeating(() => fired++, 0.5f, 0.5f);
        // The limit of 100 frames keeps a stalled clock from looping for ever.
        while (!r.IsDone && frames < 100) { engine.Frame(1f / 60); frames++; }
        Assert.InRange(frames, 60, 61);
        // Due at 0.5 s and again at 1 s.
        Assert.Equal(2, fired);
        Assert.Equal(10 * 3600 + 1f, Time.Now, 2);
        engine.Shutdown();
    }

    [Fact]
    public void TheDeviceClockIsInjectedWithItsTimeZone()
    {
        var saved = DeviceClock.Source;
        try
        {
            var clock = new FixedClock(new DateTime(2026, 3, 1, 23, 30, 0, DateTimeKind.Utc)) { UtcOffset = TimeSpan.FromHours(9) };
            DeviceClock.Source = clock;
            // 23:30 UTC plus nine hours passes midnight, so the date changes along with the time.
            Assert.Equal(new DateTime(2026, 3, 2, 8, 30, 0), DeviceClock.LocalNow);
            clock.Advance(TimeSpan.FromSeconds(90));
            Assert.Equal(new DateTime(2026, 3, 1, 23, 31, 30), DeviceClock.UtcNow);
        }
        finally { DeviceClock.Source = saved; }
    }

    [Fact]
    public void AMemoryReclaimAskedForTwiceRunsOnceAtFrameEnd()
    {
        var (engine, probe) = Make();
        int released = 0;
        void Release() => released++;
        Memory.Releasing += Release;
        try
        {
            int before = Memory.ReclaimCount;
            // Asserts inside the callback that a request only leaves a note; the release comes
            // later, once for both requests.
            probe.Invoke(() => { Memory.RequestReclaim(); Memory.RequestReclaim(); Assert.Equal(0, released); }, 0);
            engine.Frame(0.016f);
            engine.Frame(0.016f);
            Assert.Equal(1, released);
            Assert.Equal(before + 1, Memory.ReclaimCount);
        }
        finally { Memory.Releasing -= Release; }
        engine.Shutdown();
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyAHostThatAllowsItCompactsAtALoadingPause(bool allowed, int compactions)
    {
        WithLoadingPauses(allowed, (engine, probe) =>
        {
            // The counters are static and keep growing across tests, so only the differences are
            // compared.
            int before = Memory.CompactionCount, reclaims = Memory.ReclaimCount;
            probe.Invoke(() => Memory.RequestReclaimAtLoadingPause(), 0);
            engine.Frame(0.016f);
            engine.Frame(0.016f);
            // The next plain reclaim does not compact.
            probe.Invoke(Memory.RequestReclaim, 0);
            engine.Frame(0.016f);
            engine.Frame(0.016f);
            // Both reclaims run whether or not compaction is allowed; the setting decides only
            // about the compaction.
            Assert.Equal(reclaims + 2, Memory.ReclaimCount);
            Assert.Equal(before + compactions, Memory.CompactionCount);
        });
    }

    // The login's pause waits for the game's first frame to be drawn; a plain reclaim asked meanwhile waits with it,
    // so the pages that frame draws are not let go before it.
    [Fact]
    public void ALoadingPauseAFrameLaterTakesThePlainReclaimAskedMeanwhile()
    {
        WithLoadingPauses(true, (engine, probe) =>
        {
            int compactions = Memory.CompactionCount, reclaims = Memory.ReclaimCount;
            probe.Invoke(() => { Memory.RequestReclaimAtLoadingPause(framesLater: 1); Memory.RequestReclaim(); }, 0);
            engine.Frame(0.016f);
            Assert.Equal(reclaims, Memory.ReclaimCount);
            engine.Frame(0.016f);
            // The two requests share one reclaim, which also compacts. The frame after this adds
            // no second one for the plain request.
            Assert.Equal((reclaims + 1, compactions + 1), (Memory.ReclaimCount, Memory.CompactionCount));
            engine.Frame(0.016f);
            Assert.Equal(reclaims + 1, Memory.ReclaimCount);
        });
    }

    // Minimised, an area change's pause is no pause: its reclaim runs at once without the blocking compaction, and
    // two such owe one compaction, which runs a frame after the window is seen again.
    [Fact]
    public void AMinimisedLoadingPauseOwesItsCompactionUntilTheWindowIsBack()
    {
        WithLoadingPauses(true, (engine, probe) =>
        {
            int compactions = Memory.CompactionCount, reclaims = Memory.ReclaimCount;
            Screen.Shown = false;
            for (int i = 0; i < 2; i++)
            {
                probe.Invoke(() => Memory.RequestReclaimAtLoadingPause(), 0);
                engine.Frame(0.016f);
                engine.Frame(0.016f);
            }
            // Each minimised pause had its own reclaim, and neither compacted.
            Assert.Equal((reclaims + 2, compactions), (Memory.ReclaimCount, Memory.CompactionCount));
            Screen.Shown = true;
            engine.Frame(0.016f);
            engine.Frame(0.016f);
            Assert.Equal(compactions, Memory.CompactionCount);
            engine.Frame(0.016f);
            // The owed compaction brings a reclaim of its own, so reclaims go from +2 to +3, while
            // two skipped pauses are settled by one compaction.
            Assert.Equal((reclaims + 3, compactions + 1), (Memory.ReclaimCount, Memory.CompactionCount));
            engine.Frame(0.016f);
            Assert.Equal(compactions + 1, Memory.CompactionCount);
        });
    }

    /// <summary>
    /// The upper bound is left out, so 0 to 1 gives only 0. An empty or reversed range gives the
    /// lower argument: 3 to 3 gives 3, and 5 to 2 gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 2, 5)]
    [InlineData(0, 1, 0)]
    public void IntegerDrawsStayBelowTheUpperBound(int lo, int hi, int only)
    {
        var rng = new SeededRandom(7);
        for (int i = 0; i < 200; i++) Assert.Equal(only, rng.Range(lo, hi));
    }

    [Fact]
    public void FloatDrawsIncludeBothEndsInEitherOrder()
    {
        // The ends themselves, exactly, though a + (b - a) would round past them.
        Assert.Equal(0.2f, SeededRandom.Between(1.7f, 0.2f, 1));
        // The last argument is the position: 0 gives the first bound and 1 the second, even when
        // the first is the larger.
        Assert.Equal(1.3f, SeededRandom.Between(1.3f, 1f, 0));
        Assert.Equal(1f, SeededRandom.Between(1.3f, 1f, 1));
        var rng = new SeededRandom(11);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 2000; i++)
        {
            float v = rng.Range(1.3f, 1f);
            min = Math.Min(min, v); max = Math.Max(max, v);
        }
        // With 2000 draws over a width of 0.3, some should fall within 0.01 of each end; the fixed
        // seed keeps the outcome the same on each run.
        Assert.InRange(min, 1f, 1.01f);
        Assert.InRange(max, 1.29f, 1.3f);
        var ints = new SeededRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++) seen.Add(ints.Range(-2, 2));
        // All four values turn up and 2 does not, so integer draws leave out the upper bound for
        // negative lower bounds too.
        Assert.Equal(new[] { -2, -1, 0, 1 }, seen.Order());
    }
}
