using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// The end of a dungeon run, the same for both runs: the game slows to a near stop under the display's dim, drops
/// kept until a clear are paid on a clear, the step is recorded, and the kind decides between its result screen and the
/// main stages. Leaving restores the game speed and saves.
/// </summary>
public abstract class DungeonResult : iGameState
{
    public const float SlowSeconds = 0.5f, SlowFloor = 0.1f, DimFade = 0.5f;
    public const int LossTextNo = 15459;
    public const string KeptDropLog = "아이템 획득처리136: ";

    protected DataContent content = null!;
    protected InfoStagePack currPack = null!;
    protected int maxStep;
    protected float currGameSpeed;

    protected abstract UIScreenDungeonRun display { get; }
    protected abstract DungeonPlayTally tally { get; }
    protected abstract bool isClear { get; }
    /// <summary>A lost run in an area that pays at the clear: the kept drops are gone.</summary>
    protected abstract void onKeptDropsLost();
    protected abstract void processClearDungeon();
    /// <summary>Opens the kind's result screen; false sends the battle back to the main stages.</summary>
    protected abstract bool route();

    /// <summary>Shared set-up, after the run's own: the run's pack, every popup closed, the speed noted.</summary>
    protected void enterResult()
    {
        content = Data.Stage.currentContent!;
        currPack = content.currStagePack;
        UI.PopupManager.allClose();
        currGameSpeed = Time.Scale;
    }

    public override IEnumerator coPlay()
    {
        display.showDim(DimFade);
        float slowTime = SlowSeconds, span = currGameSpeed - SlowFloor;
        while (true)
        {
            yield return null;
            slowTime -= Time.Delta;
            if (slowTime < 0) break;
            Time.Scale = SlowFloor + 2 * slowTime * span;
        }
        Time.Scale = currGameSpeed;

        if (content.currArea.subAnt is { drop_gain_clear: true })
        {
            if (isClear) payKeptDrops();
            else onKeptDropsLost();
        }
        if (isClear) processClearDungeon();
        if (!route())
        {
            moveState<StateResumeMain>();
            yield break;
        }
        yield return null;
        display.hideDim(0);
    }

    void payKeptDrops()
    {
        float rate = UIScreenDungeonAnt_Sub.itemRate(content.config.type);
        foreach (var (itemNo, cnt) in tally.dropItems)
        {
            Data.Item.addCount(itemNo, cnt * rate, true, false);
            Log.Info(KeptDropLog + itemNo.ToString(System.Globalization.CultureInfo.InvariantCulture) + " /cnt "
                + UtilString.toUnitStr(cnt) + " / statRate: " + rate.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    protected void showLossNotice() => ui.showNotice(UI.UiNotice.SimpleTemplate, UI.UiNotice.LobbyIcon, Strings.get(LossTextNo), true);

    public override void onExit()
    {
        Time.Scale = currGameSpeed;
        BattleHooks.savePlayerDataLocal?.Invoke(true);
    }
}
