/*
 * Each test starts its own MenuRun, prepares the static Data.Mail store, then works the mailbox
 * and checks labels, item counts and the mail list. Seconds lets the game run on, while Jump skips
 * hours in one frame and needs a following Seconds before the screen is read. All tests but the
 * first empty the mail list and the notice configuration beforehand, since notice mails would
 * otherwise mix with the mails they make. Gains are measured against counts taken just before
 * claiming.
 */
using Tovrin.Game.Screens.Mail;

namespace Tovrin.Tests.Screens.Mail;

// The mailbox in the whole game, by real clicks: notice mails, the time left and expiry, single and all receives.
[Collection("Config")]
public sealed class MailScreenTests
{
    const int Gold = 3001, Crystal = 3002, Scroll = 3003, RandomBox = 3071, WelcomeTitle = 8210, DailyTitle = 8211;

    static int Mails(int title) => Data.Mail.mailLst.Count(m => m.title_text_no == title);

    [Fact]
    public void NoticeMailsArriveOnceAndTheDailyOneAgainTheNextGameDay()
    {
        using var s = new MenuRun();
        s.Open<PopupMail>("BtnMail");
        Assert.Equal(1, Mails(WelcomeTitle));
        Assert.Equal(1, Mails(DailyTitle));
        s.Look("mail-new");
        var gold = MenuRun.Count(Gold);
        var crystal = MenuRun.Count(Crystal);
        s.Seconds(3.1f);
        s.Driver.Click("BtnReceiveAll");
        s.Seconds(0.5f);
        // The fight goes on meanwhile and drops gold of its own.
        Assert.True(MenuRun.Count(Gold) >= gold + 50000);
        Assert.Equal(crystal + 300, MenuRun.Count(Crystal));
        s.CloseReward();
        Assert.Empty(Data.Mail.mailLst);
        Assert.True(s.Driver.Exists("Empty"));
        s.Look("mail-empty");
        Assert.False(s.Driver.Exists("BtnReceiveAll"));
        s.Driver.Click("BtnClose");
        s.Seconds(0.5f);

        // Reopened the same day: nothing new.
        s.Open<PopupMail>("BtnMail");
        Assert.Empty(Data.Mail.mailLst);
        // A game day later the daily notice comes again while the box is open (the hourly check), listed last; the
        // welcome one never again.
        s.Jump(TimeSpan.FromHours(24));
        s.Seconds(1.5f);
        Assert.Equal(0, Mails(WelcomeTitle));
        Assert.Equal(1, Mails(DailyTitle));
        Assert.True(s.Driver.Exists("Mail0"));
    }

    [Fact]
    public void AMailShowsItsTimeLeftInItsLargestUnitAndGoesWhenItRunsOut()
    {
        using var s = new MenuRun();
        Data.Mail.mailLst.Clear();
        Data.Mail.noticeLastMakeDay.Clear();
        // The jumps below cross into later days; with notices still configured, a daily mail could
        // arrive and the box would not end empty.
        Data.Mail.configMailNotice.Clear();
        Data.Mail.makeMail(DailyTitle, 8203, Data.Mail.expiryOf(3 * 24 + 5, 0), false, [new DataMailItem { itemNo = Gold, amount = 1 }]);
        s.Open<PopupMail>("BtnMail");
        Assert.Equal("3일 남음", s.Label("Mail0", "LblRemainTime"));
        // An amount of 1 leaves the count blank; the box mail of 2 in the next test shows "2".
        Assert.Equal("", s.Label("Mail0", "LblCount"));
        // The mail starts with 77 hours, shown as 3 days. After 48 hours 29 remain, so 1 day.
        // After 6 more it is 23 hours less the few seconds the test has run, which rounds down to
        // 22. After 22 more it is just under an hour, so 59 minutes. The last jump of 0.99 hours
        // is 59.4 minutes and leaves about half a minute, too little for a whole unit, so the
        // label says it expires soon. The one-minute jump after the loop then passes the end.
        foreach (var (jump, text) in new[] { (48.0, "1일 남음"), (6.0, "22시간 남음"), (22.0, "59분 남음"), (0.99, "곧 만료") })
        {
            s.Jump(TimeSpan.FromHours(jump));
            s.Seconds(1.1f);
            Assert.Equal(text, s.Label("Mail0", "LblRemainTime"));
        }
        s.Jump(TimeSpan.FromMinutes(1));
        s.Seconds(1.1f);
        Assert.Empty(Data.Mail.mailLst);
        Assert.True(s.Driver.Exists("Empty"));
    }

