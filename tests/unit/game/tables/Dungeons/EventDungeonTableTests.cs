/*
 * Checks how event dungeon sheets are joined into contents, groups, rewards and drops, and when a
 * category is open. The table tests load Sheets into the static Config store first and then follow
 * the chain from content type to area, stage pack and stage. The schedule test needs no load,
 * since it builds its category by hand. The "Config" collection keeps classes that load the same
 * store from running at the same time.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Dungeons;

[Collection("Config")]
public class EventDungeonTableTests
{
    /// <summary>
    /// Packs 1 and 2 share content type 11, so areas 50 and 51 compete for one content. Categories
    /// 1 and 2 share quest pack 5, and the two reward rows share pack 7 step 1.
    /// </summary>
    static readonly (string, string)[] Sheets =
    {
        ("event_dungeon_category_pack", "no,event_dungeon_quest_pack_no,start_schedule\n1,5,24010110\n2,5,0"),
        ("event_dungeon_group_pack", "no,event_dungeon_category_pack_no,ui_order\n10,1,2\n11,1,1\n12,2,1"),
        ("event_dungeon_pack", "no,content_type,event_dungeon_group_pack_no,dungeon_type\n1,11,10,3\n2,11,10,3\n3,12,11,3"),
        ("event_dungeon_area_stage_pack", "no,event_dungeon_pack_no,gold_ratio,use_quick_play,tip_image\n50,1,,TRUE,tip_a\n51,2,,FALSE,\n52,3,1.5,FALSE,"),
        ("event_dungeon_type3_stage_pack", "no,event_dungeon_area_stage_pack_no,event_dungeon_type3_reward_pack\n500,50,7\n510,51,8\n520,52,9\n501,50,7"),
        ("event_dungeon_type3_stage", "no,event_dungeon_stage_pack_no,popup_ui_title\n1,500,44\n2,510,0\n3,520,0\n4,501,0"),
        ("event_dungeon_type3_reward", "no,event_dungeon_type3_reward_pack_no,step,event_dungeon_drop_pack_no\n1,7,1,70\n2,7,1,71"),
        ("event_dungeon_drop", "no,drop_item_pack_no,item_no,ratio\n1,70,3001,5000\n2,70,3002,100"),
    };

    [Fact]
    public void OneAreaPerEventContentWithOnlyItsPacksAndStages()
    {
        TableFixture.Load(Sheets);
        var c11 = Config.getInfoContent(ContentType.event_dungeon_01)!;
        Assert.Equal(new[] { 50 }, c11.tableInfoArea.Keys);
        // Pack 510 hangs on area 51, which the content does not take, so it is left out, and stage
        // 2 below it goes too. Packs 500 and 501 hang on area 50 and bring stages 1 and 4.
        Assert.Equal(new[] { 500, 501 }, c11.tableInfoStagePack.Keys);
        Assert.Equal(new[] { 1, 4 }, c11.tableInfoStage.Keys);
        Assert.Equal(44, c11.tableInfoStage[1].popup_ui_title);
        Assert.Equal(7, c11.tableInfoStagePack[500].subAnt!.event_dungeon_type3_reward_pack);
        // The type3 sheet has no such column, so the field reads 0.
        Assert.Equal(0, c11.tableInfoStagePack[500].subAnt!.anthill_reward_pack_no);
        Assert.True(c11.tableInfoArea[50].subAnt!.use_quick_play);
        Assert.Equal("tip_a", c11.tableInfoArea[50].subAnt!.tip_image);
        Assert.Contains(51, Config.tableEvtDungeonArea.Keys); // same content type, second area: in no content
        Assert.Equal(new[] { 520 }, Config.getInfoContent(ContentType.event_dungeon_02)!.tableInfoStagePack.Keys);
    }

    [Fact]
    public void CategoriesGroupsAndRewards()
    {
        TableFixture.Load(Sheets);
        // Categories 1 and 2 both name quest 5; the first row is kept.
        Assert.Equal(1, Config.tableEvtDungeonCatFromQuest[5].no);
        Assert.Equal(24010110u, Config.getEvtDungeonCatPack(1).start_schedule);
        // Groups come by ui_order, not by number: group 11 has order 1 and group 10 has order 2.
        Assert.Equal(new[] { 11, 10 }, Config.getEvtDungeonGroupFromCat(1).Select(g => g.no));
        // An unknown category gives an empty list, while a missing reward step below gives null,
        // so callers must treat the two differently.
        Assert.Empty(Config.getEvtDungeonGroupFromCat(9));
        Assert.Equal(new[] { 1, 2 }, Config.getEvtDungeonFromPack(10).Select(d => d.no));
        // Two rows share pack 7 step 1 and the first wins, giving drop pack 70 and not 71.
        Assert.Equal(70, Config.getEvtDungeonReward3(7, 1)!.event_dungeon_drop_pack_no);
        Assert.Null(Config.getEvtDungeonReward3(7, 2));
        Assert.Equal(2, Config.getEvtDungeonDrop3(70).Count);
        Assert.Equal(1, Config.getEvtDungeonMaxStep(1));
    }

    // Start 1 January 2024, 10:00; end 2 January 2024, 00:00 (yyMMddHH).
    [Theory]
    [InlineData(24010110u, 0u, false, "2024-01-01T09:59:59", false)]
    [InlineData(24010110u, 0u, false, "2024-01-01T10:00:00", true)]
    [InlineData(24010110u, 0u, false, "2031-06-30T23:00:00", true)]
    [InlineData(0u, 24010200u, false, "2024-01-01T23:59:59", true)]
    [InlineData(0u, 24010200u, false, "2024-01-02T00:00:00", false)]
    [InlineData(24010110u, 24010200u, false, "2023-12-31T23:00:00", false)]
    [InlineData(0u, 0u, false, "2024-01-01T00:00:00", true)]
    [InlineData(0u, 0u, true, "2024-01-01T00:00:00", false)]
    [InlineData(24010110u, 0u, true, "2024-01-01T10:00:00", false)]
    public void CategoryScheduleOpensAtItsStartHourAndClosesAtItsEndHour(uint start, uint end, bool disappear, string now, bool open)
    {
        // The start hour counts as open and the end hour as closed: a start of 24010110 is shut at
        // 09:59:59 and open at 10:00:00. A bound of 0 leaves that side without a limit, and
        // category_disappear closes the category whatever the hours say.
        var cat = new InfoEvtDungeonCategoryPack { start_schedule = start, end_schedule = end, category_disappear = disappear };
        Assert.Equal(open, cat.isOpen(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void ASecondLoadGivesTheSameTables()
    {
        // Grouped lists must not grow on a repeated load; appending would give 4 where 2 is
        // expected.
        TableFixture.Load(Sheets);
        TableFixture.Load(Sheets);
        Assert.Equal(2, Config.getEvtDungeonFromPack(10).Count);
        Assert.Equal(2, Config.getEvtDungeonDrop3(70).Count);
        Assert.Equal(2, Config.getInfoContent(ContentType.event_dungeon_01)!.getInfoStagePack(Config.tableEvtDungeonArea[50])!.Count);
    }
}
