using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The player picked another stage pack: fade out, clear the field, enter the chosen area.</summary>
public sealed class StateMoveStage : iGameState
{
    public const float FadeWait = 1;
    bool wasDead;

    public override void onEnter()
    {
        wasDead = player.isDead;
        stage.allStop();
        stage.cam.allStop();
        ui.hideScenario();
    }

    public override IEnumerator coPlay()
    {
        stage.onAreaChangeStart();
        BattleDisplay.fade(true);
        yield return Wait.Seconds(FadeWait);
        player.absorbFinish();
        // A hero that died before the move would otherwise start the chosen stage at 0 hit points.
        if (wasDead || player.isDead) player.setInit();
        player.setInitPos();
        enemy.clearAll();
        stage.fieldCleared?.Invoke();
        moveState<StateEnterArea>();
    }

    public override void onExit() { }
}

/// <summary>Back from a dungeon to the main stages: the area is rebuilt here and play goes on at the stage entry.</summary>
public sealed class StateResumeMain : iGameState
{
    public const float ResumeWait = 0.03f;
    DataContent content = null!;

    public override void onEnter()
    {
        ui.leaveDungeon();
        Data.Stage.setContent(Defines.ContentType.Main);
        content = Data.Stage.currentContent!;
        BattleHooks.preloadBundle?.Invoke(content);
        ui.hideEvtDim();
        ui.skillSlot?.setFinishGlobalCool();
        ui.areaTitle.forceHide();
        stage.forceClear();
        stage.onEnterArea();
        player.startContent();
        player.stat.setStance(Data.Player.mainStance);
        player.setNone();
        Data.Player.onChangeContent();
        Data.Skill.cooltimeClear();
        ui.skillSlot?.setSlotData(Data.Skill.getCurrentSlotSet(Defines.ContentType.Main));
        BattleHooks.playBGM?.Invoke(content.currArea.area_bgm);
        Data.Stage.combatCnt = 0;
        Memory.RequestReclaim();
    }

    public override IEnumerator coPlay()
    {
        yield return Wait.Seconds(ResumeWait);
        if (player.stat.currStance == PlayerStance.Melee) player.refreshWeapon();
        moveState<StateEnterStage>();
    }

    public override void onExit() { }
}

/// <summary>A state that exists but that nothing enters; it waits a frame and ends.</summary>
public sealed class StateNextArea : iGameState
{
    public override void onEnter() { }
    public override IEnumerator coPlay() { yield return null; }
    public override void onExit() { }
}

/// <inheritdoc cref="StateNextArea"/>
public sealed class StateNextStage : iGameState
{
    public override void onEnter() { }
    public override IEnumerator coPlay() { yield return null; }
    public override void onExit() { }
}
