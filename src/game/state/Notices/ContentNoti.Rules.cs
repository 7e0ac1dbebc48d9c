using Tovrin.Game.Tables;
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
    // TODO(state): the anthill entrance (tickets left) and anthill-5 random-attribute dots.
    public static void check_ant_entrance(DataDungeon data) { }
    public static void check_ant_random_att(DataDungeon data) { }
    public static void check_bless(DataBuffBlessing data) { }
    public static void check_food(DataBuffFood data) { }

    // TODO(state): the item, delivery, daily reward, bag and talia rules that the item managers re-run.
    public static void onAddItemCount(InfoItem item) { }
    public static void check_adv_deleivery(DataDelivery data) { }
    public static void check_adv_package_reward(InfoDailyReward row, bool on) { }
    public static void check_daily_reward(DataDailyReward data, InfoDailyReward row, int index) { }
    public static void check_inven_add(Defines.BagType bagType, int itemNo, bool on) { }
    public static void check_inven_extand(DataBagExpand data) { }
    public static void check_inven_talia_new(DataTaliaItem stone) { }
    public static void check_inven_talia_equipable(DataTaliaSlot slot) { }
    public static void check_talia_create() { }

    // TODO(state): the class, talent, skill and summon button dots that the hero, skill and summon managers re-run.
    public static void check_class_levelup(DataClass data) { }
    public static void check_talent_learn(DataTalentPack data) { }
    public static void check_talent_skill_learn(DataTalentGroup data) { }
    public static void check_talent_skill_levelup(DataTalentGroup data) { }
    public static void check_skill_first_reward(DataSkillGroup data) { }
    public static void check_skill_evolution(DataSkillGroup data) { }
    public static void check_summon(Defines.SummonCategory category, int buttonIndex) { }
    public static void check_summon_ex(Defines.SummonCategory category, int buttonIndex) { }
}
