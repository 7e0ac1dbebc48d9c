/*
 * Turns presses on the main menu into open screens. Most handlers ask PopupManager for a popup by
 * type, while a few only call a UiHooks delegate that another layer may have installed. Handlers
 * whose screen can serve guide quests then pass the matching quest types to Report, which forwards
 * them through UiHooks.guideAction. The open or folded state of the second floor is kept in the
 * active flags of three nodes, which showMenu switches together.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using static Tovrin.Game.Tables.Config;

namespace Tovrin.Game.UI;

// The main menu's buttons: each opens its screen, then tells the guide quest what the player went to do.
public sealed partial class UIManager
{
    /// <summary>
    /// Sends the types one by one in the order given; with no guideAction installed the loop does
    /// nothing. A type counts as reported once its screen was asked for, not when the player
    /// finishes the action.
    /// </summary>
    static void Report(params QuestType[] actions)
    {
        foreach (var a in actions) UiHooks.guideAction?.Invoke(a);
    }

    public void onBtnStageSelect() => PopupManager.show<PopupStageSelect>();
    public void onBtnBossSelect() => PopupManager.show<PopupBossSelect>();

    public void onBtnItem()
    {
        PopupManager.show<PopupItem>();
        Report(QuestType.combine_weapon_all, QuestType.create_equip_sub, QuestType.enchant_weapon_all, QuestType.set_equip_armor, QuestType.set_equip_weapon);
    }

    public void onBtnSkill()
    {
        // If show gives null, setSlot is skipped and its arguments are not evaluated, but the
        // report below still goes out.
        PopupManager.show<PopupSkillSlot>()?.setSlot(Defines.ContentType.Main, CurrentStance(), OnSkillSaved);
        Report(QuestType.enchant_skill_all, QuestType.set_skill);
    }

    /// <summary>
    /// Handed to the skill popup as a callback; it does nothing while no battle display exists.
    /// </summary>
    static void OnSkillSaved() => Battle.BattleDisplay.inst?.onSkillSlotSaved();

    /// <summary>
    /// Falls back to Magic when the player's stats are not there yet, so the popup gets a stance
    /// either way.
    /// </summary>
    static PlayerStance CurrentStance() => Data.Player.playerStat?.currStance ?? PlayerStance.Magic;

    public void onBtnGrowth()
    {
        PopupManager.show<PopupPlayerState>();
        Report(QuestType.enchant_char_class_all, QuestType.enchant_char_grow_all, QuestType.enchant_char_grow_stat, QuestType.enchant_char_talent_all,
            QuestType.learn_char_talent, QuestType.enchant_holyrelic, QuestType.summon_holyrelic);
    }

    public void onBtnGacha()
    {
        PopupManager.show<PopupSummonWas>();
        Report(QuestType.summon_armor, QuestType.summon_equip_all, QuestType.summon_skill_all, QuestType.summon_weapon);
    }

    public void onBtnAdventure()
    {
        PopupManager.show<PopupAdventure>();
        Report(QuestType.bag_expand_all, QuestType.delivery, QuestType.hunting_quest_contract, QuestType.mon_research, QuestType.summon_mon_search_all,
            QuestType.get_item_mon_grade, QuestType.enter_delivery);
    }

    /// <summary>The daily attendance; the game clock's time of opening is kept, so the initial state knows when it is due again.</summary>
    public void onBtnDailyReward()
    {
        PopupManager.show<PopupDailyReward>();
        UiHooks.dailyRewardShown?.Invoke(GlobalTime.ticks);
    }

    public void onBtnAchivement()
    {
        PopupManager.show<PopupAchivement>();
        Report(QuestType.achievements_daily_clear, QuestType.achievements_daily_clear_all);
    }

    public void onBtnDungeon()
    {
        PopupManager.show<PopupDungeonAnt>();
        Report(QuestType.enter_stage_dungeon, QuestType.random_attribute_goddess);
    }

    public void onBtnTalia()
    {
        PopupManager.show<PopupTalia>();
        Report(QuestType.set_maseki, QuestType.enter_talia_maseki);
    }

    public void onBtnBag()
    {
        PopupManager.show<PopupBag>();
        // The adventure button reports this same type, so either screen answers a bag expansion
        // quest.
        Report(QuestType.bag_expand_all);
    }

    public void onBtnShop()
    {
        PopupManager.show<PopupShop>()?.show(Defines.ShopCategory.Event);
        Report(QuestType.purchase_shop);
    }

    public void onBtnSetting() => PopupManager.show<PopupSetting>();
    public void onBtnRank() => PopupManager.show<PopupRanking>()?.show(Defines.LeaderBoardType.Stage);
    public void onBtnMail() => PopupManager.show<PopupMail>();
    public void onBtnPass() => PopupManager.show<PopupPass>();
    public void onBtnEventDungeon() => PopupManager.show<PopupEventDungeon>();
    public void onBtnSleep() => UiHooks.showPowerSave?.Invoke();
    /// <summary>
    /// Without loaded settings the hook receives board number 0.
    /// </summary>
    public void onBtnNotice() => UiHooks.openForumBoard?.Invoke(Config.settings?.ForumBoardIDNotice ?? 0);
    public void onBtnCommunity() => UiHooks.openForumBoard?.Invoke(Config.settings?.ForumBoardIDInGame ?? 0);

    /// <summary>The quest button: the guide quest's panel, or the short notice that the guide is done.</summary>
    public void onBtnQuest()
    {
        // With no hook installed the call yields null, which is not true, so the quest panel is
        // shown.
        if (UiHooks.isGuideFinished?.Invoke() == true) UiNotice.Show(GuideFinishedTextNo);
        else showGuideQuest();
    }

    /// <summary>The menu button: opens the second floor over the guide quest, or closes it again.</summary>
    public void onBtnMenu() => showMenu(!objMenu.ActiveSelf);

    /// <summary>Folds the second floor and brings the guide quest back.</summary>
    public void closeMenu() => showMenu(false);

    /// <summary>
    /// The guide quest is the inverse of the other two nodes: open = true hides it and shows both
    /// menu nodes. onBtnMenu reads objMenu.ActiveSelf to choose the next state, so objMenu must
    /// change along with the others; showGuideQuest and UIMenuSecondFloor set the same folded
    /// combination themselves.
    /// </summary>
    void showMenu(bool open)
    {
        guideQuest.SetActive(!open);
        objMenu.SetActive(open);
        objMenuImg2.SetActive(open);
    }
}
