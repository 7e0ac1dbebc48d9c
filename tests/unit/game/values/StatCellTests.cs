/*
 * Works through the arithmetic of the cells beneath a stat block: sums, ratios, and the Infinite,
 * Int and Float cells that combine both with a base value. A test adds keyed contributions per
 * stance, calls refresh with the stance to count, and then reads the result. Refresh is the step
 * that brings results up to date, so a read without it gives the earlier value. Ratios use 1000000
 * for 100 %.
 */
namespace Tovrin.Tests.Game.Values;

public class StatCellTests
{
    // base 1000; +500 All, +200 Melee; +10 % All, +20 % Melee
    static InfiniteWarp Example(CalcType calc, bool baseZero = false)
    {
        var cell = new InfiniteWarp(calc, 1, baseZero) { baseValue = 1000 };
        cell.addSum("a", 500, PlayerStance.All).addSum("m", 200, PlayerStance.Melee);
        cell.addRatio("a", 100000, PlayerStance.All).addRatio("m", 200000, PlayerStance.Melee);
        return cell;
    }

    /// <summary>
    /// In Melee the sum side is 1000 + 700 = 1700. MulMul takes it times 1.1 x 1.2 = 1.32, which is
    /// 2244; SumMul takes it times 1 + 0.1 + 0.2 = 1.3, which is 2210. Magic leaves out the Melee
    /// entries: 1500 x 1.1 = 1650.
    /// </summary>
    [Theory]
    [InlineData(CalcType.Sum_MulMul, PlayerStance.Melee, 1320000, "2244")]
    [InlineData(CalcType.Sum_MulMul, PlayerStance.Magic, 1100000, "1650")]
    [InlineData(CalcType.Sum_SumMul, PlayerStance.Melee, 1300000, "2210")]
    [InlineData(CalcType.SumMul_Sum, PlayerStance.Melee, 1300000, "2000")] // 1000 x 1.3 + 700
    [InlineData(CalcType.Sum_MulMul, PlayerStance.All, 1100000, "1650")] // All counts All alone
    [InlineData(CalcType.Sum_MulMul, PlayerStance.None, 1100000, "1650")] // None counts All and None
    public void Compositions_by_type_and_stance(CalcType calc, PlayerStance stance, int ratio, string result)
    {
        var cell = Example(calc);
        cell.refresh(stance);
        Assert.Equal(ratio, (int)cell.ratio.result);
        Assert.Equal(result, cell.result.ToString());
    }

    [Fact]
    public void Summed_ratio_multiplies_its_positive_and_negative_sides()
    {
        var r = new RatioSumMul();
        // The positive side is 1 + 0.1 + 0.2 = 1.3 and the negative side 1 - 0.1 = 0.9, giving
        // 1.17 where a plain sum would give 1.2.
        r.add("a", 100000).add("m", 200000, PlayerStance.Melee).add("n", -100000).add("z", 0);
        r.refresh(PlayerStance.Melee);
        Assert.Equal(1170000, (int)r.result);
        Assert.Equal(1.17, r.resultRatio, 12);

        // With a zero base the leading 1 is left out, so the result is the bare 0.3, and 0 when
        // nothing was added.
        var zero = new RatioSumMul(ratioBaseZero: true);
        zero.add("a", 100000).add("m", 200000, PlayerStance.Melee);
        zero.refresh(PlayerStance.Melee);
        Assert.Equal(300000, (int)zero.result);
        Assert.Equal(0.3, zero.resultRatio, 12);

        var empty = new RatioMulMul(ratioBaseZero: true);
        empty.refresh(PlayerStance.All);
        Assert.Equal(0.0, empty.resultRatio);
    }

    [Fact]
    public void Minus_hundred_percent_zeroes_a_multiplied_ratio()
    {
        var r = new RatioMulMul();
        // The factors are 6, 0 and 1.3, so one -100 % wins over bonuses added before or after it.
        r.add("big", 5000000).add("kill", -1000000).add("more", 300000);
        r.refresh(PlayerStance.All);
        Assert.Equal(InfiniteNumber.Zero, r.result);
    }

    [Fact]
    public void Keys_replace_within_a_stance_and_removal_spans_stances()
    {
        var s = new NumberSum(1);
        // Within All the 7 replaces the 5, while the Melee entry under the same key stands beside
        // it: 7 + 100 = 107. One remove takes both.
        s.add("k", 5).add("k", 7).add("k", 100, PlayerStance.Melee);
        s.refresh(PlayerStance.Melee);
        Assert.Equal(107, (int)s.result);
        s.refresh(PlayerStance.Magic);
        Assert.Equal(7, (int)s.result);
        s.remove("k").refresh(PlayerStance.Melee);
        Assert.Equal(InfiniteNumber.Zero, s.result);
    }

    [Fact]
    public void Int_and_float_cells_cut_and_clamp()
    {
        var i = new IntWarp(CalcType.Sum_SumMul, 1000000) { baseValue = 100 };
        i.addSum("half", 500000).addRatio("r", 100000);
        i.refresh(PlayerStance.All);
        Assert.Equal(110, i.result); // (100 + 0.5) x 1.1 = 110.55, cut

        var cool = new FloatWarp(CalcType.SumMul_Sum, 1000);
        cool.addRatio("r", -2000000).addSum("s", 4000);
        cool.refresh(PlayerStance.All);
        Assert.Equal(4f, cool.getCalc(10f, 0, 10000)); // R clamped from -1 to 0, plus 4 s
        Assert.Equal(4f, cool.getCalc(10f, 5, 0)); // min above max gives max: 10 x 0 + 4

        // Neither cell here has been refreshed, so getCalc gives zero whatever its base or
        // argument.
        var never = new FloatWarp(CalcType.Sum_SumMul, 1) { baseValue = 50 };
        Assert.Equal(0f, never.getCalc(50f));
        Assert.Equal(InfiniteNumber.Zero, new InfiniteWarp(CalcType.SumMul_Sum, 1) { baseValue = 9 }.getCalc(9));
    }

    [Fact]
    public void Change_callbacks_are_multicast_and_run_on_refresh()
    {
        var cell = new InfiniteWarp(CalcType.Sum_MulMul, 1);
        var seen = new List<string>();
        cell.onChange += () => seen.Add("cell");
        cell.sum.onChange += () => seen.Add("sum");
        cell.onChange += () => seen.Add("cell2");
        cell.refresh(PlayerStance.All);
        // The cell refreshes its sum before it reports itself, and its own handlers run in the
        // order they were added. They run even though nothing was contributed.
        Assert.Equal(["sum", "cell", "cell2"], seen);
        cell.clear();
        Assert.Equal(InfiniteNumber.Zero, cell.result); // clear keeps the last result
    }
}
