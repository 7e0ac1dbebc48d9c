using Tovrin.Tests.Online;
using Tovrin.Tests.Screens.Mail;

namespace Tovrin.Tests.Screens.Attendance;

// The attendance clerk by real clicks: a greeting on opening (an eager one when the big last day comes next), a
// stamp for an ordinary day, a cheer for the big day, and back to idling after each.
[Collection("Config")]
public sealed class ClerkTests
{
    static ScreenFigure Clerk => PopupManager.getPopup<PopupDailyReward>()!.anim;

    static void Claim(MenuRun s)
    {
        s.Seconds(3.1f);
        s.Driver.Click("BtnDailyReceive");
        s.Seconds(0.2f);
    }

    // Makes the day at index `due` claimable now, as if that many days were claimed on earlier game days.
    static void DueOn(int due)
    {
        var data = Data.Item.getDailyReward(Data.Item.AttendancePack);
        data.receiveCount = due;
        data.currentRewardInfo = Config.getDailyInfos(Data.Item.AttendancePack)[due];
        data.lastReceiveDay = Data.Item.gameDay() - 1;
        data.lastReceiveTicks = 0;
    }

    [Fact]
    public void TheClerkGreetsStampsAndCheersAsTheDaysCome()
    {
        using var fx = new GameFixture();
        using var s = new MenuRun(fx, keepStartPopups: true);
        // A new account: the board opens at the start of play on its first, ordinary day.
        Assert.True(MenuRun.Showing<PopupDailyReward>());
        Assert.Equal(ScreenFigures.Welcome, Clerk.current);
        s.Look("attendance-welcome");
        Claim(s);
        Assert.Equal(ScreenFigures.Record, Clerk.current);
        s.CloseReward();
        s.Seconds(1.5f);
        Assert.Equal(ScreenFigures.Idle, Clerk.current);
        s.Driver.Click(PopupDailyReward.CloseName);
        s.Seconds(0.5f);

        // The sixth day is due and the seventh, the big one, comes next.
        var rows = Config.getDailyInfos(Data.Item.AttendancePack);
        Assert.True(rows[6].special_reward);
        Assert.False(rows[5].special_reward);
        DueOn(5);
        s.Open<PopupDailyReward>("BtnDailyReward");
        Assert.Equal(ScreenFigures.BeforeLastReward, Clerk.current);
        Claim(s);
        Assert.Equal(ScreenFigures.Record, Clerk.current);
        s.CloseReward();
        s.Driver.Click(PopupDailyReward.CloseName);
        s.Seconds(0.5f);

        // The big day itself: an ordinary greeting, then the cheer for its claim.
        DueOn(6);
        s.Open<PopupDailyReward>("BtnDailyReward");
        Assert.Equal(ScreenFigures.Welcome, Clerk.current);
        Claim(s);
        Assert.Equal(ScreenFigures.Celebration, Clerk.current);
        s.CloseReward();
        s.Look("attendance-celebration");
        s.Seconds(2.5f);
        Assert.Equal(ScreenFigures.Idle, Clerk.current);
    }
}
