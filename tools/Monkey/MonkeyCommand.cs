/*
 * Turns the parsed command line into one MonkeyRun and its result into a report and an exit code.
 * Run reads the options by the names that Syntax declares, so a renamed option has to change in
 * both. The playing happens in MonkeyRun.Play; its progress goes to standard error, which leaves
 * standard output to the report lines.
 */
using System.Globalization;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Monkey;

/// <summary>
/// `./dev monkey --actions N --seed S [--save new|advanced] [--data DIR]`: the seeded monkey on the whole game
/// without a window; prints `name: value` lines and fails on the first fault, naming the actions that led to it.
/// </summary>
static class MonkeyCommand
{
    public static readonly CommandLine.Syntax Syntax = new("monkey", "random input, clock jumps and lost connections on the whole game without a window",
        new CommandLine.Option("--actions", CommandLine.Kind.Count, "how many random actions", "N", Required: true),
        new CommandLine.Option("--seed", CommandLine.Kind.Whole, "the random source's seed", "S", Required: true),
        new CommandLine.Option("--save", CommandLine.Kind.Choice, "start from a new account (the default) or an advanced save", Choices: ["new", "advanced"]),
        new CommandLine.Option("--data", CommandLine.Kind.Text, "the data folder (a new scratch folder otherwise)", "DIR"));

    public static int Run(CommandLine.Parsed a)
    {
        // The option is read as an unsigned number: a count above long.MaxValue throws here
        // instead of wrapping to a negative one, with which the action loop would not run at all.
        long actions = checked((long)a.Whole("--actions"));
        ulong seed = a.Whole("--seed");
        bool advanced = a.Text("--save") == "advanced";
        string? data = a.Text("--data");
        data ??= GamePackages.NewDataFolder("monkey-" + seed.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        // A HeadlessFailure comes back as the result's fault; another exception passes through,
        // and no report is printed.
        var r = MonkeyRun.Play(new MonkeyRun.Options(actions, seed, advanced, data, GamePackages.Pack(), Console.Error));
        string line(string name, object value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value}");
        // After a fault steps_back_to_main_stage can be -1 and furthest_stage empty, because the
        // run stopped before setting them.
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
