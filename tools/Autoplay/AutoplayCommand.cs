using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Autoplay;

/// <summary>
/// `./dev autoplay --hours H --seed S [--data DIR]`: a scripted player plays a new account without a window on the
/// headless host, by real clicks on the battle's buttons, and prints what came of it as `name: value` lines.
/// </summary>
static class AutoplayCommand
{
    const float FrameSeconds = 1f / 30;
    const float Report = 600;

    public static int Run(string repoRoot, string[] args)
    {
        if (!Options.TryParse(args, out var o)) { Console.Error.WriteLine("usage: ./dev autoplay --hours H --seed S [--data DIR]"); return 2; }
        string data = o.data ?? GamePackages.NewDataFolder("autoplay-" + o.seed.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        _ = repoRoot;
        // The real game: local services, the start scene, the login by clicks, the "Game" scene.
        using var run = GameRun.Start(data, GamePackages.Pack(), (ulong)o.seed);
        var host = run.Host;
        host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
        run.EnterGame();
        var tally = new Tally();
        // The "Game" scene has built the battle and installed the game's services; the tally wraps the saves.
        var upload = BattleHooks.saveLocalAndServer!;
        var local = BattleHooks.savePlayerDataLocal!;
        BattleHooks.saveLocalAndServer = () => { tally.uploads++; upload(); };
        BattleHooks.savePlayerDataLocal = b => { tally.localSaves++; local(b); };
        var parts = new BattleScene.Parts(StageMan.inst!, GameStateMachine.inst!, BattleDisplay.inst!);
        var player = new ScriptedPlayer(host, parts);
        var watch = Stopwatch.StartNew();
        var gold0 = Data.Item.getCount(Defines.ItemNo.gold);
        float total = o.hours * 3600, nextReport = Report;
        var stall = new StallWatch(parts);
        try
        {
            for (float t = 0; t < total; t += FrameSeconds)
            {
                host.Step(1, FrameSeconds);
                // A story met on the way (an area's greeting, a boss's words) is skipped as a hurried player would.
                if (!run.PassStory()) player.act(t);
                stall.check(t);
                if (t >= nextReport) { nextReport += Report; Console.Error.WriteLine($"autoplay: {t / 3600:0.00} h"); }
            }
        }
        catch (HeadlessFailure e)
        {
            Console.Out.WriteLine($"failure: {e.Message.Split('\n')[0]}");
            return 1;
        }
        run.Close();
        var c = Data.Stage.mainContent!;
        string line(string name, object value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value}");
        foreach (var l in new[]
        {
            line("login", "guest, by clicks"),
            line("game_hours", o.hours), line("seed", o.seed),
            line("fights", Data.Stage.combatCnt), line("local_saves", tally.localSaves), line("uploads", tally.uploads),
            line("kills", tally.kills), line("losses", stall.losses), line("area_bosses_beaten", tally.bosses),
            line("difficulty", c.lastDifficult), line("area", c.currArea.id), line("stage_pack", c.currStagePack.id),
            line("stage", c.currStage.id), line("furthest_stage", c.maxStage), line("loop_mode", Data.Stage.isLoop),
            line("gold_gained", UtilString.toUnitStr(Data.Item.getCount(Defines.ItemNo.gold) - gold0)),
            line("skill_taps", player.taps), line("stance_taps", player.stanceTaps), line("skill_swipes", player.swipes), line("casts", parts.stage.player.casts),
            line("longest_fight_s", stall.longestFight.ToString("0.0", CultureInfo.InvariantCulture)),
            line("wall_seconds", watch.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)),
            line("data", data),
        }) Console.Out.WriteLine(l);
        return 0;
    }

    sealed record Options(float hours, long seed, string? data)
    {
        public static bool TryParse(string[] args, out Options o)
        {
            float hours = 0; long seed = 0; string? data = null; bool h = false, s = false;
            for (int i = 1; i + 1 < args.Length; i += 2)
            {
                switch (args[i])
                {
                    case "--hours": h = float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && hours > 0; break;
                    case "--seed": s = long.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed) && seed >= 0; break;
                    case "--data": data = args[i + 1]; break;
                    default: o = new(0, 0, null); return false;
                }
            }
            o = new Options(hours, seed, data);
            return h && s;
        }
    }

    /// <summary>Counts kills and the saves of the fight counter.</summary>
    sealed class Tally
    {
        public long localSaves, uploads, kills, bosses;

        public Tally() => GlobalEvent.onKillMonster += m => { kills++; if (m.isAreaBoss) bosses++; };
    }
}
