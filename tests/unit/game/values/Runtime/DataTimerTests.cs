/*
 * Drives DataTimer by hand under a fake clock: a test loads tables, opens a StateScope at a fixed
 * time, calls setStart with the last play time in ticks, then moves the clock and calls step. What
 * step did is read from GlobalEvent handlers, StateHooks callbacks and the shared Data objects.
 * Covered are the day, week and month resets, per-second work, buff expiry, power saving and the
 * weekly leaderboard settlement. Config, Data and GlobalEvent are static, so handlers are removed
 * again after use and the class runs in the "Config" collection.
 */
using System.Globalization;
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.Tables;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Values.Runtime;

[Collection("Config")]
public class DataTimerTests
{
    const int AdItem = 4100, AdRemoveItem = 9000;

    /// <summary>
    /// AutoPowerSaveSec is a list of idle times in seconds, picked by index; the default index 1
    /// means 60.
    /// </summary>
    static GlobalSettingData Settings() => new()
    {
        resetHour = 5, resetWeek_day = 1, resetMonth_day = 1, ItemNoADRemove = AdRemoveItem,
        AutoPowerSaveSec = new List<int> { 0, 60, 300 }, AutoPowerSaveDefaultIndex = 1,
    };

    static void LoadTables(GlobalSettingData? settings = null) =>
        TableFixture.Load(settings ?? Settings(), ("item", $"no,item_type\n{AdItem},2\n{AdRemoveItem},2"));

