using System.Diagnostics;
using System.Globalization;
using Tovrin.Headless;

namespace Tovrin.Tools.Bench;

/// <summary>
/// `./dev bench`: steps the bench scene on the headless host and prints update-plus-draw-list time, draw calls and
/// bytes allocated per frame, as `name: value` lines. Frames are timed after a warm-up, with nothing rasterised.
/// </summary>
static class BenchCommand
{
    const int WarmupFrames = 240, MeasuredFrames = 600;
    // The runtime re-compiles hot code with full optimisation only after it has run for a while; a game does that in
    // its first seconds, so frames are timed once that has happened, as a player would meet them.
    const double WarmupSeconds = 3;

    public static int Run(string repoRoot, string? pngPath = null)
    {
        int sampler = RunSampler(pngPath);
        int ranking = RankingBench.Run(Console.Out);
        int battle = BattleBench.Run(repoRoot, Console.Out, pngPath == null ? null : Path.ChangeExtension(pngPath, null) + "-battle.png");
        int figures = GameFigures.Run(repoRoot, Console.Out);
        return Math.Max(Math.Max(Math.Max(sampler, battle), ranking), figures);
    }

    static int RunSampler(string? pngPath)
    {
        var output = Console.Out;
        // First, while the process is young: its start is one of the figures.
        StartupBench.Run(output);
        using var host = new HeadlessHost(seed: 1);
        var describe = BenchScene.Build(host.Engine);

        var warm = Stopwatch.StartNew();
        for (int i = 0; i < WarmupFrames || warm.Elapsed.TotalSeconds < WarmupSeconds; i++) host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var stats = new FrameStats(MeasuredFrames);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Engine.Frame(HeadlessHost.DefaultDelta);
            var list = host.Engine.Draw(present: false);
            long t1 = Stopwatch.GetTimestamp();
            long bytes1 = GC.GetAllocatedBytesForCurrentThread();
            stats.Add(t1 - t0, bytes1 - bytes0, list.Commands.Count);
        }
        foreach (var line in describe()) output.WriteLine(line);
        stats.Print(output, "");
        // Which pages the calls switch between: what to batch better when there are too many.
        var byTexture = host.Engine.DrawList.Commands.GroupBy(c => c.Texture.Name).Select(g => $"{g.Key} x{g.Count()}");
        output.WriteLine($"draw_calls_by_texture: {string.Join(", ", byTexture)}");
        if (pngPath != null) host.SavePng(pngPath);
        if (host.LogSink.Failures.Count > 0)
        {
            foreach (var f in host.LogSink.Failures) Console.Error.WriteLine(f);
            return 1;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"vertices: {host.Engine.DrawList.VertexCount}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gc_gen0: {GC.CollectionCount(0)}"));
        return 0;
    }
}
