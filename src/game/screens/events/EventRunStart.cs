using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Events;

/// <summary>How every event run is handed to the battle: the dungeon's content on difficulty 1 at the pack's first stage.</summary>
public static class EventRunStart
{
    public static void handOver(DataEvtDungeon dungeon, InfoStagePack pack)
    {
        Data.Stage.setContent(dungeon.config.content_type);
        Data.Stage.currentContent!.select(1, pack.id, -1);
        GameStateMachine.inst?.moveState<StateEnterEvtArea>();
    }
}
