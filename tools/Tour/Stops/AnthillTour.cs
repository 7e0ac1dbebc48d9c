/*
 * Walks the seven anthill kinds from the list, picturing each panel and returning with the back
 * button. The account is prepared first: the lobby button and all kinds opened, passes and
 * crystals given. Kind 1 also shows its battle settings and kind 7 its challenge rewards, and both
 * helpers must leave the panel as they found it, because the loop presses back just once per kind.
 * DungeonRunTour, ordered right after at 601, relies on the anthills being opened here.
 */
using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The anthills: the list, each kind's panel, the battle settings, the attribute popup and the challenge rewards.</summary>
sealed class AnthillTour : ITourStop
{
    const int TourPasses = 3, TourCrystals = 2000;

    public int Order => 600;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        // The tour's new account has not reached the anthills yet: open them, and give it passes to show.
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.dungeon_lobby_btn);
        // Adds k to the first kind's value, so the seven content types must be consecutive: k = 0
        // is the first anthill, k = 6 the seventh.
        for (int k = 0; k < 7; k++) Data.OpenCondition.setUseable(PopupDungeonAnt.OpenCondition(Defines.ContentType.dungeon_anthill_01 + k));
        foreach (var t in Data.Dungeon.ticketMap.Values)
        {
            // Sets the count rather than adding, so each ticket item stands at exactly 3 whatever
            // it held before.
            Data.Item.setCount(t.config.ticket_item_no, TourPasses);
            t.startedTime = GlobalTime.ticks;
        }
        Data.Item.addCount(Defines.ItemNo.crystal, TourCrystals);
        run.Host.Step(10);
        d.Click("BtnDungeon");
        run.WaitShown<PopupDungeonAnt>(5, "the anthill screen");
        run.Host.Step(30);
        take("anthill-list");
        for (int kind = 1; kind <= 7; kind++)
        {
            d.Click("Ant" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture));
            run.Host.Step(30);
            take($"anthill-kind-{kind}");
            if (kind == 1) Settings(run, take);
            if (kind == 7) Challenge(run, take);
            d.PressBack();
            run.Host.Step(20);
        }
        // The loop's last back press returned to the list; this one closes the list itself.
        d.PressBack();
        run.WaitGone<PopupDungeonAnt>(5, "the anthill screen to close");
        run.Host.Step(30);
    }

    static void Settings(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        d.Click("BtnSetting");
        run.Host.Step(30);
        take("anthill-settings");
        d.Click("BtnAtt");
        run.Host.Step(30);
        d.Click("BtnRandAtt");
        run.Host.Step(30);
        take("anthill-attributes");
        d.Click("BtnCancel");
        run.Host.Step(20);
        // The same button opens and closes the settings; BtnCancel above closed only the attribute
        // popup on top of them.
        d.Click("BtnSetting");
        run.Host.Step(20);
    }

    static void Challenge(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        d.Click("BtnChallenge");
        run.Host.Step(30);
        take("anthill-challenge");
        d.Click("BtnCancel");
        run.Host.Step(20);
    }
}
