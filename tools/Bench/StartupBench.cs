using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Startup;
using Tovrin.Headless;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The start-up's figures: process start to the login screen, and the tap to the "Game" scene with a warm cache.
/// On the headless host the fixed waits of the loading (a second before the login, the screen's fade) cost no wall
/// time, so the second figure is what the loading itself takes beyond them.
/// </summary>
static class StartupBench
{
    public static void Run(TextWriter output)
    {
        // The runtime's own start, then the game's: the packing in between is the workbench's, not the game's.
        double runtimeStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        double toLogin;
        string packages = GamePackages.Pack();
        string data = GamePackages.NewDataFolder("bench");
        try
        {
            var start = Stopwatch.StartNew();
            using (var first = GameRun.Start(data, packages))
            {
                first.WaitForLogin();
                toLogin = runtimeStart + start.Elapsed.TotalSeconds;
                first.EnterGame();
                first.Close();
            }
            using var warm = GameRun.Start(data, packages);
            warm.WaitForLogin();
            var tap = Stopwatch.StartNew();
            warm.Driver.Click(LoginNames.Next);
            warm.WaitForGame();
            double toGame = tap.Elapsed.TotalSeconds;
            warm.Close();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"login_screen_s: {toLogin:0.000}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"load_overhead_s: {toGame:0.000}"));
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
