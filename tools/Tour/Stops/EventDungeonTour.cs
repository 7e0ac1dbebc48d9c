/*
 * Has two halves: a walk through the event screens by clicks, then a climb's result opened
 * directly without fighting the run. The first half moves from the list through the plain, hunt
 * and climb details and sweeps the climb. The second makes the climb the current content and
 * passes invented rewards to the hook that opens the result. Both go back out through the detail
 * and the list, so no popup is open at the end.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Platform.Collections;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The event dungeons: the list, the detail of each type with its panel, the skill-set panel, a sweep, and the result
/// of a cleared climb as the battle hands it over, left by its close button.
/// </summary>
sealed class EventDungeonTour : ITourStop
{
    /// <summary>
    /// Climb is cast to a content type; the other two are item numbers used as keys in the reward
    /// maps.
    /// </summary>
    const int Climb = 13, Candy = 3029, Crystal = 3002;

    public int Order => 600;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.evt_dungeon_btn);
        // Marks every event story as seen, so none of them plays during the tour. The mark
        // outlasts this stop: AreaStoryTour has to remove the cave's before it can show that
        // greeting.
        foreach (int no in Config.evtScenaPack.Keys) Data.Stage.setEvtShown(no);
        var climb = Data.EventDungeon.getDungeonData((Defines.ContentType)Climb)!;
        // Written straight to the data, standing in for climbs the new account has not made,
        // before the sweep button is used.
        climb.maxClearStep = 2;
        run.Host.Step(10);

        if (!d.Exists("BtnEventDungeon"))
        {
            d.Click("BtnMenu");
            run.Host.Step(20);
        }
        d.Click("BtnEventDungeon");
        run.Host.WaitUntil(() => d.Exists("BtnSelect"), 5, "the event list");
        run.Host.Step(30);
        take("events");
        d.Click("BtnSelect");
        run.Host.WaitUntil(() => d.Exists("Panel1"), 5, "the event detail");
        run.Host.Step(30);
        take("events-plain");
        d.Click("BtnDungeonRight");
        run.Host.Step(30);
        take("events-hunt");
        d.Click("BtnSetting");
        run.Host.Step(30);
        take("events-skillset");
        // Closes the skill-set panel, opened by the same button, before moving on to the next
        // dungeon.
        d.Click("BtnSetting");
        d.Click("BtnDungeonRight");
        run.Host.Step(30);
        take("events-climb");
        d.Click("BtnClear");
        run.WaitShown<PopupReward>(5, "the sweep's rewards");
        run.Host.Step(60);
        take("events-swept");
        d.Click(UiNames.Ok);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupReward>() is not { IsActiveAndEnabled: true }, 5, "the rewards to close");
        // The first close leaves the detail for the list, the second leaves the list; the wait
        // between them keeps the second click from landing on the detail.
        d.Click(UiNames.Close);
        run.Host.WaitUntil(() => d.Exists("BtnSelect"), 5, "the list again");
        d.Click(UiNames.Close);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupEventDungeon>() is not { IsActiveAndEnabled: true }, 5, "the list to close");
        if (d.Exists("MenuSecondFloor")) d.Click("BtnMenu");
        run.Host.Step(30);

        // A cleared climb's result, as the battle opens it, and back by its close button.
        Data.Stage.setContent(climb.config.content_type);
        var content = Data.Stage.currentContent!;
        content.select(1, content.config.getFirstStagePack()!.id, -1);
        // Three separate maps from item number to amount: 10 as rewards, 100 as first-clear
        // rewards and 3 as drops.
        var rewards = new OrderedMap<int, InfiniteNumber> { [Candy] = 10 };
        var first = new OrderedMap<int, InfiniteNumber> { [Crystal] = 100 };
        var drops = new OrderedMap<int, InfiniteNumber> { [3001] = 3 };
        // With no handler set this does nothing, and the wait for BtnRetry then fails by name.
        DungeonScreens.openEventResult?.Invoke(new EventRunResult(3, new UIScreenDungeonEvt(), rewards, first, drops));
        run.Host.WaitUntil(() => d.Exists("BtnRetry"), 5, "the event result");
        run.Host.Step(30);
        take("events-result");
        d.Click(UiNames.Ok);
        // OK leads back to the climb's detail, Panel3, and not to the list, so two closes are
        // needed again.
        run.Host.WaitUntil(() => d.Exists("Panel3"), 5, "the detail after the result");
        run.Host.Step(30);
        d.Click(UiNames.Close);
        run.Host.WaitUntil(() => d.Exists("BtnSelect"), 5, "the list after the detail");
        d.Click(UiNames.Close);
        // Stricter than GameTour's own check: the popup list must be empty, not merely free of
        // valid popups.
        run.Host.WaitUntil(() => PopupManager.popups.Count == 0, 5, "every popup to close");
        run.Host.Step(60);
    }
}
