using System.Collections;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// After a won fight of a dungeon run: the pack's last stage ends the run; any other walks on to the next stage while
/// the run's timer keeps running, and the time running out on the way ends the run. A walk that was started is always
/// ended, however the state is left, so the skill bar takes taps again.
/// </summary>
public abstract class DungeonNextWave : iGameState
{
    public enum StageMoveType { Wave = 0, Stage = 1, Area = 2 }

    protected DataContent content = null!;
    public StageMoveType moveType;
    bool moving;

    protected abstract UIScreenDungeonRun display { get; }
    protected abstract Type enterWaveState { get; }
    protected abstract Type resultState { get; }
    protected abstract void setTimeFinish();

    public override void onEnter()
    {
        content = State.Data.Stage.currentContent!;
        if (content.isLastStageInStagePack()) moveType = StageMoveType.Stage;
        else content.nextStage();
    }

    public override IEnumerator coPlay()
    {
        if (moveType != StageMoveType.Wave)
        {
            display.timerPause();
            moveState(resultState);
            yield break;
        }
        ui.stageMoveStart();
        moving = true;
        float moveTime = stage.onStageMoveStart(stage.interWaveDistance);
        if (stage.waveData.type == WaveData.Type.AreaBoss) Effects.getObj<EffectWarningAreaBoss>(EffectWarningAreaBoss.Name);
        float start = Time.Now;
        while (true)
        {
            if (display.timerState == RunTimerState.Finish)
            {
                setTimeFinish();
                moveState(resultState);
                yield break;
            }
            if (Time.Now - start > moveTime)
            {
                moveState(enterWaveState);
                yield break;
            }
            yield return null;
        }
    }

    public override void onExit()
    {
        if (!moving) return;
        moving = false;
        ui.stageMoveEnd();
        stage.onStageMoveFinish();
    }
}
