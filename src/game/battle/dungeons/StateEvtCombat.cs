/*
 * Fills in the event-run parts of DungeonCombat: the display, the states that follow, how a loss
 * is recorded and what happens before the fight. The result written here is what StateEvtResult
 * later reads to tell a loss from a clear.
 */
using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>A fight of an event run; a stage may first show its start banner, with the display hidden under it.</summary>
public sealed class StateEvtCombat : DungeonCombat
{
    public const float BannerTail = 0.1f;

    protected override UIScreenDungeonRun display => ui.dungeonEvt;
    protected override Type nextWaveState => typeof(StateNextEvtWave);
    protected override Type resultState => typeof(StateEvtResult);

    protected override void setRunLost(bool timeUp) =>
        Data.EventDungeon.playData.result = timeUp ? DataEvtDungeonPlay.ResultType.TimeFinish : DataEvtDungeonPlay.ResultType.PlayerDie;

    protected override IEnumerator coBeforeFight()
    {
        var st = content.currStage;
        if (st.before_wave_start_popup)
        {
            ui.showEvtDungeonUI(false);
            var banner = ui.dungeonEvt.startEffect;
            banner.setStart(st.popup_ui_icon, Strings.get(st.popup_ui_title), Strings.get(st.popup_ui_description));
            // The wait is the duration showMessage returns plus the tail: 1.5 would hold the fight
            // back 1.6 seconds.
            yield return Wait.Seconds(banner.showMessage() + BannerTail);
            banner.hide();
        }
        // Runs with or without a banner, because StateEnterEvtArea left this UI hidden.
        ui.showEvtDungeonUI(true);
    }
}
