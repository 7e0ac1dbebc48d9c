using System.Collections;

namespace Tovrin.Game.Battle;

// TODO(battle): the state's body.
public sealed class StateNextAntWave : iGameState
{
    public enum StageMoveType { Wave = 0, Stage = 1, Area = 2 }
    public StageMoveType moveType;
    public override void onEnter() { }
    public override IEnumerator coPlay() { yield return null; }
    public override void onExit() { }
}
