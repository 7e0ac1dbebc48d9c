using Tovrin.Game.Values;

namespace Tovrin.Game.State;

// The red-dot rules: each check recomputes one node from the current state.
// TODO(state): the rules below are where the data objects and the timer ask for a node to be recomputed; they do
// nothing yet.
public static partial class ContentNoti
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
    public static void check_bless(DataBuffBlessing data) { }
    public static void check_food(DataBuffFood data) { }
}
