using Tovrin.Tests.Online;
using Tovrin.Tools.Autoplay;

namespace Tovrin.Tests.Tools;

// A few minutes of the scripted player on a new account: the whole game by real clicks, with no fault, and the
// guide taken past its first quests.
[Collection("Config")]
public sealed class AutoplayTests : IDisposable
{
    readonly GameFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void TenMinutesOfPlayFollowTheGuideWithoutAFault()
    {
        var report = AutoplayCommand.Play(new AutoplayOptions(hours: 10 / 60f, seed: 1, data: fx.DataRoot), GameFixture.Packages);
        Assert.Null(report.failure);
        Assert.True(report.faults == 0, string.Join('\n', report.lines));
        int chain = Tovrin.Game.State.Data.Quest.dataQuestGuide.mainQuestLst.Count;
        Assert.InRange(report.guideLeft, 0, chain - 3);

        // The gold figures tell what paid and what earned: the growth screen's levels are a price, the kills are the
        // income they are set against and never a reward of their own.
        string all = string.Join('\n', report.lines);
        Assert.Contains("gold_price.PopupPlayerStat_ItemGrowth: ", all);
        Assert.DoesNotContain("gold_reward.StageMan", all);
        Assert.DoesNotContain("hour_income_at_end: 0\n", all);
        Assert.Contains("capped_lines: 0\n", all);
    }
}
