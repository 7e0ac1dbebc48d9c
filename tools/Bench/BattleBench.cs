using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Platform.Storage;
using Tovrin.Tools.Autoplay;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The main-stage fight on the bench: a new account's battle loop (waves, kills, scrolls) with the battle's panels
/// up, timed as update plus draw list per frame, and stepped without drawing to see how far it outruns real time.
/// </summary>
static class BattleBench
{
    const int WarmupFrames = 300, MeasuredFrames = 600, HeadlessFrames = 30 * 600;
    const float GameFrame = 1f / 30;

    public static int Run(string repoRoot, TextWriter output)
    {
        string data = Path.Combine(Path.GetTempPath(), "tovrin-bench-battle");
        Directory.CreateDirectory(data);
        Prefs.Store = new PreferenceStore(new DataFolder(data));
        if (!StandInLogin.LoadTables(Path.Combine(repoRoot, "content"), Path.Combine(data, "packages"))) return 1;
        new PlayerStat();
        StandInLogin.Login();
        using var host = new HeadlessHost(seed: 1);
        host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
        BattleScene.Parts? parts = null;
        host.Engine.Scenes.Register("Game", root => parts = BattleScene.Build(root));
        host.Engine.Scenes.LoadNow("Game");
        // The busiest formation of the shipped tables on a stage of the first area.
        Data.Stage.mainContent!.select(1, 11, -1);
        host.WaitUntil(() => parts!.machine.currState is StateCombat, 30, "the bench fight");
        for (int i = 0; i < WarmupFrames; i++) host.Step();

        GC.Collect();
        var stats = new FrameStats(MeasuredFrames);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Engine.Frame(HeadlessHost.DefaultDelta);
            var list = host.Engine.Draw(present: false);
            long t1 = Stopwatch.GetTimestamp();
            stats.Add(t1 - t0, GC.GetAllocatedBytesForCurrentThread() - bytes0, list.Commands.Count);
        }
        stats.Print(output, "battle_");

        var watch = Stopwatch.StartNew();
        for (int i = 0; i < HeadlessFrames; i++) host.Engine.Frame(GameFrame);
        double factor = HeadlessFrames * GameFrame / watch.Elapsed.TotalSeconds;
        string line(string name, object v) => string.Create(CultureInfo.InvariantCulture, $"{name}: {v}");
        output.WriteLine(line("battle_realtime_factor_30fps", factor.ToString("0", CultureInfo.InvariantCulture)));
        output.WriteLine(line("battle_fights", Data.Stage.combatCnt));
        output.WriteLine(line("battle_enemies_now", parts!.stage.teamEnemy.getCount()));
        output.WriteLine(line("battle_units", "stand-in (no unit art drawn yet)"));
        return host.LogSink.Failures.Count > 0 ? 1 : 0;
    }
}
