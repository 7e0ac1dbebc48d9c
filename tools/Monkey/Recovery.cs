using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;
using Tovrin.Platform;
using PowerSave = Tovrin.Game.Screens.PowerSave.PowerSave;

namespace Tovrin.Tools.Monkey;

/// <summary>
/// What must hold whatever the monkey did: no count below zero, and a way back to the running main stage by the
/// back key and plain clicks (close, cancel, OK, the login's buttons, a story's skip) within a bounded number of steps.
/// </summary>
static class Recovery
{
    public const int MaxSteps = 200;
    const int SettleFrames = 20;
    static readonly string[] Closers = [AdPlaceholder.CloseName, UiNames.Close, UiNames.Cancel, UiNames.Ok];

    /// <summary>The main stage runs and takes input: the fight goes on, no popup, dim, story or power saving is up, and a touch on the menu reaches it.</summary>
    public static bool AtMainStage(GameRun run) =>
        run.InScene(GameScenes.Game) && NetworkManager.completeInit && !UILoadDim.isShow && !PowerSave.isShow
        && !StartupDialog.IsShown && !PopupManager.popups.Exists(PoolUtil.valid)
        && GameStateMachine.inst?.currState != null
        && run.Driver.Find(MainMenu.Tray[0].Name) is { } menu && run.Driver.Reachable(menu);

    /// <summary>
    /// Steps back to the main stage; the number of steps it took, or −1 when it never got there. A quit the way back
    /// asks for is left to <paramref name="quitAsked"/>, which restarts the game and hands back the new run.
    /// </summary>
    public static int BackToMainStage(ref GameRun run, Func<GameRun, GameRun> quitAsked)
    {
        for (int step = 0; step < MaxSteps; step++)
        {
            run.Host.Step(SettleFrames);
            if (run.App.QuitCount > 0) run = quitAsked(run);
            if (AtMainStage(run)) return step;
            if (run.PassStory()) continue;
            if (PowerSave.isShow) { run.WakeUp(); continue; }
            if (PressFirst(run, LoginNames.Guest, LoginNames.Next)) continue;
            CloseTop(run);
        }
        return -1;
    }

    /// <summary>Closes what is on top by its close, cancel or OK button, or else by the back key.</summary>
    public static void CloseTop(GameRun run)
    {
        if (!PressFirst(run, Closers)) run.Driver.PressBack();
    }

    static bool PressFirst(GameRun run, params string[] names)
    {
        foreach (var name in names)
            if (run.Driver.Find(name) is { } n && run.Driver.Reachable(n))
            {
                run.Driver.Click(name);
                return true;
            }
        return false;
    }

    /// <summary>Every item and currency whose count, or one of its parts, is below zero; empty when all hold.</summary>
    public static List<string> NegativeCounts()
    {
        var bad = new List<string>();
        if (!Config.loadDataComplete) return bad;
        foreach (var id in Config.getTableItem().Keys)
        {
            if (Data.Item.getCountLimited(id) < 0) bad.Add($"item {id} bag {UtilString.toUnitStr(Data.Item.getCountLimited(id))}");
            if (Data.Item.getCountUnlimited(id) < 0) bad.Add($"item {id} overflow {UtilString.toUnitStr(Data.Item.getCountUnlimited(id))}");
        }
        if (Data.Item.cacheCrystal < 0) bad.Add($"paid crystals {UtilString.toUnitStr(Data.Item.cacheCrystal)}");
        return bad;
    }
}
