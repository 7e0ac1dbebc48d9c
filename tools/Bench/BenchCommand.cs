namespace Tovrin.Tools.Bench;

/// <summary>
/// `./dev bench`: the start-up's figures, then the ranking list's and the busiest fight's frames on the headless host,
/// as `name: value` lines. A PNG path, when given, keeps a picture of the fight.
/// </summary>
static class BenchCommand
{
    public static int Run(string repoRoot, string? pngPath = null)
    {
        // First, while the process is young: its start is one of the figures.
        StartupBench.Run(Console.Out);
        int ranking = RankingBench.Run(Console.Out);
        int battle = BattleBench.Run(repoRoot, Console.Out, pngPath == null ? null : Path.ChangeExtension(pngPath, null) + "-battle.png");
        int figures = GameFigures.Run(repoRoot, Console.Out);
        return Math.Max(Math.Max(battle, ranking), figures);
    }
}
