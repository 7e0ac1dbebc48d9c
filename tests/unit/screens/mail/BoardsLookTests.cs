/*
 * Writes extreme values straight into the static Data stores, then opens the mail, pass,
 * achievement and attendance screens one after another in a single MenuRun. All the data is set
 * before the first screen opens, so each screen is built from the finished state. CloseAll between
 * screens clears the popups before the next menu button is tapped, and the few asserts check that
 * the extreme state reached the screen.
 */
namespace Tovrin.Tests.Screens.Mail;

// The mailbox, pass, achievements and attendance on a save far along (huge amounts, everything claimed or at its
// last level, a long mailbox), drawn when TOVRIN_LOOK names a folder; each screen must still open and close.
[Collection("Config")]
public sealed class BoardsLookTests
{
    static readonly InfiniteNumber Huge = new("98765432109876543210987654321");

    [Fact]
    public void AFarAdvancedSaveShowsEveryBoard()
    {
        using var s = new MenuRun();
        foreach (var no in new[] { 3001, 3002, 3003, 3062 }) MenuRun.Give(no, Huge);
        // Twelve mails with expiries 24 to 288 hours ahead; i % 3 == 0 sets the paid flag on four
        // of them (0, 3, 6 and 9).
        for (int i = 0; i < 12; i++)
            Data.Mail.makeMail(370103, 8203, Data.Mail.expiryOf(24 * (i + 1), 0), i % 3 == 0,
                [new DataMailItem { itemNo = 3001, amount = Huge }, new DataMailItem { itemNo = 3002, amount = Huge }, new DataMailItem { itemNo = 3003, amount = 2 }]);
        foreach (var g in Data.Pass.dataGroup.Values)
            foreach (var q in g.questLst)
            {
                // One below the uint limit, so a single further count still fits without wrapping
                // to 0.
                if (q.dataCount != null) q.dataCount.count = uint.MaxValue - 1;
                q.received = q.config.step % 2 == 0;
            }
        foreach (var e in Data.Quest.dataEvent.Values) (e.level, e.rewardCnt) = (e.config.repeat_count, 0);
        foreach (var d in Data.Quest.dataDaily.Values) d.received = true;
        var attendance = Data.Item.getDailyReward(Data.Item.AttendancePack);
        attendance.receiveCount = 6;

        s.Open<PopupMail>("BtnMail");
        // Compared with the live list, not with 12, because notice mails can stand beside the ones
        // made here.
        Assert.Equal(Data.Mail.mailLst.Count, PopupManager.getPopup<PopupMail>()!.mailMap.Count);
        s.Look("far-mail");
        s.CloseAll();
        s.Open<PopupPass>("BtnPass");
        // Track1 has its title instead of its buy area because item 3062, which unlocks the
        // premium track, was given above.
        Assert.True(s.Driver.Exists("Track1/Title"));
        s.Seconds(0.5f);
        s.Look("far-pass");
        s.CloseAll();
        s.Open<PopupAchivement>("BtnAchivement");
        s.Look("far-achieve-daily");
        s.Driver.Click("TabEvent");
        s.Seconds(0.3f);
        Assert.All(PopupManager.getPopup<PopupAchivement>()!.subEvent.useItemLst, c => Assert.Contains("Lv Max", c.lbTitle.Text));
        s.Look("far-achieve-event");
        s.CloseAll();
        s.Open<PopupDailyReward>("BtnDailyReward");
        s.Look("far-attendance");
        s.Driver.Click(PopupDailyReward.CloseName);
        s.Seconds(0.5f);
        Assert.False(MenuRun.Showing<PopupDailyReward>());
    }
}