    [Fact]
    public void ReceiveAllSumsPlainAndPaidApartAndASingleMailGoesAloneWithItsRandomBoxOpened()
    {
        using var s = new MenuRun();
        Data.Mail.mailLst.Clear();
        Data.Mail.configMailNotice.Clear();
        Data.Mail.makeMail(DailyTitle, 8203, 0, false, [new DataMailItem { itemNo = RandomBox, amount = 2 }]);
        s.Open<PopupMail>("BtnMail");
        Assert.Equal("2", s.Label("Mail0", "LblCount"));
        // The mail was made with expiry 0, which leaves the time label blank.
        Assert.Equal("", s.Label("Mail0", "LblRemainTime"));
        s.Seconds(3.1f);
        s.Click("Mail0", "BtnReceive");
        s.Seconds(0.5f);
        Assert.Empty(Data.Mail.mailLst);
        Assert.Equal(0, MenuRun.Count(RandomBox));
        // The box is opened on the spot: the popup lists what came out of it, never the box.
        var shown = MenuRun.RewardShown();
        Assert.NotEmpty(shown);
        Assert.DoesNotContain(RandomBox, shown);
        s.CloseReward();
        s.Driver.Click("BtnClose");
        s.Seconds(0.5f);

        Data.Mail.makeMail(DailyTitle, 8203, 0, false, [new DataMailItem { itemNo = Crystal, amount = 100 }]);
        Data.Mail.makeMail(DailyTitle, 8203, 0, false, [new DataMailItem { itemNo = Crystal, amount = 100 }, new DataMailItem { itemNo = Scroll, amount = 3 }]);
        // The only mail with the paid flag: its 50 crystals must reach cacheCrystal as well as the
        // total, which grows by 100 + 100 + 50 = 250.
        Data.Mail.makeMail(DailyTitle, 8203, 0, true, [new DataMailItem { itemNo = Crystal, amount = 50 }]);
        var paid = Data.Item.cacheCrystal;
        var crystal = MenuRun.Count(Crystal);
        s.Open<PopupMail>("BtnMail");
        s.Seconds(3.1f);
        s.Driver.Click("BtnReceiveAll");
        s.Seconds(0.5f);
        Assert.Equal(crystal + 250, MenuRun.Count(Crystal));
        Assert.Equal(paid + 50, Data.Item.cacheCrystal);
        // Crystals of the two unpaid mails merge into one entry, followed by the scrolls; the paid
        // crystals keep an entry of their own.
        Assert.Equal([Crystal, Scroll, Crystal], MenuRun.RewardShown());
        Assert.Empty(Data.Mail.mailLst);
    }

    [Fact]
    public void MailWithItemsLightsTheMenuButtonAndTheMailButtonUntilCollected()
    {
        using var s = new MenuRun();
        Data.Mail.mailLst.Clear();
        Data.Mail.configMailNotice.Clear();
        // The list was emptied directly, so the dots are worked out again by hand to start dark.
        // The mail made below must light them without such a call.
        ContentNoti.check_mail();
        ContentNoti.check_mail_reward();
        Assert.False(Lit(s, "BtnMenu"));
        Data.Mail.makeMail(DailyTitle, 8203, 0, false, [new DataMailItem { itemNo = Crystal, amount = 100 }]);
        s.Seconds(0.1f);
        Assert.True(Lit(s, "BtnMenu"));
        s.Driver.Click("BtnMenu");
        s.Seconds(0.5f);
        Assert.True(Lit(s, "BtnMail"));
        Assert.False(Lit(s, "BtnShop"), "only the mail button carries the mail's dot");
        s.Driver.Click("BtnMail");
        s.Seconds(3.1f);
        s.Driver.Click("BtnReceiveAll");
        s.Seconds(0.5f);
        s.CloseReward();
        s.Driver.Click("BtnClose");
        s.Seconds(0.5f);
        Assert.False(Lit(s, "BtnMenu"));
    }

    /// <summary>
    /// A missing button, dot or component counts as not lit, because the null-conditional chain
    /// then yields null and the pattern fails.
    /// </summary>
    static bool Lit(MenuRun s, string button) =>
        s.Driver.Find(button)?.FindDeep("RedDot")?.Get<UIContentNoti>() is { isLit: true };
}
