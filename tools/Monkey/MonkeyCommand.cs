using System.Globalization;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Monkey;

/// <summary>
/// `./dev monkey --actions N --seed S [--save new|advanced] [--data DIR]`: the seeded monkey on the whole game
/// without a window; prints `name: value` lines and fails on the first fault, naming the actions that led to it.
/// </summary>
static class MonkeyCommand
{
    const string Usage = "usage: ./dev monkey --actions N --seed S [--save new|advanced] [--data DIR]";

    public static int Run(string[] args)
    {
        long actions = 0; ulong seed = 0; bool advanced = false, gotActions = false, gotSeed = false; string? data = null;
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            string v = args[i + 1];
            switch (args[i])
            {
                case "--actions": gotActions = long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out actions) && actions > 0; break;
                case "--seed": gotSeed = ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out seed); break;
                case "--save" when v is "new" or "advanced": advanced = v == "advanced"; break;
                case "--data": data = v; break;
                default: Console.Error.WriteLine(Usage); return 2;
            }
        }
        if (!gotActions || !gotSeed || args.Length % 2 == 0) { Console.Error.WriteLine(Usage); return 2; }
        data ??= GamePackages.NewDataFolder("monkey-" + seed.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        var r = MonkeyRun.Play(new MonkeyRun.Options(actions, seed, advanced, data, GamePackages.Pack(), Console.Error));
        string line(string name, object value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value}");
        foreach (var l in new[]
        {
            line("save", advanced ? "advanced" : "new"), line("seed", seed), line("actions", r.Actions),
            line("clicks_on_widgets", r.Clicks), line("restarts", r.Restarts), line("outages", r.Outages), line("clock_jumps", r.ClockJumps),
            line("steps_back_to_main_stage", r.RecoverySteps), line("stage_at_start", r.StartStage), line("furthest_stage", r.FurthestStage),
            line("account_switches", r.AccountSwitches), line("save_values_compared_after_reload", r.ReloadValuesCompared), line("actions_digest", r.Digest),
            line("wall_seconds", r.WallSeconds.ToString("0.0", CultureInfo.InvariantCulture)),
            line("fault", r.Fault ?? "none"), line("data", data),
        }) Console.Out.WriteLine(l);
        return r.Fault == null ? 0 : 1;
    }
}
