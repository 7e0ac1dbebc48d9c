/*
 * Starts the whole game headless for each test and drives it with key presses, clicks and counted
 * frames. Input and service answers take effect as the host steps, so the tests step or wait
 * before they look at the outcome. The shared collection keeps these tests from running beside
 * others that use the same static game state.
 */
using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Headless;
using Tovrin.Services.Ads;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Online;

// The back key, the rewarded ads and the loading bar, in the running game.
[Collection("Config")]
public sealed class DeviceTests : WholeGameTests
{
    [Fact]
    public void TheBackKeyClosesADialogWithoutRunningItThenAsksToQuit()
    {
        // The status is set before the game starts, since the launch check reads it during
        // start-up.
        using var run = fx.Start(s => s.Platform.NextLaunchStatus = Tovrin.Platform.Services.PlatformCodes.StatusMaintenance);
        run.Host.WaitUntil(() => StartupDialog.IsShown, 10, "the maintenance dialog");
        run.Driver.PressBack();
        run.Host.Step();
        Assert.False(StartupDialog.IsShown);
        // This dialog's OK would quit, so a count of 0 shows that the back key closed it without
        // running that action.
        Assert.Equal(0, run.App.QuitCount);
        run.Driver.PressBack();
        run.Host.Step();
        Assert.Equal(UIManager.QuitMessage, StartupDialog.Text);
        run.Driver.Click(UiNames.Cancel);
        Assert.Equal(0, run.App.QuitCount);
    }

    [Theory]
    [InlineData(4f, AdResult.Reward)]
    [InlineData(1f, AdResult.FailPlay)]
    public void AnAdClosedEarlyFailsSoTheCallerIsAlwaysAnswered(float watched, AdResult expected)
    {
        using var run = fx.Start();
        run.WaitForLogin();
        var results = new List<AdResult>();
        ADManager.show(results.Add);
        run.Host.WaitUntil(() => run.Services.Ads.Created.Exists(a => a.IsShowing), 5, "the ad");
        // Sixty frames make a second: 4 gives 240 steps and 1 gives 60.
        run.Host.Step((int)(watched * 60));
        run.Services.Ads.Created.Single(a => a.IsShowing).Close();
        run.Host.Step(3);
        // Comparing the whole list also catches a caller answered twice or not at all.
        Assert.Equal([expected], results);
    }

    [Fact]
    public void TheBarOnlyRisesAndCreepsAHundredthASecondTowardItsTarget()
    {
        using var run = fx.Start();
        run.WaitForLogin();
        var bar = LoginComponent.inst!;
        bar.showLoadPercent(0.6f);
        bar.showLoadPercent(0.5f);
        Assert.Equal(0.6f, bar.LoadPercent);
        // After the init the bar accepts a figure below the 0.6 it held.
        bar.loadPercentInit();
        bar.showLoadPercent(0.31f);
        bar.loadTargetPercent = 0.6f;
        // One frame of two seconds at 0.01 a second takes the bar from 0.31 to 0.33. The lower
        // target set next must not pull it back.
        run.Host.Step(1, 2f);
        Assert.Equal(0.33f, bar.LoadPercent, 3);
        bar.loadTargetPercent = 0.1f;
        run.Host.Step(1, 2f);
        Assert.Equal(0.33f, bar.LoadPercent, 3);
    }

    [Fact]
    public void ChatConnectsWithTheGameAndALineComesBackToItsSender()
    {
        using var run = fx.Start();
        run.EnterGame();
        run.Host.WaitUntil(() => DataChat.isReady, 10, "the chat connection");
        DataChat.sendMessage("안녕하세요");
        run.Host.WaitUntil(() => DataChat.chatLst.Exists(l => l.sender_id == NetworkManager.user_id), 10, "the echo");
        var line = DataChat.chatLst.Find(l => l.sender_id == NetworkManager.user_id)!;
        // The line comes back with something put before the text and a space between, so only its
        // end is compared.
        Assert.EndsWith(" 안녕하세요", line.msg, StringComparison.Ordinal);
        run.Close();
    }
}

