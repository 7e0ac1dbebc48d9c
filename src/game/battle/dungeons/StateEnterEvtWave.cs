/*
 * Enters, lets one frame pass and ends without requesting another state.
 */
using System.Collections;

namespace Tovrin.Game.Battle;

// TODO(battle): the state's body.
public sealed class StateEnterEvtWave : iGameState
{
    public override void onEnter() { }
    public override IEnumerator coPlay() { yield return null; }
    public override void onExit() { }
}
