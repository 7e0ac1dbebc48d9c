/*
 * Checks the monster sheets as Config serves them after a load: codes turned into enums, groups
 * and quests put in order, links between items and monsters, and the generated drop positions.
 * Most tests load the same small set of sheets into the static Config tables and then read them
 * through its getters. Where logged errors matter, the moment LogCapture is opened decides whether
 * messages of the load itself are included. PhaseRecordTests stands apart: it parses one JSON
 * record and loads no tables.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Monsters;

[Collection("Config")]
public class MonsterTableTests
{
    /// <summary>
    /// Several rows are irregular on purpose of the checks: group 11 has an empty formation, group
    /// 12 has no mon_group row, and mon_appear_lock repeats both an item and a monster.
    /// </summary>
    static readonly (string, string)[] Sheets =
    {
        ("mon", "no,name_text_no,mon_grade_type,weakness_type,mon_category_type\n1,100,4,2,26\n2,101,1,1,"),
        ("mon_group_pack", "no,mon_spawn_formation_no\n10,3\n11,\n12,1"),
        ("mon_group", "no,mon_group_pack_no,mon_no,mon_spawn_ratio\n1,10,1,0.5\n2,11,2,1\n3,10,2,1.5"),
        ("mon_appear_lock", "no,item_no,mon_no\n1,9001,1\n2,9001,2\n3,9003,1"),
        ("adventure_hunting_quest", "no,adventure_hunting_quest_pack_no,quest_group_order\n1,1,3\n2,1,1\n3,1,2"),
        ("adventure_hunting_quest_ui_port", "no,adventure_hunting_quest_pack_no,icon_order\n1,1,2\n2,1,1"),
        ("skill_summon_mon_group_pack", "no,mon_spawn_formation_no\n5,"),
        ("skill_summon_mon_group", "no,mon_group_pack_no,mon_no,fix_position\n1,5,1,"),
    };

    [Fact]
    public void MonstersReadTheirCodes()
    {
        TableFixture.Load(Sheets);
        var m = Config.getInfoMonster(1);
        Assert.Equal(MonGrade.UNIQUE, m.grade);
        Assert.Equal(Tovrin.Game.Values.PlayerStance.Magic, m.weakness_type);
        Assert.Equal(MonCategory.slime, m.category);
        // Code 1 reads as None and code 2 as Magic, so the number in the sheet is not a plain
        // count of stances.
        Assert.Equal(Tovrin.Game.Values.PlayerStance.None, Config.getInfoMonster(2).weakness_type);
        Assert.True(Config.isCommonMonster(Config.getInfoMonster(2).grade));
        Assert.False(Config.isCommonMonster(m.grade));
    }

    [Fact]
    public void GroupsSortByFormationAndDefaultDiffersFromSkillSummons()
    {
        TableFixture.Load(Sheets);
        // The empty formation of group 11 becomes -1 and sorts first: -1, 1, 3 gives 11, 12, 10.
        Assert.Equal(new[] { 11, 12, 10 }, Config.tableInfoMonsterGroup.Keys);
        Assert.Equal(-1, Config.getInfoMonsterGroup(11)!.formation);
        // The same empty cell in skill_summon_mon_group_pack reads 0, not -1, so the two pack
        // sheets cannot share one default.
        Assert.Equal(0, Config.getInfoSkillSummonPack(5).mon_spawn_formation_no);
        Assert.Equal(-1, Config.getInfoSkillSummons(5)[0].fix_position);
        Assert.Equal(new[] { 1, 3 }, Config.getInfoMonsterSpawn(10)!.Select(s => s.id));
    }

    [Fact]
    public void MissingGroupsAreLoggedAndGiveNone()
    {
        TableFixture.Load(Sheets);
        // Opened after the load, because these sheets log repeated appear links while loading and
        // the list below must match exactly.
        using var log = new LogCapture();
        Assert.Null(Config.getInfoMonsterSpawn(12));
        Assert.Null(Config.getInfoMonsterGroup(99));
        Assert.Equal(new[] { "getInfoMonsterSpawn invalid groupNo: 12", "getInfoMonsterGroup exception id: 99" }, log.Errors);
    }

    [Fact]
    public void RepeatedAppearLinksKeepTheFirstAndLogTheRest()
    {
        // Opened before the load, since the repeated links are reported while the sheet is read.
        using var log = new LogCapture();
        TableFixture.Load(Sheets);
        // The two directions are filled independently. Row 2 repeats item 9001, so that item keeps
        // monster 1, yet monster 2 still gets 9001. Row 3 repeats monster 1, which keeps 9001, yet
        // item 9003 still leads to monster 1.
        Assert.Equal(1, Config.getRealItemID(ItemType.monster, 9001));
        Assert.Equal(1, Config.getRealItemID(ItemType.monster, 9003));
        Assert.Equal(9001, Config.getItemNoFromMon(1));
        Assert.Equal(9001, Config.getItemNoFromMon(2));
        Assert.Contains("overwrap appear itemNo no: 2", log.Errors);
        Assert.Contains("overwrap appear monNo no: 3", log.Errors);
    }

    [Fact]
    public void HuntingQuestsAndIconsFollowTheirOrder()
    {
        TableFixture.Load(Sheets);
        Assert.Equal(new[] { 2, 3, 1 }, Config.getInfoHuntingFromPack(1).Select(h => h.no));
        Assert.Equal(new[] { 2, 1 }, Config.getInfoHuntingUI(1).Select(h => h.no));
        Assert.Null(Config.getInfoHuntingGroupFromPack(1));
    }

    [Fact]
    public void DropPositionsLieOnNineFlatRings()
    {
        TableFixture.Load();
        // One centre point plus 9 rings of 360 points: 1 + 9 x 360 = 3241.
        Assert.Equal(3241, Config.dropPosLst.Count);
        Assert.Equal(System.Numerics.Vector3.Zero, Config.dropPosLst[0]);
        Assert.Equal(0.1f, Config.dropPosLst[1].X, 5);
        // Index 2971 skips the centre and eight full rings, then goes a quarter turn into the
        // ninth, where X is 0.
        var top = Config.dropPosLst[1 + 8 * 360 + 90];
        Assert.Equal(0f, top.X, 4);
        Assert.Equal(0.45f, top.Y, 4);
        // A second load must leave the count unchanged: the positions are not appended again.
        TableFixture.Load();
        Assert.Equal(3241, Config.dropPosLst.Count);
    }
}

public class PhaseRecordTests
{
    [Fact]
    public void OmittedPhaseMembersKeepTheirInitialValues()
    {
        // The JSON leaves out base_info and phase_stat and gives phase_change only one member. The
        // parser must keep the initial values of what is absent, so that readers find records and
        // empty lists instead of null.
        var phase = Tovrin.Platform.Data.Json.FromJson<Tovrin.Game.Battle.InfoPhaseGroup>("""{"no":2,"phase_change":{"next_phase_group_no":3}}""");
        Assert.Equal(System.Numerics.Vector3.One, phase.base_info.escapeFxScale);
        Assert.Equal(3, phase.phase_change.next_phase_group_no);
        Assert.Empty(phase.phase_change.phase_change_condition_group);
        Assert.Empty(phase.phase_stat);
    }
}
