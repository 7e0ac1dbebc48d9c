using System.Collections;

namespace Tovrin.Game.Battle;

/// <summary>One step of play. A state lives from its creation by the machine until the machine leaves it.</summary>
public abstract class iGameState
{
    public BattleDisplay ui = null!;
    public StageMan stage = null!;
    public PlayerController player = null!;
    public EnemyManager enemy = null!;
    Action<Type>? cbMoveState;

    public void Init(BattleDisplay ui, StageMan stage, PlayerController player, EnemyManager enemyMan, Action<Type> cbMoveState)
    {
        this.ui = ui;
        this.stage = stage;
        this.player = player;
        enemy = enemyMan;
        this.cbMoveState = cbMoveState;
    }

    public abstract void onEnter();
    public abstract IEnumerator coPlay();
    public abstract void onExit();

    /// <summary>Asks for the successor; ignored once the state has been released.</summary>
    public void moveState(Type t) => cbMoveState?.Invoke(t);
    public void moveState<T>() where T : iGameState => moveState(typeof(T));
    public void release() => cbMoveState = null;
}
