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
    }
}
