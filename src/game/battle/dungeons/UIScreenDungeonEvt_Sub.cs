using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>An event dungeon type's panel on the event display.</summary>
public abstract class UIScreenDungeonEvt_Sub : UIScreenDungeonSub<DataEvtDungeon>
{
    protected override int currStep(DataEvtDungeon data) => data.currStep;
}
