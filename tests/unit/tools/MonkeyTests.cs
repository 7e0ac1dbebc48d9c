using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;
using Tovrin.Tools.Monkey;

namespace Tovrin.Tests.Tools;

// A short seeded monkey on the whole game: random input, clock jumps and failing services leave no fault, no
// negative count, a way back to the main stage, and a save that loads.
[Collection("Config")]
public sealed class MonkeyTests : WholeGameTests
{
    [Fact]
    public void AFewThousandRandomActionsBreakNothing()
    {
        var r = MonkeyRun.Play(new MonkeyRun.Options(Actions: 2500, Seed: 7, Advanced: false, fx.DataRoot, GameFixture.Packages));
        Assert.Null(r.Fault);
        Assert.Equal(2500, r.Actions);
        Assert.True(r.Clicks > 500 && r.Outages > 10 && r.ClockJumps > 10 && r.Restarts > 0, $"the monkey did too little: {r}");
        Assert.InRange(r.RecoverySteps, 0, 200);
    }
}
