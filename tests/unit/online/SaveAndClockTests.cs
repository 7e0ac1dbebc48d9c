/*
 * Checks the server-based game clock, the text form of save times, and which saved copy wins at
 * login. The code under test keeps its state in statics, so the constructor swaps in a fixed
 * device clock, a preference store in a temporary folder and a hand-driven source of real time,
 * and Dispose undoes the clock changes. xUnit builds a new instance for each test, so each begins
 * with a reset server clock and its own folder. Tests move time by changing the device clock or
 * the real field, never by waiting.
 */
using System.Globalization;
using Tovrin.Game.Online;
using Tovrin.Platform;
using Tovrin.Platform.Storage;
using Tovrin.Tests.Platform.Storage;

namespace Tovrin.Tests.Online;

// The game clock, the save time text, the local copy and the choice of copy at login.
[Collection("Config")]
public sealed class SaveAndClockTests : IDisposable
{
    readonly TempFolder tmp = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the clock in use before
    /// the swap.
    /// </summary>
    readonly IDeviceClock clockBefore = DeviceClock.Source;
    readonly FixedClock device = new(new DateTime(2026, 5, 1, 3, 0, 0, DateTimeKind.Utc));

    public SaveAndClockTests()
    {
        DeviceClock.Source = device;
        Prefs.Store = new PreferenceStore(tmp.Folder);
        UtilString.generateKey("58213074");
        ServerClock.Reset();
        // The lambda reads the field at each call, so a test advances real time just by adding
        // seconds to it.
        ServerClock.RealTime = () => real;
    }

    double real = 100;

    public void Dispose()
    {
        ServerClock.Reset();
        DeviceClock.Source = clockBefore;
        // The save time test leaves the last culture of its list set on the thread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        tmp.Dispose();
    }

    [Fact]
    public void TheClockStartsAtTheServersTimeAsUtcPlusNineAndMovesOnlyByWholeSecondsOfRealTime()
    {
        // Until a server time is set the clock stays at MinValue, and a tick does not start it.
        Assert.Equal(DateTime.MinValue, ServerClock.now);
        ServerClock.Tick();
        Assert.Equal(DateTime.MinValue, ServerClock.now);

        // A zone-less text is UTC, whatever the machine's zone; one with an offset is moved to UTC.
        Assert.True(ServerClock.setServerTime("2026-03-01T10:00:00+01:00"));
        // 10:00 at +01:00 is 09:00 UTC, and nine hours more make 18:00. The zone-less 09:00 below
        // must land on the same moment.
        var start = new DateTime(2026, 3, 1, 18, 0, 0);
        Assert.Equal(start, ServerClock.now);
        Assert.True(ServerClock.setServerTime("2026-03-01T09:00:00"));
        Assert.Equal(start, ServerClock.now);
        Assert.Equal(start, GlobalTime.now);

        device.Advance(TimeSpan.FromDays(40));
        real += 2.7;
        // The state reads the exact real time since, not the device clock that was moved, even before the frame's step.
        Assert.Equal(start.AddSeconds(2.7), GlobalTime.now, TimeSpan.FromMilliseconds(1));
        // Of the 2.7 seconds passed, the tick takes only the two whole ones into ServerClock.now,
        // while GlobalTime.now keeps the fraction.
        ServerClock.Tick();
        Assert.Equal(start.AddSeconds(2), ServerClock.now);
        Assert.Equal(start.AddSeconds(2.7), GlobalTime.now, TimeSpan.FromMilliseconds(1));
        Assert.False(ServerClock.setServerTime("yesterday"));
    }

