using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Storage;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Values;

// The 30-minute, hourly and per-second checks.
public partial class DataTimer
{
    /// <summary>The preference key, followed by the board's name, that marks a rank reward still to be fetched.</summary>
    public const string RankFailKey = "LBCalcRankFail";

    static readonly LeaderBoardType[] Boards = { LeaderBoardType.Stage, LeaderBoardType.Boss, LeaderBoardType.Hunt };

    /// <summary>
    /// The number of the Monday-to-Sunday week that holds <paramref name="t"/>: week 1 holds 1 January, and a week
    /// that runs into a new year keeps the number it started with, so the settlement and the rank quests see one
    /// week change a week, never a second one on 1 January.
    /// </summary>
    public static int weekOfYear(DateTime t)
    {
        var monday = t.Date.AddDays(-(((int)t.DayOfWeek + 6) % 7));
        return CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(monday, CalendarWeekRule.FirstDay, DayOfWeek.Monday);
    }

    /// <summary>
    /// The rank-reward requests of one 30-minute check. A new week settles every board; the retries of boards
    /// that failed before are then left out, since the settlement asks for the same last period and a retry
    /// beside it would pay that period twice.
    /// </summary>
    public static List<LeaderBoardType[]> rankRequests(int week, int lastWeek, Func<LeaderBoardType, bool> failed)
    {
        var requests = new List<LeaderBoardType[]>();
        if (week != lastWeek)
        {
            requests.Add(Boards);
            return requests;
        }
        foreach (var b in Boards)
            if (failed(b)) requests.Add(new[] { b });
        return requests;
    }

    static bool rankFailed(LeaderBoardType b) => Prefs.GetInt(RankFailKey + b.ToString(), 0) >= 1;

    static void check30Min(DateTime t)
    {
        int week = weekOfYear(t);
        bool newWeek = week != Data.Rank.lastRefreshWeekNum;
        foreach (var request in rankRequests(week, Data.Rank.lastRefreshWeekNum, rankFailed))
            Data.Rank.calcLeaderboardReward(request);
        if (newWeek)
        {
            Data.Rank.lastRefreshWeekNum = week;
            foreach (LeaderBoardType b in Enum.GetValues<LeaderBoardType>()) GlobalEvent.onCalcLeaderboard?.Invoke(b);
        }
        if (Config.settings?.useAchiveHero == true)
            foreach (var h in Data.Quest.dataHero.Values.ToArray()) ContentNoti.check_quest_hero_reward(h);
    }

    static void check1Hour()
    {
        ContentNoti.check_mail();
        ContentNoti.check_mail_reward();
        GlobalEvent.onRefreshHour?.Invoke();
    }

    // The per-second checks walk copies of the maps, since a check may change its map; the copies are kept from
    // one second to the next rather than made anew each time.
    sealed class Snapshot<TKey, TValue> where TKey : notnull
    {
        readonly List<TValue> items = new();

        public List<TValue> Of(OrderedMap<TKey, TValue> map)
        {
            items.Clear();
            foreach (var pair in map) items.Add(pair.Value);
            return items;
        }
    }

    static readonly Snapshot<int, DataDelivery> deliveries = new();
    static readonly Snapshot<int, DataTaliaPotion> potions = new();
    static readonly Snapshot<SummonCategory, DataSummonAD> ads = new();
    static readonly Snapshot<int, DataBuffBlessing> blessings = new();
    static readonly Snapshot<int, DataBuffFood> foods = new();
    static readonly Snapshot<ContentType, DataDungeon> dungeons = new();
    static readonly Snapshot<ContentType, DataEvtDungeon> eventDungeons = new();

    static void checkSecond(long now)
    {
        foreach (var slot in deliveries.Of(Data.Item.deliveryMap))
            if (slot.currentDelivery == null) Data.Item.checkDeleivery(slot);
        foreach (var potion in potions.Of(Data.Talia.potionMap)) potion.check();
        foreach (var ad in ads.Of(Data.Summon.adData))
        {
            if (Data.Item.getCount(ad.config.ad_item_no) >= ad.config.ad_max_amount) continue;
            if (ad.lastChargeTime + ad.config.duration_time >= now) continue;
            ad.lastChargeTime = now;
            Data.Item.addCount(ad.config.ad_item_no, 1, true, false);
        }
        if (!Data.Item.ADRemove)
            foreach (var b in blessings.Of(Data.SysBuff.buffBlessing))
            {
                if (!b.active || b.finishTime > now) continue;
                b.active = false;
                PlayerStat.inst?.removeStat(b.config.stat_no, b.getStatKey());
                ContentNoti.check_bless(b);
                GlobalEvent.onChangeBuffBlessing?.Invoke(b);
            }
        foreach (var f in foods.Of(Data.SysBuff.buffFood))
        {
            if (!f.active || f.finishTime > now) continue;
            f.active = false;
            PlayerStat.inst?.removeStat(f.config.stat_no, f.getStatKey());
            ContentNoti.check_food(f);
            GlobalEvent.onChangeBuffFood?.Invoke(f);
        }
        foreach (var d in dungeons.Of(Data.Dungeon.dungeonMap)) d.ticket.refill(now);
        foreach (var d in eventDungeons.Of(Data.EventDungeon.dungeonMap)) d.ticket.refill(now);
    }
}
