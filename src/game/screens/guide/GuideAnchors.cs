using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// Where the guide pointer can point: each anchor number of the guide quests names a path of buttons, from the main
/// display's menu into a screen and down to the button itself. The pointer marks the deepest one the player can
/// touch now, so it walks along as the player opens the screens. Names are matched ignoring case (a trailing "*"
/// takes the name followed by a number, for rows numbered by their record) and looked up at run time, so a screen
/// only has to name its buttons to be pointed at. Every main guide quest has an anchor: one that only the fight
/// counts points at what makes the hero stronger.
/// </summary>
public static class GuideAnchors
{
    /// <summary>The anchor of the skill bar's automatic use (its own rule).</summary>
    public const int SkillAuto = 100;

    /// <summary>The anchor of a skill placed in a slot: on the skill screen the way is worked out (a skill, then a slot).</summary>
    public const int SkillPlace = 22;

    /// <summary>The anchor of the quests the fight counts (stages, bosses, monsters): worked out by <see cref="FightGuide"/>.</summary>
    public const int Fight = 60;

    /// <summary>The anchor of armour worn: the slot that holds an armour owned and not worn is found first.</summary>
    public const int ArmourWear = 14;

    /// <summary>The anchor of a stone set: the slot that holds a stone not set is found first.</summary>
    public const int StoneSet = 48;

    /// <summary>The growth card of the attack the hero fights with.</summary>
    public static readonly string[] AttackGrowth = ["BtnGrowth", "Tab0", StanceAttackGrowth];

    public static readonly IReadOnlyDictionary<int, string[]> Paths = new Dictionary<int, string[]>
    {
        // Growth: the attack line of the stance fought in, a class, a relic; a talent learned, raised, rolled.
        [1] = AttackGrowth,
        [2] = ["BtnGrowth", "Tab1", "BtnClass*"],
        [3] = ["BtnGrowth", "Tab3", "BtnHoly*"],
        [4] = ["BtnGrowth", "Tab2", "BtnTalentLearn1", "BtnTalentDetail1", "BtnTalentGet1"],
        [5] = ["BtnGrowth", "Tab2", "BtnTalentDetail1", "BtnTalentLevelup1"],
        [6] = ["BtnGrowth", "Tab2", "BtnTalentDetail1", "BtnRandAtt"],
        [7] = ["BtnGrowth", "Tab3", "BtnSummon5_*"],
        // Equipment: a weapon raised, merged, worn; armour worn; a sub-equipment made.
        [11] = ["BtnItem", "Tab0", "BtnLvUp"],
        [12] = ["BtnItem", "BtnMerge"],
        [13] = ["BtnItem", "Tab0", "BtnEquip"],
        [ArmourWear] = ["BtnItem", "Tab2", "BtnArmorEquip*"],
        [15] = ["BtnItem", "Tab3", "BtnSubCombine*"],
        // Skills: one raised, one placed.
        [21] = ["BtnSkill", "BtnLevelup"],
        [SkillPlace] = ["BtnSkill", "BtnSave"],
        // A summon quest's own kind, on the button of ten that its scrolls pay for: weapons, armour, skills.
        [31] = ["BtnGacha", "BtnSummon1_2"],
        [32] = ["BtnGacha", "BtnSummon2_5"],
        [33] = ["BtnGacha", "BtnSummon3_8"],
        // Dungeons and the anthill's attributes; the adventure's contracts, orders, search and research; the stones.
        [41] = ["BtnDungeon", AskedAnthill, "BtnEntrance", "BtnEntrance4", "BtnChallenge"],
        [42] = ["BtnAdventure", "BtnQuest", "BtnActive"],
        [43] = ["BtnTalia", "BtnTabEquip"],
        [44] = ["BtnAdventure", "BtnDelivery"],
        [45] = ["BtnAdventure", "BtnDelivery", "BtnHandIn*"],
        [46] = ["BtnAdventure", "BtnSummon", "BtnSummon4_*"],
        [47] = ["BtnAdventure", "BtnResearch", "BtnResearch*"],
        [StoneSet] = ["BtnTalia", "BtnTabEquip", "Stone*", "BtnEquip"],
        [49] = ["BtnDungeon", "Ant1", "BtnSetting", "BtnAtt", "BtnRandAtt"],
        // The battle's stance button beside the skill bar.
        [51] = ["SkillStance"],
        // The buff bar, the chat bar and the second floor of the menu.
        [52] = ["BtnBlessing"],
        [53] = ["BtnFood"],
        [54] = ["BtnFood", "BtnActive*"],
        [55] = ["UIChat"],
        [56] = ["BtnMenu", "BtnBag", "BtnTalia", "BtnExtend", "BtnLevelup"],
        [57] = ["BtnMenu", "BtnAchivement", "BtnReward"],
        [58] = ["BtnMenu", "BtnShop", "BtnBuy"],
        [59] = ["BtnMenu", "BtnBossSelect"],
        [Fight] = AttackGrowth,
    };

    /// <summary>
    /// The buttons of the main display that open a screen: the steps after one of them are that screen's, so a
    /// button of the main display named alike (the tray's 탈리아 and the bag's tab) never stands in for them.
    /// </summary>
    public static bool OpensScreen(string step) => step is "BtnBlessing" or "BtnFood" || Names(UI.MainMenu.Tray, step) || Names(UI.MainMenu.SecondFloor, step);

    // A loop, not a predicate: the pointer asks several times a second, and a predicate holding the step is made anew each time.
    static bool Names(UI.MenuEntry[] entries, string step)
    {
        foreach (var e in entries) if (e.Name == step) return true;
        return false;
    }

    /// <summary>
    /// A step that names no one button: the growth line of the hero's attack in the stance it fights in now (strength
    /// in melee, magic in magic), so the hand never offers a stat the hero does not use.
    /// </summary>
    public const string StanceAttackGrowth = "@StanceAttackGrowth";

    /// <summary>A step that names the card of the anthill whose area the quest asks the player to enter.</summary>
    public const string AskedAnthill = "@AskedAnthill";

    /// <summary>
    /// The button a step names now: itself, for a stance step the one of the hero's present stance, for the anthill
    /// step the card of the quest's anthill (the first card when the quest names no area).
    /// </summary>
    public static string Step(string step, PlayerStance stance, InfoQuestGuide? quest) => step switch
    {
        StanceAttackGrowth => stance == PlayerStance.Melee ? "BtnGrow1" : "BtnGrow2",
        AskedAnthill => "Ant" + AnthillOf(quest?.value_1 ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => step,
    };

    static int AnthillOf(int area) =>
        Config.tableDungeonArea.TryGetValue(area, out var a) && a.subAnt is { } ant && Config.tableDungeon.TryGetValue(ant.dungeon_pack_no, out var d)
            ? (int)d.content_type - (int)Defines.ContentType.dungeon_anthill_All : 1;

    /// <summary>The screen each menu button of a path opens, by its class name: where that path's tabs are.</summary>
    public static readonly IReadOnlyDictionary<string, string> Screens = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["BtnGrowth"] = nameof(UI.PopupPlayerState),
        ["BtnItem"] = nameof(UI.PopupItem),
    };
}
