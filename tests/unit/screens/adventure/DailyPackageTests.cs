using Tovrin.Headless;

namespace Tovrin.Tests.Screens.Adventure;

// The daily package board of the adventure's home view, by real clicks: one package a game day in table order, the
// received ones stamped, and the board gone from the home view once every package has been received.
[Collection("Config")]
public sealed class DailyPackageTests
{
    const float Day = 24 * 3600;

    [Fact]
    public void OnePackageAGameDayUntilAllAreReceivedThenTheBoardIsGone()
    {
        using var a = new AdventureRun();
        // A day passed in one go would send the idle game to its power save screen, which would take the taps.
        var powerSave = StateHooks.showPowerSave;
        StateHooks.showPowerSave = null;
        try { Claims(a); }
        finally { StateHooks.showPowerSave = powerSave; }
    }

    static void Claims(AdventureRun a)
    {
        var state = Data.Item.getDailyReward(Data.Item.AdventurePackage);
        var rows = Config.getDailyInfos(Data.Item.AdventurePackage);
        Assert.True(rows.Count >= 3);
        a.Open();
        Assert.True(a.Driver.Exists("DailyPackages"));
        for (int i = 0; i < rows.Count; i++) Assert.True(a.Driver.Exists($"Package{i + 1}"));
        a.Seconds(1.2f);
        a.Look("adventure-home-packages");

        var first = rows[0];
        var before = AdventureRun.Count(first.reward_item_no);
        a.Driver.Click("Package1");
        a.Ok();
        Assert.Equal(before + first.reward_item_amount, AdventureRun.Count(first.reward_item_no));
        Assert.True(a.Driver.Exists("Package1/Received"));
        Assert.Equal(1, state.receiveCount);
        Assert.Same(rows[1], state.currentRewardInfo);

        // The same game day: neither the received row nor the next one pays, even past the tap interval.
        a.Seconds(3.5f);
        var firstAfter = AdventureRun.Count(first.reward_item_no);
        var second = AdventureRun.Count(rows[1].reward_item_no);
        Assert.Throws<HeadlessFailure>(() => a.Driver.Click("Package1"));
        Assert.Throws<HeadlessFailure>(() => a.Driver.Click("Package2"));
        a.Seconds(1.2f);
        Assert.Equal(firstAfter, AdventureRun.Count(first.reward_item_no));
        Assert.Equal(second, AdventureRun.Count(rows[1].reward_item_no));
        Assert.Equal(1, state.receiveCount);
        Assert.False(a.Driver.Exists("Package2/Received"));

        // Each following game day the next row pays once.
        for (int i = 1; i < rows.Count; i++)
        {
            a.Run.Host.Step(60, Day / 59f);
            a.Seconds(1.5f);
            var had = AdventureRun.Count(rows[i].reward_item_no);
            a.Driver.Click($"Package{i + 1}");
            a.Ok();
            Assert.Equal(had + rows[i].reward_item_amount, AdventureRun.Count(rows[i].reward_item_no));
            Assert.True(a.Driver.Exists($"Package{i + 1}/Received"));
            Assert.Equal(i + 1, state.receiveCount);
        }
        Assert.Null(state.currentRewardInfo);

        a.Close();
        a.Open();
        Assert.False(a.Driver.Exists("DailyPackages"));
        // The packages do not start over on a later day.
        a.Close();
        a.Run.Host.Step(60, Day / 59f);
        a.Open();
        Assert.False(a.Driver.Exists("DailyPackages"));
    }
}
