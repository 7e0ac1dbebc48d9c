using System.Diagnostics;
using System.Globalization;
using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Tools.Autoplay.Player;
using Tovrin.Tools.Tour;

namespace Tovrin.Tools.Autoplay;

/// <summary>
/// `./dev autoplay --hours H --seed S [--data DIR] [--frugal]`: a scripted player plays a new account without a window
/// on the headless host, by real clicks, and prints what came of it as `name: value` lines. After every two hours of
/// play it quits and comes back the next morning: the clock jumps, and the offline reward and attendance come.
/// </summary>
public static class AutoplayCommand
{
    const float FrameSeconds = 1f / 30, ReportEvery = 600, PlayBeforeNight = 7200;
    // Play starts of an evening; each night ends the next morning, so that a new day's attendance is due.
    static readonly TimeSpan FirstEvening = TimeSpan.FromHours(20), Morning = TimeSpan.FromHours(7);

    public static CommandLine.Syntax Syntax => AutoplayOptions.Syntax;

    public static int Run(CommandLine.Parsed a)
    {
        var o = AutoplayOptions.From(a);
        if (o.trace) Hands.Trace = Console.Error;
        var report = Play(o, GamePackages.Pack(), Console.Error);
        foreach (var l in report.lines) Console.Out.WriteLine(l);
        return report.failure != null || report.faults > 0 ? 1 : 0;
    }

    /// <summary>The figures of a run, as `name: value` lines, and the two the checks read.</summary>
    public sealed record Report(IReadOnlyList<string> lines, long faults, int guideLeft, string? failure);

