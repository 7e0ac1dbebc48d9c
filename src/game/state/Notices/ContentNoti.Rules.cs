using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.State;

// The red-dot rules: each one judges one record of the player state and writes the result at the node it derives
// from it. Rules keep nothing: running one again on the same state writes the same value.
public static partial class ContentNoti
{
    /// <summary>The player-visible potion whose running out lights the potion dot.</summary>
    public const int TaliaPotionNo = 1;

    public static void check_() { }

    public static void check_quest_guide_reward()
    {
        var guide = Data.Quest.dataQuestGuide;
        var config = guide.currentConfig;
        refresh(config != null && (guide.dataCount?.count ?? 0) >= config.quest_count, ContentNotiType.quest_guide_reward);
    }

    public static void check_quest_daily_reward(DataAchieveDaily data) =>
        refresh(!data.received && countOf(data) >= data.config.achievement_count, ContentNotiType.quest_daily_reward, data.config.no);

    public static void check_quest_hero_reward(DataAchieveHero data) =>
        refresh(!data.received && countOf(data) >= data.config.achievement_count, ContentNotiType.quest_hero_reward, data.config.no);

    public static void check_quest_event_reward(DataAchieveEvent data) =>
        refresh(data.rewardCnt != 0 && (data.config.repeat_count == 0 || data.level < data.config.repeat_count),
            ContentNotiType.quest_event_reward, data.config.no);

    // TODO(state): needs the pass manager's groups (the pass pack of a group, whether its pass is held).
    public static void check_pass_reward(DataPassQuest data) { }

    // TODO(state): needs the event dungeon manager's schedule test and the quest pack rows of the record.
    public static void check_quest_evtDungeon_reward(DataEvtDungeonQuest data) { }

    public static void check_summon_level_reward(DataSummonLevelReward reward)
    {
        var cat = reward.config.summon_category_type;
        refresh(!reward.received && summonLevel(cat) >= reward.config.summon_lv, ContentNotiType.summon_level_reward, (int)cat, reward.config.no);
    }

    public static void check_summon_level_rewardLast(DataSummonLevelRewardLast? last)
    {
        if (last == null) return;
        var cat = last.config.summon_category_type;
        refresh(summonLevel(cat) >= last.config.repeat_reward_lv && last.remainCnt > 0, ContentNotiType.summon_level_rewardLast, (int)cat);
    }

    public static void check_talia_potion()
    {
        if (!Data.Talia.potionMap.TryGetValue(TaliaPotionNo, out var potion)) return;
        refresh(potion.finishTime < GlobalTime.ticks && owned(potion.config.item_no), ContentNotiType.talia_potion);
    }

    public static void check_adv_quest_reward(DataHunting hunting) =>
        refresh((Data.Stage.mainContent?.maxDifficult ?? -1) >= hunting.config.ui_open_difficulty && hunting.active
            && hunting.exp >= hunting.currentQuest.req_hunt_count && !hunting.allClear,
            ContentNotiType.adv_quest_reward, hunting.config.no);

    // TODO(state): needs the event dungeon manager's schedule test.
    public static void check_evt_entrance(DataEvtDungeon data) { }

    // TODO(state): needs the mailbox.
    public static void check_mail() { }
    public static void check_mail_reward() { }

    // TODO(state): needs the anthill-7 challenge pack rows.
    public static void check_ant_challenge(DataChallengeReward data) { }

    public static void check_bless(DataBuffBlessing data) =>
        refresh(!data.active && !Data.Item.ADRemove, ContentNotiType.bless, data.config.no);

    public static void check_food(DataBuffFood data)
    {
        var recipe = data.currRecipe;
        refresh(!data.active && recipe != null && reaches(recipe.req_item_no, recipe.req_item_amount), ContentNotiType.food, data.config.no);
    }

    public static void check_ant_entrance(DataDungeon data)
    {
        var ticket = data.ticket.config;
        refresh(owned(ticket.ticket_item_no) || owned(ticket.ticket_ad_item_no), ContentNotiType.ant_entrance, data.config.no);
    }

    // TODO(state): needs the hero's random attribute packs.
    public static void check_ant_random_att(DataDungeon data) { }
    // TODO(state): the shop goods dot of a pack (free or ad goods not sold out).
    public static void check_shop_goods(InfoShopPack info) { }

    public static void check_adv_deleivery(DataDelivery data)
    {
        var d = data.currentDelivery;
        refresh(d != null && reaches(d.delivery_item_no, d.delivery_item_amount), ContentNotiType.adv_deleivery, data.config.no);
    }

    public static void check_adv_package_reward(InfoDailyReward row, bool on) => refresh(on, ContentNotiType.adv_package_reward, row.no);

    public static void check_inven_add(Defines.BagType bagType, int itemNo, bool on) => refresh(on, ContentNotiType.inven_add, (int)bagType, itemNo);

    // TODO(state): needs the attendance record's day test and the bag expansion rows.
    public static void check_daily_reward(DataDailyReward data, InfoDailyReward row, int index) { }
    public static void check_inven_extand(DataBagExpand data) { }

    // TODO(state): the summon button dots that the summon manager re-runs.
    public static void check_summon(Defines.SummonCategory category, int buttonIndex) { }
    public static void check_summon_ex(Defines.SummonCategory category, int buttonIndex) { }

    static long countOf(DataQuestWrap data) => data.dataCount?.count ?? 0;
    static int summonLevel(Defines.SummonCategory cat) => Data.Summon.getLevelData(cat)?.level ?? 0;

    /// <summary>Whether the player holds at least this many of an item.</summary>
    static bool reaches(int itemNo, InfiniteNumber amount) => amount <= Data.Item.getCount(itemNo);
    static bool owned(int itemNo) => Data.Item.getCount(itemNo) > 0;
}
