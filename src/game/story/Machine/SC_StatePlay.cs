/*
 * Carries out one row of an event scenario. iSCState.coMain calls onEnter, which applies the row
 * to the stage, then coPlay, which runs texts and actor and holds the step open; coFinish clears
 * up once something has moved it on. A touch, the timer or a popup's outcome ends the step through
 * goNext, which stops the machine's routines, coPlay among them.
 */
using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Story;

/// <summary>The one kind of story step: it sets the stage as its row says, plays texts and the actor, and opens its popup.</summary>
public sealed class SC_StatePlay : iSCState
{
    /// <summary>The actor pack applied last by any step; its formation places every slot.</summary>
    public static InfoEventScenaActorPack? actorPack;
    public SC_Actor? actor;

    /// <summary>
    /// Reads the shared pack, so a row without an actor pack keeps the formation of an earlier
    /// step; 0 until one was applied.
    /// </summary>
    int formationNo => actorPack?.formation_no ?? 0;

    public override void onEnter()
    {
        var row = info;
        Log.Info("SC_state start: " + row.no);
        // Records this row as the point where SC_StateMachine.play resumes the pack.
        if (row.skip_save_step) Data.Stage.saveEvtShown(row.event_scenario_pack_no, row.no);
        if (row.event_scenario_actor_pack > 0)
        {
            // Must come before the slotPos and indicator calls below, which look up slots in this
            // pack's formation.
            actorPack = Config.getInfoEvtScenaActorPack(row.event_scenario_actor_pack);
            scenario.setActor(actorPack);
        }
        if (row.bg_prefabs_name.Length > 0) scenario.setBG(row.bg_prefabs_name);
        if (row.bgm.Length > 0) scenario.setBGM(row.bgm);
        scenario.showBtnSkip(!row.skip_btn_disappear);
        if (row.fade_in_out is Defines.FadeType.StartFadeIn or Defines.FadeType.StartFadeOut) scenario.fade(row.fade_in_out, row.fade_in_out_time);
        scenario.setTouch(!row.next_flow_touch_off);
        // Runs on the machine, so goNext or skip cancels the timer along with the step's other
        // routines.
        if (row.next_flow_touch_off && row.next_flow_move_wait_time > 0) objMachine.StartRoutine(coAutoFinish(row.next_flow_move_wait_time));
        if (row.actor1_no > 0) actor = scenario.getActor(row.actor1_no);
        if (row.vfx_prefabs_name.Length > 0) scenario.showVFX(row.vfx_prefabs_name, scenario.slotPos(formationNo, row.vfx_use_slot_no));
        if (row.vfx_disappear_prefabs_name == EventScenario.ForceClear) scenario.hideAllVFX();
        else if (row.vfx_disappear_prefabs_name.Length > 0) scenario.hideVFX(row.vfx_disappear_prefabs_name);
        scenario.showPopup(row, onPopupAction);
        if (row.touch_slot_no > 0) scenario.showIndicatePopup(formationNo, row, onPopupAction);
        if (row.event_select_text_pack_no > 0) scenario.showSelectPopup(row, onPopupAction);
    }

    public IEnumerator coAutoFinish(float seconds)
    {
        yield return Wait.Seconds(seconds);
        goNext(info.move_flow_no);
    }

    /// <summary>
    /// While the step is already ending, goNext only replaces the number of the next step, so a
    /// late popup outcome can still redirect the story.
    /// </summary>
    public void onPopupAction(int nextNo) => goNext(nextNo);

    public override IEnumerator coPlay()
    {
        var row = info;
        // Both start true, so a text the row lacks does not hold the step.
        bool barDone = true, mainDone = true;
        if (row.icon_image.Length > 0 || row.title_text_no > 0 || row.description_text_no > 0 || row.sys_text_no > 0)
        {
            barDone = false;
            scenario.textbar.play(row, () => barDone = true);
        }
        if (row.main_text_no <= 0) scenario.textMain.hide();
        else
        {
            mainDone = false;
            scenario.textMain.play(row, () => mainDone = true);
        }
        if (actor != null)
        {
            if (row.actor1_move_slot_no > 0) actor.targetPos = scenario.slotPos(formationNo, row.actor1_move_slot_no);
            actor.action(row);
        }
        while (!barDone || !mainDone) yield return null;
        while (scenario.popup != null) yield return null;
        // Only a row with touch off and no wait time ends by itself once its texts and popup are
        // done. Others idle below until goNext or skip stops this routine; with touch off and 3 s,
        // coAutoFinish does so after 3 s, even during typing.
        if (row.next_flow_touch_off && row.next_flow_move_wait_time <= 0) yield break;
        while (true) yield return null;
    }

    public override IEnumerator coFinish()
    {
        var row = info;
        // Completes texts cut short by a skip, timer or popup.
        scenario.textbar.fastPlay();
        scenario.textMain.fastPlay();
        if (actor != null)
        {
            actor.setDir(row.actor1_direction_end);
            if (row.ani_actor1_end.Length > 0) actor.playAni(row.ani_actor1_end, false);
        }
        scenario.popup?.hideAni();
        if (row.fade_in_out is Defines.FadeType.EndFadeIn or Defines.FadeType.EndFadeOut)
        {
            scenario.fade(row.fade_in_out, row.fade_in_out_time);
            yield return Wait.Seconds(row.fade_in_out_time);
        }
        // The bar stays for the next step unless the row turns it off, while the main text is
        // hidden at each ending.
        if (row.scenario_text_bar_off) scenario.textbar.hide();
        scenario.textMain.hide();
        while (scenario.popup != null) yield return null;
    }

    public override void onExit() { }
}
