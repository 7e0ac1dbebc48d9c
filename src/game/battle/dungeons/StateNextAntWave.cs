using Tovrin.Game.State;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>The walk between the stages of an anthill run, or its end after the pack's last stage.</summary>
public sealed class StateNextAntWave : DungeonNextWave
{
    protected override UIScreenDungeonRun display => ui.dungeonAnt;
    protected override Type enterWaveState => typeof(StateEnterAntWave);
    protected override Type resultState => typeof(StateAntResult);
    protected override void setTimeFinish() => Data.Dungeon.playData.result = DataDungeonPlay.ResultType.TimeFinish;
}

/// <summary>The walk between the stages of an event run, or its end after the pack's last stage.</summary>
public sealed class StateNextEvtWave : DungeonNextWave
{
    protected override UIScreenDungeonRun display => ui.dungeonEvt;
    protected override Type enterWaveState => typeof(StateEnterEvtWave);
    protected override Type resultState => typeof(StateEvtResult);
    protected override void setTimeFinish() => Data.EventDungeon.playData.result = DataEvtDungeonPlay.ResultType.TimeFinish;
}
