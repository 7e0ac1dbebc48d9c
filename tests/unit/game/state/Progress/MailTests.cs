/*
 * Tests the mailbox in Data.Mail: expiry, notices turned into mails, reading the notice document
 * and the removal signal. Login fixes the clock, sets the daily reset to 5 o'clock, runs init and
 * empties the notice list. Notices come in through readConfig or loadConfig, and
 * checkMakeNoticeMail turns those that are due into mails and drops expired ones. What was already
 * delivered is remembered as a day number per notice, and that record travels through saveTest and
 * load.
 */
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Progress;

[Collection("Config")]
public class MailTests
{
    static StateScope Login(DateTime now)
    {
        var scope = new StateScope(now);
        TableFixture.Load(new GlobalSettingData { resetHour = 5 });
        Data.Mail.init();
        // Data.Mail.init keeps the notices, as the second login in the delivery test relies on, so
        // those left by another test are cleared here.
        Data.Mail.configMailNotice.Clear();
        return scope;
    }

    /// <summary>
    /// Answers before fetch returns, so a result can be checked straight after loadConfig.
    /// </summary>
    sealed class FakeSource(string answer) : INoticeMailSource
    {
        public void fetch(Action<string> onText) => onText(answer);
    }

    [Fact]
    public void AMailExpiresAtItsMinuteOnLoadOnSaveAndWhenTheMailboxOpens()
    {
        using var scope = Login(new DateTime(2026, 1, 6, 12, 30, 0));
        var doc = new ServerDataValue();
        doc.mail.items.Add(new OwnMailItem { title_no = 1, expire = 0, items = { new OwnCount { id = 3001, cnt = "1000000000000000000000000000000" } } });
        // Expiry is written as year, month, day, hour and minute, two digits each. This one equals
        // the current 12:30 and is already over; the next has one minute left, and 0 means no end.
        doc.mail.items.Add(new OwnMailItem { title_no = 2, expire = 2601061230 });
        doc.mail.items.Add(new OwnMailItem { title_no = 3, expire = 2601061231, cache = 1 });
        doc.mail.makeInfo.Add(new OwnMailItemMake { id = 7, lastday = 6 });
        Data.Mail.load(doc);
        Assert.Equal(new[] { 1, 3 }, Data.Mail.mailLst.Select(m => m.title_text_no));
        Assert.True(Data.Mail.mailLst[1].iscache);

        // One minute later the third mail reaches its end, so the save leaves it out.
        scope.Now = new DateTime(2026, 1, 6, 12, 31, 0);
        var saved = new ServerDataValue();
        Data.Mail.saveTest(saved);
        Assert.Equal(new[] { 1 }, saved.mail.items.Select(m => m.title_no));
        Assert.Equal("1000000000000000000000000000000", saved.mail.items[0].items[0].cnt);
        Assert.Equal(new[] { (7, 6) }, saved.mail.makeInfo.Select(e => (e.id, e.lastday)));
        Assert.Equal(2, Data.Mail.mailLst.Count);               // memory keeps it until the mailbox opens
        // No notices are configured, so the only effect here is dropping the expired mail.
        Data.Mail.checkMakeNoticeMail();
        Assert.Single(Data.Mail.mailLst);
    }

    [Fact]
    public void NoticesAreDeliveredOncePerPlayerOrOncePerDayOfTheMonthAndNotBeforeTheirDate()
    {
        using var scope = Login(new DateTime(2026, 1, 5, 12, 0, 0));
        // Notice a has one full item: the second place lacks an item number and the third an
        // amount. Notice b repeats daily, and c is dated 1 January 2027, still ahead.
        Assert.True(Data.Mail.readConfig("""
            {"launching":{
              "a":{"no":1,"mail_title_text_no":10,"mail_send_date":26010100,"item_1_no":3001,"item_1_amount":"5","item_2_no":0,"item_2_amount":"9","item_3_no":3002,"item_3_amount":""},
              "b":{"no":2,"mail_title_text_no":20,"mail_send_date":26010100,"daily_refresh":true},
              "c":{"no":3,"mail_title_text_no":30,"mail_send_date":27010100}}}
            """));
        Assert.True(Data.Mail.checkNewMail());
        Data.Mail.checkMakeNoticeMail();
        Assert.Equal(new[] { 10, 20 }, Data.Mail.mailLst.Select(m => m.title_text_no));
        Assert.Equal(new[] { 3001 }, Data.Mail.mailLst[0].itemLst.Select(i => i.itemNo));   // only complete places
        Assert.False(Data.Mail.checkNewMail());                 // the future notice does not count

        Data.Mail.checkMakeNoticeMail();                         // same day: nothing new
        Assert.Equal(2, Data.Mail.mailLst.Count);
        // With the reset at 5 o'clock, 04:00 on the 6th still counts as day 5, the day already
        // recorded for the daily notice.
        scope.Now = new DateTime(2026, 1, 6, 4, 0, 0);           // before the reset hour: still the 5th
        Data.Mail.checkMakeNoticeMail();
        Assert.Equal(2, Data.Mail.mailLst.Count);

        // The day is saved: a later login on another day gets the daily notice again, never the one-off.
        var doc = new ServerDataValue();
        Data.Mail.saveTest(doc);
        // Clears the mails and delivery days in memory, so only the saved document can stop notice
        // a from coming twice.
        Data.Mail.init();
        Data.Mail.load(doc);
        scope.Now = new DateTime(2026, 1, 7, 12, 0, 0);
        Data.Mail.checkMakeNoticeMail();
        Assert.Equal(new[] { 10, 20, 20 }, Data.Mail.mailLst.Select(m => m.title_text_no));
        scope.Now = new DateTime(2026, 2, 7, 12, 0, 0);          // the same day of a later month counts as the same day
        Data.Mail.checkMakeNoticeMail();
        Assert.Equal(3, Data.Mail.mailLst.Count);
    }

