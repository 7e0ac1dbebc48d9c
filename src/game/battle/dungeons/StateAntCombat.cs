/*
 * Fills in the anthill side of a dungeon fight: its display, the states that follow, and how a
 * loss is recorded. For the seventh kind, one coroutine plays the boss's clip until it ends or a
 * tap cuts it, then the banner message, and only then brings back music, bars and UI.
 */
using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Platform;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Game.Battle;

/// <summary>A fight of an anthill run; the seventh kind's boss makes its entrance first, which the player may skip.</summary>
public sealed class StateAntCombat : DungeonCombat
{
    public const string AppearClip = "mon_ant_freyja_appear", IdleClip = "mon_ant_freyja_phase1_idle";
    public const float SkipOfferAfter = 0.5f, BannerTail = 0.1f;

    protected override UIScreenDungeonRun display => ui.dungeonAnt;
    protected override Type nextWaveState => typeof(StateNextAntWave);
    protected override Type resultState => typeof(StateAntResult);

    /// <summary>
    /// StateAntResult turns a result still at None into Clear, so a loss has to be written here
    /// before that state is entered.
    /// </summary>
    protected override void setRunLost(bool timeUp) =>
        Data.Dungeon.playData.result = timeUp ? DataDungeonPlay.ResultType.TimeFinish : DataDungeonPlay.ResultType.PlayerDie;

    protected override IEnumerator coBeforeFight()
    {
        if (content.config.type != CT.dungeon_anthill_07 || enemy.getFirstPlayer() is not { } boss) yield break;
        boss.Node.SetActive(true);
        boss.healthBar?.Node.SetActive(false);
        var plate = (boss as EnemyBaseController)?.objName;
        plate?.Node.SetActive(false);

        bool done = false, skipped = false;
        var banner = ui.dungeonAnt.ant7Effect;
        boss.SetAnimState(AppearClip, false, 1, _ => done = true);
        float start = Time.Now;
        while (!done && !skipped)
        {
            // The skipable check hands over the skip once; a tap only sets the flag, which the
            // loop reads on its next pass.
            if (Time.Now - start > SkipOfferAfter && !banner.skipable) banner.setSkip(() => skipped = true);
            yield return null;
        }
        boss.SetAnimState(IdleClip, true, 1);
        // showMessage withdraws the skip, so this wait runs in full.
        yield return Wait.Seconds(banner.showMessage() + BannerTail);
        banner.hide();
        RunEntry.playAreaMusic(content);
        boss.healthBar?.Node.SetActive(true);
        plate?.Node.SetActive(true);
        ui.showDungeonUI(true);
    }
}
