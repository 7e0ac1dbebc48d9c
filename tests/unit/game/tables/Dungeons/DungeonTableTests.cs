/*
 * Runs small dungeon sheets through the whole table load and checks what Config's lookups give
 * back. The tests share Sheets and start with TableFixture.Load, because the store they read is
 * static and would otherwise hold whatever an earlier test left there. The "Config" collection
 * keeps this class from running in parallel with other classes of that collection, which load the
 * same store.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Dungeons;

[Collection("Config")]
public class DungeonTableTests
{
    /// <summary>
    /// Several rows are edge cases: area 400 names pack 99, which has no row, two mon_stat rows
    /// share pack 1 step 30, two gold_ratio cells are empty, and the reward rows are out of order.
    /// </summary>
    static readonly (string, string)[] Sheets =
    {
        ("dungeon_pack", "no,content_type,content_ticket_no\n1,4,1\n2,5,1\n3,60,1"),
        ("dungeon_area_stage_pack", "no,dungeon_pack_no,gold_ratio\n100,1,\n200,2,2.5\n300,3,\n400,99,"),
        ("dungeon_anthill01_stage_pack", "no,anthill_stage_pack_no,stage_time_limit,difficulty_text_no,mon_weakness_type,boss_destroy_mon_no\n1001,100,60,7,2,33"),
        ("dungeon_anthill02_stage_pack", "no,anthill_stage_pack_no,mon_weakness_type,boss_destroy_mon_no\n2001,200,2,33"),
        ("dungeon_anthill01_stage", "no,stage_pack_no,boss_stage_ui_info\n1,1001,5"),
        ("dungeon_anthill02_stage", "no,stage_pack_no\n2,2001"),
        ("dungeon_mon_stat", "no,dungeon_pack_no,step,mon_stat_hp\n1,1,1,10\n2,1,30,300\n3,1,30,999\n4,2,5,50"),
        ("dungeon_anthill_reward", "no,anthill_reward_pack_no,reward_amount\n3,1,30\n1,1,10\n2,1,20"),
        ("dungeon_anthill05_attribute_reward", "no,req_clear_time\n1,60\n2,30\n3,30\n4,90"),
        ("dungeon_area_stage_drop_info", "no,dungeon_pack_no,item_no\n1,1,3001\n2,2,3002\n3,1,3003"),
        ("content_ticket", "no,ticket_item_no,max_ticket,duration_time\n1,4001,5,3600"),
    };

    [Fact]
    public void EveryAnthillAndEveryDungeonTypeGetsAContent()
    {
        TableFixture.Load(Sheets);
        var ant1 = Config.getInfoContent(ContentType.dungeon_anthill_01)!;
        Assert.Equal(1, ant1.MaxLevelOfDifficult);
        // The content must hold the very dictionary of the dungeon set, not a copy, so an entry
        // added through one is seen through the other.
        Assert.Same(Config.tableDungeonSet[ContentType.dungeon_anthill_01].tableDungeonArea, ant1.tableInfoArea);
        Assert.Equal(new[] { 100 }, ant1.tableInfoArea.Keys);
        Assert.Equal(1, ant1.tableStageCount[1]);
        var odd = Config.getInfoContent((ContentType)60)!; // outside the anthills: areas, no packs
        Assert.Equal(new[] { 300 }, odd.tableInfoArea.Keys);
        Assert.Empty(odd.tableInfoStagePack);
        // Area 400 has no pack and so no content type: it stays in the flat table but is reachable
        // through no content.
        Assert.Contains(400, Config.tableDungeonArea.Keys);
        Assert.DoesNotContain(Config.contentMap.Values, c => c.tableInfoArea.ContainsKey(400));
        // A type without rows still has a content with an empty area map, so the lookup does not
        // give null for it.
        Assert.Empty(Config.getInfoContent(ContentType.dungeon_anthill_07)!.tableInfoArea);
    }

    [Fact]
    public void OptionalColumnsGoByTheirMarkerColumn()
    {
        TableFixture.Load(Sheets);
        var withMarker = Config.tableDungeonSet[ContentType.dungeon_anthill_01].tableDungeonStagePack[1001].subAnt!;
        Assert.Equal(7, withMarker.difficulty_text_no);
        Assert.Equal(Tovrin.Game.Values.PlayerStance.Magic, withMarker.mon_weakness_type);
        Assert.Equal(33, withMarker.boss_destroy_mon_no);
        // The anthill02 sheet also holds 2 and 33 in these columns, but it lacks stage_time_limit
        // and difficulty_text_no. Its values are then left at None and 0, so a filled cell alone
        // is not enough.
        var without = Config.tableDungeonSet[ContentType.dungeon_anthill_02].tableDungeonStagePack[2001].subAnt!;
        Assert.Equal(Tovrin.Game.Values.PlayerStance.None, without.mon_weakness_type);
        Assert.Equal(0, without.boss_destroy_mon_no);
        Assert.Equal(5, Config.tableDungeonSet[ContentType.dungeon_anthill_01].tableDungeonStage[1].boss_stage_ui_info);
        // An empty gold_ratio reads as 1, not 0.
        Assert.Equal(1f, Config.tableDungeonArea[100].subAnt!.gold_ratio);
        Assert.Equal(2.5f, Config.tableDungeonArea[200].subAnt!.gold_ratio);
    }

    [Fact]
    public void StepTablesKeepTheFirstRowAndTheHighestStep()
    {
        TableFixture.Load(Sheets);
        Assert.Equal(30, Config.getDungeonMaxStep(1));
        Assert.Equal(5, Config.getDungeonMaxStep(2));
        // Pack 9 has no rows, and its highest step is then 1 rather than 0 or an exception.
        Assert.Equal(1, Config.getDungeonMaxStep(9));
        // Rows 2 and 3 both stand for pack 1 step 30; the first is kept, so 300 and not 999.
        Assert.Equal("300", Config.getDungeonMonStat(1, 30)!.mon_stat_hp.ToString());
        Assert.Null(Config.getDungeonMonStat(1, 2));
        Assert.Null(Config.getDungeonMonStat(9, 1));
    }

    [Fact]
    public void RewardsSortAndShortestClearTimeWinsFirst()
    {
        TableFixture.Load(Sheets);
        Assert.Equal(new[] { 1, 2, 3 }, Config.getRewards(1)!.Select(r => r.no));
        Assert.Null(Config.getRewards(2));
        // Rows 2 and 3 tie at the shortest time, 30, and the earlier one wins.
        Assert.Equal(2, Config.getMinGradeRewardAnt5()!.no);
        Assert.Equal(1, Config.getFirstAttRewardAnt5()!.no);
        Assert.Equal(new[] { 3001, 3003 }, Config.getDungeonDrops(1)!.Select(d => d.item_no));
        Assert.Equal(3600, Config.getContentTicket(1).duration_time);
    }

    [Fact]
    public void ASecondLoadGivesTheSameTables()
    {
        // Loading twice into the static store shows that lists are rebuilt: if rows were appended,
        // the drops would count 4 and the rewards 6.
        TableFixture.Load(Sheets);
        TableFixture.Load(Sheets);
        Assert.Equal(2, Config.getDungeonDrops(1)!.Count);
        Assert.Equal(3, Config.getRewards(1)!.Count);
        Assert.Single(Config.getInfoContent(ContentType.dungeon_anthill_01)!.getInfoStagePack(Config.tableDungeonArea[100])!);
    }
}
