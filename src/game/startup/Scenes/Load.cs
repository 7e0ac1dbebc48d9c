using System.Collections;
using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Device;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Startup;

/// <summary>
/// The "Load" scene: from a logged-in platform account to the "Game" scene as a chain of routines — server login
/// with the choice of save, tables, art, the player's state, the move to "Game". Each step drives the loading bar
/// through fixed marks and offers retry or quit when it fails; a retry restarts only the failed step.
/// </summary>
public sealed partial class Load : Component
{
    const float WaitBeforeLogin = 1f, HideFade = 0.5f;
    const string WarmUpPath = "/timeSync";
    /// <summary>Frame steps of the table and art loading run in one frame.</summary>
    const int LoadingStepsPerFrame = 8;
    public const string TablePackage = Config.PackageName, BundlePackage = "tovrin_bundle";

    static LoginComponent Screen => LoginComponent.inst!;

    protected override void OnCreate()
    {
        init();
        Intro.currentScene = SceneType.Load;
        Screen.startLogin(onCompleteLogin);
    }

    static void init()
    {
        UI.ResManager.init();
        // The world's small displays were made from the last login's templates: none of them is lent again.
        UI.BuffIcon.allClear();
        UI.BuffIconContainer.allClear();
        Battle.HealthBar.forgetPool();
        Battle.BuffIconRow.forgetPool();
        Battle.MonsterName.forgetPool();
        Battle.WeakIcon.forgetPool();
    }

    void onCompleteLogin() => StartRoutine(coGameLogin());

    IEnumerator coGameLogin()
    {
        Screen.showLoadText(Strings.getLocal(StartupTexts.ServerLogin));
        Screen.showLoadPercent(0.05f);
        // The connection to the game server (its secure handshake, the server's first answer) is made during the
        // wait, so the login does not wait for it. Started on a worker: it also readies the HTTP stack.
        string warmUp = SingleServer.serverUrl + WarmUpPath;
        // Counted as outstanding from here, so a hand-stepped run sends it before the login whatever the machine's speed.
        var queue = Platform.Services.MainThreadQueue.Shared;
        queue.Begin();
        _ = System.Threading.Tasks.Task.Run(() =>
        {
            try { NetworkUtil.GetHttp(warmUp, _ => { }); }
            finally { queue.Complete(static () => { }); }
        });
        yield return Wait.Seconds(WaitBeforeLogin);

        var result = ResultLogin.None;
        var sdk = OutsideServices.RequirePlatform();
        NetworkManager.reqLogin(sdk.UserId, (r, record) =>
        {
            if (record != null && record.serverTime.Length > 0) ServerClock.setServerTime(record.serverTime);
            result = r;
        });
        while (result == ResultLogin.None) yield return null;

        if (result != ResultLogin.OK)
        {
            StartupDialog.Show(Strings.getLocal(StartupTexts.LoginFailed), () => StartRoutine(coGameLogin()), App.Quit);
            yield break;
        }
        if (NetworkManager.playerData?.ready_delete == true)
        {
            yield return LeaveMarkedAccount(sdk);
            yield break;
        }
        Screen.showLoadPercent(0.1f);
        StartRoutine(coLoadConfig());
    }

    // The save of an account left in a switch: withdraw it and start over as a fresh guest.
    IEnumerator LeaveMarkedAccount(IPlatformSdk sdk)
    {
        bool done = false;
        PlatformError? error = null;
        sdk.Withdraw(e => { error = e; done = true; });
        while (!done) yield return null;
        if (error != null) { load(); yield break; }
        done = false;
        sdk.Login(LoginProvider.Guest, e => { error = e; done = true; });
        while (!done) yield return null;
        if (error != null) { load(); yield break; }
        StartRoutine(coGameLogin());
    }

    IEnumerator coLoadConfig()
    {
        Screen.showLoadText(Strings.getLocal(StartupTexts.Tables));
        if (Config.loadConfigComplete)
        {
            StartRoutine(coLoadBundle());
            yield break;
        }
        Screen.loadTargetPercent = 0.2f;
        StartTrace.Mark("tables: loading");
        Config.packageSource = new CDNController(GameScenes.Settings.CacheRoot);
        Config.showLoadPercent = Screen.showLoadPercent;
        var result = Config.LoadResult.None;
        yield return Hurry.Steps(Config.loadStart(r => result = r), LoadingStepsPerFrame);
        Log.Info("resultCode : " + result);
        if (result != Config.LoadResult.OK)
        {
            StartupDialog.Show(Strings.getLocal(StartupTexts.DownloadFailure()), () => StartRoutine(coLoadConfig()), App.Quit);
            yield break;
        }
        // Published only once the load succeeded: a failed download leaves no half-read settings behind.
        Config.settings = ConfigManager.inst.globalSetting.data;
        var built = Config.LoadResult.None;
        yield return Hurry.Steps(Config.loadConfig(() => Screen.showLoadPercent(0.3f), r => built = r), LoadingStepsPerFrame);
        if (built != Config.LoadResult.OK)
        {
            StartupDialog.Show(Strings.getLocal(StartupTexts.DownloadFailure()), () => StartRoutine(coLoadConfig()), App.Quit);
            yield break;
        }
        Config.loadConfigComplete = true;
        StartTrace.Mark("tables: loaded");
        NetworkManager.loadUserSetting();
        StartRoutine(coLoadBundle());
    }

    IEnumerator coLoadBundle()
    {
        Screen.showLoadText(Strings.getLocal(StartupTexts.Art));
        Screen.showLoadPercent(0.31f);
        Screen.loadTargetPercent = 0.6f;
        bool ok = false;
        yield return ArtPackageLoad(r => ok = r);
        if (!ok)
        {
            StartupDialog.Show(Strings.getLocal(StartupTexts.DownloadFailure()), () => StartRoutine(coLoadBundle()), App.Quit);
            yield break;
        }
        Screen.showLoadPercent(0.9f);
        StartRoutine(coLogin());
    }

    IEnumerator ArtPackageLoad(Action<bool> handler)
    {
        var downloaded = ResultDownload.None;
        yield return downloadArtPackage(r => downloaded = r);
        if (downloaded == ResultDownload.Fail) { handler(false); yield break; }
        List<string>? paths = null;
        bool listed = false;
        yield return UI.ResManager.loadBundelConfig(l => { paths = l; listed = true; });
        if (!listed || paths == null) { handler(false); yield break; }
        StartTrace.Mark("art packages: loading");
        yield return Hurry.Steps(UI.ResManager.loadBundleLst(paths, f => Screen.showLoadPercent(0.9f + 0.1f * f)), LoadingStepsPerFrame);
        StartTrace.Mark("art packages: loaded");
        handler(true);
    }

    IEnumerator downloadArtPackage(Action<ResultDownload> handler)
    {
        var result = ResultDownload.None;
        CDNController.Check(BundlePackage, GameScenes.Settings.CacheRoot, r =>
        {
            result = r;
            if (r == ResultDownload.Check_OK) Screen.showLoadPercent(0.6f);
        });
        var patch = OutsideServices.RequirePatch();
        while (result is ResultDownload.None or ResultDownload.Check_OK)
        {
            if (result == ResultDownload.Check_OK)
            {
                long p = patch.DownloadedBytes * 100 / (patch.TotalBytes + 1);
                Screen.showLoadPercent(0.6f + 0.3f * p / 100);
            }
            yield return null;
        }
        handler(result == ResultDownload.Fail ? ResultDownload.Fail : ResultDownload.OK);
    }
}