    /// <summary>Plays a new account (or the save in the data folder) on the published packages for the hours asked.</summary>
    public static Report Play(AutoplayOptions o, string packages, TextWriter? progress = null)
    {
        string data = o.data ?? GamePackages.NewDataFolder("autoplay-" + o.seed.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        var lines = new List<string>();
        var figures = new Figures();
        var economy = new EconomyFigures();
        var hand = new GuideWatch();
        var questTimes = new GuideQuestTimes();
        var tally = new Tally();
        var watch = Stopwatch.StartNew();
        ScriptedPlayer? player = null;
        DateTime clock = HeadlessHost.DefaultStart + FirstEvening;
        float played = 0, total = o.hours * 3600, nextReport = ReportEvery;
        InfiniteNumber gold = default;
        int nights = 0, guideLeft = -1;
        long goldStart = -1;
        while (played < total)
        {
            float sessionEnd = Math.Min(total, (nights + 1) * PlayBeforeNight);
            using var run = GameRun.Start(data, packages, (ulong)o.seed, startUtc: clock);
            var host = run.Host;
            host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
            try { run.EnterGame(keepStartPopups: true); }
            catch (HeadlessFailure e)
            {
                string why = e.Message.Split('\n')[0];
                return new Report([$"failure: {why}"], figures.faults, Figures.GuideLeft(), why);
            }
            tally.Wrap();
            figures.Listen();
            economy.Listen();
            var parts = new BattleScene.Parts(StageMan.inst!, GameStateMachine.inst!, BattleDisplay.inst!);
            player = player?.Carry(run, parts) ?? new ScriptedPlayer(run, parts, o.frugal);
            if (goldStart < 0) { goldStart = 0; gold = Data.Item.getCount(Defines.ItemNo.gold); }
            var sessionStart = host.Clock.UtcNow;
            float t0 = played;
            // The figures are read every frame, those that a player's errand steps included.
            parts.machine.Node.Add(new FrameWatch
            {
                Tick = () =>
                {
                    float t = t0 + (float)(host.Clock.UtcNow - sessionStart).TotalSeconds;
                    figures.Sample(t, parts.machine);
                    economy.Sample(t);
                    hand.Sample(host.Driver.Probe);
                    questTimes.Sample(t);
                },
            });
            Guard(figures, () => StartOfDay(player.Hands, economy));
            while (played < sessionEnd)
            {
                bool missed = Guard(figures, () =>
                {
                    host.Step(1, FrameSeconds);
                    played = t0 + (float)(host.Clock.UtcNow - sessionStart).TotalSeconds;
                    run.WakeUp();
                    // A story met on the way (an area's greeting, a boss's words) is skipped as a hurried player would.
                    if (!run.PassStory()) player.act(played);
                });
                // Something covers what the player meant to press (a screen left open under a story): it backs out.
                if (missed) Guard(figures, player.Hands.BackToMain);
                if (played >= nextReport) { nextReport += ReportEvery; progress?.WriteLine(Progress(played, figures) + (o.trace ? Figures.HeapTrace() : "")); }
                if (figures.heapAfterSecondHour == 0 && played >= PlayBeforeNight) figures.heapAfterSecondHour = Figures.LiveHeap();
            }
            if (played >= total) { figures.heapAtEnd = Figures.LiveHeap(); guideLeft = Figures.GuideLeft(); Print(lines, o, data, figures, economy, hand, questTimes, tally, player, gold, nights, watch); }
            clock = host.Clock.UtcNow.Date.AddDays(1) + Morning;
            nights++;
            run.Close();
        }
        return new Report(lines, figures.faults, guideLeft, null);
    }

    /// <summary>A progress line: where the hero stands and how it measures against the monsters there.</summary>
    static string Progress(float played, Figures f)
    {
        var c = Data.Stage.mainContent!;
        var mon = Config.getMonStat(c.currStagePack, c.lastDifficult, 0);
        var hero = PlayerStat.inst!;
        return string.Create(CultureInfo.InvariantCulture,
            $"autoplay: {played / 3600:0.00} h, furthest {c.maxDifficult}-{c.maxStage}, at {c.lastDifficult}-{c.currStage.id}, losses {f.losses}, "
            + $"hero hit {UtilString.toUnitStr(hero.DamageNormal)} hp {UtilString.toUnitStr(hero.dataMaxHp.result)}, "
            + $"monster hp {UtilString.toUnitStr(mon.hp)} ap {UtilString.toUnitStr(mon.ap)}, gold {UtilString.toUnitStr(Data.Item.getCount(Defines.ItemNo.gold))}");
    }

    /// <summary>One step of play: a fault of the game is counted and play goes on, as the game's own frame does.</summary>
    static bool Guard(Figures figures, Action step)
    {
        try { step(); }
        catch (HeadlessFailure e) when (Hands.IsMiss(e)) { Hands.Trace?.WriteLine("step missed: " + e.Message.Split('\n')[0]); return true; }
        catch (HeadlessFailure e) { figures.Fault(e.Message); }
        return false;
    }

    /// <summary>The popups a morning opens: the attendance taken, the offline reward received.</summary>
    static void StartOfDay(Hands h, EconomyFigures economy)
    {
        h.Wait(0.5f);
        if (Hands.Showing<Game.UI.PopupDailyReward>()) ClaimErrand.Attendance(h);
        if (Hands.Showing<Game.UI.PopupOfflineReward>())
        {
            h.Wait(1);
            economy.OfflineOffered(Game.UI.PopupManager.getPopup<Game.UI.PopupOfflineReward>()!.minute / 60.0);
            if (h.Tap("BtnOfflineReceive")) { h.Wait(0.5f); h.TakeReward(); }
            h.Tap(Game.UI.PopupOfflineReward.CloseName);
        }
        h.BackToMain();
    }

    static void Print(List<string> into, AutoplayOptions o, string data, Figures f, EconomyFigures economy, GuideWatch hand, GuideQuestTimes questTimes, Tally tally, ScriptedPlayer player, InfiniteNumber gold0, int nights, Stopwatch watch)
    {
        var c = Data.Stage.mainContent!;
        var shop = player.errands.OfType<ShopErrand>().Single();
        string line(string name, object value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value}");
        string s(float v) => v < 0 ? "never" : v.ToString("0", CultureInfo.InvariantCulture);
        string pct = f.heapAfterSecondHour > 0
            ? ((f.heapAtEnd - f.heapAfterSecondHour) * 100.0 / f.heapAfterSecondHour).ToString("0.0", CultureInfo.InvariantCulture) : "n/a";
        foreach (var fault in f.faultLines) into.Add(line("fault", fault));
        foreach (var l in new[]
        {
            line("faults", f.faults),
            line("longest_stall_s", s(f.longestStall)), line("longest_stall_at", f.stallWhere),
            line("first_growth_s", s(f.firstGrowth)), line("first_summon_s", s(f.firstSummon)), line("first_area_boss_s", s(f.firstBoss)),
            line("contents_open", $"{Figures.ContentsOpen()} of {Figures.ContentsTotal()}"),
            line("guide_left", Figures.GuideLeft()),
            line("guide_quests_without_hand", hand.WithoutHand.Count),
            line("guide_quests_without_hand_list", hand.WithoutHand.Count == 0 ? "none" : string.Join(' ', hand.WithoutHand)),
            line("guide_quests_watched", hand.Watched), line("guide_quests_done_at_once", hand.DoneAtOnce),
            line("guide_quest_longest_min", (questTimes.Longest.seconds / 60).ToString("0.0", CultureInfo.InvariantCulture)),
            line("guide_quest_longest_no", questTimes.Longest.quest),
            line("guide_quest_slowest", questTimes.Slowest(6)),
            line("dungeon_kinds_cleared", $"{Figures.DungeonKindsCleared()} of {Figures.DungeonKinds()}"),
            line("dungeon_kinds_uncleared", Figures.DungeonKindsUncleared()),
            line("longest_wall_min", (f.longestWall / 60).ToString("0.0", CultureInfo.InvariantCulture)),
            line("difficulty", c.maxDifficult),
            line("heap_growth_pct", pct),
            line("heap_after_second_hour_mb", (f.heapAfterSecondHour / 1e6).ToString("0.0", CultureInfo.InvariantCulture)),
            line("heap_at_end_mb", (f.heapAtEnd / 1e6).ToString("0.0", CultureInfo.InvariantCulture)),
            line("login", "guest, by clicks"), line("player", o.frugal ? "frugal" : "spending"),
            line("game_hours", o.hours), line("seed", o.seed), line("nights", nights),
            line("fights", Data.Stage.combatCnt), line("local_saves", tally.localSaves), line("uploads", tally.uploads),
            line("kills", f.kills), line("losses", f.losses), line("area_bosses_beaten", f.bosses),
            line("area", c.currArea.id), line("furthest_area", c.maxArea), line("stage_pack", c.currStagePack.id),
            line("stage", c.currStage.id), line("furthest_stage", c.maxStage), line("loop_mode", Data.Stage.isLoop),
            // The hero against the stage it stands on: what the tables' balance comes down to.
            line("hero_hit", UtilString.toUnitStr(PlayerStat.inst!.DamageNormal)), line("hero_hp", UtilString.toUnitStr(PlayerStat.inst.dataMaxHp.result)),
            line("stage_monster_hp", UtilString.toUnitStr(Config.getMonStat(c.currStagePack, c.lastDifficult, 0).hp)),
            line("stage_monster_ap", UtilString.toUnitStr(Config.getMonStat(c.currStagePack, c.lastDifficult, 0).ap)),
            line("gold_gained", UtilString.toUnitStr(Data.Item.getCount(Defines.ItemNo.gold) - gold0)),
            line("guide_quest", Data.Quest.dataQuestGuide.currentConfig is { } q
                ? $"{q.no} {q.quest_type} {Data.Quest.dataQuestGuide.dataCount?.count ?? 0}/{q.quest_count}" : "none"),
            line("guide_claims", player.Guide.claims), line("pointer_taps", player.Guide.pointerTaps),
            line("errands", string.Join(' ', player.errands.Select(e => $"{e.Name}={e.visits}"))),
            line("paid_purchases", shop.paidBuys), line("paid_spent", UtilString.toUnitStr(shop.paidSpent)),
            line("taps", player.Hands.taps), line("missed_taps", player.Hands.misses),
            line("skill_taps", player.Battle.taps), line("stance_taps", player.Battle.stanceTaps), line("retries", player.Battle.retries), line("skill_swipes", player.Battle.swipes),
            line("longest_fight_s", f.longestFight.ToString("0.0", CultureInfo.InvariantCulture)),
            line("wall_seconds", watch.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)),
            line("data", data),
        }) into.Add(l);
        foreach (var (name, value) in economy.Lines()) into.Add(line(name, value));
    }

    /// <summary>Counts the fight counter's saves, local and uploaded, through the battle's save hooks.</summary>
    sealed class Tally
    {
        public long localSaves, uploads;

        // Each new process's "Game" scene installs its own hooks: they are wrapped again.
        public void Wrap()
        {
            var upload = BattleHooks.saveLocalAndServer!;
            var local = BattleHooks.savePlayerDataLocal!;
            BattleHooks.saveLocalAndServer = () => { uploads++; upload(); };
            BattleHooks.savePlayerDataLocal = b => { localSaves++; local(b); };
        }
    }
}
