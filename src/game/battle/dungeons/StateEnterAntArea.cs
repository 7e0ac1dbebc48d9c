using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Game.Battle;

/// <summary>
/// An anthill run begins: the step is recorded as tried, the display replaces the main one, the field is rebuilt,
/// the tally starts afresh and the hero gets the run's set-up. The seventh kind keeps its boss hidden and the music
/// off until the entrance.
/// </summary>
public sealed class StateEnterAntArea : iGameState
{
    public const float SettleWait = 0.03f;
    DataContent content = null!;
    DataDungeon dungenData = null!;

    public override void onEnter()
    {
        content = Data.Stage.currentContent!;
        dungenData = Data.Dungeon.getDungeonData(content.config.type)!;
        dungenData.played = true;
        if (dungenData.currStep > dungenData.maxTryStep) dungenData.maxTryStep = dungenData.currStep;
        RunEntry.showDisplayAndArea(this, content, ui.dungeonAnt);
        var play = Data.Dungeon.playData;
        play.init();
        play.idArea = content.currArea.id;
        RunEntry.readyHero(this, content.config.type, dungenData.useSkillSet);
        Data.Quest.addCount(Config.QuestType.enter_stage_dungeon, content.currArea.id, 0);

        if (content.config.type == CT.dungeon_anthill_07)
        {
            // Best scores are kept per stage pack: the one this run plays.
            dungenData.ant7CurrStagePack = content.currStagePack.id;
            // Leaving the run for the main stages takes these back, as does the result.
            GlobalEvent.onTakeDamageMonster -= play.damageToMonster;
            GlobalEvent.onTakeDamageMonster += play.damageToMonster;
            GlobalEvent.onChangeAnt7Step -= stage.onChangeAnt7Step;
            GlobalEvent.onChangeAnt7Step += stage.onChangeAnt7Step;
            if (Config.getAnt7ScoreWeight(content.currArea.id, 1) is { } first) stage.onChangeAnt7Step(first);
            ui.showDungeonUI(false);
            enemy.getFirstPlayer()?.Node.SetActive(false);
            UI.SoundMan.Instance?.StopBGM();
            return;
        }
        ui.showDungeonUI(true);
        RunEntry.playAreaMusic(content);
        ui.showScreenDimAni(false);
    }

    public override IEnumerator coPlay()
    {
        yield return RunEntry.coSettle(this, dungenData.useSkillSet, SettleWait);
        moveState<StateEnterAntStage>();
    }

    public override void onExit() { }
}

/// <summary>The run's stage begins: whatever popup is still open closes, and the wave follows a frame later.</summary>
public sealed class StateEnterAntStage : iGameState
{
    public override void onEnter() => UI.PopupManager.allClose();

    public override IEnumerator coPlay()
    {
        yield return null;
        moveState<StateEnterAntWave>();
    }

    public override void onExit() { }
}

/// <summary>A wave of the run begins: the wave label steps on and the hero walks to its fighting place.</summary>
public sealed class StateEnterAntWave : iGameState
{
    public override void onEnter() => ui.dungeonAnt.refreshWave();

    public override IEnumerator coPlay()
    {
        var walk = player.StartRoutine(player.coMoveToStartPos());
        while (walk.IsRunning) yield return null;
        moveState<StateAntCombat>();
    }

    public override void onExit() { }
}
