using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Tools.Kill;

namespace Tovrin.Tools.Clicks;

/// <summary>
/// `./dev clicks --display :D`: plain clicks of the X server's pointer on the real window, as xdotool makes them
/// (pressed and let go within a frame), must act once. A new account is made without a window, given gold and left
/// on its first fight; the game then opens on it with its click check, which puts up one widget at a time; each is
/// clicked once, and the growth level-up must have raised one level and the menu button switched the menu.
/// Prints `name: value` lines; any other outcome fails.
/// </summary>
static class ClicksCommand
{
    public static readonly CommandLine.Syntax Syntax = new("clicks", "one plain click on the real window is one action",
        new CommandLine.Option("--display", CommandLine.Kind.Text, "the X display the game runs on (started when it is not running)", ":D", Required: true),
        new CommandLine.Option("--game", CommandLine.Kind.Text, "the game to run (the Release build otherwise)", "Tovrin.dll"));
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(180);
    const string Gold = "1000000000000";

    /// <summary>What one click on each widget the check puts up must do to its value.</summary>
    static readonly Dictionary<string, (string Line, Func<long, long, string> Told, string Right)> Expected = new()
    {
        ["BtnGrow1"] = ("click_growth_levels", (before, after) => (after - before).ToString(CultureInfo.InvariantCulture), "1"),
        ["BtnMenu"] = ("click_menu_switched", (before, after) => after != before ? "yes" : "no", "yes"),
    };

    public static int Run(string repoRoot, CommandLine.Parsed a)
    {
        string display = a.Text("--display")!;
        string game = a.Text("--game") is string g ? Path.GetFullPath(g) : RealGame.Binary(repoRoot);
        if (!File.Exists(game)) { Console.Error.WriteLine($"clicks: no game at {game}; build it first"); return 1; }
        string data = Tour.GamePackages.NewDataFolder("clicks");
        try
        {
            using var screen = VirtualScreen.Ensure(display);
            Prepare(data, Path.Combine(repoRoot, "out", "packages"));
            return Check(game, data, display);
        }
        finally
        {
            if (Environment.GetEnvironmentVariable(ScratchFolders.KeepVariable) == null)
                try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    static void Prepare(string data, string packages)
    {
        Tour.GamePackages.Pack(packages);
        using var run = GameRun.Start(data, packages);
        run.EnterGame();
        var machine = GameStateMachine.inst!;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        Data.Item.setCount(Defines.ItemNo.gold, new InfiniteNumber(Gold));
        // Read stories stand no longer between the window's start and its fight.
        foreach (int pack in Config.evtScenaPack.Keys) Data.Stage.shownEvtScenarioPackNo.Add(pack);
        foreach (int pack in Config.tableScenarioPack.Keys) Data.Stage.shownScenarioPackNo.Add(pack);
        NetworkManager.savePlayerDataLocal(true);
        run.Close();
    }

    static int Check(string game, string data, string display)
    {
        string lines = Path.Combine(data, "clicks.txt");
        using var process = RealGame.Start(game, data, display, "--click-check", lines);
        var before = new Dictionary<string, long>();
        var watch = Stopwatch.StartNew();
        int read = 0, wrong = 0;
        bool done = false;
        while (!done && watch.Elapsed < Limit && !process.HasExited)
        {
            Task.Delay(100).GetAwaiter().GetResult();
            var all = File.Exists(lines) ? ReadShared(lines) : [];
            for (; read < all.Length; read++)
            {
                var w = all[read].Split(' ');
                if (w[0] == "done") { done = true; break; }
                if (w[0] == "target")
                {
                    before[w[1]] = long.Parse(w[4], CultureInfo.InvariantCulture);
                    process.Click(int.Parse(w[2], CultureInfo.InvariantCulture), int.Parse(w[3], CultureInfo.InvariantCulture));
                }
                else if (w[0] == "result" && Expected.TryGetValue(w[1], out var expected))
                {
                    long after = long.Parse(w[2], CultureInfo.InvariantCulture);
                    string told = expected.Told(before[w[1]], after);
                    if (told != expected.Right) wrong++;
                    Console.Out.WriteLine($"{expected.Line}: {told}");
                }
            }
        }
        if (!done)
        {
            Console.Error.WriteLine(process.HasExited ? $"clicks: the game ended before its check did (exit {process.ExitCode})" : $"clicks: the check did not end within {Limit.TotalSeconds} s");
            return 1;
        }
        return wrong == 0 ? 0 : 1;
    }

    // The game holds the file open while it writes.
    static string[] ReadShared(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(fs);
        var text = reader.ReadToEnd();
        int end = text.LastIndexOf('\n');
        return end < 0 ? [] : text[..end].Split('\n');
    }
}
