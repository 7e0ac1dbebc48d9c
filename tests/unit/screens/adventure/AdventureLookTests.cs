/*
 * Opens each adventure tab in turn, closes the screen and opens it again, to catch anything the
 * first visit leaves behind. Subscriber counts of three global events are taken before the first
 * opening and compared after closing. The popup object is held on to, so its pages can still be
 * asked about timers and set-up state once it is closed.
 */
namespace Tovrin.Tests.Screens.Adventure;

// Every page of the adventure on a new save, opened by its button; closing leaves no listener or timer, and a second
// opening is as clean as the first.
[Collection("Config")]
public sealed class AdventureLookTests
{
    /// <summary>
    /// An event without subscribers is a null delegate, which counts as 0.
    /// </summary>
    static int Listeners(Delegate? d) => d?.GetInvocationList().Length ?? 0;

    [Fact]
    public void EveryTabOpensAndASecondOpeningStartsOnTheHomeViewAgain()
    {
        using var a = new AdventureRun();
        // Measured before opening, because the rest of the game may be listening too; the test
        // asks for the same count, not for zero.
        int difficult = Listeners(GlobalEvent.onChangeMainLastDifficult), delivery = Listeners(GlobalEvent.onChangeDeleivery),
            rank = Listeners(GlobalEvent.onCalcLeaderboard);
        var screen = a.Open();
        a.Look("adventure-home");
        Assert.True(a.Driver.Exists("TabHome"));
        foreach (var (button, page) in new[] { ("BtnQuest", "TabQuest"), ("BtnSummon", "TabSummon"), ("BtnResearch", "TabResearch"), ("BtnDelivery", "TabDelivery") })
        {
            a.Tab(button);
            Assert.True(a.Driver.Exists(page), page);
            Assert.False(a.Driver.Exists("TabHome"));
            a.Look("adventure-" + page);
        }
        a.Close();
        Assert.Equal(difficult, Listeners(GlobalEvent.onChangeMainLastDifficult));
        Assert.Equal(delivery, Listeners(GlobalEvent.onChangeDeleivery));
        Assert.Equal(rank, Listeners(GlobalEvent.onCalcLeaderboard));
        Assert.False(screen.uidelivery.IsInvoking());
        Assert.False(screen.uiQuest.IsInvoking());
        var deliveryTab = (PopupAdventure_Delivery)screen.uidelivery;
        Assert.All(deliveryTab.items.Values, row => Assert.False(row.IsInvoking()));
        a.Open();
        Assert.True(a.Driver.Exists("TabHome"));
        // Delivery was the last tab shown before closing, so this would catch a remembered tab.
        Assert.False(a.Driver.Exists("TabDelivery"));
        // Only the home page, uiNone, may be set up at this point; the others wait for their
        // buttons.
        Assert.All(screen.subLst.Values, s => Assert.True(s == screen.uiNone || !s.isSetted));
    }
}
