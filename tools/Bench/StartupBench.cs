using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Startup;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The start-up's figures on a data folder that has logged in before: process start to the login screen in the real
/// window (after one untimed start that keeps what the window's first start keeps for the next, three starts and
/// their median; then one more with the start trace on, whose stages are printed), the same
/// on the headless host in a new process, and the tap to the "Game" scene with a warm cache. Each start is timed from
/// its own process's start, so the runtime's own start counts and the workbench's build and packing do not. On the
/// headless host the fixed waits of the loading (a second before the login, the screen's fade) cost no wall time, so
/// the last figure is what the loading itself takes beyond them.
/// </summary>
static class StartupBench
{
    /// <summary>The workbench's word for the new process that times its own start to the login screen.</summary>
    public const string LoginCommand = "bench-login";
    const string LoginLine = "login_screen_s", HeadlessLine = "headless_login_screen_s";
    const int WindowStarts = 3, WindowSeconds = 60;

    public static void Run(string repoRoot, TextWriter output)
    {
        // The window serves the source tree's packages, as under ./play; the first start downloads the same ones.
        string packages = GamePackages.Pack(Path.Combine(repoRoot, "out", "packages"));
        string data = GamePackages.NewDataFolder("bench");
        try
        {
            using (var first = GameRun.Start(data, packages))
            {
                first.EnterGame();
                first.Close();
            }
            TimeWindowLogin(repoRoot, data, output);
            output.WriteLine(TimeLoginInNewProcess(data, packages));
            using var warm = GameRun.Start(data, packages);
            warm.WaitForLogin();
            var tap = Stopwatch.StartNew();
            warm.Driver.Click(LoginNames.Next);
            warm.WaitForGame();
            double toGame = tap.Elapsed.TotalSeconds;
            warm.Close();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"load_overhead_s: {toGame:0.000}"));
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>The game program the window figures run, as built beside the workbench.</summary>
    public static string GameProgram(string repoRoot) =>
        Path.Combine(repoRoot, "src", "desktop", "bin", "Release", "net10.0", new DirectoryInfo(AppContext.BaseDirectory).Name, "Tovrin.dll");

    static void TimeWindowLogin(string repoRoot, string data, TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            output.WriteLine($"{LoginLine}: n/a (no display)");
            return;
        }
        WindowStart(repoRoot, data, trace: false);
        var times = new List<double>();
        for (int i = 0; i < WindowStarts; i++)
        {
            var (seconds, _) = WindowStart(repoRoot, data, trace: false);
            if (seconds is not { } s) { output.WriteLine($"{LoginLine}: n/a (the window's start failed)"); return; }
            times.Add(s);
        }
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"{LoginLine}: {times.Order().ElementAt(times.Count / 2):0.000}"));
        output.WriteLine($"{LoginLine}_each: {string.Join(", ", times.Select(t => t.ToString("0.000", c)))}");
        var (_, stages) = WindowStart(repoRoot, data, trace: true);
        foreach (var stage in stages) output.WriteLine($"login_stage: {stage}");
    }

    /// <summary>
    /// Runs the game program on <paramref name="data"/> with one of its bench switches: what it printed (nothing
    /// when it ran past <paramref name="seconds"/> and was stopped), its error stream and its exit code.
    /// </summary>
    public static (string Lines, string Errors, int Exit) RunGame(string repoRoot, string data, string bench, int seconds, bool trace = false)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { GameProgram(repoRoot), "--data", data, bench }) start.ArgumentList.Add(a);
        if (trace) start.Environment[StartTrace.Variable] = "1";
        using var p = Process.Start(start)!;
        var errors = p.StandardError.ReadToEndAsync();
        string lines;
        try { lines = p.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(seconds)).GetAwaiter().GetResult(); }
        catch (TimeoutException)
        {
            p.Kill(entireProcessTree: true);
            lines = "";
        }
        p.WaitForExit();
        return (lines, errors.GetAwaiter().GetResult(), p.ExitCode);
    }

    // One start of the real window on the data folder, to its login screen: the seconds it printed, and the trace's stages.
    static (double? Seconds, List<string> Stages) WindowStart(string repoRoot, string data, bool trace)
    {
        var (lines, errors, _) = RunGame(repoRoot, data, "--bench-login", WindowSeconds, trace);
        var stages = errors.Split('\n')
            .Where(l => l.StartsWith(StartTrace.Prefix, StringComparison.Ordinal)).Select(l => l[StartTrace.Prefix.Length..].TrimEnd()).ToList();
        string? line = lines.Split('\n').FirstOrDefault(l => l.StartsWith(LoginLine + ":", StringComparison.Ordinal));
        double? seconds = line != null && double.TryParse(line[(LoginLine.Length + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out double s) ? s : null;
        return (seconds, stages);
    }

    /// <summary>In the new process: starts the game on <paramref name="data"/> and prints the time since this process began.</summary>
    public static int TimeLogin(string data, string packages)
    {
        using var run = GameRun.Start(data, packages);
        run.WaitForLogin();
        double since = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{HeadlessLine}: {since:0.000}"));
        run.Close();
        return 0;
    }

    static string TimeLoginInNewProcess(string data, string packages)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { typeof(StartupBench).Assembly.Location, LoginCommand, data, packages }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string lines = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return lines.Split('\n').FirstOrDefault(l => l.StartsWith(HeadlessLine + ":", StringComparison.Ordinal))?.TrimEnd()
            ?? $"{HeadlessLine}: n/a (the timed start failed, exit {p.ExitCode})";
    }
}
