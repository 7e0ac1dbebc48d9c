/*
 * Breaks one service at a time under the whole running game, then checks the message on screen and
 * the way back into play. Faults are set either through the callback given to fx.Start, which has
 * them in place before start-up reaches the service, or on the running game by stopping its
 * server. Each wait names what it expects and has a time limit, so a game that hangs fails with
 * that name. Runs within a test share one data folder, which is how a later run meets what an
 * earlier one saved.
 */
using System.Globalization;
using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Game.Tables;
using Tovrin.Headless;
using Tovrin.Platform.Services;
using Tovrin.Platform.UI;
using Tovrin.Tests.Game.Tables;
using ItemNo = Tovrin.Game.Tables.Defines.ItemNo;

namespace Tovrin.Tests.Online;

// What the player sees when a service fails, and that retrying recovers.
[Collection("Config")]
public sealed class FailureTests : WholeGameTests
{
    static long Gold => (long)Data.Item.getCount(ItemNo.gold);

    static string Text(int no) => Strings.getLocal(no);

    /// <summary>
    /// Blocks until the server has really stopped, so that the next request is sure to find it
    /// gone.
    /// </summary>
    static void StopServer(GameRun run) => run.Services.Server!.StopAsync().GetAwaiter().GetResult();
    static void StartServer(GameRun run) => run.Services.Server!.StartAsync().GetAwaiter().GetResult();

    [Fact]
    public void AServerGoneDuringPlaySendsToTheLoginWithItsMessageAndLosesNothingOverLaterLogins()
    {
        using var run = fx.Start();
        run.EnterGame();
        // Two rounds show that a recovered game can lose its server and recover again. The number
        // also makes the volume differ each time, 32 and then 33, so a value left from the round
        // before would not pass.
        for (int login = 2; login <= 3; login++)
        {
            Data.Item.addCount(ItemNo.gold, 100);
            // Taken before the server stops: this gold never reaches the server in the save below,
            // so it has to survive on the device.
            long expected = Gold;
            SoundMan.Instance!.setBGMVolumeBase(30 + login);
            StopServer(run);
            // The upload in this save is what runs into the missing server and sends the player
            // back to the login.
            NetworkManager.saveLocalAndServer();
            run.Host.WaitUntil(() => GameRun.NoticeShown && run.InScene(GameScenes.Load), 10, "the login screen and its message");
            // The veil came up over the change of scene; it goes once the game is entered again. The volume the
            // player set is read back, not reset.
            Assert.NotNull(IntroEffect.effect);
            Assert.Equal(30 + login, SoundMan.volumeBGMInt);
            Assert.Equal(30 + login, Tovrin.Platform.Storage.Prefs.GetInt(SoundMan.KeyBgmVolume));
            Assert.Equal(Text(StartupTexts.ConnectionLost), run.Driver.ReadLabel(UiNames.Message));
            // The back key closes the notice, as it closes any popup; the second time its own OK button, which
            // must stand on screen inside a panel sized to the message.
            run.Host.Step(30);
            if (login == 2) run.Driver.PressBack();
            else
            {
                var panel = PopupManager.getPopup<PopupNoti_OK>()!.Node.Find("Panel")!.Get<UiRect>()!;
                Assert.InRange(panel.Height, Kit.DialogMinHeight - 1, Kit.DialogMinHeight * 1.5f);
                run.Driver.Click(UiNames.Ok);
            }
            run.Host.WaitUntil(() => !GameRun.NoticeShown, 5, "the notice to close");
            run.WaitForLogin();
            // The server is still down, so this login must fail.
            run.Driver.Click(LoginNames.Next);
            run.Host.WaitUntil(() => StartupDialog.IsShown, 10, "the login failure");
            Assert.Equal(Text(StartupTexts.LoginFailed), StartupDialog.Text);
            // The server has to be up before OK is clicked, because OK tries the login again.
            StartServer(run);
            run.Driver.Click(UiNames.Ok);
            run.WaitForGame();
            Assert.Null(IntroEffect.effect);
            Assert.Equal(expected, Gold);
        }
        run.Close();
    }

