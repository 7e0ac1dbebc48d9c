/*
 * Compares held items, counters, levels, flags and times with the tables and sends each answer to
 * refresh, which stores it, recomputes the ancestors and tells the badges. Nothing here watches
 * the state, so whoever changes a record has to run its rule again. Amounts are compared
 * inclusively: holding exactly what is asked is enough. A rule that returns early leaves its node
 * as it was, which differs from writing false. Keys under 1 address the level above, so an id must
 * be 1 or more to get a node of its own.
 */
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

    /// <summary>
    /// With no current quest the dot goes dark; a missing counter reads as 0. No keys are passed,
    /// so the answer lands on the type's root node.
    /// </summary>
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

    /// <summary>
    /// A repeat_count of 0 sets no cap. With a cap of 3, levels 0 to 2 can light the dot and level
    /// 3 cannot, even with rewards left.
    /// </summary>
    public static void check_quest_event_reward(DataAchieveEvent data) =>
        refresh(data.rewardCnt != 0 && (data.config.repeat_count == 0 || data.level < data.config.repeat_count),
            ContentNotiType.quest_event_reward, data.config.no);

    public static void check_pass_reward(DataPassQuest data)
    {
        // The group must exist, because its pack number is part of the node's address even when
        // the answer is dark. A missing counter is dark here, rather than counting as 0.
        var group = Data.Pass.getGroup(data.config.pass_group_no);
        refresh(!data.received && data.dataCount != null && data.dataCount.count >= data.config.achieve_count && group.isActive(),
            ContentNotiType.pass_reward, group.config.pass_pack_no, data.config.no);
    }

    public static void check_quest_evtDungeon_reward(DataEvtDungeonQuest data)
    {
        // A quest pack that maps to no category is taken as open, with no time check.
        var cat = Config.tableEvtDungeonCatFromQuest.TryGetValue(data.configPack.no, out var c) ? c : null;
        bool open = cat == null || (!cat.category_disappear && Data.EventDungeon.playerableTime(cat));
        refresh(!data.configPack.disappear && open && !data.config.disappear && data.rewardCnt != 0
            && (data.config.repeat_count == 0 || data.level < data.config.repeat_count),
            ContentNotiType.evt_mission, data.config.event_dungeon_quest_pack_no, data.config.no);
    }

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
        // Dark until the finish time has passed; after that, one potion item held is enough.
        refresh(potion.finishTime < GlobalTime.ticks && owned(potion.config.item_no), ContentNotiType.talia_potion);
    }

    /// <summary>
    /// Without main content the difficulty reads as -1, so a hunt that opens at 0 stays dark.
    /// </summary>
    public static void check_adv_quest_reward(DataHunting hunting) =>
        refresh((Data.Stage.mainContent?.maxDifficult ?? -1) >= hunting.config.ui_open_difficulty && hunting.active
            && hunting.exp >= hunting.currentQuest.req_hunt_count && !hunting.allClear,
            ContentNotiType.adv_quest_reward, hunting.config.no);

    public static void check_evt_entrance(DataEvtDungeon data)
    {
        var ticket = data.ticket.config;
        // An ad ticket number of 0 or less means there is none, so its count is not looked up.
        bool held = owned(ticket.ticket_item_no) || (ticket.ticket_ad_item_no > 0 && owned(ticket.ticket_ad_item_no));
        refresh(!data.catConfig.category_disappear && Data.EventDungeon.playerableTime(data.catConfig) && held,
            ContentNotiType.evt_entrance, data.groupConfig.no, data.config.no);
    }

    public static void check_mail() => refresh(Data.Mail.checkNewMail(), ContentNotiType.mail);

    public static void check_mail_reward() => refresh(Data.Mail.mailLst.Exists(m => m.itemLst.Count > 0), ContentNotiType.mail_reward);

    public static void check_ant_challenge(DataChallengeReward data)
    {
        var pack = Config.tableChallengeRewardPackAnt7[data.config.challenge_reward_pack_no];
        refresh(data.state == 1, ContentNotiType.ant_challenge, pack.dungeon_anthill07_stage_pack_no, data.config.challenge_step);
    }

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

    public static void check_ant_random_att(DataDungeon data)
    {
        int packNo = data.config.rand_att_pack_no;
        refresh(packNo > 0 && Data.Player.getRandAttPack(packNo).isFirst(), ContentNotiType.ant_random_att, data.config.no);
    }

    public static void check_shop_goods(InfoShopPack info)
    {
        if (Config.settings == null || !Config.settings.shopPackNoForNoti.Contains(info.no)) return;
        // A pack linked behind another stays dark until the earlier one is sold out: with a limit
        // of 3, two purchases keep it dark and the third lets the checks below decide.
        if (Data.Shop.beforeLinkMap.TryGetValue(info.no, out var before) && Data.Shop.getBuyCnt(before.no) < before.limited_sale_count)
        {
            refresh(false, ContentNotiType.shop_goods, (int)info.shop_category_type, info.no);
            return;
        }
        // A limited_sale_type of 0 skips the purchase limit, and a pay type other than Item skips
        // the price, so such a pack is lit for as long as it can be bought.
        bool on = (info.limited_sale_type == 0 || Data.Shop.getBuyCnt(info.no) < info.limited_sale_count)
            && (info.pay_type != Defines.PayType.Item || reaches(info.pay_item_no, info.pay_item_amount));
        refresh(on, ContentNotiType.shop_goods, (int)info.shop_category_type, info.no);
    }

    public static void check_adv_deleivery(DataDelivery data)
    {
        var d = data.currentDelivery;
        refresh(d != null && reaches(d.delivery_item_no, d.delivery_item_amount), ContentNotiType.adv_deleivery, data.config.no);
    }

    public static void check_adv_package_reward(InfoDailyReward row, bool on) => refresh(on, ContentNotiType.adv_package_reward, row.no);

    public static void check_inven_add(Defines.BagType bagType, int itemNo, bool on) => refresh(on, ContentNotiType.inven_add, (int)bagType, itemNo);

    /// <summary>
    /// The index counts from 0, so after two receipts the row at index 2 is the one that can light.
    /// The rows have to be judged again after a receipt, to put out the earlier one.
    /// </summary>
    public static void check_daily_reward(DataDailyReward data, InfoDailyReward row, int index) =>
        refresh(data.lastReceiveDay != Data.Item.gameDay() && data.currentRewardInfo != null && index == data.receiveCount,
            ContentNotiType.daily_reward, row.no);

    public static void check_inven_extand(DataBagExpand data)
    {
        var steps = Config.getBagExpands(data.config.no);
        // Max throws on an empty list, so the Count test has to stay in front. With a highest step
        // of 5, level 4 can light and level 5 cannot; a null reqLst means no cost.
        bool on = data.config.use_expand && steps.Count > 0 && data.level < steps.Max(st => st.step)
            && (data.reqLst == null || data.reqLst.TrueForAll(m => reaches(m.material_item_no, m.material_item_amount)));
        refresh(on, ContentNotiType.inven_extand, data.config.bag_expand_pack_no, data.config.no);
    }

    public static void check_summon(Defines.SummonCategory category, int buttonIndex)
    {
        if (summonGroup(category, buttonIndex) is not var (set, group)) return;
        bool on;
        // The ex item is tried first and counts whatever the pay type. Otherwise a set of sType
        // Holy ignores its item price, and an ad button needs both ad data and an ad item in hand.
        if (exReady(group)) on = true;
        else
            on = group.summon_pay_type switch
            {
                Defines.PayType.Item => set.sType != Defines.SummonType.Holy && reaches(group.req_item_no, group.req_item_amount),
                Defines.PayType.AD => Data.Summon.getAdData(category) is { } ad && owned(ad.config.ad_item_no),
                _ => false,
            };
        // This holds for the ex item and the ad as well: neither lights a holy button whose relics
        // are too full.
        if (on && category == Defines.SummonCategory.Holy) on = holyCanAbsorb(set, group);
        refresh(on, ContentNotiType.summon, (int)category, group.ui_button_no);
    }

    public static void check_summon_ex(Defines.SummonCategory category, int buttonIndex)
    {
        if (summonGroup(category, buttonIndex) is not var (_, group)) return;
        refresh(exReady(group), ContentNotiType.summon_ex, (int)category, group.ui_button_no);
    }

    // The button of a category at its current level; none when the tables hold no such button, which writes nothing.
    static (InfoSummonSet set, InfoSummonGroup group)? summonGroup(Defines.SummonCategory category, int buttonIndex)
    {
        // Each lookup feeds the next: set, category, current level, pack, button. A category
        // without level data is looked up at level 0.
        if (!Config.summonMap.TryGetValue(Defines.toSummonType(category), out var set)
            || !set.packFromCategoryLevel.TryGetValue(category, out var levels)
            || !levels.TryGetValue(summonLevel(category), out var pack)
            || !set.groupFromPack.TryGetValue(pack.no, out var buttons)
            || !buttons.TryGetValue(buttonIndex, out var group)) return null;
        return (set, group);
    }

    /// <summary>
    /// Without the number test, a row with no ex item and an amount of 0 would be met by holding
    /// none.
    /// </summary>
    static bool exReady(InfoSummonGroup group) => group.req_item_ex_no > 0 && reaches(group.req_item_ex_no, group.req_item_ex_amount);

    // A holy summon is only worth it while every grade's relics can still take in one summon's worth of items.
    static bool holyCanAbsorb(InfoSummonSet set, InfoSummonGroup group)
    {
        InfiniteNumber goal = group.summon_count + group.summon_add_count;
        foreach (var grade in set.getInfoSummonItemGrades(group.summon_pack_no))
        {
            // Adds up how many draws the grade can still take. A relic at level 7 of 10 that needs
            // 5 copies a level has a need of 15; with 3 held, 12 are missing, and at 2 copies a
            // draw that adds 6.
            InfiniteNumber shortfall = 0;
            foreach (var item in set.getInfoSummonItems(grade.summon_item_pack_no))
            {
                var holy = Data.Equip.holyMapFromItem[item.summon_item_no];
                InfiniteNumber need = (InfiniteNumber)holy.config.req_combine_amount * (holy.config.max_lv - holy.level);
                var count = Data.Item.getCount(item.summon_item_no);
                // A row that may give no copies counts each draw as one copy, rather than dividing by zero.
                if (count < need) shortfall += (need - count) / Math.Max(1, item.amount_min);
            }
            // Each grade is compared alone, not summed with the others: with 10 draws and 1 extra,
            // a grade that can take 10 fails the button and one that can take 11 passes.
            if (shortfall < goal) return false;
        }
        return true;
    }

    static long countOf(DataQuestWrap data) => data.dataCount?.count ?? 0;
    static int summonLevel(Defines.SummonCategory cat) => Data.Summon.getLevelData(cat)?.level ?? 0;

    /// <summary>Whether the player holds at least this many of an item.</summary>
    static bool reaches(int itemNo, InfiniteNumber amount) => amount <= Data.Item.getCount(itemNo);
    static bool owned(int itemNo) => Data.Item.getCount(itemNo) > 0;
}
