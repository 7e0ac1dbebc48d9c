using Tovrin.Headless;
using Tovrin.Tests.Online;
using Tovrin.Tests.Screens.Mail;

namespace Tovrin.Tests.Screens.Attendance;

// Coming back to the game: the start of play offers the attendance and the offline reward, each paid once, and a
// clock set back pays neither.
[Collection("Config")]
public sealed class ComingBackTests
{
    const int Gold = 3001, Crystal = 3002, Stone = 3011, Scroll = 3003;
    static readonly DateTime T0 = HeadlessHost.DefaultStart;

    static bool Shows<T>() where T : PopupBase => MenuRun.Showing<T>();

    static void Quit(MenuRun s)
    {
        s.Run.Close();
    }

    [Fact]
    public void TheNextDayPaysAttendanceAndTheCappedAbsenceOnceAndAClockSetBackPaysNothing()
    {
        using var fx = new GameFixture();
        InfiniteNumber gold, crystal;
        using (var s = new MenuRun(fx, startUtc: T0, keepStartPopups: true))
        {
            // A new account: the first day is due at once, and nothing was away yet.
            Assert.True(Shows<PopupDailyReward>());
            Assert.False(Shows<PopupOfflineReward>());
            crystal = MenuRun.Count(Crystal);
            s.Seconds(3.1f);
            s.Driver.Click("BtnDailyReceive");
            s.Seconds(0.3f);
            Assert.Equal(crystal + 30, MenuRun.Count(Crystal));
            s.CloseReward();
            Assert.True(s.Driver.Exists("Day1/Received"));
            Assert.False(PopupManager.getPopup<PopupDailyReward>()!.btnReceive.Interactable);
            Quit(s);
        }

        using (var s = new MenuRun(fx, startUtc: T0 + TimeSpan.FromHours(26), keepStartPopups: true))
        {
            Assert.True(Shows<PopupDailyReward>());
            Assert.True(Shows<PopupOfflineReward>());
            s.Look("coming-back");
            // The attendance lies over the offline reward: its second day first.
            crystal = MenuRun.Count(Crystal);
            s.Seconds(3.1f);
            s.Driver.Click("BtnDailyReceive");
            s.Seconds(0.3f);
            Assert.Equal(crystal + 50, MenuRun.Count(Crystal));
            s.CloseReward();
            s.Driver.Click(PopupDailyReward.CloseName);
            s.Seconds(0.5f);

            // Away 26 hours, paid for the twelve-hour cap: 720 minutes at each line's rate (gold: 30 of the furthest
            // stage's monster gold a minute).
            var offline = PopupManager.getPopup<PopupOfflineReward>()!;
            Assert.Equal("12:00:00", offline.lbTime.Text);
            Assert.Equal(720, offline.minute);
            var gp = Data.Stage.mainContent!.getMaxStageGP();
            gold = MenuRun.Count(Gold);
            var stones = MenuRun.Count(Stone);
            var scrolls = MenuRun.Count(Scroll);
            s.Driver.Click("BtnOfflineReceive");
            s.Seconds(0.5f);
            Assert.False(Shows<PopupOfflineReward>());
            Assert.Equal(gold + 720 * 30 * gp, MenuRun.Count(Gold));
            Assert.Equal(stones + 360, MenuRun.Count(Stone));
            Assert.Equal(scrolls + 14, MenuRun.Count(Scroll));

            // Opened again the same day, the board has nothing to give.
            s.Open<PopupDailyReward>("BtnDailyReward");
            Assert.False(PopupManager.getPopup<PopupDailyReward>()!.btnReceive.Interactable);
            gold = MenuRun.Count(Gold);
            crystal = MenuRun.Count(Crystal);
            Quit(s);
        }

        // The clock set back a day: another day of the year, but before the last claim. Nothing opens, nothing pays.
        using (var s = new MenuRun(fx, startUtc: T0 + TimeSpan.FromHours(2), keepStartPopups: true))
        {
            Assert.False(Shows<PopupDailyReward>());
            Assert.False(Shows<PopupOfflineReward>());
            s.Open<PopupDailyReward>("BtnDailyReward");
            Assert.False(PopupManager.getPopup<PopupDailyReward>()!.btnReceive.Interactable);
            Assert.Equal(gold, MenuRun.Count(Gold));
            Assert.Equal(crystal, MenuRun.Count(Crystal));
        }
    }
}
