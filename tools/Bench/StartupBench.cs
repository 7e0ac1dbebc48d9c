using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Startup;
using Tovrin.Headless;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The start-up's figures: process start to the login screen, and the tap to the "Game" scene with a warm cache.
/// The first is taken as the window takes its own: a new process on a data folder that has logged in before, timed
/// from that process's start, so the runtime's own start counts and the workbench's build and packing do not. On the
/// headless host the fixed waits of the loading (a second before the login, the screen's fade) cost no wall time, so
/// the second figure is what the loading itself takes beyond them.
/// </summary>
static class StartupBench
{
    /// <summary>The workbench's word for the new process that times its own start to the login screen.</summary>
    public const string LoginCommand = "bench-login";
    const string LoginLine = "login_screen_s";

    public static void Run(TextWriter output)
    {
        string packages = GamePackages.Pack();
        string data = GamePackages.NewDataFolder("bench");
        try
        {
            using (var first = GameRun.Start(data, packages))
            {
                first.EnterGame();
                first.Close();
            }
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

    /// <summary>In the new process: starts the game on <paramref name="data"/> and prints the time since this process began.</summary>
    public static int TimeLogin(string data, string packages)
    {
        using var run = GameRun.Start(data, packages);
        run.WaitForLogin();
        double since = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{LoginLine}: {since:0.000}"));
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
        return lines.Split('\n').FirstOrDefault(l => l.StartsWith(LoginLine + ":", StringComparison.Ordinal))?.TrimEnd()
            ?? $"{LoginLine}: n/a (the timed start failed, exit {p.ExitCode})";
    }
}
