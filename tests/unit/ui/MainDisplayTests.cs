using Tovrin.Game.State;
using Tovrin.Game.UI;

namespace Tovrin.Tests.UI;

public class MainDisplayTests
{
    [Fact]
    public void AGainFloatsPlusNOverItsCountAndAPaymentDoesNot()
    {
        using var tables = new UiTables();
        using var ui = new UiHost();
        var display = UIManager.Create(ui.Host.Engine);
        display.init();
        display.gameSceneStart(null);
        ui.Step();
        Data.Item.addCount(UiTables.Gold, 1500);
        ui.Step(3);
        ui.Look("main-display");
        Assert.Equal("1,500", ui.Driver.ReadLabel("Currency/Gold/LblCount"));
        var floating = Assert.Single(display.currency.effectLst);
        Assert.Equal("+1,500", floating.lb.Text);
        Assert.Equal(UiTheme.GoldLight, floating.lb.Color);
        Data.Item.addCount(UiTables.Gold, -500);
        ui.Step();
        Assert.Equal("1,000", ui.Driver.ReadLabel("Currency/Gold/LblCount"));
        Assert.Single(display.currency.effectLst);
        // Two gains inside half a second float two texts at once; both go away by themselves.
        Data.Item.addCount(UiTables.Crystal, 10);
        Data.Item.addCount(UiTables.Crystal, 20);
        Assert.Equal(3, display.currency.effectLst.Count);
        ui.Seconds(1);
        Assert.Empty(display.currency.effectLst);
    }

    [Fact]
    public void TheMenuButtonOpensAndClosesTheSecondFloorOverTheGuideQuest()
    {
        using var ui = new UiHost();
        var display = UIManager.Create(ui.Host.Engine);
        display.init();
        display.gameSceneStart(null);
        ui.Step();
        ui.Driver.Click("BtnMenu");
        Assert.True(ui.Driver.Exists("MenuSecondFloor"));
        Assert.False(ui.Driver.Exists("GuideQuest"));
        ui.Look("main-menu-open");
        ui.Driver.Click("BtnMenu");
        Assert.False(ui.Driver.Exists("MenuSecondFloor"));
        Assert.True(ui.Driver.Exists("GuideQuest"));
    }
}
