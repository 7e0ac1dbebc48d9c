namespace Tovrin.Tools.Bench;

/// <summary>
/// `./dev bench`: the start-up's figures, then the ranking list's and the busiest fight's frames on the headless host,
/// as `name: value` lines. A PNG path, when given, keeps a picture of the fight.
/// </summary>
static class BenchCommand
{
    public static readonly CommandLine.Spec Spec = new("bench", "performance figures as `name: value` lines", [],
        [new("PNG", "where to keep a picture of the busiest fight", Optional: true)]);

    public static int Run(string repoRoot, CommandLine.Parsed a) => Run(repoRoot, a.Operand("PNG"));

    public static int Run(string repoRoot, string? pngPath = null)
    {
        Console.Out.WriteLine($"machine: {Environment.ProcessorCount} cores, {ProcessorModel()}");
        StartupBench.Run(Console.Out);
        int ranking = RankingBench.Run(Console.Out);
        int battle = BattleBench.Run(repoRoot, Console.Out, pngPath == null ? null : Path.ChangeExtension(pngPath, null) + "-battle.png");
        int figures = GameFigures.Run(repoRoot, Console.Out);
        return Math.Max(Math.Max(battle, ranking), figures);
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
