/*
 * Opens the adventure screen with its five open conditions set directly in the game data, then
 * goes through the tabs with one click and one wait each. A delivery is handed in only if some
 * slot holds an order. The stop ends with the popup gone and the menu folded, since GameTour
 * throws when a stop leaves a popup open.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The adventure: the home view, then each tab, with a delivery handed in and the monster book open.</summary>
sealed class AdventureTour : ITourStop
{
    public int Order => 630;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        foreach (var open in new[] { Defines.ContentOpenCondType.adventure_lobby_btn, Defines.ContentOpenCondType.adventure_hunting_quest_btn,
                     Defines.ContentOpenCondType.adventure_delivery_btn, Defines.ContentOpenCondType.adventure_search_btn,
                     Defines.ContentOpenCondType.adventure_research_btn })
            Data.OpenCondition.setUseable(open);
        // The button may sit in the folded menu; BtnMenu is a toggle, so it is clicked only when
        // the button is not there already.
        if (!d.Exists("BtnAdventure"))
        {
            d.Click("BtnMenu");
            run.Host.Step(30);
        }
        d.Click("BtnAdventure");
        run.Host.WaitUntil(() => d.Exists("TabHome"), 5, "the adventure screen");
        run.Host.Step(30);
        take("adventure");
        d.Click("BtnAnim1");
        run.Host.Step(20);
        take("adventure-talk");
        Tab(run, "BtnQuest");
        take("adventure-quest");
        Tab(run, "BtnSummon");
        take("adventure-summon");
        d.Click("BtnSummonState");
        run.Host.Step(30);
        take("adventure-book");
        d.Click("BtnBookClose");
        run.Host.Step(20);
        Tab(run, "BtnResearch");
        take("adventure-research");
        Tab(run, "BtnDelivery");
        take("adventure-delivery");
        var slot = Data.Item.getDelivery().Values.FirstOrDefault(s => s.currentDelivery != null);
        if (slot?.currentDelivery is { } order)
        {
            // Gives the full amount the order asks for, so the hand-in does not depend on what
            // earlier stops left in the bag.
            Data.Item.addCount(order.delivery_item_no, order.delivery_item_amount, false);
            run.Host.Step(30);
            // The button carries the slot's config number: slot 2 is "BtnHandIn2".
            d.Click("BtnHandIn" + slot.config.no);
            run.Host.Step(12);
            take("adventure-handed-in");
        }
        d.Click(UiNames.Close);
        run.WaitGone<PopupAdventure>(5, "the adventure to close");
        // Folds the menu again only if it is open; an unconditional click would unfold it.
        if (d.Exists("MenuSecondFloor")) d.Click("BtnMenu");
        run.Host.Step(30);
    }

    static void Tab(GameRun run, string button)
    {
        run.Driver.Click(button);
        run.Host.Step(30);
    }
}
