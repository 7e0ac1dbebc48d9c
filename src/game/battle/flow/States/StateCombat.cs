/*
 * Runs a fight as a coroutine: an optional story, the fight itself, then the move to the next
 * state. onEnter has to come first, because it fetches the content and the timer that the other
 * methods use. coPlay polls combatCheck, which leaves the outcome in result, and picks the next
 * state from it. onExit stops the timer and reports to Autosave, whose counter decides whether
 * anything is saved.
 */
using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// One fight against the current wave. It ends when the enemies are down, the hero is dead, or a timed wave runs
/// out; every exit counts the fight, and every so many fights the game is saved.
/// </summary>
public sealed class StateCombat : iGameState
{
    /// <summary>
    /// Clear_time is a timeout on a wave that is not an area boss: the monsters flee and play goes
    /// on to the next wave as after Clear. Fail_time is a timeout against an area boss and counts
    /// as a loss.
    /// </summary>
    public enum CombatResult { Clear = 0, Clear_time = 1, Fail_die = 2, Fail_time = 3 }
    public const float ScenarioDelay = 0.3f, DieWait = 0.5f, TimeoutWait = 1;

    DataContent content = null!;
    TimeAttack uiTimeAttack = null!;
    public CombatResult result = CombatResult.Clear;
    /// <summary>True while the story told before the fight waits for the player; the fight starts after it.</summary>
    public bool StoryShowing { get; private set; }

    public override void onEnter()
    {
        content = Data.Stage.currentContent!;
        foreach (var e in stage.waveData.spawnLst) Data.Monster.shownMon.Add(e.monsterId);
        uiTimeAttack = ui.timeAttack;
    }

    public override IEnumerator coPlay()
    {
        // In None the hero cannot be hit, and a Dead state left from before no longer reads as a
        // loss in combatCheck.
        player.state = UnitState.None;
        StoryShowing = false;
        // Only the first row with a due story counts, so a fight tells at most one.
        var scenario = stage.waveData.spawnLst.FirstOrDefault(e => e.stage_scenario_pack > 0
            && content.lastDifficult >= e.stage_scenario_difficulty && scenarioDue(e.stage_scenario_pack));
        if (scenario != null)
        {
            if (player.stat.currStance == PlayerStance.Magic) player.masin?.refreshMasin();
            player.setNone();
            // Raised before showScenario because the callback may run inside that call; raised
            // after it, the flag would never drop and the wait below would not end.
            StoryShowing = true;
            yield return Wait.Seconds(ScenarioDelay);
            ui.showScenario(scenario.stage_scenario_pack, () =>
            {
                StoryShowing = false;
                Data.Stage.shownScenarioPackNo.Add(scenario.stage_scenario_pack);
                player.setNone();
                enemy.setAllNone();
            });
            while (StoryShowing) yield return null;
        }

        var wave = stage.waveData;
        if (wave.limitTime > 0) uiTimeAttack.startTimer(wave.limitTime, enemy.getTotalHp());
        stage.onCombatStart();
        while (!combatCheck()) yield return null;

        if (uiTimeAttack.working) uiTimeAttack.hide(false);
        if (result == CombatResult.Clear_time && wave.type == WaveData.Type.Unique && wave.spawnLst.Count > 0)
            BattleHooks.uniqueRunaway?.Invoke(wave.spawnLst[0].monsterId);
        // After a win a running skill animation may finish before the fight is closed; after a
        // loss there is no such wait.
        if (result is CombatResult.Clear or CombatResult.Clear_time)
            while (player.skillAnimating) yield return null;

        stage.onCombatFinish();
        yield return stage.coWaitAllFinish();

        switch (result)
        {
            case CombatResult.Clear:
                moveState<StateNextWave>();
                break;
            case CombatResult.Clear_time:
                // The next wave is entered only once the fleeing monsters are gone from the enemy
                // count.
                enemy.allRunaway();
                while (enemy.getCount() > 0) yield return null;
                moveState<StateNextWave>();
                break;
            case CombatResult.Fail_die:
                yield return Wait.Seconds(DieWait);
                moveState<StateBeforeStage>();
                break;
            case CombatResult.Fail_time:
                // combatCheck reports this outcome only while the hero lives, so the hero is put
                // down here, with Timeout as the reason instead of a kill.
                player.setDead(DeadReason.Timeout);
                yield return Wait.Seconds(TimeoutWait);
                moveState<StateBeforeStage>();
                break;
        }
    }

    /// <summary>
    /// A pack missing from the table counts as repeatable, unlike in EventStories.due, which
    /// refuses it.
    /// </summary>
    static bool scenarioDue(int packNo) =>
        !Data.Stage.isShown(packNo) || !(Config.tableScenarioPack.TryGetValue(packNo, out var p) && p.one_time);

    /// <summary>Once a frame while the fight runs: true when it has an outcome. The hero's death is tested first.</summary>
    bool combatCheck()
    {
        if (uiTimeAttack.working) uiTimeAttack.setGaugeHp(enemy.getTotalHp());
        // If the hero and the last enemy fall in the same frame, the fight is lost and a boss is
        // not marked as beaten.
        if (player.isDead) { result = CombatResult.Fail_die; return true; }
        if (enemy.isAllClear())
        {
            if (stage.waveData.type == WaveData.Type.AreaBoss)
            {
                // WaveBuilder reads this mark: from now on the area's boss comes back only for the
                // summon item.
                Data.Monster.setKilledAreaBoss(content.currArea.id);
                ui.showNotice(StateBeforeStage.LossPopup, StateBeforeStage.LossIcon, Strings.get(FightOutcome.BossBeatenText), true);
            }
            return true;
        }
        // Tested after the all-clear check, so a last kill in the frame where time runs out still
        // wins.
        if (uiTimeAttack.working && uiTimeAttack.result != TimeAttack.ResultType.None)
        {
            result = stage.waveData.type == WaveData.Type.AreaBoss ? CombatResult.Fail_time : CombatResult.Clear_time;
            return true;
        }
        return false;
    }

    public override void onExit()
    {
        uiTimeAttack.hide(true);
        // combatCheck trusts this flag, so it must be down before a later fight without a time
        // limit.
        uiTimeAttack.working = false;
        Autosave.countFight();
    }
}

/// <summary>The fight counter and the saves it triggers: locally every few fights, with an upload less often.</summary>
public static class Autosave
{
    public static long localSaves, uploads;

    public static void countFight()
    {
        Data.Stage.combatCnt += 1;
        var s = FlowSettings.get;
        // The upload is tested first and returns, so a fight due for both is not also counted as a
        // local save. With settings of 5 and 20, fights 5, 10 and 15 save locally and fight 20
        // uploads. Math.Max turns a setting of 0 into every fight and avoids a division by zero.
        if (Data.Stage.combatCnt % Math.Max(1, s.SaveAutoServerStageCount) == 0)
        {
            uploads++;
            BattleHooks.saveLocalAndServer?.Invoke();
            return;
        }
        if (Data.Stage.combatCnt % Math.Max(1, s.SaveAutoClientStageCount) == 0)
        {
            localSaves++;
            BattleHooks.savePlayerDataLocal?.Invoke(true);
            Memory.RequestReclaim();
        }
    }
}
