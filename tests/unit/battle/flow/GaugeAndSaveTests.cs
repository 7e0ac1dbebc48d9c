using Tovrin.Game.Battle;
using Tovrin.Headless;
using Tovrin.Platform;

namespace Tovrin.Tests.Battle.Flow;

[Collection("Config")]
public class GaugeAndSaveTests
{
    [Theory]
    [InlineData("0", "100", 0f)]
    [InlineData("50", "100", 0.5f)]
    [InlineData("100", "0", 0f)]       // no hit points in total: an empty gauge, not a division by zero
    [InlineData("5", "3", 1f)]         // more left than at the start (a heal): held at full
    public void The_hit_point_fill_is_a_big_number_ratio_held_to_0_1(string remain, string total, float fill) =>
        Assert.Equal(fill, TimeAttack.ratio((InfiniteNumber)remain, (InfiniteNumber)total), 4);

    [Fact]
    public void Hit_points_beyond_the_float_range_still_fill_the_gauge()
    {
        InfiniteNumber total = (InfiniteNumber)("1" + new string('0', 60));
        Assert.Equal(0.25f, TimeAttack.ratio(total / 4, total), 4);
    }

    [Fact]
    public void The_gauge_counts_down_times_out_and_a_new_timer_survives_the_old_fade()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("t", _ => { });
        host.Engine.Scenes.LoadNow("t");
        var ta = host.Engine.Scenes.Root!.AddChild(new Node("TA")).Add<TimeAttack>();
        // The timer's word as the text sheet has it, for a run that has not loaded the sheet.
        Strings.dataMap.TryAdd(TimeAttack.TimerTextNo, "{0:0.0}초");
        ta.startTimer(30, 1000);
        Assert.Equal("30.0초", ta.lbTime);
        Assert.Equal($"{UtilString.toUnitStr(1000)} / {UtilString.toUnitStr(1000)}", ta.lbHp);
        host.Step(60 * 30 + 2);
        Assert.Equal(TimeAttack.ResultType.FinishTime, ta.result);
        Assert.True(ta.working, "still fading out");

        // A fight that starts during the fade of the last one keeps its timer.
        host.Step(30);
        ta.startTimer(30, 1000);
        host.Step(60 * 2);
        Assert.True(ta.working);
        Assert.Equal(TimeAttack.ResultType.None, ta.result);

        ta.hide(false);
        ta.hide(true);
        Assert.True(ta.working, "a hide after a hide does nothing: the fight's exit clears the flag itself");
        host.Dispose();
        Time.Reset();
    }

    [Fact]
    public void Fights_9_and_27_save_locally_and_18_and_36_upload()
    {
        var before = Config.settings;
        Config.settings = new GlobalSettingData();
        var seen = new List<string>();
        BattleHooks.saveLocalAndServer = () => seen.Add($"upload {Data.Stage.combatCnt}");
        BattleHooks.savePlayerDataLocal = _ => seen.Add($"local {Data.Stage.combatCnt}");
        try
        {
            Data.Stage.combatCnt = 0;
            for (int i = 0; i < 36; i++) Autosave.countFight();
            Assert.Equal(["local 9", "upload 18", "local 27", "upload 36"], seen);
        }
        finally
        {
            BattleHooks.saveLocalAndServer = null;
            BattleHooks.savePlayerDataLocal = null;
            Config.settings = before;
            Data.Stage.combatCnt = 0;
        }
    }
}
