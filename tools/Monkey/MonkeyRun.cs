using System.Diagnostics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Headless;
using Tovrin.Platform;

namespace Tovrin.Tools.Monkey;

/// <summary>
/// A seeded monkey on the whole game: random real input, clock jumps and failing services for a number of
/// actions, restarting the game whenever it is quit. Afterwards no count may be negative, the back key and plain
/// clicks must reach the running main stage, and a new start of the game must take the very document the quit
/// saved and load every section of it back. The same seed plays the same actions on the same frames: the digest of
/// them repeats.
/// </summary>
public sealed class MonkeyRun
{
    public sealed record Options(long Actions, ulong Seed, bool Advanced, string DataRoot, string Packages, TextWriter? Progress = null)
    {
        /// <summary>Game minutes the scripted player fights for to make the advanced save.</summary>
        public float AdvancedMinutes { get; init; } = 60;
    }

    public sealed record Result(string? Fault, long Actions, long Restarts, long Outages, long ClockJumps, long Clicks,
        int RecoverySteps, string StartStage, string FurthestStage, int AccountSwitches, int ReloadValuesCompared, string Digest, double WallSeconds);

    const int LoggedAtFault = 80, ProgressEvery = 10_000, CountCheckEvery = 500, RememberedActions = 12;
    // A start the monkey asks for of its own, as a process killed and started again.
    const int RestartOneIn = 2000;

    readonly Options o;
    readonly SeededRandom dice;
    readonly Outages world;
    readonly Queue<string> recent = new();
    readonly System.Security.Cryptography.IncrementalHash digest = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
    long restarts, clicks;
    int reloadCompared;
    GameRun run = null!;

    MonkeyRun(Options o)
    {
        this.o = o;
        dice = new SeededRandom(o.Seed ^ 0x6D6F6E6B6579UL);
        world = new Outages(dice);
    }

    public static Result Play(Options o) => new MonkeyRun(o).Play();

    Result Play()
    {
        var watch = Stopwatch.StartNew();
        long done = 0;
        int recovery = -1;
        string furthest = "", startStage = "";
        string? fault = null;
        Furthest.Watch? progress = null;
        try
        {
            run = Begin(HeadlessHost.DefaultStart);
            if (o.Advanced)
            {
                PlayedSave.Play(run, o.AdvancedMinutes);
                run = Restart(run);
            }
            startStage = Furthest.Text();
            progress = new Furthest.Watch();
            var hands = new MonkeyHands(run.Driver, dice);
            for (; done < o.Actions; done++)
            {
                world.Heal(done);
                Act(ref hands, done);
                if (run.App.QuitCount > 0) { run = Restart(run); hands = new MonkeyHands(run.Driver, dice); }
                if (done % CountCheckEvery == 0 && Recovery.NegativeCounts() is { Count: > 0 } bad) throw new HeadlessFailure("negative count: " + string.Join(", ", bad));
                progress.Check();
                if (done > 0 && done % ProgressEvery == 0) o.Progress?.WriteLine($"monkey: {done} actions, {watch.Elapsed.TotalSeconds:0} s");
            }
            world.Heal(done, all: true);
            recovery = Recovery.BackToMainStage(ref run, Restart);
            if (recovery < 0) throw new HeadlessFailure($"stuck: no way back to the main stage in {Recovery.MaxSteps} steps ({Stuck()})");
            if (Recovery.NegativeCounts() is { Count: > 0 } left) throw new HeadlessFailure("negative count: " + string.Join(", ", left));
            furthest = ReloadsWhole();
        }
        catch (HeadlessFailure e)
        {
            fault = $"{e.Message.Split('\n')[0]} (after action {done}: {string.Join(" | ", recent)})";
            if (run != null) foreach (var line in run.Host.LogSink.Lines.TakeLast(LoggedAtFault)) o.Progress?.WriteLine("log: " + line);
            o.Progress?.WriteLine(e.ToString());
        }
        finally
        {
            run?.Dispose();
        }
        return new Result(fault, done, restarts, world.outages, world.clockJumps, clicks, recovery, startStage, furthest, progress?.Switches ?? 0,
            reloadCompared, Convert.ToHexString(digest.GetHashAndReset())[..16], watch.Elapsed.TotalSeconds);
    }

    GameRun Begin(DateTime at, Action? whenLoaded = null)
    {
        var started = GameRun.Start(o.DataRoot, o.Packages, o.Seed + (ulong)restarts, at);
        world.Attach(started.Services);
        started.EnterGame(whenLoaded: whenLoaded);
        return started;
    }

