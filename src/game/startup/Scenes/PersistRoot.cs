using Tovrin.Game.Online;
using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Startup;

/// <summary>
/// The root of the long-lived managers: the user interface layers (popups, system dialog, sound, back key, the main
/// display), the login screen, the network manager, the game clock, chat and ads. The first one stays for the run.
/// </summary>
public sealed class PersistRoot : Component
{
    /// <summary>The login screen draws over the main display and under the popups and the system dialog.</summary>
    public const int LoginLayer = 50;
    public static PersistRoot? inst { get; private set; }

    public static void Create(Engine engine)
    {
        if (inst != null && !inst.IsDestroyed) return;
        UiRoot.Install(engine);
        UIManager.Create(engine);
        var node = new Node("PersistRoot");
        engine.Scenes.KeepAcrossLoads(node);
        inst = node.Add<PersistRoot>();
        StartupUi.Screen(StartupUi.Layer(node, "LoginLayer", LoginLayer).Node, LoginNames.Screen).Add<LoginComponent>();
        StartupUi.Screen(StartupUi.Layer(node, "IntroEffectLayer", IntroEffect.Layer).Node, "IntroEffect").Add<IntroEffect>();
        node.AddChild(new Node("NetworkManager")).Add<NetworkManagerComponent>();
        node.AddChild(new Node("GlobalTime")).Add<ServerClockTicker>();
        node.AddChild(new Node("Chat")).Add<ChatComponent>();
        node.AddChild(new Node("Ads")).Add<ADManager>();
        Screens.Settings.DeviceHooks.Install(node);
        InstallHooks();
    }

    // What the main display and the player state ask of the saving, the settings, the chat and the input.
    static void InstallHooks()
    {
        UiHooks.isDataLoaded = () => Tables.Config.loadDataComplete;
        UiHooks.stampOfflineStart = NetworkManager.stampOfflineStart;
        UiHooks.savePlayerDataLocal = () => NetworkManager.savePlayerDataLocal(true);
        UiHooks.isNetworkConnected = () => Platform.Services.OutsideServices.Platform?.IsNetworkConnected ?? false;
        UiHooks.reqSavePlayerData = (text, done) => NetworkManager.reqSavePlayerData(text, _ => done());
        UiHooks.quit = Platform.Device.App.Quit;
        // A test may have put its own in place first.
        NetworkManager.showOfflineReward ??= Screens.Offline.OfflineScreenTemplates.offer;
        UiHooks.dailyRewardShown = ticks => { if (NetworkManager.setting is { } s) s.lastShowDailyReward = ticks; };
        UiHooks.openForumBoard = board => Platform.Services.OutsideServices.Forum?.ShowBoard(board);
        UiHooks.isGuideFinished = () => State.Data.Quest.dataQuestGuide.isFinished();
        State.StateHooks.savePlayerDataLocal = () => NetworkManager.savePlayerDataLocal(true);
        State.StateHooks.autoPowerSaveSecIndex = () =>
            NetworkManager.setting?.AutoPowerSaveSecIndex ?? Tables.Config.settings?.AutoPowerSaveDefaultIndex ?? 0;
        State.StateHooks.sendChat = DataChat.sendMessage;
        // Whatever the player does keeps the game awake: a hold, a quick tap that presses and lets go between two
        // frames, the mouse moving or its wheel, and keys (a chat line being typed).
        State.StateHooks.isTouching = () => Engine.CurrentOrNull?.Input is { } input && (input.PointerHeld || input.AnyThisFrame);
    }

    // A new run of the game in the same process (tests) starts from no root.
    internal static void Forget() => inst = null;
}