    /// <summary>
    /// The clock stands at noon on 31 December 2025, so 24 hours end at 2601011200, across the new
    /// year. The absolute end has no minutes and gains two zeros: 26010106 becomes 2601010600,
    /// which is earlier and wins. A zero on either side means that end is not set, and two zeros
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(24, 26010106u, 2601010600u)]
    [InlineData(24, 0u, 2601011200u)]
    [InlineData(0, 26010106u, 2601010600u)]
    [InlineData(0, 0u, 0u)]
    public void AMailExpiresAtTheEarlierOfItsEnds(int hours, uint absoluteHour, uint expected)
    {
        using var scope = Login(new DateTime(2025, 12, 31, 12, 0, 0));
        Assert.Equal(expected, Data.Mail.expiryOf(hours, absoluteHour));
    }

    /// <summary>
    /// Failure does not undo what was read: in the fourth and fifth rows the first notice is stored
    /// before the repeated or unreadable number is met, so false comes with one kept notice.
    /// </summary>
    [Theory]
    [InlineData("", false, 0)]
    [InlineData("not json", false, 0)]
    [InlineData("""{"other":{}}""", false, 0)]
    [InlineData("""{"launching":{"a":{"no":1,"mail_title_text_no":1},"b":{"no":1,"mail_title_text_no":2}}}""", false, 1)]
    [InlineData("""{"launching":{"a":{"no":1},"b":{"no":"two"}}}""", false, 1)]
    [InlineData("""{"launching":{"a":{"no":1},"b":{"no":2}}}""", true, 2)]
    public void TheNoticeDocumentIsReadWholeOrReportedAsFailedKeepingWhatCameBefore(string answer, bool ok, int kept)
    {
        using var scope = Login(new DateTime(2026, 1, 6, 12, 0, 0));
        bool? result = null;
        Data.Mail.noticeSource = new FakeSource(answer);
        // The source is static, so it is removed even if loadConfig throws.
        try { Data.Mail.loadConfig(r => result = r); }
        finally { Data.Mail.noticeSource = null; }
        // A result still null would mean the callback was never called, which differs from a
        // reported failure.
        Assert.Equal(ok, result);
        Assert.Equal(kept, Data.Mail.configMailNotice.Count);
        if (kept > 0) Assert.NotEqual(2, Data.Mail.configMailNotice[1].mail_title_text_no);   // a repeated number keeps the first
    }

    [Fact]
    public void WithoutANoticeSourceTheLoginIsToldAtOnceAndRemovingAnUnknownMailStillSignals()
    {
        using var scope = Login(new DateTime(2026, 1, 6, 12, 0, 0));
        // A whole game started earlier in the process leaves its source installed.
        Data.Mail.noticeSource = null;
        bool? result = null;
        Data.Mail.loadConfig(r => result = r);
        // Checked right after the call, so the answer must come at once; a login waiting for it
        // would otherwise hang.
        Assert.False(result);

        var removed = new List<DataMail>();
        Action<DataMail> onRemove = removed.Add;
        // The event is static, so the handler is taken off again in the finally block, or it would
        // keep listening during later tests.
        GlobalEvent.onRemoveMail += onRemove;
        try { Data.Mail.removeMail(new DataMail()); }
        finally { GlobalEvent.onRemoveMail -= onRemove; }
        // The mail was never in the mailbox, yet its removal is announced exactly once.
        Assert.Single(removed);
    }
}