    [Theory]
    [InlineData(PlatformCodes.StatusUpdateRecommended, StartupTexts.UpdateRecommended)]
    [InlineData(PlatformCodes.StatusUpdateRequired, StartupTexts.UpdateRequired)]
    [InlineData(PlatformCodes.StatusMaintenance, StartupTexts.Maintenance)]
    [InlineData(500, StartupTexts.ServerFailure)]
    public void EachLaunchStatusHasItsDialog(int status, int text)
    {
        using var run = fx.Start(s => s.Platform.NextLaunchStatus = status);
        run.Host.WaitUntil(() => StartupDialog.IsShown, 10, "the launch dialog");
        // Only the server failure text has a place for the status number; the others are shown as
        // they stand.
        string expected = text == StartupTexts.ServerFailure
            ? string.Format(CultureInfo.InvariantCulture, Text(text), status) : Text(text);
        Assert.Equal(expected, StartupDialog.Text);
        if (status == PlatformCodes.StatusUpdateRecommended)
        {
            // Loading goes on behind the dialog; its OK still quits.
            run.Host.WaitUntil(() => run.InScene(GameScenes.Load), 5, "the Load scene");
            run.Driver.Click(UiNames.Ok);
            Assert.Equal(1, run.App.QuitCount);
        }
        else if (status == 500)
        {
            // OK on this dialog tries again instead of quitting, so the service must have a
            // playable answer ready first.
            run.Services.Platform.NextLaunchStatus = PlatformCodes.StatusPlayable;
            run.Driver.Click(UiNames.Ok);
            run.EnterGame();
        }
        else
        {
            // Thirty frames give a wrongly continuing start-up time to show itself.
            run.Host.Step(30);
            Assert.False(run.InScene(GameScenes.Load), "a stopping status never loads on");
            run.Driver.Click(UiNames.Ok);
            Assert.Equal(1, run.App.QuitCount);
        }
    }

    [Theory]
    [InlineData("check")]
    [InlineData("download")]
    public void AFailedDownloadOffersARetryThatRecovers(string which)
    {
        // The two faults hit different steps of the same download, yet the player gets the same
        // message and the same retry for both.
        using var run = fx.Start(s =>
        {
            if (which == "check") s.Patch.FailNextCheck = "the patch service is away";
            else s.Patch.FailNextDownload = "the connection dropped";
        });
        run.WaitForLogin();
        run.Driver.Click(LoginNames.Guest);
        run.Host.WaitUntil(() => run.Driver.Exists(LoginNames.Next), 10, "the tap prompt");
        run.Driver.Click(LoginNames.Next);
        run.Host.WaitUntil(() => StartupDialog.IsShown, 20, "the download failure");
        Assert.Equal(Text(StartupTexts.DownloadFailed), StartupDialog.Text);
        run.Driver.Click(UiNames.Ok);
        run.WaitForGame();
        run.Close();
    }

    [Fact]
    public void ADiskThatFillsDuringTheDownloadLeavesNoHalfFileAndIsNamed()
    {
        // Room for three frames' worth of bytes makes the disk fill partway through the download,
        // not at its start.
        using var run = fx.Start(s => s.Patch.DiskFullAfterBytes = Tovrin.Services.Patch.LocalPatchService.BytesPerFrame * 3);
        run.WaitForLogin();
        run.Driver.Click(LoginNames.Guest);
        run.Host.WaitUntil(() => run.Driver.Exists(LoginNames.Next), 10, "the tap prompt");
        run.Driver.Click(LoginNames.Next);
        run.Host.WaitUntil(() => StartupDialog.IsShown, 20, "the download failure");
        // A full disk has its own text, apart from the general download failure, because the
        // player can do something about it.
        Assert.Equal(Text(StartupTexts.DiskFull), StartupDialog.Text);
        Assert.Contains("저장 공간", StartupDialog.Text);
        // The search covers the whole cache, since the interrupted file may lie in any folder
        // below it.
        Assert.Empty(Directory.GetFiles(Path.Combine(run.DataRoot, GameRun.CacheFolder), "*" + Tovrin.Platform.Storage.AtomicFile.TempSuffix, SearchOption.AllDirectories));
        // With room again, the retry fetches it whole.
        run.Driver.Click(UiNames.Ok);
        run.WaitForGame();
        run.Close();
    }

    [Theory]
    [InlineData(500)]
    [InlineData(0)]
    public void WithTheMailNoticesDownTheLoginStillCompletes(int status)
    {
        // Status 0 stands for no HTTP answer at all: the server closes the connection early. The
        // other case answers with the error code.
        using var run = fx.Start(s => s.Server!.Faults.Set("/launching", status == 0
            ? new Tovrin.Services.Server.ServerFault { CloseEarly = true }
            : new Tovrin.Services.Server.ServerFault { Status = status }));
        run.EnterGame();
        // The failure leaves the notices empty and does not stop the login.
        Assert.Empty(Data.Mail.configMailNotice);
        run.Close();
    }

    [Fact]
    public void ADamagedCacheIsFetchedAgain()
    {
        int before;
        using (var run = fx.Start())
        {
            run.EnterGame();
            // The counter is static and carries on from one game to the next, so the second run is
            // compared with this figure and not with zero.
            before = CDNController.downloadsStarted;
            run.Close();
        }
        string tables = Path.Combine(fx.DataRoot, GameRun.CacheFolder, Config.PackageName, "config");
        // Ordinal order picks the same table file on every machine, whatever order the file system
        // lists them in.
        var sheet = Directory.GetFiles(tables).Order(StringComparer.Ordinal).First();
        // The first game is already closed, so the damage is met by the next start, when the cache
        // is checked.
        File.WriteAllText(sheet, "damaged");
        using (var run = fx.Start())
        {
            run.EnterGame();
            Assert.True(CDNController.downloadsStarted > before, "the damaged package is downloaded again");
            run.Close();
        }
    }
}
