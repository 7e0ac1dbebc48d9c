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
        AreaChanges(run, output);
        int failures = host.LogSink.Failures.Count;
        foreach (var f in host.LogSink.Failures) Console.Error.WriteLine(f);
        run.Close();
        return failures > 0 ? 1 : 0;
    }

    // The area before the busiest, which a lost fight there falls back into.
    const int AreaBeforePack = 54, ChangesTimed = 6, AreaChangeFrames = 60 * 20;

    /// <summary>
    /// Moves between the busiest area and the one before it, as a player picking stages does, and times every frame
    /// from the move until the new area's first fight is under way: the longest is the hitch of a change of area. The
    /// first change into each area opens its packages; the later ones find what the session kept of them.
    /// </summary>
    static void AreaChanges(GameRun run, TextWriter output)
    {
        var host = run.Host;
        var machine = GameStateMachine.inst!;
        // Stories are read: the first fight of each area then follows its title, as on an account that has seen them.
        foreach (int pack in Tovrin.Game.Tables.Config.evtScenaPack.Keys) Data.Stage.shownEvtScenarioPackNo.Add(pack);
        foreach (int pack in Tovrin.Game.Tables.Config.tableScenarioPack.Keys) Data.Stage.shownScenarioPackNo.Add(pack);
        var longest = new List<double>();
        for (int change = 0; change < ChangesTimed; change++)
        {
            Data.Stage.mainContent!.select(BusiestDifficulty, change % 2 == 0 ? AreaBeforePack : BusiestStagePack, -1);
            machine.moveState<StateMoveStage>();
            double most = 0;
            bool left = false;
            for (int i = 0; i < AreaChangeFrames; i++)
            {
                // A request still in flight is waited for outside the timing, as the frame itself never waits for one.
                SpinWait.SpinUntil(() => !host.BusyChecks.Exists(busy => busy()), TimeSpan.FromSeconds(30));
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                most = Math.Max(most, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                left |= machine.currState is not StateCombat;
                if (left && machine.currState is StateCombat && machine.enemyMan.getCount() > 0) break;
            }
            longest.Add(most);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"area_change_ms_max: {longest.Max():0.0}"));
        output.WriteLine($"area_change_ms: {string.Join(", ", longest.Select(m => m.ToString("0.0", CultureInfo.InvariantCulture)))}");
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
