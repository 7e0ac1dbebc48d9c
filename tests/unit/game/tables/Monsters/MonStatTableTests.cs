/*
 * Checks how the growth sheets turn one base row into stats for a stage pack at a given
 * difficulty. Load fills the static Config tables from small CSV sheets, and At then finds a pack
 * of the main content and asks Config for its StageStat. The other tests call the factor,
 * correction and grade lookups directly. Config is shared static state, so the class joins the
 * xUnit collection "Config", whose tests do not run in parallel, and a test must load before it
 * reads.
 */
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Game.Tables.Monsters;

[Collection("Config")]
public class MonStatTableTests
{
    // One area with two packs, open at both difficulties.
    static readonly (string, string)[] TwoPacks =
    {
        ("area_stage_pack", "no,open_difficulty\n1,0"),
        ("stage_pack", "no,area_pack_no\n10,1\n11,1"),
        ("stage", "no,stage_pack_no\n1,10\n2,11"),
    };

    static void Load(string increase, string correction = "no,stage_difficulty,stage_order,cor_ap_value\n", string grade = "no\n")
    {
        // The expected values grow from row 2 of mon_stat_base (10, 100, 1000); the 999s in row 1
        // would show at once if that row were used. The default correction and grade sheets hold
        // only headers, so they change nothing.
        var sheets = TwoPacks.Concat(new[]
        {
            ("mon_stat_base", "no,ap_base,hp_base,gp_base\n1,999,999,999\n2,10,100,1000"),
            ("mon_stat_increase", increase),
            ("mon_stat_correction", correction),
            ("mon_stat_grade_increase", grade),
        }).ToArray();
        TableFixture.Load(new GlobalSettingData { MainMaxDifficult = 2, goldRandomRatio = 0.25f }, sheets);
    }

    static StageStat At(int difficulty, int pack, int sub = 0) =>
        Config.getMonStat(Config.getInfoContent(ContentType.Main)!.getInfoStagePack(pack)!, difficulty, sub);

    [Fact]
    public void ValuesCompoundAcrossPacksAndDifficulties()
    {
        Load("no,stage_difficulty,inc_factor_ap\n1,1,0.1\n2,2,0.05",
            "no,stage_difficulty,stage_order,cor_ap_value\n1,1,2,5");
        // 11 is 10 raised by 10%. The next pack adds another 10% and the correction of 5 for
        // stage_order 2, giving 17. Difficulty 2 goes on from there at 5% a pack, to 18 and 19,
        // rather than starting again from the base.
        Assert.Equal(new[] { "11", "17", "18", "19" },
            new[] { At(1, 10), At(1, 11), At(2, 10), At(2, 11) }.Select(s => s.ap.ToString()));
        Assert.Equal("100", At(1, 10).hp.ToString()); // no factor: the base plus corrections
        Assert.Equal(0.25f, Config.getMonGpRand());
    }

    // The factor is scaled in single precision before the cut: 0.03f x 100000 is 3000, though 2999.9999 when widened.
    [Theory]
    [InlineData("0.01", "1010")]
    [InlineData("0.03", "1030")]
    [InlineData("0.1", "1100")]
    public void FactorScalesInSinglePrecision(string factor, string gold)
    {
        Load("no,stage_difficulty,inc_factor_gp\n1,1," + factor);
        Assert.Equal(gold, At(1, 10).gp.ToString());
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.1f)]
    [InlineData(9, 0.1f)]
    [InlineData(10, 0.05f)]
    [InlineData(25, 0.03f)]
    public void FactorIsThatOfTheLastRowReached(int step, float expected)
    {
        // A row applies from its stage_difficulty until the next row's: step 9 still reads 0.1 and
        // step 10 reads 0.05. Below the first row the factor is 0, and past the last one it stays
        // 0.03.
        Load("no,stage_difficulty,inc_factor_ap\n1,1,0.1\n2,10,0.05\n3,20,0.03");
        Assert.Equal(expected, Config.getApIncFactor(step));
    }

    [Fact]
    public void FactorRowsOutOfOrderStopTheWalkEarly()
    {
        // The first row starts at 10, beyond step 5, so the walk ends there and never sees the row
        // for 1. The sheet must therefore be sorted by stage_difficulty.
        Load("no,stage_difficulty,inc_factor_ap\n1,10,0.05\n2,1,0.1");
        Assert.Equal(0f, Config.getApIncFactor(5));
    }

    [Fact]
    public void FirstMatchingCorrectionRowWins()
    {
        // Both rows fit difficulty 4, order 3, since the row with stage_difficulty 0 matches there
        // too. Sheet order decides, so 7 wins over the exact 9.
        Load("no\n", "no,stage_difficulty,stage_order,cor_ap_value\n1,0,3,7\n2,4,3,9");
        Assert.Equal("7", Config.getApCorrection(4, 3).ToString());
        Assert.Equal("0", Config.getApCorrection(4, 2).ToString());
    }

    [Fact]
    public void GradeRatiosDefaultToOneAndIgnoreOtherTypes()
    {
        Load("no\n", grade: "no,mon_stat_type,mon_grade_type,increase_ratio\n1,1,4,2.5\n2,2,4,3\n3,3,5,9");
        Assert.Equal(2.5f, Config.getMonRatioAp(MonGrade.UNIQUE));
        Assert.Equal(3f, Config.getMonRatioHp(MonGrade.UNIQUE));
        Assert.Equal(1f, Config.getMonRatioHp(MonGrade.LEGENDARY));
    }

    [Fact]
    public void MonStatClampsDifficultyAndIndex()
    {
        Load("no,stage_difficulty,inc_factor_ap\n1,1,0.1\n2,2,0.05");
        // The third argument moves back from the pack: 5 before the second pack stops at the
        // first. Difficulty 0 is likewise raised to 1.
        Assert.Same(At(1, 10), At(1, 11, sub: 5));
        Assert.Same(At(2, 11), At(3, 11)); // past the top difficulty: its last values
        Assert.Same(At(1, 10), At(0, 10));
    }
}
