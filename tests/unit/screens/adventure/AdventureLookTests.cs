namespace Tovrin.Tests.Screens.Adventure;

// Every page of the adventure on a new save, opened by its button, and a second opening as clean as the first.
[Collection("Config")]
public sealed class AdventureLookTests
{
    [Fact]
    public void EveryTabOpensAndASecondOpeningStartsOnTheHomeViewAgain()
    {
        using var a = new AdventureRun();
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
        a.Open();
        Assert.True(a.Driver.Exists("TabHome"));
        Assert.False(a.Driver.Exists("TabDelivery"));
        Assert.All(screen.subLst.Values, s => Assert.True(s == screen.uiNone || !s.isSetted));
    }
}