    static DateTime At(string s) => DateTime.ParseExact(s, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Resets and the save go into one list, so a test can check their order as well as their
    /// number. The event is static, so without Dispose a later test would still call into this
    /// recorder.
    /// </summary>
    sealed class Recorder : IDisposable
    {
        public readonly List<string> Events = new();
        public Recorder()
        {
            GlobalEvent.onReset += OnReset;
            StateHooks.savePlayerDataLocal = () => Events.Add("save");
        }
        void OnReset(DataTimer.ResetType r) => Events.Add(r.ToString());
        public void Dispose() => GlobalEvent.onReset -= OnReset;
    }

    // 2026-01-05 is a Monday; the reset hour is 5, the weekly reset day Monday and the monthly one the 1st.
    [Theory]
    [InlineData("2026-01-05 04:59:59", "2026-01-05 05:00:00", "Week,Day,save")]   // the reset hour itself on Monday
    [InlineData("2026-01-04 12:00:00", "2026-01-06 12:00:00", "Week,Day,save")]   // away on Monday: its reset still runs
    [InlineData("2026-01-06 12:00:00", "2026-01-09 12:00:00", "Day,save")]        // three days away, no Monday between
    [InlineData("2026-01-30 12:00:00", "2026-02-03 12:00:00", "Month,Week,Day,save")]
    [InlineData("2025-11-20 12:00:00", "2026-01-08 12:00:00", "Month,Week,Day,save")] // months away: each once
    [InlineData("2026-01-05 05:00:00", "2026-01-06 04:59:58", "")]               // still the same game day
    public void ResetsRunOncePerDayChangeAndCatchUpMissedPeriods(string lastPlayed, string back, string expected)
    {
        LoadTables();
        using var scope = new StateScope(At(back));
        using var rec = new Recorder();
        var timer = new DataTimer();
        timer.setStart(At(lastPlayed).Ticks);
        timer.step();
        // The second step, one second on, shows that the resets do not repeat. It is also why the
        // last case comes back at 04:59:58: one second later is still before the reset hour.
        scope.Advance(TimeSpan.FromSeconds(1));
        timer.step();
        Assert.Equal(expected, string.Join(",", rec.Events));
    }

    [Fact]
    public void CrossingTheResetHourRunsTheResetsInThatSecond()
    {
        LoadTables();
        using var scope = new StateScope(At("2026-01-05 04:59:58"));
        using var rec = new Recorder();
        var timer = new DataTimer();
        // A start value of 0 stands for no earlier play, so nothing is caught up and the list is
        // still empty at 04:59:59.
        timer.setStart(0);
        timer.step();
        scope.Advance(TimeSpan.FromSeconds(1));
        timer.step();
        Assert.Empty(rec.Events);
        scope.Advance(TimeSpan.FromSeconds(1));
        timer.step();
        // A second step within the same second must add nothing.
        timer.step();
        Assert.Equal("Week,Day,save", string.Join(",", rec.Events));
    }

    [Fact]
    public void TheDailyResetStartsDailyGoalsOverButKeepsSharedCountersThenCountsTheLogin()
    {
        LoadTables();
        using var scope = new StateScope(At("2026-01-07 12:00:00"));
        // Builds a goal that is already received and has a count of 5, and registers it in
        // Data.Quest, where the reset looks for it. The counter has to be attached with
        // setCountData before its count can be set.
        DataAchieveDaily Daily(int no, int rule, Config.QuestType type)
        {
            var d = new DataAchieveDaily(new InfoAchieveDaily { no = no, count_rule = rule, quest_type = type }) { received = true };
            d.setCountData(Data.Quest.addData(d.config));
            d.dataCount!.count = 5;
            Data.Quest.dataDaily.Add(no, d);
            return d;
        }
        var own = Daily(1, 0, Config.QuestType.clear_stage);
        var shared = Daily(2, 1, Config.QuestType.clear_stage);
        var login = Daily(3, 0, Config.QuestType.login);
        var timer = new DataTimer();
        timer.setStart(At("2026-01-06 12:00:00").Ticks);
        timer.step();
        // A goal with count_rule 0 goes back to 0, while one with count_rule 1 keeps its 5 because
        // its counter is shared.
        Assert.Equal((0u, 5u), (own.dataCount!.count, shared.dataCount!.count));
        // The order shows in the number: a login counted before the reset would leave 0, and a
        // missing reset would leave 6.
        Assert.Equal(1u, login.dataCount!.count);   // the new day's login, counted after the goals start over
        Assert.All(new[] { own, shared, login }, d => Assert.False(d.received));
    }

    [Fact]
    public void SavesBeforeTheTimerStartsKeepTheLoadedPlayTime()
    {
        LoadTables();
        using var scope = new StateScope(At("2026-01-06 12:00:00"));
        var env = new OwnEnvironment { lastPlayTime = At("2026-01-04 12:00:00").Ticks };
        var timer = new DataTimer();
        // A stamp before setStart must change nothing. If it wrote the present time, the stored 4
        // January would be lost and the resets missed since then would not run.
        DataTimer.stampLastPlayTime(env);
        Assert.Equal(At("2026-01-04 12:00:00").Ticks, env.lastPlayTime);
        timer.setStart(env.lastPlayTime);
        DataTimer.stampLastPlayTime(env);
        Assert.Equal(At("2026-01-06 12:00:00").Ticks, env.lastPlayTime);
        // After the stop a stamp is ignored again, so the time stays at noon although the clock
        // has moved on an hour. setStop and stampLastPlayTime are static, so the running state
        // does not belong to one timer object.
        DataTimer.setStop();
        scope.Advance(TimeSpan.FromHours(1));
        DataTimer.stampLastPlayTime(env);
        Assert.Equal(At("2026-01-06 12:00:00").Ticks, env.lastPlayTime);
    }

    [Fact]
    public void PerSecondChecksRunOnceASecond()
    {
        LoadTables();
        using var scope = new StateScope(At("2026-01-06 12:00:00"));
        Data.Summon.adData.Add(SummonCategory.Weapon, new DataSummonAD(new InfoSummonAD { ad_item_no = AdItem, ad_max_amount = 2 }));
        var timer = new DataTimer();
        timer.setStart(0);
        timer.step();
        // Same second as the step before, so the count stays at 1 and does not reach 2.
        timer.step();
        Assert.Equal(1, (int)Data.Item.getCount(AdItem));
        scope.Advance(TimeSpan.FromSeconds(1));
        timer.step();
        scope.Advance(TimeSpan.FromSeconds(1));
        timer.step();
        // Three different seconds were stepped, but ad_max_amount is 2.
        Assert.Equal(2, (int)Data.Item.getCount(AdItem)); // held at its cap
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void BlessingsExpireAtTheirEndUnlessAdvertsAreRemoved(bool adRemoved, bool stillActive)
    {
        LoadTables();
        using var scope = new StateScope(At("2026-01-06 12:00:00"));
        if (adRemoved) Data.Item.addCount(AdRemoveItem, 1, true, false);
        // The blessing ends exactly now, which already counts as expired; the food buff, one tick
        // later, does not.
        var blessing = new DataBuffBlessing(new InfoBuffBlessing { no = 1, stat_no = 3 }) { active = true, finishTime = scope.Now.Ticks };
        var food = new DataBuffFood(new InfoFoodPack { no = 1, stat_no = 3 }) { active = true, finishTime = scope.Now.Ticks + 1 };
        Data.SysBuff.buffBlessing.Add(1, blessing);
        Data.SysBuff.buffFood.Add(1, food);
        int raised = 0;
        void OnBlessing(DataBuffBlessing b) => raised++;
        // The handler is removed in the finally block, so a failing step cannot leave it on the
        // static event.
        GlobalEvent.onChangeBuffBlessing += OnBlessing;
        try
        {
            var timer = new DataTimer();
            timer.setStart(0);
            timer.step();
        }
        finally { GlobalEvent.onChangeBuffBlessing -= OnBlessing; }
        Assert.Equal(stillActive, blessing.active);
        Assert.Equal(stillActive ? 0 : 1, raised);
        Assert.True(food.active); // one tick before its end
    }

    /// <summary>
    /// Index 2 picks 300 from the list 0, 60, 300. An index outside the list falls back to the
    /// default entry, 60.
    /// </summary>
    [Theory]
    [InlineData(2, 300)]
    [InlineData(0, 0)]     // an entry of 0 never saves power
    [InlineData(7, 60)]    // a stored index past the list takes the default
    [InlineData(-1, 60)]
    public void PowerSavingIdleTimeComesFromTheDeviceSetting(int storedIndex, int seconds)
    {
        LoadTables();
        using var scope = new StateScope(At("2026-01-06 12:00:00"));
        StateHooks.autoPowerSaveSecIndex = () => storedIndex;
        Assert.Equal(seconds, DataTimer.powerSaveSeconds());
    }

    [Fact]
    public void AnIndexAndADefaultBothOutsideTheListNeverSavePower()
    {
        var settings = Settings();
        // With three entries, 9 is outside the list too, so there is nothing left to fall back on
        // and the result is 0, the same as switched off.
        settings.AutoPowerSaveDefaultIndex = 9;
        LoadTables(settings);
        using var scope = new StateScope(At("2026-01-06 12:00:00"));
        StateHooks.autoPowerSaveSecIndex = () => 5;
        Assert.Equal(0, DataTimer.powerSaveSeconds());
    }

    [Fact]
    public void PowerSavingShowsOnTheFirstFrameAfterTheIdleTime()
    {
        LoadTables();
        using var scope = new StateScope(At("2026-01-06 12:00:00"));
        int shown = 0;
        StateHooks.showPowerSave = () => shown++;
        var timer = new DataTimer();
        timer.setStart(0);
        scope.Advance(TimeSpan.FromSeconds(60));
        timer.step();
        // The idle time has to be exceeded: exactly 60 seconds shows nothing, 61 does. The further
        // step after that must not show it again.
        Assert.Equal(0, shown);
        scope.Advance(TimeSpan.FromSeconds(1));
        timer.step();
        timer.step();
        Assert.Equal(1, shown);
    }

    [Fact]
    public void ANewWeekSettlesEveryBoardAndLeavesTheRetriesOut()
    {
        // When the two week numbers differ, all boards go into one request. When they are equal,
        // the boards the callback accepts get a request of their own, so Boss is missing from the
        // retries below.
        var all = DataTimer.rankRequests(3, 2, _ => true);
        Assert.Equal(new[] { "Stage,Boss,Hunt" }, all.Select(r => string.Join(",", r)));
        var retries = DataTimer.rankRequests(3, 3, b => b != LeaderBoardType.Boss);
        Assert.Equal(new[] { "Stage", "Hunt" }, retries.Select(r => string.Join(",", r)));
        Assert.Empty(DataTimer.rankRequests(3, 3, _ => false));
    }

    [Fact]
    public void TheWeeklySettlementSignalsEveryBoardOncePerWeekNumber()
    {
        LoadTables();
        using var scope = new StateScope(At("2026-01-06 12:00:00"));
        var seen = new List<LeaderBoardType>();
        void OnCalc(LeaderBoardType t) => seen.Add(t);
        GlobalEvent.onCalcLeaderboard += OnCalc;
        try
        {
            var timer = new DataTimer();
            timer.setStart(0);
            timer.step();
            // The second step is still in the same week, so both steps together give one set of
            // four signals: None and the three boards.
            scope.Advance(TimeSpan.FromMinutes(31));
            timer.step();
            Assert.Equal(new[] { LeaderBoardType.None, LeaderBoardType.Stage, LeaderBoardType.Boss, LeaderBoardType.Hunt }, seen);
            Assert.Equal(2, Data.Rank.lastRefreshWeekNum);
            scope.Now = new DateTime(2026, 1, 12, 12, 0, 0);
            timer.step();
            // Four signals make one settlement, so the totals below rise in fours.
            Assert.Equal(8, seen.Count); // the next week number settles again
            // A week that runs into a new year: it settles on its Monday and not again on 1 January.
            scope.Now = new DateTime(2026, 12, 28, 12, 0, 0);
            // Many weeks lie between this step and the last, yet they settle once: 8 becomes 12.
            timer.step();
            Assert.Equal(12, seen.Count);
            scope.Now = new DateTime(2027, 1, 1, 12, 0, 0);
            timer.step();
            Assert.Equal(12, seen.Count);
            scope.Now = new DateTime(2027, 1, 4, 12, 0, 0);
            // The week number drops here from 53 to a small one, so the settlement has to react to
            // any change of number and not just to a higher one.
            timer.step();
            Assert.Equal(16, seen.Count);
        }
        finally { GlobalEvent.onCalcLeaderboard -= OnCalc; }
    }

    // A week that runs into the new year keeps its number: the boards' period, which the settlement pays for,
    // changes on Mondays only, and a second change on 1 January paid the same period twice.
    [Theory]
    [InlineData("2025-12-29", 53)]
    [InlineData("2026-01-01", 53)]  // Thursday: still the week that began on 29 December
    [InlineData("2026-01-04", 53)]
    [InlineData("2026-01-05", 2)]   // Monday starts the next week
    [InlineData("2026-12-31", 53)]
    [InlineData("2029-01-01", 1)]   // a year that begins on a Monday begins with week 1
    [InlineData("2029-01-07", 1)]
    public void WeekNumbersChangeOnMondaysOnly(string day, int week) =>
        Assert.Equal(week, DataTimer.weekOfYear(DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture)));
}
