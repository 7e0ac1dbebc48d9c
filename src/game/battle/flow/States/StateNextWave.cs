/*
 * Decides where play goes once a fight is settled. Both states move the stage cursor in onEnter,
 * compare the area and pack from before with those after, and keep the outcome in moveType, which
 * coPlay then acts on. A win leads to the next wave, the next stage pack or, behind a fade, the
 * next area. A loss steps back with beforeStagePack, re-enters through StateEnterArea and leaves
 * loop mode on, so that later wins step with nextStageInPack instead of nextStage.
 */
using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>After a won fight: the cursor steps on, and the scene scrolls to the next wave or pack, or fades to the next area.</summary>
public sealed class StateNextWave : iGameState
{
    public enum StageMoveType { Wave = 0, Stage = 1, Area = 2 }
    public const float AreaFadeWait = 1;

    DataContent content = null!;
    public StageMoveType moveType;

    public override void onEnter()
    {
        content = Data.Stage.currentContent!;
        var area = content.currArea;
        var pack = content.currStagePack;
        // Counted before the cursor moves, so the quest gets the id of the stage just won and not
        // of the one ahead.
        Data.Quest.addCount(Config.QuestType.clear_stage, content.lastDifficult, content.currStage.id);
        if (Data.Stage.isLoop) content.nextStageInPack();
        else content.nextStage();
        if (content.currArea != area)
        {
            moveType = StageMoveType.Area;
            Data.Quest.addCount(Config.QuestType.clear_difficulty, content.lastDifficult - 1, 0);
        }
        else moveType = content.currStagePack == pack ? StageMoveType.Wave : StageMoveType.Stage;
    }

    public override IEnumerator coPlay()
    {
        // A null here stands for an area change, which fades instead of scrolling and ends in
        // StateEnterArea.
        Type? next = moveType switch
        {
            StageMoveType.Wave => typeof(StateEnterWave),
            StageMoveType.Stage => typeof(StateEnterStage),
            _ => null,
        };
        float moveTime = 0, moveStart = Time.Now;
        if (next == null)
        {
            stage.onAreaChangeStart();
            BattleDisplay.fade(true);
            yield return Wait.Seconds(AreaFadeWait);
        }
        else
        {
            ui.stageMoveStart();
            moveStart = Time.Now;
            moveTime = stage.onStageMoveStart(moveType == StageMoveType.Wave ? stage.interWaveDistance : stage.interStageDistance);
            if (stage.waveData.type == WaveData.Type.AreaBoss) Effects.getObj<EffectWarningAreaBoss>(EffectWarningAreaBoss.Name);
        }

        // The stage's own story is queued ahead of the wave's. The cursor has already moved in
        // onEnter, so currStage is the stage being entered.
        var packs = new List<int>();
        var st = content.currStage;
        if (EventStories.due(st.event_scenario_pack, st.event_req_difficulty, content.lastDifficult)) packs.Add(st.event_scenario_pack);
        EventStories.addFromWave(packs, stage.waveData, content.lastDifficult);
        yield return EventStories.play(ui, packs);

        if (next == null) { moveState<StateEnterArea>(); yield break; }
        // Time spent on stories counts towards the scroll: a 2 s scroll with 1.5 s of stories
        // leaves 0.5 s to wait, and longer stories leave none.
        float rest = moveTime - (Time.Now - moveStart);
        if (rest > 0) yield return Wait.Seconds(rest);
        moveState(next);
    }

    public override void onExit()
    {
        ui.stageMoveEnd();
        stage.onStageMoveFinish();
    }
}

/// <summary>After a lost fight: one stage pack back, the field cleared, the hero revived, and loop mode on.</summary>
public sealed class StateBeforeStage : iGameState
{
    public enum MoveType { StageSame = 0, AreaSame = 1, AreaChange = 2 }
    public const int LossText = 15459;
    public const string LossIcon = "lobby_icon12", LossPopup = "PopupNotiSimple";
    public const float FadeWait = 1;
    /// <summary>
    /// Stays AreaSame when onEnter finds a different pack within the same area; the other two cases
    /// overwrite it.
    /// </summary>
    public MoveType moveType = MoveType.AreaSame;
    bool bossLost;

    public override void onEnter()
    {
        bossLost = stage.waveData.type == WaveData.Type.AreaBoss;
        var content = Data.Stage.currentContent!;
        var pack = content.currStagePack;
        var area = content.currArea;
        var now = content.beforeStagePack();
        if (content.currArea != area) moveType = MoveType.AreaChange;
        else if (now == pack) moveType = MoveType.StageSame;
    }

    public override IEnumerator coPlay()
    {
        ui.showNotice(LossPopup, LossIcon, FightOutcome.Lost(bossLost, player.stat), true);
        if (moveType == MoveType.AreaChange) stage.onAreaChangeStart();
        BattleDisplay.fade(true);
        yield return Wait.Seconds(FadeWait);
        enemy.clearAll();
        player.setInit();
        stage.fieldCleared?.Invoke();
        // StateEnterArea consumes and resets this flag on entry, so it has to be set before
        // moveState. After an area change it is left alone, and the new area's art gets loaded.
        if (moveType is MoveType.StageSame or MoveType.AreaSame) StateEnterArea.sameArea = true;
        moveState<StateEnterArea>();
    }

    public override void onExit() => Data.Stage.isLoop = true;
}
