using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;
using Tovrin.Tools.Monkey;

namespace Tovrin.Tests.Tools;

// A short seeded monkey on the whole game: random input, clock jumps and failing services leave no fault, no
// negative count, a way back to the main stage, and a save that loads whole.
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
        // The whole document came back, not a few of its fields.
        Assert.True(r.ReloadValuesCompared > 1000, $"only {r.ReloadValuesCompared} values of the save were compared");
    }

    // Workers finishing early or late (picture decodes, the connection's warm-up) must not move a seeded run by a frame.
    [Fact]
    public void TheSameSeedPlaysTheSameRunTwice()
    {
        var other = Tovrin.Headless.ScratchFolders.New("monkey-again");
        var a = MonkeyRun.Play(new MonkeyRun.Options(Actions: 1200, Seed: 3, Advanced: false, fx.DataRoot, GameFixture.Packages));
        var b = MonkeyRun.Play(new MonkeyRun.Options(Actions: 1200, Seed: 3, Advanced: false, other, GameFixture.Packages));
        Assert.Null(a.Fault);
        Assert.Equal(a with { WallSeconds = 0 }, b with { WallSeconds = 0 });
    }
}

// The reload's comparison finds a change anywhere in the document, and lets only the clock's own fields move.
public sealed class WholeSaveTests
{
    const string Saved = """{"saveTime":"t1","env":{"lastPlayTime":5},"item":{"own":[{"id":1,"cnt":"10"},{"id":2,"cnt":"3"}]},"sys_buff":{"food":[{"id":1,"remainTime":900000000}]}}""";

    [Theory]
    [InlineData("""{"saveTime":"t2","env":{"lastPlayTime":9},"item":{"own":[{"id":1,"cnt":"10"},{"id":2,"cnt":"3"}]},"sys_buff":{"food":[{"id":1,"remainTime":899000000}]}}""", null)]
    [InlineData("""{"saveTime":"t1","env":{"lastPlayTime":5},"item":{"own":[{"id":1,"cnt":"10"},{"id":2,"cnt":"2"}]},"sys_buff":{"food":[{"id":1,"remainTime":900000000}]}}""", "item.own[1].cnt")]
    [InlineData("""{"saveTime":"t1","env":{"lastPlayTime":5},"item":{"own":[{"id":1,"cnt":"10"}]},"sys_buff":{"food":[{"id":1,"remainTime":900000000}]}}""", "item.own: 2 records before, 1 after")]
    [InlineData("""{"saveTime":"t1","env":{"lastPlayTime":5},"item":{"own":[{"id":1,"cnt":"10"},{"id":2,"cnt":"3"}]},"sys_buff":{}}""", "sys_buff.food: present before, gone after")]
    [InlineData("""{"saveTime":"t1","env":{"lastPlayTime":5},"item":{"own":[{"id":1,"cnt":"10"},{"id":2,"cnt":"3"}]},"sys_buff":{"food":[{"id":1,"remainTime":900000001}]}}""", "remainTime: 900000000 before, 900000001 after")]
    [InlineData("""{"saveTime":"t1","env":{"lastPlayTime":5},"item":{"own":[{"id":1,"cnt":"10"},{"id":2,"cnt":"3"}]},"sys_buff":{"food":[{"id":1,"remainTime":0}]}}""", "remainTime: 900000000 before, 0 after")]
    public void FindsTheFirstDifferenceOutsideTheStamps(string loaded, string? expected)
    {
        var (compared, difference) = WholeSave.Compare(Saved, loaded, withStamps: false);
        if (expected == null)
        {
            Assert.Null(difference);
            Assert.Equal(6, compared);
        }
        else Assert.Contains(expected, difference);
    }

    [Fact]
    public void WithStampsEvenTheSaveTimeMustMatch() =>
        Assert.Contains("saveTime", WholeSave.Compare(Saved, Saved.Replace("\"t1\"", "\"t2\""), withStamps: true).difference);
}
