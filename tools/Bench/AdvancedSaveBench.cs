using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Online;
using Tovrin.Game.Screens.PowerSave;
using Tovrin.Game.UI;
using Tovrin.Headless;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The figures of a far advanced account: the first opening of every menu screen, by a click on its button, from the
/// click to the first frame that shows the screen; and the save, collected from the managers and encoded.
/// </summary>
static class AdvancedSaveBench
{
    const float OpenLimit = 5, CloseLimit = 5, MenuSeconds = 0.5f, PowerSaveHold = 1.1f;
    const int SaveRuns = 30, BackPresses = 6;

    public static int Run(TextWriter output)
    {
        string data = GamePackages.NewDataFolder("bench-advanced");
        Directory.CreateDirectory(data);
        using var run = GameRun.Start(data, GamePackages.Pack(), seed: 1);
        var host = run.Host;
        run.EnterGame();
        AdvancedSave.Make();
        host.Step(60);
        run.CloseStartPopups();
        var c = CultureInfo.InvariantCulture;

        var openings = new List<(string button, double ms)>();
        var notScreens = new List<string>();
        foreach (var entry in MainMenu.Tray.Concat(MainMenu.SecondFloor))
        {
            run.WakeUp();
            host.WaitUntil(() => !run.PassStory(), 60, "the story before " + entry.Name);
            // A second-floor button shows once the menu button has opened the floor; that click is not timed.
            if (run.Driver.Find(entry.Name) is not { ActiveInHierarchy: true })
            {
                run.Driver.Click("BtnMenu");
                host.Step((int)(MenuSeconds / HeadlessHost.DefaultDelta));
            }
            var before = OpenPopups();
            long t0 = Stopwatch.GetTimestamp();
            run.Driver.Click(entry.Name);
            // The notice and community buttons open the forum's pages, which are no screen of the game.
            bool shown() => OpenPopups().Except(before).Any() || run.Driver.Exists(PowerSave.IconName);
            for (int i = 0; i < OpenLimit / HeadlessHost.DefaultDelta && !shown(); i++) host.Step();
            if (shown()) openings.Add((entry.Name, Stopwatch.GetElapsedTime(t0).TotalMilliseconds));
            else notScreens.Add(entry.Name);
            for (int i = 0; i < BackPresses && OpenPopups().Count > 0; i++)
            {
                run.Driver.PressBack();
                host.Step(20);
            }
            if (OpenPopups().Count > 0) PopupManager.allClose();
            // Power saving is left by holding its icon.
            if (run.Driver.Exists(PowerSave.IconName)) run.Driver.Hold(PowerSave.IconName, PowerSaveHold);
            host.WaitUntil(() => OpenPopups().Count == 0, CloseLimit, "the screen of " + entry.Name + " to close");
            if (run.Driver.Exists("MenuSecondFloor")) run.Driver.Click("BtnMenu");
            host.Step(20);
        }
        var slowest = openings.MaxBy(o => o.ms);
        output.WriteLine(string.Create(c, $"popup_open_ms_max: {slowest.ms:0.0}"));
        output.WriteLine(string.Create(c, $"popup_open_slowest: {slowest.button}"));
        output.WriteLine($"popup_open_no_screen: {string.Join(", ", notScreens)}");
        output.WriteLine(string.Create(c, $"popup_open_ms: {string.Join(", ", openings.Select(o => string.Create(c, $"{o.button} {o.ms:0.0}")))}"));

        // The first save pays for what the runtime compiles on the way; the game saves every few fights, warm.
        var times = new double[SaveRuns];
        int length = 0;
        for (int i = 0; i < SaveRuns; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            length = NetworkManager.savePlayerDataLocal(false).Length;
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        output.WriteLine(string.Create(c, $"save_ms: {times.Skip(1).Order().ElementAt((SaveRuns - 1) / 2):0.00}"));
        output.WriteLine(string.Create(c, $"save_ms_first: {times[0]:0.00}"));
        output.WriteLine(string.Create(c, $"save_chars: {length}"));
        int failures = host.LogSink.Failures.Count;
        foreach (var f in host.LogSink.Failures) Console.Error.WriteLine(f);
        run.Close();
        return failures > 0 ? 1 : 0;
    }

    static List<PopupBase> OpenPopups() => PopupManager.popups.Where(PoolUtil.valid).ToList();
}
