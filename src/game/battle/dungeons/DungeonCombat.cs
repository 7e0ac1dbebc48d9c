using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// One fight of a dungeon run, the same for both runs: it ends when the enemies are down, the hero is dead, a timed
/// wave runs out or the run's own timer does. Won fights walk on to the next stage; a loss or the run's time ends it.
/// </summary>
public abstract class DungeonCombat : iGameState
{
    public enum CombatResult { Clear = 0, Clear_time = 1, Fail_die = 2, Fail_time = 3, DungeonTimeFinish = 4 }
    public const float ClearWait = 0.5f, DieWait = 0.5f, TimeoutWait = 1;

    protected DataContent content = null!;
    protected TimeAttack uiTimeAttack = null!;
    public CombatResult result = CombatResult.Clear;

    protected abstract UIScreenDungeonRun display { get; }
    protected abstract Type nextWaveState { get; }
    protected abstract Type resultState { get; }
    /// <summary>Writes the run's loss into its tally: the hero died, or the time is up.</summary>
    protected abstract void setRunLost(bool timeUp);
    /// <summary>What comes before the fight (an entrance, a banner); nothing by default.</summary>
    protected virtual IEnumerator coBeforeFight() { yield break; }

    public override void onEnter()
    {
        content = Data.Stage.currentContent!;
        uiTimeAttack = ui.timeAttack;
    }

    public override IEnumerator coPlay()
    {
        player.setNone();
        yield return coBeforeFight();
        display.timerResume();
        var wave = stage.waveData;
        if (wave.limitTime > 0) uiTimeAttack.startTimer(wave.limitTime, enemy.getTotalHp());
        stage.onCombatStart();
        while (!combatCheck()) yield return null;

        if (result == CombatResult.Clear_time && wave.type == WaveData.Type.Unique && wave.spawnLst.Count > 0)
            BattleHooks.uniqueRunaway?.Invoke(wave.spawnLst[0].monsterId);
        if (uiTimeAttack.working) uiTimeAttack.hide(false);
        if (result is CombatResult.Clear or CombatResult.Clear_time)
            while (player.skillAnimating) yield return null;
        stage.onCombatFinish();
        yield return stage.coWaitAllFinish();

        switch (result)
        {
            case CombatResult.Clear:
                yield return Wait.Seconds(ClearWait);
                moveState(nextWaveState);
                break;
            case CombatResult.Clear_time:
                enemy.allRunaway();
                while (enemy.getCount() > 0) yield return null;
                moveState(nextWaveState);
                break;
            case CombatResult.Fail_die:
                yield return Wait.Seconds(DieWait);
                setRunLost(false);
                moveState(resultState);
                break;
            case CombatResult.Fail_time:
                // The hero falls to the boss's time limit; the run is over and lost on time, never walked on as won.
                player.setDead(DeadReason.Timeout);
                setRunLost(true);
                yield return Wait.Seconds(TimeoutWait);
                moveState(resultState);
                break;
            case CombatResult.DungeonTimeFinish:
                setRunLost(true);
                moveState(resultState);
                break;
        }
    }

    /// <summary>Once a frame while the fight runs: true when it has an outcome. The hero's death is tested first.</summary>
    bool combatCheck()
    {
        if (uiTimeAttack.working) uiTimeAttack.setGaugeHp(enemy.getTotalHp());
        if (player.isDead) { result = CombatResult.Fail_die; return true; }
        if (!enemy.isAllClear())
        {
            if (uiTimeAttack.working && uiTimeAttack.result != TimeAttack.ResultType.None)
            {
                result = stage.waveData.type == WaveData.Type.AreaBoss ? CombatResult.Fail_time : CombatResult.Clear_time;
                return true;
            }
            if (display.timerState == RunTimerState.Finish) { result = CombatResult.DungeonTimeFinish; return true; }
            return false;
        }
        if (stage.waveData.type == WaveData.Type.AreaBoss) Data.Monster.setKilledAreaBoss(content.currArea.id);
        return true;
    }

    public override void onExit()
    {
        uiTimeAttack.hide(true);
        uiTimeAttack.working = false;
    }
}
