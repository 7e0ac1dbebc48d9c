using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.Screens.DungeonResult;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The dungeon runs themselves, entered from their panels: the first anthill's display and result, the seventh's
/// entrance banner, and an event run's display, each left by its own buttons.
/// </summary>
sealed class DungeonRunTour : ITourStop
{
    const float FightSeconds = 300, ResultSeconds = 200;

    // After the anthill and event screens, which open both for the tour's new account.
    public int Order => 601;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        var ant = BattleDisplay.inst!.dungeonAnt;
        OpenKind(run, 1);
        d.Click("BtnEntrance");
        run.Host.WaitUntil(() => Data.Dungeon.playData.killMonsters.Count > 0, FightSeconds, "a kill in the first anthill");
        run.Host.Step(30);
        take("dungeon-run-anthill-1");
        run.WaitShown<PopupDungeonAntResult>(ResultSeconds, "the first anthill's result");
        run.Host.Step(40);
        take("dungeon-run-anthill-1-result");
        d.Click(UiNames.Ok);
        run.Host.WaitUntil(() => d.Exists("BtnEntrance"), 5, "the kind's panel after the result");
        CloseAll(run);

        OpenKind(run, 7);
        d.Click("BtnEntrance");
        run.Host.WaitUntil(() => ant.ant7Effect.skipable, 20, "the seventh anthill's entrance");
        take("dungeon-run-anthill-7-entrance");
        d.Click(DungeonDisplayLayout.BannerName);
        run.Host.Step(15);
        take("dungeon-run-anthill-7-banner");
        run.Host.WaitUntil(() => ant.isShow && ant.timerState == RunTimerState.Playing, 10, "the seventh anthill's fight");
        run.Host.Step(120);
        take("dungeon-run-anthill-7");
        GiveUp(run);
        CloseAll(run);

        if (!d.Exists("BtnEventDungeon")) d.Click("BtnMenu");
        run.Host.Step(20);
        d.Click("BtnEventDungeon");
        run.Host.WaitUntil(() => d.Exists("BtnSelect"), 5, "the event list");
        d.Click("BtnSelect");
        run.Host.WaitUntil(() => d.Exists("BtnEntrance"), 5, "the event detail");
        d.Click("BtnEntrance");
        var evt = BattleDisplay.inst!.dungeonEvt;
        run.Host.WaitUntil(() => evt.isShow && evt.timerState == RunTimerState.Playing, 20, "the event fight");
        run.Host.Step(120);
        take("dungeon-run-event");
        GiveUp(run);
        CloseAll(run);
        if (d.Exists("MenuSecondFloor")) d.Click("BtnMenu");
        run.Host.Step(30);
    }

    static void OpenKind(GameRun run, int kind)
    {
        var d = run.Driver;
        // Back on the main stages a fight's dialogue may have begun, as between the stops.
        run.Host.WaitUntil(() => !run.PassStory(), 60, "the story on the way to the anthills");
        d.Click("BtnDungeon");
        run.WaitShown<PopupDungeonAnt>(5, "the anthill screen");
        run.Host.Step(20);
        d.Click("Ant" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture));
        run.Host.WaitUntil(() => d.Exists("BtnEntrance"), 5, "the kind's panel");
        run.Host.Step(20);
    }

    // The give-up button and its question's OK: the main stages come back under the dungeon's own screen.
    static void GiveUp(GameRun run)
    {
        run.Driver.Click(DungeonDisplayLayout.GiveUpName);
        run.Host.Step(20);
        run.Driver.Click(UiNames.Ok);
        run.Host.WaitUntil(() => GameStateMachine.inst?.currState is StateCombat, 30, "the main stages after giving up");
    }

    static void CloseAll(GameRun run)
    {
        for (int i = 0; i < 6 && PopupManager.popups.Count > 0; i++)
        {
            run.Driver.PressBack();
            run.Host.Step(20);
        }
        run.Host.WaitUntil(() => PopupManager.popups.Count == 0, 5, "every popup to close");
    }
}
