/*
 * Checks the tree of areas, stage packs and stages in the main content, and how Config builds it.
 * LoadMain loads the three source sheets and returns the main InfoContent, whose methods walk up
 * and down the tree and number the packs open at a difficulty. Rows are linked to their parents in
 * a second pass, and a row whose parent is missing fails the whole load with an error naming it.
 * Config is static, so a new load replaces what earlier tests saw.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Stages;

[Collection("Config")]
public class StageTableTests
{
    static InfoContent LoadMain(int maxDifficulty = 3)
    {
        TableFixture.Load(new GlobalSettingData { MainMaxDifficult = maxDifficulty },
            TableFixture.Source("area_stage_pack"), TableFixture.Source("stage_pack"), TableFixture.Source("stage"));
        return Config.getInfoContent(ContentType.Main)!;
    }

    [Fact]
    public void AreasReadTheirDefaultsAndMainPart()
    {
        var main = LoadMain();
        var first = main.getInfoArea(1);
        // Empty cells read -1, which keeps "not set" apart from a real ratio of 0.
        Assert.Equal(-1, first.rare_mon_spawn_ratio);
        Assert.Equal(-1, first.default_spawn_formation_no);
        Assert.Equal(50, first.unique_mon_spawn_ratio);
        Assert.Equal(1101, first.subMain!.area_name_text_no);
        // An area carries only the part that belongs to its own content: subMain is filled here
        // and subAnt stays null.
        Assert.Null(first.subAnt);
        Assert.Equal(2, main.getInfoArea(2).subMain!.open_difficulty);
        Assert.Equal(-1, main.getInfoArea(3).unique_mon_spawn_ratio);
    }

    [Fact]
    public void StagesWithoutTheBossInfoColumnLeaveItsGroupAtZero()
    {
        var main = LoadMain();
        var s = main.getInfoStage(101);
        // These fields stay at 0 because their column is absent, whereas the unset wave formation
        // next to them reads -1.
        Assert.Equal(0, s.event_req_difficulty);
        Assert.Equal(0, s.event_scenario_pack);
        Assert.Equal(-1, s.wave_spawn_formation_no);
        Assert.Equal(StageType.NORMAL, s.stage_type);
        Assert.Equal(StageType.AREA_BOSS, main.getInfoStage(221).stage_type);
        Assert.True(main.getInfoStage(102).use_fix_position);
    }

    [Fact]
    public void SecondPassLinksByRecordAndCountsOpenPacks()
    {
        var main = LoadMain();
        var area2 = main.getInfoArea(2);
        // Packs keep the order of their rows, 22 before 21, and the ordinals below depend on it.
        Assert.Equal(new[] { 20, 22, 21 }, main.getInfoStagePack(area2)!.Select(p => p.id));
        Assert.Equal(new[] { 101, 102 }, main.getInfoStage(main.getInfoStagePack(10)).Select(s => s.id));
        Assert.Same(area2, main.getInfoArea(main.getInfoStage(211)));
        Assert.Equal(10, main.getFirstStagePack()!.id);
        Assert.Equal(30, main.getLastStagePack()!.id);
        // Open packs at difficulties 1, 2 and 3. Area 2 opens at difficulty 2 and brings its three
        // packs, so 3 becomes 6.
        Assert.Equal(new[] { 3, 6, 6 }, main.tableStageCount.Values);
    }

    [Theory]
    [InlineData(10, 1, 1)]
    [InlineData(11, 1, 2)]
    [InlineData(30, 1, 3)]   // the closed area in between counts nothing
    [InlineData(21, 1, 3)]   // a pack of a closed area counts every open pack
    [InlineData(20, 2, 3)]
    [InlineData(21, 2, 5)]   // last index whose number is at most the pack's, in row order
    [InlineData(30, 2, 6)]
    public void StageCountIsTheOrdinalAmongOpenPacks(int packNo, int difficulty, int expected)
    {
        var main = LoadMain();
        // At difficulty 1 the open packs are 10, 11, 30, so 30 is third. At difficulty 2 they are
        // 10, 11, 20, 22, 21, 30: 20 is third, 21 fifth and 30 sixth.
        Assert.Equal(expected, main.getStageCount(main.getInfoStagePack(packNo)!, difficulty));
    }

    [Fact]
    public void PackWithoutStagesIsLoggedAndFails()
    {
        var main = LoadMain();
        using var log = new LogCapture();
        // The bad pack is logged before the exception, so the log names the pack and area that the
        // exception alone might not.
        Assert.Throws<KeyNotFoundException>(() => main.getInfoStage(new InfoStagePack { id = 99, area_pack_no = 4 }));
        // The cast selects the overload that takes a pack; a bare null would not say which one is
        // meant.
        Assert.Throws<KeyNotFoundException>(() => main.getInfoStage((InfoStagePack?)null));
        Assert.Equal(new[] { "invalid stagePack 99 /area : 4", "invalid stagePack null" }, log.Errors);
    }

    [Theory]
    [InlineData("stage_pack", "no,area_pack_no\n10,4", "stage pack 10 names area 4")]
    [InlineData("stage", "no,stage_pack_no\n101,7", "stage 101 names stage pack 7")]
    [InlineData("gold_direct", "no,gold_direct_pack_no\n1,20", "gold row 1 names gold pack 20")]
    [InlineData("drop_item", "no,drop_item_pack_no\n1,12", "drop row 1 names drop pack 12")]
    public void ALinkThatDoesNotResolveFailsTheLoadNamingTheRow(string sheet, string csv, string expected)
    {
        using var log = new LogCapture();
        // Only the child sheet is supplied, so its parent number cannot resolve. Run returns Fail,
        // and the error must name both the row and the missing parent.
        Assert.Equal(Config.LoadResult.Fail, TableFixture.Run(new GlobalSettingData(), (sheet, csv)));
        Assert.Contains(log.Errors, e => e.Contains(expected));
    }

    [Fact]
    public void ASecondLoadDoublesNothing()
    {
        LoadMain();
        // The record is taken from the second load, so lists that were appended to instead of
        // rebuilt would show double counts below.
        var main = LoadMain();
        Assert.Equal(8, Config.contentMap.Count); // the main stages and the seven anthills, once each
        // Apart from Main, the keys of contentMap must be exactly the anthill types; a type added
        // to one and not the other breaks this.
        Assert.True(Config.antContentTypes.SetEquals(Config.contentMap.Keys.Where(t => t != ContentType.Main)));
        Assert.Equal(3, main.getInfoStagePack(main.getInfoArea(2))!.Count);
        Assert.Equal(2, main.getInfoStage(main.getInfoStagePack(10)).Count);
    }
}
