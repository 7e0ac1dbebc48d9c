using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;

namespace Tovrin.Game.UI;

/// <summary>
/// One button of the main menu: its name, word, picture, the content lock that guards it, what it does, and the red
/// dots it carries (a dot of a second-floor button shows on the menu button too).
/// </summary>
public readonly record struct MenuEntry(string Name, string Word, string Picture, Defines.ContentOpenCondType Lock, Action<UIManager> Open,
    ContentNotiType[]? Dots = null);

/// <summary>The main menu's buttons in their order: the tray at the bottom and the second floor behind the menu button.</summary>
public static class MainMenu
{
    public static readonly MenuEntry[] Tray =
    [
        new("BtnGrowth", "성장", KitSprites.MenuGrowth, Defines.ContentOpenCondType.char_grow_lobby_btn, m => m.onBtnGrowth()),
        new("BtnItem", "장비", KitSprites.MenuEquip, Defines.ContentOpenCondType.equip_lobby_btn, m => m.onBtnItem()),
        new("BtnSkill", "스킬", KitSprites.MenuSkill, Defines.ContentOpenCondType.skill_lobby_btn, m => m.onBtnSkill()),
        new("BtnTalia", "마석 공방", KitSprites.MenuTalia, Defines.ContentOpenCondType.talia_lobby_btn, m => m.onBtnTalia()),
        new("BtnAdventure", "모험", KitSprites.MenuAdventure, Defines.ContentOpenCondType.adventure_lobby_btn, m => m.onBtnAdventure()),
        new("BtnDungeon", "던전", KitSprites.MenuDungeon, Defines.ContentOpenCondType.dungeon_lobby_btn, m => m.onBtnDungeon()),
        new("BtnGacha", "소환", KitSprites.MenuSummon, Defines.ContentOpenCondType.summon_lobby_btn, m => m.onBtnGacha()),
    ];

    public static readonly MenuEntry[] SecondFloor =
    [
        new("BtnShop", "상점", "", Defines.ContentOpenCondType.None, m => m.onBtnShop()),
        new("BtnMail", "우편", "", Defines.ContentOpenCondType.None, m => m.onBtnMail(), [ContentNotiType.mail_reward, ContentNotiType.mail]),
        new("BtnAchivement", "업적", "", Defines.ContentOpenCondType.None, m => m.onBtnAchivement()),
        new("BtnDailyReward", "출석", "", Defines.ContentOpenCondType.None, m => m.onBtnDailyReward()),
        new("BtnPass", "패스", "", Defines.ContentOpenCondType.None, m => m.onBtnPass()),
        new("BtnRank", "랭킹", "", Defines.ContentOpenCondType.ranking_btn, m => m.onBtnRank()),
        new("BtnBag", "가방", "", Defines.ContentOpenCondType.bag_lobby_btn, m => m.onBtnBag()),
        new("BtnEventDungeon", "이벤트 던전", "", Defines.ContentOpenCondType.evt_dungeon_btn, m => m.onBtnEventDungeon()),
        new("BtnStageSelect", "스테이지", "", Defines.ContentOpenCondType.stage_lobby_btn, m => m.onBtnStageSelect()),
        new("BtnBossSelect", "보스", "", Defines.ContentOpenCondType.boss_lobby_btn, m => m.onBtnBossSelect()),
        new("BtnNotice", "공지", "", Defines.ContentOpenCondType.None, m => m.onBtnNotice()),
        new("BtnCommunity", "커뮤니티", "", Defines.ContentOpenCondType.None, m => m.onBtnCommunity()),
        new("BtnSleep", "절전", "", Defines.ContentOpenCondType.None, m => m.onBtnSleep()),
        new("BtnSetting", "설정", "", Defines.ContentOpenCondType.None, m => m.onBtnSetting()),
    ];

    /// <summary>The red dots of every second-floor button: what the folded menu's own button shows.</summary>
    public static IEnumerable<ContentNotiTypeData> FloorDots() =>
        SecondFloor.SelectMany(e => e.Dots ?? []).Distinct().Select(t => new ContentNotiTypeData { cType = t });
}
