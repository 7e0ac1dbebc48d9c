using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using Tovrin.Desktop.Sdl;
using Tovrin.Game.Battle;
using Tovrin.Game.Startup;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Desktop.Host;

/// <summary>
/// The window's figures, on a data folder that has logged in before: the time from the process's start to the login
/// screen; then, past the login and into the fight, whole frames (events, update, draw list, drawing, present) timed
/// in turns with a bare loop of events, drawing and present that replays the frame's draw list in the same window;
/// each loop's median by stage beside it, so the difference shows where it lies, and each loop's processor time a frame
/// by thread, which tells work from waiting (the renderer's own threads included); the memory in use; and the processor's
/// share with the window minimised while the fight goes on: the first half minute apart, where the runtime still tiers
/// up code the fight has only now called often enough, then the minute after it, which holds several fights' ends.
/// Then, the window seen again, the longest frame of each of a few changes of area (to the area before and back), the
/// first of which reads what the session has not seen yet. Vsync is off while frames are timed, so both loops show
/// their own work.
/// </summary>
static class WindowBench
{
    const int Block = 60, TapEvery = 30, SettleFrames = 300, MeasuredFrames = 600, MinimiseWaitFrames = 180, GameWaitFrames = 60 * 90;
    const double MinimisedSettleSeconds = 30, MinimisedSeconds = 60;
    const string GameScene = "Game";

    const int AreaChanges = 4, AreaChangeFrames = 60 * 20;

    enum Phase { Login, Settle, Measure, Minimise, MinimisedSettle, Minimised, Restore, AreaChange, Done }

