namespace Tovrin.Game.Tables;

// The table families plug into the loading here: each implements its methods in its own file of this class.
// A method no family implements yet is left out of the build, so the sequence runs with what exists.
public static partial class Config
{
    // first passes, in the order the loading calls them
    static partial void loadDefines();
    static partial void loadInfoStage();
    static partial void loadInfoDungeon();
    static partial void loadInfoEventDungeon();
    static partial void loadInfoItem();
    static partial void loadInfoTalia();
    static partial void loadInfoPlayer();
    static partial void loadInfoMonster();
    static partial void loadInfoSkill();
    static partial void loadInfoDefine();
    static partial void loadInfoSummon();
    static partial void loadInfoEnchant();
    static partial void loadInfoQuest();
    static partial void loadInfoOpenCondition();
    static partial void loadInfoRank();
    static partial void loadInfoShop();
    static partial void loadInfoPass();
    static partial void loadInfoScenario();
    static partial void loadInfoForum();

    // second passes: reverse indexes and links to other families' records
    static partial void loadSecondStage();
    static partial void loadSecondDungeon();
    static partial void loadSecondEventDungeon();
    static partial void loadSecondMonster();
    static partial void loadSecondItem();
    static partial void loadSecondTalia();
    static partial void loadSecondSkill();
    static partial void loadSecondPlayer();
    static partial void loadSecondSummon();
    static partial void loadSecondEnchant();
    static partial void loadSecondQuest();
    static partial void loadSecondOpenCondition();
    static partial void loadSecondRank();
    static partial void loadSecondShop();
    static partial void loadSecondPass();
    static partial void loadSecondScenario();

    // client files other than the global settings: the decoded JSON text of each (empty when the file is absent)
    static partial void setBuffSetting(string json);
    static partial void setMonsterSkillSetting(string json);
    static partial void setTalentSetting(string json);
    /// <summary>The four player skill lists, in the order ETC, All, Magic, Melee.</summary>
    static partial void setSkillSettings(string[] jsons);
}
