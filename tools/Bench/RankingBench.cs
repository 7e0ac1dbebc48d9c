using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The stage board full: 500 rows from the game server, opened by clicks and flung through with the wheel, top to
/// bottom and back, while frames are timed as update plus draw list.
/// </summary>
static class RankingBench
{
    const int Rows = 500, WarmupFrames = 120, MeasuredFrames = 900, FramesPerNotch = 3;
    const float Notch = 6;

    public static int Run(TextWriter output)
    {
        string data = GamePackages.NewDataFolder("bench-ranking");
        Directory.CreateDirectory(data);
        using var run = GameRun.Start(data, GamePackages.Pack(), seed: 1, beforeStart: s => s.Server?.AddRivals(20, Rows, 300_000_000));
        var host = run.Host;
        run.EnterGame();
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.ranking_btn);
        host.Step(10);
        if (run.Driver.Find("BtnRank") is not { ActiveInHierarchy: true }) { run.Driver.Click("BtnMenu"); host.Step(30); }
        run.Driver.Click("BtnRank");
        host.WaitUntil(() => PopupManager.getPopup<PopupRanking>() is { IsActiveAndEnabled: true } p && !p.loadEffect.ActiveInHierarchy, 10, "the stage board");
        var board = PopupManager.getPopup<PopupRanking>()!;
        int shown = board.itemLst.Count(r => r.Node.ActiveInHierarchy);
        for (int i = 0; i < WarmupFrames; i++) host.Step();
        var stats = new FrameStats(MeasuredFrames);
        float direction = -1;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            TurnWheel(run, board, i, ref direction);
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Engine.Frame(HeadlessHost.DefaultDelta);
            var list = host.Engine.Draw(present: false);
            long t1 = Stopwatch.GetTimestamp();
            stats.Add(t1 - t0, GC.GetAllocatedBytesForCurrentThread() - bytes0, list.Commands.Count);
        }
        // The same flinging again with the allocation sampler on, untimed.
        using (var sampler = new AllocationSampler())
        {
            for (int i = 0; i < MeasuredFrames; i++)
            {
                TurnWheel(run, board, i, ref direction);
                sampler.FrameStart();
                host.Engine.Frame(HeadlessHost.DefaultDelta);
                host.Engine.Draw(present: false);
                sampler.FrameEnd();
            }
            sampler.Print(output, "ranking_scroll_alloc_heavy", FrameStats.AllocLimit);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ranking_rows: {shown}"));
        stats.Print(output, "ranking_scroll_");
        run.Close();
        if (host.LogSink.Failures.Count == 0) return 0;
        foreach (var f in host.LogSink.Failures) Console.Error.WriteLine(f);
        return 1;
    }

    // Every few frames a turn of the wheel, down to the bottom and back up.
    static void TurnWheel(GameRun run, PopupRanking board, int frame, ref float direction)
    {
        if (frame % FramesPerNotch != 0) return;
        if (board.listView.VerticalNormalizedPosition <= 0.001f) direction = 1;
        else if (board.listView.VerticalNormalizedPosition >= 0.999f) direction = -1;
        // The notch's own frame is not timed; the list's motion over the next frames is.
        run.Driver.Wheel("RankList", direction * Notch);
    }
}