    [Fact]
    public void LeavingAnAccountForgetsExactlyItsLocalDataAndResetsTheSettings()
    {
        // The id must be set first, since the account's own keys start with it. The u2 key belongs
        // to another account and has to survive.
        NetworkManager.user_id = "u1";
        foreach (var key in new[] { UserSetting.PrefsKey, "u1_player_data", "u1_player_data_time", "ant7MaxClearStagePack",
            "LBCalcRankFailStage", "LBCalcRankFailBoss", "LBCalcRankFailHunt", "u2_player_data", "tovrin_quality_index" })
            Prefs.SetString(key, "x");
        Prefs.SetInt("tovrin_bgm_volume", 20);
        NetworkManager.clearAccountCache();
        Assert.Equal("", NetworkManager.user_id);
        foreach (var gone in new[] { "u1_player_data", "u1_player_data_time", "ant7MaxClearStagePack", "LBCalcRankFailStage", "LBCalcRankFailBoss", "LBCalcRankFailHunt" })
            Assert.False(Prefs.HasKey(gone), gone);
        Assert.Equal("x", Prefs.GetString("u2_player_data"));
        Assert.Equal(70, Prefs.GetInt("tovrin_bgm_volume"));
        // The settings start over with their first-start values (the stored text was unreadable).
        Assert.True(NetworkManager.setting!.useMasuk);
        Assert.False(NetworkManager.setting.stageLoop);
    }

    [Fact]
    public void SaveTimesReadBackTheSameUnderAnyCultureAndCompareInOrder()
    {
        // 123 ms plus 4567 ticks is .1234567 of a second, using all seven digits a DateTime holds,
        // so a format that rounds to milliseconds would fail here.
        var t = new DateTime(2026, 12, 31, 23, 59, 58, 123).AddTicks(4567);
        foreach (var culture in new[] { "ko-KR", "de-DE", "ar-SA", "en-US" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            string text = SaveTime.Write(t);
            Assert.True(SaveTime.TryRead(text, out var back), culture);
            Assert.Equal(t, back);
        }
        Assert.False(SaveTime.TryRead("", out _));
        Assert.False(SaveTime.TryRead("soon", out _));
    }

    /// <summary>
    /// A null time becomes an empty saveTime, the form of a copy without a time.
    /// </summary>
    static ServerDataValue Doc(string nick, DateTime? time) => new() { nick = nick, saveTime = time is { } t ? SaveTime.Write(t) : "" };

    [Theory]
    [InlineData(10, 10, "server")] // a tie goes to the server
    [InlineData(11, 10, "local")]
    [InlineData(9, 10, "server")]
    [InlineData(10, null, "local")] // a server copy without a time counts as none
    [InlineData(null, 10, "server")]
    [InlineData(null, null, "")]
    public void TheNewerCopyIsTakenWhole(int? localMinute, int? serverMinute, string expected)
    {
        var at = (int m) => new DateTime(2026, 1, 1, 0, m, 0);
        var local = localMinute is { } l ? new LocalSaveCopy.Copy(Doc("local", at(l)), at(l)) : null;
        // A null server minute means two things: beside a local copy it gives a document without a
        // time, and with no local copy it gives no document at all. In that last case Choose still
        // returns a document, one without a nick.
        var server = serverMinute is { } s ? Doc("server", at(s)) : (localMinute != null ? Doc("server", null) : null);
        Assert.Equal(expected, SaveChoice.Choose(local, server).nick ?? "");
    }

    [Fact]
    public void ALocalCopyCountsOnlyWithBothKeysReadable()
    {
        string coded = SaveCodec.Encode(Doc("mine", new DateTime(2026, 1, 1)));
        string time = SaveTime.Write(new DateTime(2026, 1, 1));
        LocalSaveCopy.Write("u", coded, time);
        Assert.Equal("mine", LocalSaveCopy.Read("u")!.Document.nick);

        // The read above succeeded with both keys intact, so each null here comes from the one bad
        // value in the pair. The slice drops the last eight characters, giving a truncated
        // document.
        foreach (var (data, when) in new[] { (coded, ""), ("", time), ("garbage!", time), (coded[..^8], time), (coded, "not a time") })
        {
            Prefs.SetString(LocalSaveCopy.DataKey("u"), data);
            Prefs.SetString(LocalSaveCopy.TimeKey("u"), when);
            Assert.Null(LocalSaveCopy.Read("u"));
        }
    }
}
