using Tovrin.Game.Battle;
using Tovrin.Game.State;

namespace Tovrin.Game.Screens.Stages;

/// <summary>Puts the main stage cursor on a pack's first stage and has the battle walk there.</summary>
public static class StageMove
{
    public static void moveTo(int difficulty, int stagePackId)
    {
        Data.Stage.getMainContent()?.select(difficulty, stagePackId, -1);
        GameStateMachine.inst?.moveState<StateMoveStage>();
    }
}
