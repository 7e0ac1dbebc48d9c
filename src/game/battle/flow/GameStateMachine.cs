using System.Collections;
using Tovrin.Platform;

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
    /// <summary>The states entered so far, by name (autoplay and tests read it).</summary>
    public long handOvers;

    protected override void OnCreate()
    {
        inst = this;
        BattleHooks.onMachineCreated?.Invoke(this);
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
        if (inst == this) inst = null;
    }
}
