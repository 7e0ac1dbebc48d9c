/*
 * Leads from a stage pack's start through its wave to StateCombat, raising the main content's
 * furthest-progress marks on the way. StateEnterStage raises the pack and StateEnterWave the
 * stage, which it does only if the pack mark already equals the current pack, so the pack has to
 * be recorded first.
 */
using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;
using OC = Tovrin.Game.Tables.Defines.OpenConditionType;

namespace Tovrin.Game.Battle;

/// <summary>A stage pack begins: the furthest pack is recorded, then the wave follows a frame later.</summary>
public sealed class StateEnterStage : iGameState
{
    public override void onEnter()
    {
        var content = Data.Stage.mainContent!;
        ui.refreshStageText();
        // Only a later pack of the furthest area and difficulty counts: with maxStagePack 4,
        // entering pack 5 records 5, while replaying pack 3 changes nothing. A higher area or
        // difficulty is recorded by StateEnterArea.
        if (content.maxDifficult == content.lastDifficult && content.maxArea == content.currArea.id
            && content.maxStagePack < content.currStagePack.id)
        {
            content.maxStagePack = content.currStagePack.id;
            GlobalEvent.onChangeMainLastStagePack?.Invoke();
            Data.OpenCondition.check(OC.clear_stage);
            Data.Rank.sendRankScore(LT.Stage);
        }
    }

    public override IEnumerator coPlay()
    {
        yield return null;
        moveState<StateEnterWave>();
    }

    public override void onExit() { }
}

/// <summary>A wave begins: the furthest stage is recorded and the hero walks to its fighting place.</summary>
public sealed class StateEnterWave : iGameState
{
    public override void onEnter()
    {
        var c = Data.Stage.mainContent!;
        if (c.maxDifficult == c.lastDifficult && c.maxArea == c.currArea.id && c.maxStagePack == c.currStagePack.id
            && c.maxStage < c.currStage.id)
        {
            c.maxStage = c.currStage.id;
            Data.OpenCondition.check(OC.clear_stage);
        }
    }

    public override IEnumerator coPlay()
    {
        // The walk runs as the player's own routine and is polled once a frame, so combat starts
        // only after it has ended.
        var walk = player.StartRoutine(player.coMoveToStartPos());
        while (walk.IsRunning) yield return null;
        moveState<StateCombat>();
    }

    public override void onExit() { }
}
