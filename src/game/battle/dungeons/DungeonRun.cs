using Tovrin.Game.State;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>
/// How a screen starts a dungeon run: the step is set, the dungeon's content becomes current, its cursor goes to
/// difficulty 1 and the chosen stage pack's first stage, and the battle moves to the run's first state. The caller
/// has checked and paid the entry.
/// </summary>
public static class DungeonRun
{
    public static void startAnt(DataDungeon dungeon, int step, int stagePackNo)
    {
        dungeon.currStep = step;
        UI.PopupManager.allClose();
        enter(dungeon.config.content_type, stagePackNo);
        GameStateMachine.inst?.moveState<StateEnterAntArea>();
    }

    public static void startEvt(DataEvtDungeon dungeon, int step, int stagePackNo)
    {
        dungeon.currStep = step;
        UI.PopupManager.allClose();
        enter(dungeon.config.content_type, stagePackNo);
        GameStateMachine.inst?.moveState<StateEnterEvtArea>();
    }

    static void enter(Tables.Defines.ContentType cType, int stagePackNo)
    {
        Data.Stage.setContent(cType);
        Data.Stage.currentContent!.select(1, stagePackNo, -1);
    }
}
