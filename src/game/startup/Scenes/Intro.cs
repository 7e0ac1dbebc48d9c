/*
 * Prepares the run's global settings and takes the player from process start to the "Load" scene.
 * GameScenes calls SetOptions first, then creates the persistent root, then adds this component,
 * whose OnStart shows the login screen and starts coInit. That routine waits for the platform's
 * answer and either loads the next scene or shows a prompt. The login screen must already exist by
 * then, as both methods use LoginComponent.inst without a check.
 */
using System.Collections;
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Device;
using Tovrin.Platform.Services;
using R = Tovrin.Game.Online.PlatformManager.ResultCodeInit;

namespace Tovrin.Game.Startup;

/// <summary>
/// The start scene: sets the options of the whole run, starts the platform and judges its launch status, then goes
/// on to "Load" or stops the player with a prompt. A server failure can be retried as often as wanted.
/// </summary>
public sealed class Intro : Component
{
    public static SceneType currentScene;

    /// <summary>The options of the whole run, set before anything of the start scene is made.</summary>
    public static void SetOptions()
    {
        var s = GameScenes.Settings;
        UtilString.generateKey(s.CodecKey);
        // One text, the tap prompt, stands for the whole built-in set: if it is absent from the
        // map, the built-in texts are set up again even when the loaded flag is on.
        if (!Strings.loadedLocal || !Strings.dataMap.ContainsKey(Strings.LocalOffset + StartupTexts.TapToStart))
        {
            Strings.loadedLocal = false;
            _ = new ConfigManager(StartupTexts.BuiltIn());
        }
        // The credits roll's timings and lines ship with the built-in texts.
        UI.UICreators.settings ??= () => ConfigManager.inst.localStringSetting.creator;
        QualitySetting.trySetQualityDefault();
        App.SleepTimeout = SleepTimeout.NeverSleep;
        currentScene = SceneType.Intro;
        Time.Scale = 1;
        var a = OutsideServices.RequireAddresses();
        SingleServer.serverUrl = a.GameServerUrl.TrimEnd('/');
        SingleServer.connectionLost = Load.OnConnectionLost;
        DataChat.projectID = a.ChatProjectId;
        ADManager.adUnitId = a.AdUnitId;
    }

    protected override void OnStart()
    {
        var a = OutsideServices.RequireAddresses();
        OutsideServices.Forum?.Initialize(a.ForumCommunityId, a.ForumClientId, a.ForumClientSecret);
        Screens.Forum.ForumPages.Follow(OutsideServices.Forum);
        PlayIntroMusic();
        LoginComponent.inst!.show();
        StartRoutine(coInit());
    }

    public static void PlayIntroMusic()
    {
        UI.SoundMan.Instance?.playIntro();
    }

    /// <summary>
    /// Also the retry path: the server failure prompt starts a fresh run of this routine, which is
    /// why the line and the bar are reset here.
    /// </summary>
    public IEnumerator coInit()
    {
        var login = LoginComponent.inst!;
        login.showLoadText(Strings.getLocal(StartupTexts.Connecting));
        login.loadPercentInit();
        var sdk = OutsideServices.RequirePlatform();
        sdk.AppVersion = App.AppVersion;
        sdk.DebugMode = false;
        // The prefix test ignores case and region, so both "ko-KR" and "KO" give "ko"; other
        // languages get "en".
        sdk.DisplayLanguage = App.SystemLanguage.StartsWith("ko", StringComparison.OrdinalIgnoreCase) ? "ko" : "en";

        var result = R.None;
        int detail = 0;
        // None means no answer yet. The loop below looks once a frame, and an answer given during
        // this very call is picked up without waiting.
        PlatformManager.Initialize((r, d) => { result = r; detail = d; });
        while (result == R.None) yield return null;

        switch (result)
        {
            case R.OK_UpdateRecommend:
                StartupDialog.Show(Strings.getLocal(StartupTexts.UpdateRecommended), OpenStoreAndQuit);
                // The update is only recommended, so loading goes on behind the prompt; the other
                // prompts leave the player in the start scene.
                Engine.Scenes.Load(GameScenes.Load);
                break;
            case R.Fail_Server:
                StartupDialog.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, Strings.getLocal(StartupTexts.ServerFailure), detail),
                    () => StartRoutine(coInit()), App.Quit);
                break;
            case R.Fail_UnregisterClient or R.Fail_UpdateForce:
                StartupDialog.Show(Strings.getLocal(StartupTexts.UpdateRequired), OpenStoreAndQuit);
                break;
            case R.Fail_Inspect:
                StartupDialog.Show(Strings.getLocal(StartupTexts.Maintenance), App.Quit);
                break;
            // Every result without a case of its own goes on to loading, so a new code that should
            // stop the player needs its own case above.
            default:
                Engine.Scenes.Load(GameScenes.Load);
                break;
        }
    }

    static void OpenStoreAndQuit()
    {
        string url = GameScenes.Settings.StorePageUrl;
        // An address that fails the check is skipped, and the app quits either way.
        if (App.IsWebAddress(url)) App.OpenUrl(url);
        App.Quit();
    }
}
