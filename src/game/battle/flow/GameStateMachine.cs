using System.Collections;
using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Battle;

/// <summary>
/// Runs the battle one state at a time. Each state's play routine ends by asking for its successor; the hand-over
/// stops the old routine, lets the old state clean up, and enters and starts the new one before the request returns.
/// </summary>
public sealed class GameStateMachine : Component
{
    public static GameStateMachine? inst;
    public BattleDisplay ui = null!;
    public StageMan stage = null!;
    public PlayerController player = null!;
    public EnemyManager enemyMan = null!;
    public iGameState? currState;
    /// <summary>False until the start of play has finished its set-up; the offline reward waits for it.</summary>
    public bool completeInit;
    /// <summary>How many states have been entered so far (autoplay and tests read it).</summary>
    public long handOvers;

    public const string LaunchLog = "launch status: ", EventLog = "======================";
    const int LaunchOkFirst = 200, LaunchOkLast = 205;
    static readonly int[] StopCodes = [300, 303, 304];
    IPlatformSdk? sdk;

    protected override void OnCreate()
    {
        inst = this;
        if (Tables.Config.settings?.ForumUseHomeBanner == true) OutsideServices.Forum?.ShowHomeBanner();
        sdk = OutsideServices.Platform;
        if (sdk != null)
        {
            Log.Error(LaunchLog + sdk.LaunchStatus.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (sdk.LaunchStatus is < LaunchOkFirst or > LaunchOkLast) backToLogin();
            sdk.Events += onPlatformEvent;
        }
        BattleHooks.onMachineCreated?.Invoke(this);
    }

    static void backToLogin() => (BattleHooks.backToLogin ?? Startup.Load.load)();

    /// <summary>A forced update, a maintenance or a kick-out ends play here: back to the login screen.</summary>
    void onPlatformEvent(PlatformEvent e)
    {
        Log.Error($"{EventLog}{e.Kind} / {e.Code.ToString(System.Globalization.CultureInfo.InvariantCulture)} {e.Message}");
        bool stop = e.Kind switch
        {
            PlatformEventKind.LaunchStatusChanged => StopCodes.Contains(e.Code),
            PlatformEventKind.Kicked or PlatformEventKind.ForcedUpdate or PlatformEventKind.Maintenance => true,
            _ => false,
        };
        if (stop) backToLogin();
    }

    protected override void OnStart() => StartRoutine(firstFrame());

    IEnumerator firstFrame()
    {
        init();
        yield return null;
        moveState<StateInit>();
    }

    public void init()
    {
        ui = BattleDisplay.inst!;
        player = stage.player;
        enemyMan = stage.teamEnemy;
    }

    public void moveState<T>() where T : iGameState, new() => moveState(typeof(T));

    public void moveState(Type type)
    {
        if (currState != null)
        {
            StopAllRoutines();
            var old = currState;
            old.onExit();
            old.release();
            currState = null;
        }
        var next = (iGameState)Activator.CreateInstance(type)!;
        currState = next;
        handOvers++;
        next.Init(ui, stage, player, enemyMan, moveState);
        next.onEnter();
        StartRoutine(next.coPlay());
    }

    /// <summary>Stops every routine and drops the current state without its clean-up.</summary>
    public void stop()
    {
        StopAllRoutines();
        currState?.release();
        currState = null;
    }

    protected override void OnDestroy()
    {
        stop();
        if (sdk != null) sdk.Events -= onPlatformEvent;
        if (inst == this) inst = null;
    }
}
