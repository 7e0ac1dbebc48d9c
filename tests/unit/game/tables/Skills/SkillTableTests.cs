/*
 * Checks how skills and buffs from JSON settings are joined with the CSV tables. Load parses the
 * settings into Config first and then runs the table load, which indexes the skills by id and
 * completes player skills from skill_pack. The tests read skills, buffs and random buff groups
 * back through Config, and UIString builds a description from a skill's stats and buff durations.
 * Config and Rand.Source are static, so the tests share the "Config" collection and a changed
 * random source must be put back.
 */
using Tovrin.Platform;
using Tovrin.Platform.Data;

namespace Tovrin.Tests.Game.Tables.Skills;

[Collection("Config")]
public class SkillTableTests
{
    /// <summary>
    /// Skill 101 carries three stats with placeholders, a buff and a random buff group; skill 102
    /// has little beyond its grade. In the stats baseValue equals maxValue, so a described value
    /// does not depend on the level.
    /// </summary>
    const string PlayerSkills = """
        {"skillLst":[
          {"id":101,"skillGroupId":1,"evolution_desc_use":true,"skill_grade_type":1,"info_text_no":0,
           "actList":[{"statData":[
              {"type":2,"value":{"baseValue":{"serializedValue":"2500"},"maxValue":{"serializedValue":"2500"},"strReplace":"{ratio}","decimal_point_display":1}},
              {"type":0,"value":{"baseValue":{"serializedValue":"1500"},"maxValue":{"serializedValue":"1500"},"strReplace":"{time}","decimal_point_display":0}},
              {"type":3,"value":{"baseValue":{"serializedValue":"-1234567"},"maxValue":{"serializedValue":"-1234567"},"strReplace":"{amount}"}}],
             "buffDataActive":[1],"buffDataRandActive":[7]}]},
          {"id":102,"skillGroupId":2,"skill_grade_type":2}
        ]}
        """;

    const string MonsterSkills = """{"skillLst":[{"id":901,"name":"bite"}]}""";

    /// <summary>
    /// Buffs 1 and 2 name each other as follow-up, which makes a cycle. Buff 3 sits in the second
    /// list. Random group 7 has two rows weighted 3 and 7, and group 8 a single row of weight 0.
    /// </summary>
    const string Buffs = """
        {"buffActiveLst":[
           {"common":{"id":1,"idFinishBuff":2,"durationMSx1000":{"baseValue":{"serializedValue":"3000"},"maxValue":{"serializedValue":"3000"},"strReplace":"{d1}"}}},
           {"common":{"id":2,"idFinishBuff":1,"durationMSx1000":{"baseValue":{"serializedValue":"4000"},"maxValue":{"serializedValue":"4000"},"strReplace":"{d2}"}}}],
         "secondBuffActiveLst":[{"common":{"id":3}}],
         "buffPassiveLst":[{"id":5}],
         "buffRandActiveLst":[
           {"idRandomGroup":7,"ratiox10000":3,"infoLst":[{"common":{"id":11}}]},
           {"idRandomGroup":7,"ratiox10000":7,"infoLst":[{"common":{"id":12}},{"common":{"id":13}}]},
           {"idRandomGroup":8,"ratiox10000":0,"infoLst":[{"common":{"id":14}}]}]}
        """;

    static void Load()
    {
        // Four player settings, of which only the first holds skills; the others cover an empty
        // list and a missing one. They must be in place before the table load below, which reads
        // them.
        Config.skillSetting = new[] { PlayerSkills, """{"skillLst":[]}""", "{}", "{}" }
            .Select(j => new SkillSetting { skillLst = Json.FromJson<WarperSkillList>(j).skillLst }).ToArray();
        Config.skillSettingMon = new MonsterSkillSetting { skillLst = Json.FromJson<WarperSkillList>(MonsterSkills).skillLst };
        Config.buffSetting = new BuffSetting { data = Json.FromJson<BuffSettingData>(Buffs) };
        TableFixture.Load(
            ("item", "no,item_type\n8101,202"),
            ("skill_pack", "no,item_no,skill_grade_type,skill_name_text_no\n101,8101,4,77\n555,9999,1,1"),
            ("skill_attribute", "skill_id,skill_group_no,stat_no,stat_min,stat_max\n101,1,2,0.5,1"),
            ("skill_evolution", "skill_grade_type,skill_evolution_step_no,skill_max_lv,max_reward_item_amount\n1,1,10,5\n1,2,20,"));
    }

