using System.Collections;

namespace Tovrin.Game.Battle;

// TODO(battle): the state's body.
public sealed class StateEvtCombat : iGameState
{
    public enum CombatResult { Clear = 0, Clear_time = 1, Fail_die = 2, Fail_time = 3, DungeonTimeFinish = 4 }
    public CombatResult result = CombatResult.Clear;
    public override void onEnter() { }
    public override IEnumerator coPlay() { yield return null; }
    public override void onExit() { }
}
