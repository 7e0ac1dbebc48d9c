using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Headless;
using Tovrin.Platform.Storage;
using Tovrin.Tests.Game.Tables;
using ItemNo = Tovrin.Game.Tables.Defines.ItemNo;

namespace Tovrin.Tests.Online;

// A damaged or full data folder met by the whole game: it recovers what it can, tells the player what it cannot,
// and destroys nothing.
[Collection("Config")]
public sealed class DamagedDataTests : IDisposable
{
    static readonly DateTime T0 = HeadlessHost.DefaultStart;
    readonly GameFixture fx = new();

    public void Dispose()
    {
        AtomicFile.StepHook = null;
        fx.Dispose();
        TableFixture.ClearClientFiles();
    }

    GameRun Start(DateTime at) => GameRun.Start(fx.DataRoot, GameFixture.Packages, startUtc: at);

    static long Gold => (long)Data.Item.getCount(ItemNo.gold);

    string PrefsPath => Path.Combine(fx.DataRoot, PreferenceStore.FileName);

    long PlayAndUpload()
    {
        using var run = Start(T0);
        run.EnterGame();
        Data.Item.addCount(ItemNo.gold, 777);
        NetworkManager.saveLocalAndServer();
        run.Host.Step(5);
        long gold = Gold;
        run.Close();
        return gold;
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut short")]
    [InlineData("empty")]
    public void ADamagedPreferenceStoreIsSetAsideWholeAndTheServersCopyReturns(string harm)
    {
        long uploaded = PlayAndUpload();
        var whole = File.ReadAllBytes(PrefsPath);
        byte[] damaged = harm switch
        {
            "garbage" => [.. whole.Select((b, i) => (byte)(b ^ (i * 31)))],
            "cut short" => whole[..(whole.Length / 2)],
            _ => [],
        };
        File.WriteAllBytes(PrefsPath, damaged);
        using var run = Start(T0.AddMinutes(1));
        run.EnterGame();
        Assert.Equal(uploaded, Gold);
        Assert.Equal(damaged, File.ReadAllBytes(PrefsPath + PreferenceStore.SetAsideSuffix));
        run.Close();
    }

    [Theory]
    [InlineData("an art file cut short")]
    [InlineData("the download record")]
    public void ADamagedDownloadIsFetchedAgain(string harm)
    {
        long uploaded = PlayAndUpload();
        int before = CDNController.downloadsStarted;
        string bundle = Path.Combine(fx.DataRoot, GameRun.CacheFolder, "tovrin_bundle");
        if (harm == "the download record") File.WriteAllText(Path.Combine(bundle, ".patch-record.json"), "{\"Version\": 12, \"Files\": [");
        else
        {
            var file = Directory.GetFiles(Path.Combine(bundle, "bundles"), "*", SearchOption.AllDirectories).MaxBy(f => new FileInfo(f).Length)!;
            using var f = new FileStream(file, FileMode.Open);
            f.SetLength(f.Length / 3);
        }
        using var run = Start(T0.AddMinutes(1));
        run.EnterGame();
        Assert.True(CDNController.downloadsStarted > before, "the damaged package is downloaded again");
        Assert.Equal(uploaded, Gold);
        run.Close();
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AnAccountStoreTurnedReadOnlyFailsTheLoginWithARetryThatRecovers()
    {
        long uploaded = PlayAndUpload();
        string store = Path.Combine(fx.DataRoot, Tovrin.Services.LocalServices.FolderName, "platform.db");
        SetReadOnly(store, true);
        try
        {
            using var run = Start(T0.AddMinutes(1));
            run.WaitForLogin();
            // The automatic login writes the account store: refused, it says the login failed and offers a retry
            // (it once threw out of the login's routine and left the screen waiting for good).
            Assert.True(Tovrin.Game.Startup.StartupDialog.IsShown, "the login failure");
            Assert.Equal(Strings.getLocal(Tovrin.Game.Startup.StartupTexts.LoginFailed), Tovrin.Game.Startup.StartupDialog.Text);
            SetReadOnly(store, false);
            run.Driver.Click(UiNames.Ok);
            run.Host.WaitUntil(() => run.Driver.Exists(Tovrin.Game.Startup.LoginNames.Next), 10, "the tap prompt");
            run.Driver.Click(Tovrin.Game.Startup.LoginNames.Next);
            run.WaitForGame();
            Assert.Equal(uploaded, Gold);
            run.Close();
        }
        finally { SetReadOnly(store, false); }
    }

    // Owner permissions stop everyone but the superuser; for the superuser the file is made immutable as well.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void SetReadOnly(string file, bool on)
    {
        if (!on) System.Diagnostics.Process.Start("chattr", ["-i", file])?.WaitForExit();
        File.SetUnixFileMode(file, on ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        if (on) System.Diagnostics.Process.Start("chattr", ["+i", file])?.WaitForExit();
    }

    [Fact]
    public void AFullDiskKeepsTheLastSaveWholeSaysSoOnceAndWritesAgainOnceThereIsRoom()
    {
        using var run = Start(T0);
        run.EnterGame();
        NetworkManager.savePlayerDataLocal(true);
        var kept = File.ReadAllBytes(PrefsPath);
        var keptTime = LocalSaveCopy.Read(NetworkManager.user_id)!.Time;
        int refused = 0;
        AtomicFile.StepHook = (path, step) =>
        {
            if (path == PrefsPath && step == AtomicStep.HalfWritten) { refused++; throw new IOException("No space left on device"); }
        };
        // The fights save as they end; every one of those writes is refused, and the player is told once.
        int notices = 0;
        bool shown = false;
        // Power saving would take the screen after a while without a touch.
        NetworkManager.setting!.AutoPowerSaveSecIndex = 0;
        for (int i = 0; i < 3000; i++)
        {
            run.Host.Step(1, 0.2f);
            bool now = PopupManager.getPopup<PopupNoti>() is { IsActiveAndEnabled: true }
                && run.Driver.ReadLabel(UiNames.Message) == Strings.get(SaveTexts.NotSavedOnDevice);
            if (now && !shown) notices++;
            shown = now;
        }
        Assert.True(refused >= 2, $"the fights saved {refused} times");
        Assert.Equal(1, notices);
        Assert.True(LocalSaveCopy.failing);
        Assert.Equal(kept, File.ReadAllBytes(PrefsPath));
        Assert.False(File.Exists(PrefsPath + AtomicFile.TempSuffix), "no half file is left to fill the disk");

        // Room again: the next save (here the one a pause makes, as when the window is put away) writes it all.
        AtomicFile.StepHook = null;
        run.Host.Step(60);
        Tovrin.Platform.AppEvents.RaisePause();
        run.Host.Step();
        Tovrin.Platform.AppEvents.RaiseResume();
        Assert.False(LocalSaveCopy.failing, $"state {Tovrin.Game.Battle.GameStateMachine.inst?.currState?.GetType().Name}, power save {Tovrin.Game.Screens.PowerSave.PowerSave.isShow}");
        Assert.True(LocalSaveCopy.Read(NetworkManager.user_id)!.Time > keptTime);
        run.Close();
    }
}