    /// <summary>The game closed and started again on its data folder, a little later by the clock.</summary>
    GameRun Restart(GameRun old)
    {
        var at = DeviceClock.UtcNow.AddSeconds(3);
        Remember($"restart {restarts + 1}");
        old.Close();
        restarts++;
        return Begin(at);
    }

    void Act(ref MonkeyHands hands, long action)
    {
        int roll = dice.Range(0, 1000);
        if (roll < 340) { if (hands.ClickVisible(Roots())) clicks++; else hands.TapAnywhere(); Remember(hands.last); }
        else if (roll < 480) { hands.TapAnywhere(); Remember(hands.last); }
        else if (roll < 560) { hands.Drag(); Remember(hands.last); }
        else if (roll < 620) { hands.Wheel(); Remember(hands.last); }
        else if (roll < 710) { hands.Back(); Remember(hands.last); }
        else if (roll < 740) { hands.Hold(); Remember(hands.last); }
        else if (roll < 820) { hands.Text(); Remember(hands.last); }
        else if (roll < 960)
        {
            bool seconds = dice.Range(0, 4) == 0;
            int frames = seconds ? dice.Range(1, 30) : dice.Range(5, 120);
            Remember($"wait {frames} {(seconds ? "s" : "frames")}");
            run.Host.Step(frames, seconds ? 1f : HeadlessHost.DefaultDelta);
        }
        else if (roll < 980) { world.JumpClock(run.Host); Remember(world.last); }
        else if (roll < 999) { world.Strike(action); Remember(world.last); }
        else if (dice.Range(0, RestartOneIn / 1000) == 0) { run = Restart(run); hands = new MonkeyHands(run.Driver, dice); }
        run.Host.Step(dice.Range(1, 4));
    }

    Node[] Roots() => run.Host.Engine.Scenes.Root is { } scene ? [scene, run.Host.Engine.PersistentRoot] : [run.Host.Engine.PersistentRoot];

    void Remember(string what)
    {
        // The frame and the stage make the digest tell two runs apart that pressed alike but played differently.
        digest.AppendData(System.Text.Encoding.UTF8.GetBytes($"{run?.Host.Frames} {Furthest.Text()} {what}\n"));
        recent.Enqueue(what);
        while (recent.Count > RememberedActions) recent.Dequeue();
    }

    /// <summary>
    /// The game closed and started again: the start must take the document the quit wrote, to the last value, and the
    /// state it loads must write the same document back (but for its time stamps), on the same account and stage.
    /// Gives the furthest stage.
    /// </summary>
    string ReloadsWhole()
    {
        string furthest = Furthest.Text();
        string user = Game.Online.NetworkManager.user_id;
        var at = DeviceClock.UtcNow.AddSeconds(3);
        Remember($"restart {restarts + 1}");
        run.Close();
        restarts++;
        var saved = Kill.SaveRecords.ReadLocal(o.DataRoot, user) ?? throw new HeadlessFailure($"the quit left no local copy of the save of {user}");
        string quit = WholeSave.Json(saved.Coded);
        string? taken = null, loaded = null;
        run = Begin(at, () =>
        {
            taken = WholeSave.Json(Game.Online.NetworkManager.playerData!);
            loaded = WholeSave.Collected(Game.Online.NetworkManager.playerData!);
        });
        if (Game.Online.NetworkManager.user_id != user) throw new HeadlessFailure($"the restart logged in as {Game.Online.NetworkManager.user_id}, not {user}");
        var (_, differs) = WholeSave.Compare(quit, taken!, withStamps: true);
        if (differs != null) throw new HeadlessFailure($"the restart took another document than the quit saved: {differs}");
        (reloadCompared, differs) = WholeSave.Compare(quit, loaded!, withStamps: false);
        if (differs != null) throw new HeadlessFailure($"the loaded state does not write back the save it came from: {differs}");
        if (Furthest.Text() != furthest) throw new HeadlessFailure($"the restart came back at stage {Furthest.Text()}, not {furthest}");
        if (Recovery.NegativeCounts() is { Count: > 0 } bad) throw new HeadlessFailure("negative count after the restart: " + string.Join(", ", bad));
        return furthest;
    }

    string Stuck()
    {
        var scene = run.Host.Engine.Scenes.CurrentName;
        var open = Game.UI.PopupManager.popups.Where(Game.UI.PoolUtil.valid).Select(p => p.GetType().Name);
        return $"scene {scene}, popups [{string.Join(", ", open)}], dim {Game.UI.UILoadDim.isShow}, dialog {Game.Startup.StartupDialog.IsShown}, ad {run.Driver.Exists(Game.UI.AdPlaceholder.CloseName)}, story {Game.Story.StoryScene.inst?.dialogue?.Node.ActiveInHierarchy}";
    }
}
