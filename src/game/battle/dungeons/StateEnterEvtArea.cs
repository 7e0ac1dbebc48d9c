/*
 * Carries an event run from entry to its first fight through a chain of states, each handing over
 * with moveState at the end of its coPlay. The area state prepares the data, display and hero, the
 * stage state clears popups, and the wave state walks the hero into place before StateEvtCombat.
 * Later waves come back through StateNextEvtWave, which names the wave state as its target, so the
 * area set-up is not repeated.
 */
using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>
/// An event run begins as an anthill run does, with the event display; its UI and the skill bar wait hidden for the
/// first fight, and no quest counts the entry.
/// </summary>
public sealed class StateEnterEvtArea : iGameState
{
    public const float SettleWait = 0.1f;
    DataContent content = null!;
    DataEvtDungeon dungenData = null!;

    public override void onEnter()
    {
        content = Data.Stage.currentContent!;
        dungenData = Data.EventDungeon.getDungeonData(content.config.type)!;
        dungenData.played = true;
        // The highest tried step only rises: replaying step 3 after reaching 5 leaves it at 5.
        if (dungenData.currStep > dungenData.maxTryStep) dungenData.maxTryStep = dungenData.currStep;
        RunEntry.showDisplayAndArea(this, content, ui.dungeonEvt);
        var play = Data.EventDungeon.playData;
        // The tally is initialised before the area id is written, so init cannot wipe the id.
        play.init();
        play.idArea = content.currArea.id;
        RunEntry.readyHero(this, content.config.type, dungenData.useSkillSet);
        ui.showEvtDungeonUI(false);
        RunEntry.playAreaMusic(content);
        ui.showScreenDimAni(false);
    }

    public override IEnumerator coPlay()
    {
        yield return RunEntry.coSettle(this, dungenData.useSkillSet, SettleWait);
        moveState<StateEnterEvtStage>();
    }

    public override void onExit() { }
}

/// <inheritdoc cref="StateEnterAntStage"/>
public sealed class StateEnterEvtStage : iGameState
{
    public override void onEnter() => UI.PopupManager.allClose();

    public override IEnumerator coPlay()
    {
        yield return null;
        moveState<StateEnterEvtWave>();
    }

    public override void onExit() { }
}

/// <inheritdoc cref="StateEnterAntWave"/>
public sealed class StateEnterEvtWave : iGameState
{
    public override void onEnter() => ui.dungeonEvt.refreshWave();

    public override IEnumerator coPlay()
    {
        // The walk runs as the player's own routine, so this state polls it each frame and fights
        // only once it has stopped.
        var walk = player.StartRoutine(player.coMoveToStartPos());
        while (walk.IsRunning) yield return null;
        moveState<StateEvtCombat>();
    }

    public override void onExit() { }
}
