/*
 * Turns the live game data over to a new day, week or month: goals, scores and purchase counts
 * start again, the notices that depend on them are checked again, and GlobalEvent.onReset tells
 * listeners which period turned. checkDayChange calls these methods from step, month first, then
 * week, then day, and saves locally afterwards; testInitCall runs a single one. None of them
 * checks whether its reset is due, so a second call resets again. Each raises onReset last, so
 * that listeners find the data already reset.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Values;

// The daily, weekly and monthly resets.
public partial class DataTimer
{
    static void resetDay()
    {
        // The daily goals start over before the new day's login is counted; counted first, a daily login goal
        // of its own counter would be zeroed again at once and could never be reached.
        foreach (var d in Data.Quest.dataDaily.Values.ToArray()) d.init();
        Data.Quest.addCount(Config.QuestType.login, 0, 0);
        foreach (var d in Data.Quest.dataDaily.Values.ToArray()) ContentNoti.check_quest_daily_reward(d);
        Data.Quest.dataQuestGuide.dailyClear();
        Data.Item.deliveryRenewal.config = Config.getDeliveryRenwalFirst();
        Data.Item.deliveryRenewal.renewalStep = 1;
        Data.Item.checkDailyRewardAdvNoti();
        Data.Item.checkDailyRewardNoti();
        Data.Shop.clearBuyCnt(SaleLimit.Day);
        Data.Pass.clearData(PurchasePeriodType.Day);
        foreach (var e in Data.Quest.dataEvent.Values.ToArray()) ContentNoti.check_quest_event_reward(e);
        // step also makes these two checks when the hour changes, but before checkDayChange in the
        // same frame, so they run again here on the reset data.
        foreach (var q in Data.Quest.dataEvtDungeon.Values.ToArray()) ContentNoti.check_quest_evtDungeon_reward(q);
        foreach (var d in Data.EventDungeon.dungeonMap.Values.ToArray()) ContentNoti.check_evt_entrance(d);
        GlobalEvent.onReset?.Invoke(ResetType.Day);
    }

    static void resetWeek()
    {
        Data.Rank.clearLeaderboard(LeaderBoardType.Stage, LeaderBoardType.Boss, LeaderBoardType.Hunt);
        Data.Dungeon.getDungeonData(ContentType.dungeon_anthill_07)?.ant7MaxScore.Clear();
        // The map's values are copied first, so the map may change during the loop; the inner
        // lists are walked directly and must keep their entries meanwhile.
        foreach (var list in Data.Dungeon.challengeMap.Values.ToArray())
            foreach (var c in list)
            {
                c.state = 0;
                ContentNoti.check_ant_challenge(c);
            }
        if (Config.settings?.useAchiveHero == true)
            foreach (var h in Data.Quest.dataHero.Values.ToArray())
            {
                h.init();
                ContentNoti.check_quest_hero_reward(h);
            }
        Data.Shop.clearBuyCnt(SaleLimit.Week);
        Data.Pass.clearData(PurchasePeriodType.Week);
        GlobalEvent.onReset?.Invoke(ResetType.Week);
    }

    static void resetMonth()
    {
        Data.Shop.clearBuyCnt(SaleLimit.Month);
        Data.Pass.clearData(PurchasePeriodType.Month);
        GlobalEvent.onReset?.Invoke(ResetType.Month);
    }
}
