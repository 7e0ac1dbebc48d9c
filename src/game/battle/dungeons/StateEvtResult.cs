using System.Collections;

namespace Tovrin.Game.Battle;

// TODO(battle): the state's body.
public sealed class StateEvtResult : iGameState
{
    public override void onEnter() { }
    public override IEnumerator coPlay() { yield return null; }
    public override void onExit() { }
}
