using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.State;

/// <summary>The red-dot tree: each check recomputes one node from the current state.</summary>
// TODO(state): the tree, its nodes, limits and badge; the checks below are where the data objects and the timer
// ask for a node to be recomputed, and do nothing yet.
public static class ContentNoti
{
    public static void check_quest_guide_reward() { }
    public static void check_quest_daily_reward(DataAchieveDaily data) { }
    public static void check_quest_hero_reward(DataAchieveHero data) { }
    public static void check_quest_event_reward(DataAchieveEvent data) { }
    public static void check_pass_reward(DataPassQuest data) { }
    public static void check_quest_evtDungeon_reward(DataEvtDungeonQuest data) { }
    public static void check_summon_level_reward(DataSummonLevelReward reward) { }
    public static void check_summon_level_rewardLast(DataSummonLevelRewardLast last) { }
    public static void check_talia_potion() { }
    public static void check_adv_quest_reward(DataHunting hunting) { }
    public static void check_evt_entrance(DataEvtDungeon data) { }
    public static void check_mail() { }
    public static void check_mail_reward() { }
    public static void check_ant_challenge(DataChallengeReward data) { }
    // TODO(state): the anthill entrance (tickets left) and anthill-5 random-attribute dots.
    public static void check_ant_entrance(DataDungeon data) { }
    public static void check_ant_random_att(DataDungeon data) { }
    // TODO(state): the shop goods dot of a pack (free or ad goods not sold out).
    public static void check_shop_goods(InfoShopPack info) { }
    public static void check_bless(DataBuffBlessing data) { }
    public static void check_food(DataBuffFood data) { }
}
