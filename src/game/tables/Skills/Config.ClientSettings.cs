/*
 * Parses the client JSON texts into typed holders that the table loaders read. Each setter builds
 * a new holder and swaps the field, so a reference taken before a reload still shows the old data.
 * loadInfoSkill reads skillSetting and skillSettingMon, so their setters must run before it.
 */
using Tovrin.Platform.Data;

namespace Tovrin.Game.Tables;

// The holders of the skill, monster skill, buff and talent client files, replaced at every load.
public static partial class Config
{
    public static SkillSetting[] skillSetting = Array.Empty<SkillSetting>();
    public static MonsterSkillSetting skillSettingMon = new();
    public static BuffSetting buffSetting = new();
    public static PlayerTalentSetting talentSetting = new();

    /// <summary>
    /// Makes one SkillSetting per text, in the order given; an empty array leaves no player skills.
    /// </summary>
    static partial void setSkillSettings(string[] jsons) =>
        skillSetting = jsons.Select(j => new SkillSetting { skillLst = Json.FromJson<WarperSkillList>(j).skillLst }).ToArray();

    static partial void setMonsterSkillSetting(string json) =>
        skillSettingMon = new MonsterSkillSetting { skillLst = Json.FromJson<WarperSkillList>(json).skillLst };

    static partial void setBuffSetting(string json) => buffSetting = new BuffSetting { data = Json.FromJson<BuffSettingData>(json) };

    /// <summary>
    /// The talent list sits under the JSON key skillLst too, though its holder calls it talentLst.
    /// </summary>
    static partial void setTalentSetting(string json) =>
        talentSetting = new PlayerTalentSetting { talentLst = Json.FromJson<WarperTalentList>(json).skillLst };
}
