using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Platform.Graphics;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The busiest main-stage fight on the bench: the whole game logged in by clicks, with the main display up and the
/// packed units and backgrounds, moved to a stage whose waves fill the six-place formation. The hero is made hardy
/// enough to hold that stage, so waves keep coming, dying and scrolling while frames are timed as update plus draw
/// list; then it is stepped without drawing to see how far it outruns real time.
/// </summary>
static class BattleBench
{
    const int WarmupFrames = 600, MeasuredFrames = 1800, HeadlessFrames = 30 * 600, SampledFrames = 3 * MeasuredFrames;
    const float GameFrame = 1f / 30;
    const int StoryFrames = 60 * 60;
    // The last area, open from the second difficulty: its waves stand in the six-place formation.
    public const int BusiestDifficulty = 2, BusiestStagePack = 60;
    const long HardyHp = 1_000_000_000_000, HardyAttack = 5_000;

    public static int Run(string repoRoot, TextWriter output, string? pngPath = null)
    {
        _ = repoRoot;
        string data = GamePackages.NewDataFolder("bench-battle");
        Directory.CreateDirectory(data);
        using var run = GameRun.Start(data, GamePackages.Pack(), seed: 1);
        var host = run.Host;
        host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
        run.EnterGame();
        var machine = GameStateMachine.inst!;
        host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        var stat = machine.player.stat;
        stat.addStat(StatType.s1_MaxHP, "bench", HardyHp);
        stat.addStat(StatType.s11_PhysicalAttackPower, "bench", HardyAttack);
        stat.addStat(StatType.s13_MagicAttackPower, "bench", HardyAttack);
        stat.CurHp = stat.MaxHp;
        // Loop mode keeps the hero on the chosen pack instead of clearing on into other areas.
        Data.Stage.isLoop = true;
        Data.Stage.mainContent!.select(BusiestDifficulty, BusiestStagePack, -1);
        machine.moveState<StateMoveStage>();
        // The last area greets the hero with a story scene first: skip it as a player would.
        for (int i = 0; i < StoryFrames && !(machine.currState is StateCombat && machine.enemyMan.getCount() > 0); i++)
            if (!run.PassStory()) host.Step();
        host.WaitUntil(() => machine.currState is StateCombat && machine.enemyMan.getCount() > 0, 60, "the bench fight");
        for (int i = 0; i < WarmupFrames; i++) host.Step();

        GC.Collect();
        var stats = new FrameStats(MeasuredFrames);
        int enemiesMost = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Engine.Frame(HeadlessHost.DefaultDelta);
            var list = host.Engine.Draw(present: false);
            long t1 = Stopwatch.GetTimestamp();
            stats.Add(t1 - t0, GC.GetAllocatedBytesForCurrentThread() - bytes0, list.Commands.Count);
            enemiesMost = Math.Max(enemiesMost, machine.enemyMan.getCount());
        }
        stats.PrintFigures(output);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"battle_frames: {MeasuredFrames}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"battle_frame_ms_mean: {stats.Mean:0.000}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"battle_alloc_bytes_per_frame_max: {stats.MaxBytes}"));
        stats.PrintHeaviest(output, "battle_");
        var byTexture = host.Engine.DrawList.Commands.GroupBy(c => c.Texture.Name).Select(g => $"{g.Key} x{g.Count()}");
        output.WriteLine($"battle_draw_calls_by_texture: {string.Join(", ", byTexture)}");
        // The calls in drawing order, so a page that comes back needlessly shows where.
        var order = host.Engine.DrawList.Commands.Select(c => c.Clip.IsNone && c.Blend == BlendMode.Normal ? c.Texture.Name
            : $"{c.Texture.Name}[{(c.Blend == BlendMode.Additive ? "add" : "")}{(c.Clip.IsNone ? "" : $"clip {c.Clip.X},{c.Clip.Y},{c.Clip.Width}x{c.Clip.Height}")}]");
        output.WriteLine($"battle_draw_calls_order: {string.Join(" > ", order)}");
        if (pngPath != null) host.SavePng(pngPath);

        var fights0 = Data.Stage.combatCnt;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < HeadlessFrames; i++) host.Engine.Frame(GameFrame);
        double factor = HeadlessFrames * GameFrame / watch.Elapsed.TotalSeconds;
        string line(string name, object v) => string.Create(CultureInfo.InvariantCulture, $"{name}: {v}");
        output.WriteLine(line("headless_speedup", factor.ToString("0", CultureInfo.InvariantCulture)));
        output.WriteLine(line("battle_stage", Data.Stage.mainContent!.currStage.id));
        output.WriteLine(line("battle_enemies_most", enemiesMost));
        output.WriteLine(line("battle_fights_undrawn", Data.Stage.combatCnt - fights0));
        SampleAllocations(host, output);
        int failures = host.LogSink.Failures.Count;
        foreach (var f in host.LogSink.Failures) Console.Error.WriteLine(f);
        run.Close();
        return failures > 0 ? 1 : 0;
    }

    // After the timed stretches, so the sampler slows none of them; long enough to see several new waves.
    static void SampleAllocations(HeadlessHost host, TextWriter output)
    {
        using var sampler = new AllocationSampler();
        for (int i = 0; i < SampledFrames; i++)
        {
            sampler.FrameStart();
            host.Engine.Frame(HeadlessHost.DefaultDelta);
            host.Engine.Draw(present: false);
            sampler.FrameEnd();
        }
        sampler.Print(output, "battle_alloc_heavy", FrameStats.AllocLimit);
    }
}
