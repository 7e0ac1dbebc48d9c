using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.Values.Runtime;

// The shipped test stages: areas 1 and 3 are open from difficulty 1, area 2 from 2. Packs 10 and 11 (area 1),
// 20, 22 and 21 (area 2), 30 (area 3); stages 101 and 102 in pack 10, one stage in each other pack.
[Collection("Config")]
public class DataContentTests
{
    static DataContent Cursor(int maxDifficulty = 2)
    {
        TableFixture.Load(new GlobalSettingData { MainMaxDifficult = maxDifficulty },
            TableFixture.Source("area_stage_pack"), TableFixture.Source("stage_pack"), TableFixture.Source("stage"));
        return new DataContent(Config.getInfoContent(Defines.ContentType.Main)!);
    }

    [Theory]
    [InlineData(1, -1, -1, 1, 10, 101)]
    [InlineData(2, 22, -1, 2, 22, 221)]
    [InlineData(2, 10, 102, 2, 10, 102)]
    [InlineData(2, 10, 111, 2, 10, 101)]   // a stage of another pack gives the pack's first stage
    [InlineData(2, 10, 9999, 2, 10, 101)]  // so does a stage the tables lack
    [InlineData(1, 20, -1, 1, 10, 101)]    // a pack not open at the difficulty gives the first pack
    [InlineData(1, 999, 5, 1, 10, 101)]    // so does a pack the tables lack
    [InlineData(9, 30, 301, 2, 30, 301)]   // the difficulty is held to the content's range
    [InlineData(0, 11, -1, 1, 11, 111)]
    public void SelectPlacesTheCursorAndMendsASavedPositionTheTablesNoLongerHold(int diff, int pack, int stage, int expDiff, int expPack, int expStage)
    {
        var c = Cursor();
        c.select(diff, pack, stage);
        Assert.Equal((expDiff, expPack, expStage), (c.lastDifficult, c.currStagePack.id, c.currStage.id));
        Assert.Equal(c.currStagePack.area_pack_no, c.currArea.id);
    }

    [Fact]
    public void NextStageWalksPacksAreasAndDifficultiesAndWrapsInTheTopDifficultysLastPack()
    {
        var c = Cursor();
        c.select(1, -1, -1);
        var walk = new List<(int, int)>();
        for (int i = 0; i < 11; i++)
        {
            c.nextStage();
            walk.Add((c.lastDifficult, c.currStage.id));
        }
        Assert.Equal(new[] { (1, 102), (1, 111), (1, 301), (2, 101), (2, 102), (2, 111), (2, 201), (2, 221), (2, 211), (2, 301), (2, 301) }, walk);
        Assert.Equal(3, c.currArea.id);
        Assert.True(c.isLastStage());
    }

    [Fact]
    public void StepsBackAndLoopsStayWhereTheRulesSay()
    {
        var c = Cursor();
        c.select(2, -1, -1);
        Assert.Equal(30, c.beforeStagePack().id);     // first pack of difficulty 2: last pack of difficulty 1
        Assert.Equal((1, 301), (c.lastDifficult, c.currStage.id));
        Assert.Equal(11, c.beforeStagePack().id);
        Assert.Equal(1, c.currArea.id);
        c.select(1, 10, 102);
        Assert.True(c.isLastStageInStagePack());
        Assert.Equal(101, c.nextStageInPack().id);
        Assert.False(c.isLastStageInStagePack());
        using var log = new LogCapture();
        Assert.Equal(10, c.beforeStagePack().id);     // nothing before difficulty 1
        Assert.Equal(new[] { "Cant going before stage, because first stage" }, log.Errors);
        Assert.Equal(101, c.currStage.id);
    }

    [Fact]
    public void OnlyAChangeOfDifficultyRebuildsAndOnlyANewStageSignals()
    {
        var c = Cursor();
        int signals = 0;
        void OnStage() => signals++;
        GlobalEvent.onChangeDataStage += OnStage;
        try
        {
            using var log = new LogCapture();
            c.select(1, -1, -1);
            c.select(1, 10, 101);
            Assert.Equal(new[] { "change LOD Main / -1 -> 1" }, log.Warnings);
            Assert.Equal(1, signals);
            c.select(2, 10, 102);
            Assert.Equal(2, log.Warnings.Count);
            Assert.Equal(2, signals);
            Assert.Equal(new[] { 10, 11, 20, 22, 21, 30 }, c.packLst.Select(p => p.id));
        }
        finally { GlobalEvent.onChangeDataStage -= OnStage; }
    }
}
