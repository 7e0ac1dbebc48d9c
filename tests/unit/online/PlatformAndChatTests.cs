/*
 * Checks how the start-up, login and chat code translates outside input: launch statuses and
 * platform errors into result codes, and raw chat text into the lines shown. Each test is a table
 * of inputs passed straight to a static method of PlatformManager or ChatLines, so the tests need
 * no set-up and share nothing.
 */
using Tovrin.Game.Online;
using Tovrin.Platform.Services;
using Init = Tovrin.Game.Online.PlatformManager.ResultCodeInit;
using Login = Tovrin.Game.Online.PlatformManager.ResultCodeLogin;

namespace Tovrin.Tests.Online;

// How the platform's answers become the start-up's results, and how chat messages become lines.
public class PlatformAndChatTests
{
    [Theory]
    [InlineData(200, Init.OK)]
    [InlineData(203, Init.OK)]
    [InlineData(201, Init.OK_UpdateRecommend)]
    [InlineData(202, Init.Fail_Server)]
    [InlineData(300, Init.Fail_UpdateForce)]
    [InlineData(303, Init.Fail_Inspect)]
    [InlineData(304, Init.Fail_Inspect)]
    [InlineData(500, Init.Fail_Server)]
    public void ALaunchStatusGivesItsResultWithTheStatusAsDetail(int status, Init expected)
    {
        // With no error, the launch status alone decides. It also comes back unchanged as the
        // detail, so 200 and 203 are both OK yet stay distinguishable.
        Assert.Equal((expected, status), PlatformManager.MapInit(null, new LaunchInfo(status, "", [])));
    }

    [Theory]
    [InlineData(true, Init.Fail_UnregisterClient)]
    [InlineData(false, Init.Fail_Server)]
    public void AnUnknownClientWithoutUpdateInformationIsAServerFailureNotASilence(bool updateInfo, Init expected)
    {
        // The code is the same in both cases; only HasUpdateInfo changes the result.
        var error = new PlatformError(PlatformCodes.ErrorClientNotRegistered, "unknown client") { HasUpdateInfo = updateInfo };
        Assert.Equal((expected, PlatformCodes.ErrorClientNotRegistered), PlatformManager.MapInit(error, null));
    }

    [Theory]
    [InlineData(7, Login.FailBlockUser, Login.FailBlockUser)]
    [InlineData(3701, Login.Fail_ServerCheck, Login.Fail_ServerCheck)]
    [InlineData(101, Login.FailNetwork, Login.FailNetwork)]
    [InlineData(9001, Login.Fail_Auto, Login.FailNetwork)]
    public void AutomaticAndManualLoginsReadErrorsTheirOwnWay(int code, Login auto, Login manual)
    {
        // Code 9001 is where the two ways part: Fail_Auto for an automatic login, FailNetwork for
        // a manual one.
        var e = new PlatformError(code, "");
        Assert.Equal(auto, PlatformManager.MapLogin(e, auto: true));
        Assert.Equal(manual, PlatformManager.MapLogin(e, auto: false));
    }

    /// <summary>
    /// The 30 passed in is the fallback for a text without a prefix. An explicit 0 is kept as 0.
    /// </summary>
    [Theory]
    [InlineData("[show_sec:0]안녕", "안녕", 0f)]
    [InlineData("[show_sec:12]점검 안내", "점검 안내", 12f)]
    [InlineData("그냥 공지", "그냥 공지", 30f)]
    public void AMastersNoticeTakesItsShowTimeOffTheFront(string text, string line, float seconds) =>
        Assert.Equal((line, seconds), ChatLines.Notice(text, 30f));

    /// <summary>
    /// The lambda supplies the item's name. Kind 1 needs a non-zero item number, otherwise the
    /// result is null; kind 2 passes "2,5" through without a lookup.
    /// </summary>
    [Theory]
    [InlineData("tSysMsg:1,0", null)]
    [InlineData("tSysMsg:1", null)]
    [InlineData("tSysMsg:2,5", "2,5")]
    [InlineData("tSysMsg:1,3001", "item 3001")]
    public void SystemMessagesDropWhatTheyCannotShow(string text, string? expected) =>
        Assert.Equal(expected, ChatLines.System(text, no => "item " + no));

    /// <summary>
    /// Rank 10000 is treated like rank 0 and gets no tag.
    /// </summary>
    [Theory]
    [InlineData(1, "<color=#d00505>[1위]</color> <color=#ddd1b6>별:</color> 안녕")]
    [InlineData(150, "<color=#ae7dfb>[150위]</color> <color=#ddd1b6>별:</color> 안녕")]
    // Without a rank the line starts with the name: no empty tag.
    [InlineData(0, "<color=#ddd1b6>별:</color> 안녕")]
    [InlineData(10000, "<color=#ddd1b6>별:</color> 안녕")]
    public void APlayersLineShowsTheRankInItsColour(int rank, string expected) =>
        Assert.Equal(expected, ChatLines.Player(rank, "별", "안녕"));
}
