namespace Tovrin.Tools.Bench;

/// <summary>
/// `./dev bench`: the start-up's figures, then the ranking list's and the busiest fight's frames on the headless host,
/// as `name: value` lines. A PNG path, when given, keeps a picture of the fight; `--only PART` runs one part alone,
/// to look at one figure again without waiting for the rest.
/// </summary>
static class BenchCommand
{
    static readonly string[] Parts = ["start", "ranking", "battle", "advanced", "window"];

    public static readonly CommandLine.Syntax Syntax = new("bench", "performance figures as `name: value` lines",
        [new("--only", CommandLine.Kind.Choice, "run one part alone", Choices: Parts)],
        [new("PNG", "where to keep a picture of the busiest fight", Optional: true)]);

    public static int Run(string repoRoot, CommandLine.Parsed a) => Run(repoRoot, a.Text("--only"), a.Operand("PNG"));

    public static int Run(string repoRoot, string? only, string? pngPath)
    {
        bool runs(string part) => only == null || only == part;
        Console.Out.WriteLine($"machine: {Environment.ProcessorCount} cores, {ProcessorModel()}");
        int worst = 0;
        if (runs("start")) StartupBench.Run(repoRoot, Console.Out);
        if (runs("ranking")) worst = Math.Max(worst, RankingBench.Run(Console.Out));
        if (runs("battle")) worst = Math.Max(worst, BattleBench.Run(repoRoot, Console.Out, pngPath == null ? null : Path.ChangeExtension(pngPath, null) + "-battle.png"));
        if (runs("advanced")) worst = Math.Max(worst, AdvancedSaveBench.Run(Console.Out));
        if (runs("window")) worst = Math.Max(worst, WindowFigures.Run(repoRoot, Console.Out));
        return worst;
    }

    // The processor's name as the system gives it (Linux); elsewhere the architecture alone.
    static string ProcessorModel()
    {
        const string CpuInfo = "/proc/cpuinfo", ModelName = "model name";
        if (File.Exists(CpuInfo))
            foreach (var line in File.ReadLines(CpuInfo))
                if (line.StartsWith(ModelName, StringComparison.Ordinal) && line.IndexOf(':', StringComparison.Ordinal) is int colon and > 0)
                    return line[(colon + 1)..].Trim();
        return System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString();
    }
}