    public static bool Run(DesktopHost host, Engine engine, SdlWindow window)
    {
        var c = CultureInfo.InvariantCulture;
        var output = Console.Out;
        var phase = Phase.Login;
        long phaseStart = 0;
        var frames = new List<double>(MeasuredFrames);
        var bareFrames = new List<double>(MeasuredFrames);
        var stages = new StageTimes(FrameStageNames);
        var bareStages = new StageTimes(BareStageNames);
        FrameCpu frameCpu = new(), bareCpu = new();
        TimeSpan cpu0 = default;
        ThreadTimes? threads0 = null;
        var wall = new Stopwatch();
        double fights0 = 0, heaviestWake = 0;
        long jit0 = 0;
        string? heaviestIn = null;
        bool ok = true, loginShown = false, fighting = false, leftFight = false;
        var changes = new List<double>();
        FrameStages heaviestChange = default;
        bool heaviestCompacted = false;
        int compactions = 0;
        int[] changePacks = [];
        var me = Process.GetCurrentProcess();

        void StartCount()
        {
            threads0 = ThreadTimes.Now();
            me.Refresh();
            cpu0 = me.TotalProcessorTime;
            fights0 = (double)Game.State.Data.Stage.combatCnt;
            jit0 = JitInfo.GetCompiledMethodCount();
            heaviestWake = 0;
            wall.Restart();
        }

        host.FrameEnded = frame =>
        {
            switch (phase)
            {
                case Phase.Login:
                    if (!loginShown && (Shows(engine, LoginNames.Next) || Shows(engine, LoginNames.Guest)))
                    {
                        loginShown = true;
                        double since = (DateTime.UtcNow - me.StartTime.ToUniversalTime()).TotalSeconds;
                        output.WriteLine(string.Create(c, $"window_login_screen_s: {since:0.000}"));
                    }
                    if (engine.Scenes.CurrentName == GameScene && !engine.Scenes.HasPending)
                    {
                        StartTrace.Mark("bench: in the game scene");
                        phase = Phase.Settle;
                        phaseStart = frame;
                    }
                    else if (frame > GameWaitFrames) { Console.Error.WriteLine("tovrin: the bench never reached a fight"); ok = false; phase = Phase.Done; }
                    else if (engine.Scenes.CurrentName != GameScene && frame % TapEvery <= 1) Tap(engine, down: frame % TapEvery == 0);
                    break;
                case Phase.Settle:
                    // The start's notices and offers stand over the fight: they are put away.
                    PopupManager.allClose();
                    // An area's story may stand before the fight, holding it in the fight's state: taps move it on.
                    // The settling counts from the first fight under way, as the waves between pass through other states.
                    var state = GameStateMachine.inst?.currState;
                    bool story = state is StateCombat { StoryShowing: true };
                    if (!fighting && state is StateCombat && !story) { fighting = true; phaseStart = frame; StartTrace.Mark("bench: fighting"); }
                    if (!fighting || story)
                    {
                        if (frame > GameWaitFrames) { Console.Error.WriteLine("tovrin: the bench never reached a fight"); ok = false; phase = Phase.Done; }
                        else if (frame % TapEvery <= 1) Tap(engine, down: frame % TapEvery == 0);
                    }
                    else if (frame - phaseStart >= SettleFrames)
                    {
                        StartTrace.Mark("bench: settled");
                        window.SetVSync(false);
                        phase = Phase.Measure;
                        frameCpu.Start();
                    }
                    break;
                case Phase.Measure:
                    frames.Add(host.LastFrameSeconds);
                    var s = host.LastStages;
                    double render = host.Device.LastRenderSeconds;
                    stages.Add(s.Events, s.Update, s.Drawing - render, render, s.Present);
                    // The machine's load drifts: game frames and bare ones take turns, a block each, so both meet it alike.
                    if (frames.Count % Block == 0)
                    {
                        frameCpu.Stop(Block);
                        bareCpu.Start();
                        Bare(host, engine, bareFrames, bareStages);
                        bareCpu.Stop(Block);
                        frameCpu.Start();
                    }
                    if (frames.Count < MeasuredFrames) break;
                    double whole = Median(frames);
                    double bare = Median(bareFrames);
                    window.SetVSync(window.VSync);
                    me.Refresh();
                    output.WriteLine(string.Create(c, $"window_renderer: {window.RendererName}"));
                    output.WriteLine(string.Create(c, $"window_frame_ms: {whole * 1000:0.000}"));
                    output.WriteLine(string.Create(c, $"window_bare_ms: {bare * 1000:0.000}"));
                    output.WriteLine(string.Create(c, $"window_draw_calls: {host.Device.LastDrawCalls}"));
                    output.WriteLine(string.Create(c, $"frame_vs_bare: {whole / bare:0.00}"));
                    output.WriteLine($"window_frame_stages_ms: {stages.Medians()}");
                    output.WriteLine($"window_bare_stages_ms: {bareStages.Medians()}");
                    output.WriteLine($"window_frame_cpu_ms: {frameCpu.PerFrame()}");
                    output.WriteLine($"window_bare_cpu_ms: {bareCpu.PerFrame()}");
                    output.WriteLine(string.Create(c, $"rss_mb: {me.WorkingSet64 / (1024.0 * 1024):0}"));
                    output.WriteLine(string.Create(c, $"rss_peak_mb: {me.PeakWorkingSet64 / (1024.0 * 1024):0}"));
                    output.WriteLine(string.Create(c, $"managed_heap_mb: {GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024):0}"));
                    // For a developer looking into the resident size: what holds it, on the error stream.
                    if (MemoryMap.Wanted) MemoryMap.Write(Console.Error, host.Device.Textures);
                    window.Minimize();
                    phase = Phase.Minimise;
                    phaseStart = frame;
                    break;
                case Phase.Minimise:
                    if (window.Minimized)
                    {
                        StartCount();
                        phase = Phase.MinimisedSettle;
                    }
                    else if (frame - phaseStart > MinimiseWaitFrames)
                    {
                        output.WriteLine("minimised_cpu_pct: n/a (the window did not minimise: no window manager)");
                        phase = Phase.Restore;
                        phaseStart = frame;
                    }
                    break;
                case Phase.MinimisedSettle:
                    // The first half minute minimised still meets the runtime tiering up the fight's code: shown apart.
                    if (wall.Elapsed.TotalSeconds < MinimisedSettleSeconds) break;
                    me.Refresh();
                    output.WriteLine(string.Create(c, $"minimised_first_cpu_pct: {(me.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds * 100:0.0}"));
                    output.WriteLine(string.Create(c, $"minimised_first_jit_methods: {JitInfo.GetCompiledMethodCount() - jit0}"));
                    StartCount();
                    phase = Phase.Minimised;
                    break;
                case Phase.Minimised:
                    // Minimised, a frame of the loop is one wake-up with the fight's frames due since the last.
                    if (host.LastFrameSeconds > heaviestWake)
                    {
                        heaviestWake = host.LastFrameSeconds;
                        heaviestIn = GameStateMachine.inst?.currState?.GetType().Name;
                    }
                    if (wall.Elapsed.TotalSeconds < MinimisedSeconds) break;
                    me.Refresh();
                    double share = (me.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds * 100;
                    output.WriteLine(string.Create(c, $"minimised_cpu_pct: {share:0.0}"));
                    output.WriteLine($"minimised_threads_pct: {ThreadTimes.Now().SharesSince(threads0!, wall.Elapsed.TotalSeconds)}");
                    output.WriteLine(string.Create(c, $"minimised_jit_methods: {JitInfo.GetCompiledMethodCount() - jit0}"));
                    output.WriteLine(string.Create(c, $"minimised_fights: {(double)Game.State.Data.Stage.combatCnt - fights0:0}"));
                    output.WriteLine(string.Create(c, $"minimised_heaviest_wake_ms: {heaviestWake * 1000:0} ({heaviestIn ?? "no fight state"})"));
                    window.Restore();
                    phase = Phase.Restore;
                    phaseStart = frame;
                    break;
                case Phase.Restore:
                    if (window.Minimized)
                    {
                        if (frame - phaseStart > MinimiseWaitFrames) { output.WriteLine("window_area_change_ms_max: n/a (the window did not come back)"); phase = Phase.Done; }
                        break;
                    }
                    // To the stage pack before the one fought (the area before, on the bench's stage) and back again.
                    if (Game.State.Data.Stage.mainContent is { lastStagePack: { Previous: { } before } at } main && GameStateMachine.inst is { } machine)
                    {
                        changePacks = [before.Value.id, at.Value.id];
                        compactions = Memory.CompactionCount;
                        window.SetVSync(false);
                        StartAreaChange(main, machine, changePacks[0]);
                        phase = Phase.AreaChange;
                        phaseStart = frame;
                        heaviestWake = 0;
                        leftFight = false;
                    }
                    else { output.WriteLine("window_area_change_ms_max: n/a (no stage pack before)"); phase = Phase.Done; }
                    break;
                case Phase.AreaChange:
                    if (host.LastFrameSeconds > heaviestWake)
                    {
                        heaviestWake = host.LastFrameSeconds;
                        if (heaviestWake * 1000 > changes.DefaultIfEmpty().Max()) (heaviestChange, heaviestCompacted) = (host.LastStages, Memory.CompactionCount != compactions);
                    }
                    compactions = Memory.CompactionCount;
                    var now = GameStateMachine.inst!;
                    leftFight |= now.currState is not StateCombat;
                    if (!(leftFight && now.currState is StateCombat && now.enemyMan.getCount() > 0) && frame - phaseStart < AreaChangeFrames) break;
                    changes.Add(heaviestWake * 1000);
                    if (changes.Count < AreaChanges)
                    {
                        StartAreaChange(Game.State.Data.Stage.mainContent!, now, changePacks[changes.Count % 2]);
                        phaseStart = frame;
                        heaviestWake = 0;
                        leftFight = false;
                        break;
                    }
                    window.SetVSync(window.VSync);
                    output.WriteLine(string.Create(c, $"window_area_change_ms_max: {changes.Max():0.0}"));
                    output.WriteLine($"window_area_change_ms: {string.Join(", ", changes.Select(m => m.ToString("0.0", c)))}");
                    var h = heaviestChange;
                    output.WriteLine(string.Create(c, $"window_area_change_heaviest_ms: events {h.Events * 1000:0.0}, update {h.Update * 1000:0.0}, drawing {h.Drawing * 1000:0.0}, present {h.Present * 1000:0.0}{(heaviestCompacted ? ", with the loading pause's compaction" : "")}"));
                    phase = Phase.Done;
                    break;
            }
            if (phase == Phase.Done) host.RequestQuit();
        };
        host.Run();
        host.FrameEnded = null;
        return ok;
    }

    // As the stage screen moves the hero: the pack chosen on the main stages' cursor, then the move there.
    static void StartAreaChange(Game.Values.DataContent main, GameStateMachine machine, int pack)
    {
        main.select(main.lastDifficult, pack, -1);
        machine.moveState<StateMoveStage>();
    }

    /// <summary>A block of a loop that only takes the events, draws the frame's list again and presents it.</summary>
    static void Bare(DesktopHost host, Engine engine, List<double> times, StageTimes stages)
    {
        var list = engine.DrawList;
        var vertices = list.Vertices.ToArray();
        var indices = list.Indices.ToArray();
        var commands = list.Commands.ToArray();
        for (int i = 0; i < Block; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.PumpEvents();
            long t1 = Stopwatch.GetTimestamp();
            host.Device.Render(vertices, indices, commands, engine.ClearColor);
            long t2 = Stopwatch.GetTimestamp();
            host.Device.Present();
            long t3 = Stopwatch.GetTimestamp();
            times.Add((t3 - t0) / (double)Stopwatch.Frequency);
            stages.Add((t1 - t0) / (double)Stopwatch.Frequency, (t2 - t1) / (double)Stopwatch.Frequency, (t3 - t2) / (double)Stopwatch.Frequency);
        }
    }

    // The stages of both loops by the same names, so a line of each shows where the whole frame spends more.
    static readonly string[] FrameStageNames = ["events", "update", "draw_list", "drawing", "present"];
    static readonly string[] BareStageNames = ["events", "drawing", "present"];

    /// <summary>Each stage's seconds over the measured frames, told as the median of each in milliseconds.</summary>
    sealed class StageTimes(string[] names)
    {
        readonly List<double>[] times = names.Select(_ => new List<double>(MeasuredFrames)).ToArray();

        public void Add(params ReadOnlySpan<double> seconds)
        {
            for (int i = 0; i < times.Length; i++) times[i].Add(seconds[i]);
        }

        public string Medians() => string.Join(", ", names.Select((n, i) => string.Create(CultureInfo.InvariantCulture, $"{n} {Median(times[i]) * 1000:0.000}")));
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    internal static bool Shows(Engine engine, string name) =>
        engine.Scenes.Root?.FindDeep(name) is { ActiveInHierarchy: true } || engine.PersistentRoot.FindDeep(name) is { ActiveInHierarchy: true };

    /// <summary>Half a tap in the middle of the window (the login's "tap to start"): pressed, or let go a frame later.</summary>
    internal static void Tap(Engine engine, bool down)
    {
        var at = new Vector2(Screen.PixelWidth / 2f, Screen.PixelHeight / 2f);
        engine.Input.Push(new InputEvent(InputKind.PointerMove, at));
        engine.Input.Push(new InputEvent(down ? InputKind.PointerDown : InputKind.PointerUp, at));
    }
}
