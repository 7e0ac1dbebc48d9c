using System.Diagnostics;
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Headless;
using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The figures only the real window gives: a whole frame against a bare loop replaying its draw list, the memory in
/// use and the processor's share while minimised. An advanced account is made without a window and saved on the
/// busiest main stage, then the game itself opens on that data folder with its bench switch and prints the lines.
/// </summary>
static class WindowFigures
{
    static readonly string[] Names = ["frame_vs_bare", "minimised_cpu_pct", "rss_mb"];
    const int WindowSeconds = 330, StoryFrames = 60 * 60;

    public static int Run(string repoRoot, TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            foreach (var n in Names) output.WriteLine($"{n}: n/a (no display)");
            return 0;
        }
        // The game serves the source tree's packages, as it does under ./play.
        string packages = Path.Combine(repoRoot, "out", "packages");
        var problems = new Problems();
        new TablePacker(Path.Combine(repoRoot, "content"), packages).Pack(problems);
        new ArtPacker(Path.Combine(repoRoot, "content"), packages).Pack(problems);
        foreach (var line in problems.Lines) Console.Error.WriteLine(line);
        if (problems.Any) return 1;
        string data = GamePackages.NewDataFolder("bench-window");
        try
        {
            Directory.CreateDirectory(data);
            if (Prepare(data, packages) is { } failed) { Console.Error.WriteLine(failed); return 1; }
            var (lines, errors, exit) = StartupBench.RunGame(repoRoot, data, "--bench", WindowSeconds);
            Console.Error.Write(errors);
            output.Write(lines);
            foreach (var n in Names.Where(n => !lines.Contains(n + ":", StringComparison.Ordinal))) output.WriteLine($"{n}: n/a (the window run failed, exit {exit})");
            return exit == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>Logs a new account in, makes it advanced and leaves it saved on the busiest stage, looping there.</summary>
    static string? Prepare(string data, string packages)
    {
        using var run = GameRun.Start(data, packages, seed: 1);
        run.EnterGame();
        var machine = GameStateMachine.inst!;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        AdvancedSave.Make();
        // Its stories and dialogues are read: one not yet seen stands before a fight until tapped, and a lost fight may
        // fall back into an area with one, which would leave the minimised count measuring a story instead of the fight.
        foreach (int pack in Config.evtScenaPack.Keys) Data.Stage.shownEvtScenarioPackNo.Add(pack);
        foreach (int pack in Config.tableScenarioPack.Keys) Data.Stage.shownScenarioPackNo.Add(pack);
        Data.Stage.isLoop = true;
        Data.Stage.mainContent!.select(BattleBench.BusiestDifficulty, BattleBench.BusiestStagePack, -1);
        machine.moveState<StateMoveStage>();
        // The last area's story is seen here, so that the window opens on the fight.
        for (int i = 0; i < StoryFrames && !(machine.currState is StateCombat && machine.enemyMan.getCount() > 0); i++)
            if (!run.PassStory()) run.Host.Step();
        NetworkManager.savePlayerDataLocal(true);
        int failures = run.Host.LogSink.Failures.Count;
        string? first = failures > 0 ? run.Host.LogSink.Failures[0].ToString() : null;
        run.Close();
        return first;
    }
}
