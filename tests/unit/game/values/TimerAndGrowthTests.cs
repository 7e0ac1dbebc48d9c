/*
 * Covers skill timers and the growth of a value by level. The timer test swaps the static
 * TimerData.clock for a local variable and moves time by assigning it. The growth tests read
 * SkillGrowData values between a start and an end, and take one through JSON.
 */
using Tovrin.Platform.Data;

namespace Tovrin.Tests.Game.Values;

/// <summary>
/// The clock is static, so tests that replace it share a collection, which keeps them from running
/// side by side.
/// </summary>
[Collection("Timers")]
public class TimerAndGrowthTests
{
    [Fact]
    public void Cooldown_timer_on_a_settable_clock()
    {
        float now = 0;
        var saved = TimerData.clock;
        TimerData.clock = () => now;
        try
        {
            Assert.True(new TimerData(5, -5).isComplete()); // a new skill timer is ready at once
            // A timer of no length counts as full instead of dividing by zero.
            Assert.Equal(1f, new TimerData(0).getRate());

            var t = new TimerData(10);
            // A positive amount pushes the end back: at 11 the rate is (11 - 2) / 10 = 0.9, and
            // the timer completes at 12. A negative one brings the end forward.
            t.reduceCoolTime(2);
            now = 11;
            Assert.Equal(0.9f, t.getRate(), 5);
            Assert.False(t.isComplete());
            now = 12;
            Assert.True(t.isComplete());
            t.restart();
            t.reduceCoolTime(-2);
            now = 20;
            Assert.True(t.isComplete()); // 8 s after the restart
            // Setting a new length drops the shift of the current cycle.
            t.set(10);
            Assert.Equal(0f, t.addTimeCurrentCycle);
            t.setComplete();
            Assert.True(t.isComplete());

            int pushes = 0;
            t.actionChangeStat += () => pushes++;
            // The refreshed length goes to distTime only; the original 10 is kept.
            t.onRefreshStat(4);
            Assert.Equal((10f, 4f, 1), (t.distTimeOrigin, t.distTime, pushes));
        }
        finally { TimerData.clock = saved; }
    }

    [Fact]
    public void A_bound_timer_takes_the_blocks_cooldown()
    {
        var block = new PlayerableStat();
        block.init();
        Assert.Equal(3f, new TimerData(block, 1).distTime); // never below 3 s
    }

    /// <summary>
    /// The step is the level's share of the distance, with the fraction cut: 900 / 3 falls just
    /// short of 300, so level 1 gives 100 + 299. Level 6 of 3 runs on past the end value, and 0 of
    /// 0 gives the start.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "399")]
    [InlineData(0, 0, "100")]
    [InlineData(3, 3, "1000")]
    [InlineData(6, 3, "1900")]
    public void Growth_by_level(int level, int maxLevel, string expected) =>
        Assert.Equal(expected, new SkillGrowData(100, 1000).getValue(level, maxLevel).ToString());

    [Fact]
    public void Growth_downwards_cuts_toward_zero_and_reads_its_private_base()
    {
        Assert.Equal("701", new SkillGrowData(1000, 100).getValue(1, 3).ToString()); // 1000 - 299.997 cut to 299
        var g = Json.FromJson<SkillGrowData>("{\"baseValue\":{\"serializedValue\":\"7\"},\"maxValue\":{\"serializedValue\":\"70\"},\"strReplace\":\"{0}\"}");
        Assert.Equal("7", g.BaseValue.ToString());
        Assert.True(g.useString());
        Assert.Contains("\"baseValue\":{\"serializedValue\":\"7\"}", Json.ToJson(g));
    }
}