    [Fact]
    public void PlayerAndMonsterSkillsAreIndexedApart()
    {
        Load();
        // The player list leaves out monster skill 901, while the total list puts it after the
        // player skills.
        Assert.Equal(new[] { 101, 102 }, Config.getUserSkill().Select(s => s.id));
        Assert.Equal(new[] { 101, 102, 901 }, Config.getTotalSkill().Select(s => s.id));
        Assert.Equal("bite", Config.getInfoSkill(901).name);
        Assert.NotNull(Config.getInfoSkill(901).dash); // omitted nested records come out new
        Assert.Empty(Config.getInfoSkill(901).actList);
        var mon = Config.getInfoSkill(901);
        Assert.True(mon.showInPopup);
        Assert.Equal(1f, mon.skillSpeedRate);
        Assert.Equal(InfoSkill_dash.EaseLinear, mon.dash.curve);
        var act = Config.getInfoSkill(101).actList[0]; // battle reads every part of an act unguarded
        Assert.Equal(1, act.target.count);
        Assert.NotNull(act.push.distX10000);
        Assert.NotNull(act.attackBreak);
        Assert.NotNull(act.absorb);
        Assert.Empty(act.spawn.dontSpawnEnemyNo);
        Assert.Empty(act.clearBuff);
        Assert.Empty(act.multipleCategoryX10000);
        Assert.NotNull(act.multipleCommonRatioX10000);
    }

    [Fact]
    public void SkillPackRowsComplete_PlayerSkillsOnly()
    {
        Load();
        var s = Config.getInfoSkill(101);
        // skill_pack says grade 4 and overrides the 1 from the JSON. Skill 102 has no pack row and
        // keeps its own grade 2, UnCommon.
        Assert.Equal(SkillGrade.Epic, s.skill_grade_type);
        Assert.Equal(8101, s.item_no);
        Assert.Same(s, Config.getInfoSkillFromItem(8101));
        Assert.Null(Config.getInfoSkillFromItem(9999));
        Assert.Equal(SkillGrade.UnCommon, Config.getInfoSkill(102).skill_grade_type);
        Assert.Equal(101, Config.getRealItemID(Defines.ItemType.skill_magic, 8101));
        // Ratios are held in ten-thousandths: 0.5 becomes 5000.
        Assert.Equal("5000", Config.getSkillPassive(101)![0].stat_min.ToString());
        Assert.Equal(new[] { 10, 20 }, Config.getSkillWakeInfo(SkillGrade.Common).wakeTable.Select(w => w.skill_max_lv));
        Assert.Equal("#ad3fd6", Config.getGradeColor(s));
        Assert.Equal("#ffffff", Config.getGradeColor(new InfoSkill { skill_grade_type = SkillGrade.Artifact }));
    }

    [Fact]
    public void BuffGroupsFromBothListsAndRandomGroups()
    {
        Load();
        Assert.Equal(3, Config.getBuffActive(3).common.id);
        Assert.Equal(PlayerStance.All, Json.FromJson<BuffSettingData>(Buffs).buffPassiveLst[0].stance); // omitted: all stances
        // The group lists the buffs of both its rows together, 11 from the first and 12 and 13
        // from the second. A random draw returns the buffs of one row only.
        Assert.Equal(new[] { 11, 12, 13 }, Config.getBuffRandActive(7).Select(b => b.common.id));
        Assert.Empty(Config.getBuffRandActive(99));
        Assert.Null(Config.getRandBuffActive(99));
        // A lone row wins even with weight 0, as in WeightedPick.
        Assert.Equal(14, Config.getRandBuffActive(8)![0].common.id);
        using var log = new LogCapture();
        // An unknown id is logged and then still throws, unlike the random groups, which give an
        // empty list or null.
        Assert.Throws<KeyNotFoundException>(() => Config.getBuffActive(42));
        Assert.Equal(new[] { "42" }, log.Errors);
    }

    [Fact]
    public void RandomBuffDrawUsesTheSharedPick()
    {
        Load();
        // Rand.Source is shared by the whole process, so it is restored in the finally block even
        // when the assertion fails.
        var saved = Rand.Source;
        try
        {
            Rand.Source = new SeededRandom(7);
            int first = 0;
            for (int i = 0; i < 2000; i++) if (Config.getRandBuffActive(7)![0].common.id == 11) first++;
            // Weights 3 and 7 give the first row r = 0 to 3, so about 800 of 2000 draws. A plain 3
            // in 10 would give about 600 and fall outside the range.
            Assert.InRange(first, 700, 900); // 4 values of 10
        }
        finally { Rand.Source = saved; }
    }

    [Fact]
    public void DescriptionFillsPlaceholdersAndStopsAFollowUpCycle()
    {
        Load();
        var ui = new UIString();
        ui.make(0, Config.getInfoSkill(101));
        // make has collected the values from the skill, but text number 0 yields no text, so the
        // template is set by hand afterwards.
        ui.uiStringOrigin = "{ratio}|{time}|{amount}|{d1}|{d2}|{missing}";
        string text = ui.refreshStr(1, 10);
        // 2500 is 0.25, shown with one decimal as 0.2; 1500 ms is 1.5 s, shown without decimals as
        // 2. The negative amount loses its sign. Durations 3000 and 4000 become 3 and 4 seconds,
        // and an unknown placeholder stays as written.
        Assert.Equal("0.2|2|" + UtilString.toUnitStr(1234567) + "|3|4|{missing}", text);
        Assert.Equal(5, ui.uiValueLst.Count); // the cycle 1 -> 2 -> 1 adds each group once
    }

    [Fact]
    public void MakeOfNoTextIsEmpty()
    {
        var ui = new UIString();
        ui.make(0);
        Assert.Equal("", ui.refreshStr(1, 1));
    }
}
