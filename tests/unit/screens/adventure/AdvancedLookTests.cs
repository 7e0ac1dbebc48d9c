/*
 * Fills the game data with an extreme save, then walks through the adventure's tabs to see that
 * they still show their rows. The data is written directly and all of it before the screen opens,
 * so the pages are built from the finished state. AdventureRun supplies the game, the clicks and
 * the waits between them.
 */
namespace Tovrin.Tests.Screens.Adventure;

// The adventure on a far advanced save: every contract open and levelled, every monster found and researched, huge
// counts. Each page still shows its rows, with long numbers in place.
[Collection("Config")]
public sealed class AdvancedLookTests
{
    [Fact]
    public void AFarAdvancedSaveFillsEveryPage()
    {
        using var a = new AdventureRun();
        Data.Stage.mainContent!.maxDifficult = 99;
        // The difficulty was set directly on the data, so its listeners are told by hand.
        GlobalEvent.onChangeMainLastDifficult?.Invoke();
        var huge = new InfiniteNumber("98765432109876543210");
        foreach (var h in Data.Monster.huntinMap.Values)
        {
            h.active = true;
            h.level = 123;
            // Exactly the hunt count the current quest asks for.
            h.exp = h.currentQuest.req_hunt_count;
        }
        foreach (var m in Data.Monster.getAppearDatas().Values) m.activate = true;
        foreach (var r in Data.Equip.getMonResearch().Values)
        {
            r.activate = true;
            // Even numbers are fully researched and odd ones half way, so the page has both kinds
            // of row to show.
            r.level = r.config.no % 2 == 0 ? r.config.max_research_lv : r.config.max_research_lv / 2;
            AdventureRun.Give(r.config.req_item_no, huge);
        }
        foreach (var row in Config.tableInfoDeliveryList.Values) AdventureRun.Give(row.delivery_item_no, huge);
        AdventureRun.Give((int)Defines.ItemNo.gold, huge);
        var screen = a.Open();
        a.Tab("BtnQuest");
        a.Look("advanced-quest");
        // Counts only the rows switched on: one for each contract in the data.
        Assert.Equal(Data.Monster.huntinMap.Count, ((PopupAdventure_Quest)screen.uiQuest).itemLst.Count(r => r.Node.ActiveSelf));
        a.Tab("BtnSummon");
        a.Driver.Click("BtnSummonState");
        a.Seconds(0.3f);
        a.Look("advanced-book");
        a.Driver.Click("BtnBookClose");
        a.Tab("BtnResearch");
        a.Look("advanced-research");
        a.Tab("BtnDelivery");
        a.Look("advanced-delivery");
        // The items for all deliveries were handed out above, so no row may be left in another
        // state.
        Assert.All(((PopupAdventure_Delivery)screen.uidelivery).items.Values, r => Assert.Equal(1, r.state));
        a.Close();
    }
}
