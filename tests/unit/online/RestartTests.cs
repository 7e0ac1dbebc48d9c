using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Game.Tables;
using Tovrin.Headless;
using Tovrin.Platform.Storage;
using Tovrin.Tests.Game.Tables;
using ItemNo = Tovrin.Game.Tables.Defines.ItemNo;

namespace Tovrin.Tests.Online;

// Progress across restarts of the process: automatic login, the quit paths, and the copy the login takes.
[Collection("Config")]
public sealed class RestartTests : IDisposable
{
    static readonly DateTime T0 = HeadlessHost.DefaultStart;
    readonly GameFixture fx = new();
    int offlineRewards;

    public RestartTests() => NetworkManager.showOfflineReward = _ => offlineRewards++;

    public void Dispose()
    {
        NetworkManager.showOfflineReward = null;
        fx.Dispose();
        TableFixture.ClearClientFiles();
    }

    GameRun Start(DateTime at) => GameRun.Start(fx.DataRoot, GameFixture.Packages, startUtc: at);

    static long Gold => (long)Data.Item.getCount(ItemNo.gold);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuitThenRestartKeepsProgressLogsInBySelfAndPaysNoTimePlayed(bool quitDialog)
    {
        int downloads;
        long goldAtQuit;
        using (var run = Start(T0))
        {
            run.EnterGame();
            downloads = CDNController.downloadsStarted;
            Assert.True(downloads >= 2, "tables and art are downloaded on the first start");
            Data.Item.addCount(ItemNo.gold, 12345);
            // Idle this long, power saving would open and take the back key.
            NetworkManager.setting!.AutoPowerSaveSecIndex = 0;
            // Longer than the offline reward's threshold: were it counted as time away, the next start would pay it.
            run.Play(700);
            if (quitDialog)
            {
                run.Driver.PressBack();
                run.Host.Step();
                run.Driver.Click(UiNames.Ok);
                run.Host.WaitUntil(() => run.App.QuitCount > 0, 10, "the quit");
            }
            // The fights of those minutes earn gold too; what counts is that the next start adds none.
            goldAtQuit = Gold;
            run.Close();
        }
        using (var run = Start(T0.AddSeconds(705)))
        {
            run.WaitForLogin();
            Assert.False(run.Driver.Exists(LoginNames.Guest), "the second start logs in by itself");
            run.EnterGame();
            Assert.Equal(downloads, CDNController.downloadsStarted);
            Assert.Equal(goldAtQuit, Gold);
            Assert.True(Gold >= 12345, "the gold added before the quit is kept");
            Assert.Equal(0, offlineRewards);
            run.Close();
        }
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("damaged document")]
    [InlineData("damaged time")]
    public void WithoutAReadableLocalCopyTheServersCopyReturns(string harm)
    {
        string user;
        using (var run = Start(T0))
        {
            run.EnterGame();
            Data.Item.addCount(ItemNo.gold, 777);
            NetworkManager.saveLocalAndServer();
            run.Host.Step(5);
            user = NetworkManager.user_id;
            // A later local change the server never saw: with the local copy gone it must not come back either.
            Data.Item.addCount(ItemNo.gold, 1);
            NetworkManager.savePlayerDataLocal(true);
            run.Dispose();
        }
        var prefs = new PreferenceStore(new DataFolder(fx.DataRoot));
        switch (harm)
        {
            case "deleted": prefs.DeleteKey(LocalSaveCopy.DataKey(user)); prefs.DeleteKey(LocalSaveCopy.TimeKey(user)); break;
            case "damaged document": prefs.SetString(LocalSaveCopy.DataKey(user), "not a save at all"); break;
            case "damaged time": prefs.SetString(LocalSaveCopy.TimeKey(user), "some day"); break;
        }
        prefs.Save();
        using (var run = Start(T0.AddMinutes(1)))
        {
            run.EnterGame();
            Assert.Equal(777, Gold);
            run.Close();
        }
    }

    [Fact]
    public void AServerSaveWhoseTimeDoesNotReadFailsTheLoginRatherThanBeingReplaced()
    {
        using (var run = Start(T0))
        {
            run.EnterGame();
            // A copy on the server that cannot be weighed against the local one, and no local copy. Today's
            // server refuses such an upload, so the copy is put in its store as an older server would have kept it.
            var odd = new Tovrin.Game.Values.ServerDataValue { nick = "별", saveTime = "some day" };
            run.Services.Server!.Context.Store.Write((c, t) => Tovrin.Services.Sql.Exec(c, t,
                "INSERT INTO saves(user_id,data,saved) VALUES(@u,@d,'') ON CONFLICT(user_id) DO UPDATE SET data=excluded.data",
                ("@u", NetworkManager.user_id), ("@d", SaveCodec.Encode(odd))));
            LocalSaveCopy.Delete(NetworkManager.user_id);
            run.Dispose();
        }
        using (var run = Start(T0.AddMinutes(1)))
        {
            run.WaitForLogin();
            run.Driver.Click(LoginNames.Next);
            run.Host.WaitUntil(() => StartupDialog.IsShown, 10, "the login failure");
            Assert.Equal(Strings.getLocal(StartupTexts.LoginFailed), StartupDialog.Text);
            Assert.False(run.InScene(GameScenes.Game));
        }
    }

    [Fact]
    public void ASaveMarkedForDeletionWithdrawsItsAccountAndStartsAFreshGuest()
    {
        using var run = Start(T0);
        run.EnterGame();
        string left = NetworkManager.user_id;
        Data.Item.addCount(ItemNo.gold, 50);
        NetworkManager.playerData!.ready_delete = true;
        NetworkManager.saveLocalAndServer();
        run.Host.Step(5);
        Load.load();
        run.WaitForLogin();
        run.Driver.Click(LoginNames.Next);
        run.WaitForGame();
        Assert.NotEqual(left, NetworkManager.user_id);
        Assert.Equal(0, Gold);
        run.Close();
    }

    [Fact]
    public void APauseWhileLoadingKeepsTheAbsenceThatTheOfflineRewardPays()
    {
        using (var run = Start(T0))
        {
            run.EnterGame();
            run.Play(60);
            run.Close();
        }
        using (var run = Start(T0.AddSeconds(60 + 1300)))
        {
            run.WaitForLogin();
            run.Driver.Click(LoginNames.Next);
            run.Host.WaitUntil(() => Config.loadDataComplete, 30, "the player's data");
            Tovrin.Platform.AppEvents.RaisePause();
            run.Host.Step();
            Tovrin.Platform.AppEvents.RaiseResume();
            run.WaitForGame();
            Assert.Equal(1, offlineRewards);
            run.Close();
        }
    }
}

