using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Game.UI;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Device;
using Tovrin.Platform.Services;
using Tovrin.Platform.Storage;
using Tovrin.Services;

namespace Tovrin.Headless;

/// <summary>
/// The whole game on the headless host, as the desktop starts it: the local services for one data folder (the game
/// server over HTTPS among them), the preference store, the main-thread queue, and the start scene. Frames wait for
/// the services' answers, so a run repeats exactly. Disposing ends the run like a process ending.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const string CacheFolder = "cache";

    /// <summary>
    /// Faults of the shipped content that a login meets today and that are not the start-up's to mend: none at present.
    /// Add one only together with the fault it stands for, and remove it once mended.
    /// </summary>
    public static readonly string[] KnownContentFaults = [];

    GameRun(string dataRoot, HeadlessHost host, LocalServices services, HeadlessAppServices app, MainThreadQueue queue)
    {
        DataRoot = dataRoot; Host = host; Services = services; App = app; Queue = queue;
    }

    public string DataRoot { get; }
    public HeadlessHost Host { get; }
    public LocalServices Services { get; }
    public HeadlessAppServices App { get; }
    public MainThreadQueue Queue { get; }
    public Driver Driver => Host.Driver;

    /// <summary>
    /// Starts the game on <paramref name="dataRoot"/>, publishing the packages of <paramref name="packagesPath"/>; the
    /// first frame has not run yet. New accounts get random ids unless <paramref name="accountIds"/> hands them out.
    /// </summary>
    public static GameRun Start(string dataRoot, string? packagesPath = null, ulong seed = 1, DateTime? startUtc = null, Action<LocalServices>? beforeStart = null,
        Func<string>? accountIds = null)
    {
        ResetProcessState();
        var host = new HeadlessHost(seed, startUtc: startUtc);
        // The art load's slices by the wall clock would take more frames on a busy machine.
        ResManager.sliceClock = () => 0;
        host.Driver.Probe = new UiProbe();
        host.LogSink.AllowedErrorPrefixes.AddRange(StartupLog.RoutineErrorPrefixes);
        host.LogSink.AllowedErrorPrefixes.AddRange(KnownContentFaults);
        // The resource manager's routine line when the art list is read.
        host.LogSink.AllowedErrorPrefixes.Add("===---load bundleInfo");
        // The battle's routine lines: the launch status it starts with and the platform events it is told of.
        host.LogSink.AllowedErrorPrefixes.AddRange([Game.Battle.GameStateMachine.LaunchLog, Game.Battle.GameStateMachine.EventLog, Game.Battle.StateInit.NoticeLog]);
        string cache = Path.Combine(dataRoot, CacheFolder);
        Directory.CreateDirectory(cache);
        var app = new HeadlessAppServices { TemporaryCachePath = cache };
        Platform.Device.App.Services = app;
        Folders.Data = new DataFolder(dataRoot);
        Folders.Cache = new DataFolder(cache);
        Prefs.Store = new PreferenceStore(Folders.Data);
        var queue = new MainThreadQueue();
        MainThreadQueue.Shared = queue;
        queue.Install(host.Engine);
        host.BusyChecks.Add(() => queue.Outstanding > 0);
        var services = LocalServices.Start(dataRoot, new LocalServicesOptions { Queue = queue, Clock = () => DeviceClock.UtcNow, PackagesPath = packagesPath, NewAccountIds = accountIds });
        beforeStart?.Invoke(services);
        var run = new GameRun(dataRoot, host, services, app, queue);
        GameScenes.Register(host.Engine, new StartupSettings { CodecKey = StartupSettings.ReadCodecKey(dataRoot), CacheRoot = cache, DevMode = StartupSettings.ReadDevMode(dataRoot) });
        host.Engine.Scenes.LoadNow(GameScenes.Start);
        return run;
    }

    /// <summary>What a new process starts from: no login, no tables or texts, no pictures, no queued requests.</summary>
    static void ResetProcessState()
    {
        Strings.ResetForTests();
        Game.State.Data.clearAll();
        // The hero's stat block outlives a run, as it does a return to the login: the next login must not dress the old one.
        _ = new Game.Values.PlayerStat();
        Platform.Graphics.Sprites.Clear();
        Platform.Graphics.WorldDrawables.Clear();
        NetworkManager.Reset();
        SingleServer.Reset();
        ServerClock.Reset();
        PersistRoot.Forget();
        BackKey.Fallback = null;
        ForgetSignalListeners();
        Config.loadConfigComplete = false;
        Config.loadDataComplete = false;
        AppEvents.RaiseResume();
    }

    /// <summary>
    /// The game's signals start with no listeners in a new process; an earlier run's screens and units, left
    /// subscribed when their engine shut down, would otherwise live on and hear the next run's signals.
    /// </summary>
    static void ForgetSignalListeners()
    {
        foreach (var f in typeof(Game.State.GlobalEvent).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            if (typeof(Delegate).IsAssignableFrom(f.FieldType)) f.SetValue(null, null);
        Game.Values.StatBase.onChangeStance = null;
    }

    /// <summary>The built-in notice with OK is up (the lost connection's message).</summary>
    public static bool NoticeShown => PopupManager.getPopup<PopupNoti_OK>() is { IsActiveAndEnabled: true };

    public bool InScene(string name) => Host.Engine.Scenes.CurrentName == name && !Host.Engine.Scenes.HasPending;

    /// <summary>Steps until the login screen offers something to press: the provider buttons or the tap prompt.</summary>
    public void WaitForLogin(float maxSeconds = 30) =>
        Host.WaitUntil(() => Driver.Exists(LoginNames.Guest) || Driver.Exists(LoginNames.Next) || StartupDialog.IsShown, maxSeconds, "the login screen");

    /// <summary>
    /// Steps until the "Game" scene runs its first state. A new account meets the opening story on the way: it is
    /// skipped and the nickname entered by clicks, as a player in a hurry would.
    /// </summary>
    public void WaitForGame(float maxSeconds = 60) =>
        Host.WaitUntil(() => InGame || PassStory() && InGame, maxSeconds, "the Game scene");

    bool InGame => InScene(GameScenes.Game) && NetworkManager.completeInit;

    static int nicknames;
    const int OpeningFrames = 12;

    /// <summary>The name a new account takes; unset, each account of the process gets a name of its own.</summary>
    public string? Nickname { get; set; }

    /// <summary>
    /// One click through a story when it waits for one: a story scene's skip button, else the nickname, else a
    /// dialogue's skip button. False when no story asks for a click.
    /// </summary>
    public bool PassStory()
    {
        if (Driver.Find(Game.Story.EventScenario.SkipName) is { ActiveInHierarchy: true } skip
            && skip.Get<Platform.UI.Button>()?.IsInteractable() == true)
        {
            Driver.Click(Game.Story.EventScenario.SkipName);
            return true;
        }
        if (Driver.Exists(Game.Story.SC_Popup11.InputName) && !UILoadDim.isShow)
        {
            // The entry scales open for a few frames first.
            Host.Step(OpeningFrames);
            EnterNickname(Nickname ?? "용사" + (++nicknames).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Host.WaitUntil(() => !Driver.Exists(Game.Story.SC_Popup11.InputName) || Driver.ReadLabel(Game.Story.SC_Popup11.MessageName).Length > 0, 10, "the nickname's answer");
            return true;
        }
        if (Game.Story.StoryScene.inst?.dialogue is { } dialogue && dialogue.Node.ActiveInHierarchy)
        {
            if (!dialogue.isHide && Driver.Exists(Game.Story.UIScenario.SkipName)) Driver.Click(Game.Story.UIScenario.SkipName);
            else if (!dialogue.isHide && dialogue.objArea.ActiveInHierarchy) Driver.Click(Game.Story.UIScenario.TapName);
            else Host.Step();
            return true;
        }
        // A scene between its clicks (a fade, a popup opening) covers the screen: nothing else is pressed meanwhile.
        if (Game.Story.SC_StateMachine.inst is { isComplete: false, currState: not null, IsActiveAndEnabled: true })
        {
            Host.Step();
            return true;
        }
        return false;
    }

    /// <summary>Empties the nickname entry with the keyboard, types a name and presses the confirm button.</summary>
    public void EnterNickname(string name)
    {
        Driver.Click(Game.Story.SC_Popup11.InputName);
        int typed = Driver.Find(Game.Story.SC_Popup11.InputName)?.Get<Platform.Text.TextBox>()?.Text.Length ?? 0;
        for (int i = 0; i < typed; i++) Driver.Key(Platform.Key.Backspace);
        Driver.Type(name);
        Driver.Click(Game.Story.SC_Popup11.ConfirmName);
    }

    /// <summary>
    /// From the login screen to the "Game" scene: the guest button when offered, then the tap to continue. The
    /// popups the start of play offers (attendance, offline reward) are closed by their close buttons unless kept.
    /// <paramref name="whenLoaded"/> runs in the frame the save's state is loaded, before the fight or any popup
    /// can change it (an account that has one: a new account meets its story first).
    /// </summary>
    public void EnterGame(bool keepStartPopups = false, Action? whenLoaded = null)
    {
        WaitForLogin();
        if (Driver.Exists(LoginNames.Guest)) Driver.Click(LoginNames.Guest);
        Host.WaitUntil(() => Driver.Exists(LoginNames.Next), 10, "the tap prompt");
        Driver.Click(LoginNames.Next);
        if (whenLoaded != null)
        {
            Host.WaitUntil(() => Config.loadDataComplete, 60, "the save's load");
            whenLoaded();
        }
        WaitForGame();
        if (!keepStartPopups) CloseStartPopups();
    }

    /// <summary>Closes the attendance and offline reward popups, newest first, when the start of play opened them.</summary>
    public void CloseStartPopups()
    {
        // The start of play opens them in the same step: with none open, the run goes on untouched.
        for (int i = 0; i < 4 && (Showing<PopupDailyReward>() || Showing<PopupOfflineReward>()); i++)
        {
            // They ease in for a few frames before they take a touch.
            Host.Step(StartPopupFrames);
            Driver.Click(Showing<PopupDailyReward>() ? PopupDailyReward.CloseName : PopupOfflineReward.CloseName);
            Host.Step(StartPopupFrames);
        }
    }

    static bool Showing<T>() where T : PopupBase => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true };

    const int StartPopupFrames = 1;

    /// <summary>
    /// After a long time without a touch the game sleeps into its power-saving screen; a hold of a second wakes it, as
    /// a player would. Does nothing while the game is awake.
    /// </summary>
    public void WakeUp()
    {
        if (!Game.Screens.PowerSave.PowerSave.isShow) return;
        Driver.Hold(Game.Screens.PowerSave.PowerSave.IconName, Game.Screens.PowerSave.PowerSave.HoldSeconds + 0.05f);
        Host.Step();
    }

    /// <summary>Plays on for a while, in steps of a second.</summary>
    public void Play(int seconds) => Host.Step(seconds, 1f);

    /// <summary>The window closes: the quit listeners run, then the process ends.</summary>
    public void Close()
    {
        AppEvents.RaiseQuit();
        Host.Step();
        Dispose();
    }

    public void Dispose()
    {
        Prefs.Save();
        Host.Dispose();
        Services.Dispose();
        MainThreadQueue.Shared = new MainThreadQueue();
        // Later tests read the game clock off the device clock again.
        ServerClock.Reset();
        ResManager.sliceClock = System.Diagnostics.Stopwatch.GetTimestamp;
        // As the UI tests do: the kit's and the packages' pictures are not left to answer for later tests' keys.
        Platform.Graphics.Sprites.Clear();
        // Nor the packages' rigs, whose pictures just went: a later fight on test rigs would wear them.
        Game.Battle.RigLibrary.rigs.Clear();
        Game.Battle.RigLibrary.load = null;
    }
}
