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

public class QuitQuestionTests
{
    [Fact]
    public void EscapeClosesThePopupsNewestFirstThenAsksAndQuitsAfterStampingAndSaving()
    {
        using var ui = new UiHost();
        var display = UIManager.Create(ui.Host.Engine);
        var steps = new List<string>();
        Action? answer = null;
        UiHooks.isDataLoaded = () => true;
        UiHooks.stampOfflineStart = () => steps.Add("stamp");
        UiHooks.savePlayerDataLocal = () => { steps.Add("save"); return "doc"; };
        UiHooks.isNetworkConnected = () => true;
        UiHooks.reqSavePlayerData = (text, done) => { steps.Add("upload " + text); answer = done; };
        UiHooks.quit = () => steps.Add("quit");
        try
        {
            var a = PopupManager.show<PopupNoti_OK>()!;
            var b = PopupManager.show<PopupNoti_OK>()!;
            ui.Step();
            ui.Driver.PressBack();
            Assert.Equal((true, false), (PoolUtil.valid(a), PoolUtil.valid(b)));
            ui.Driver.PressBack();
            Assert.False(PoolUtil.valid(a));
            ui.Driver.PressBack();
            Assert.True(PopupSystem.Instance!.isShow);
            Assert.Equal(UIManager.QuitMessage, ui.Driver.ReadLabel($"{UiNames.SystemPopup}/Panel/{UiNames.Message}"));
            ui.Look("quit-question");
            ui.Driver.Click($"{UiNames.SystemPopup}/Panel/Footer/{UiNames.Ok}");
            // The time of leaving is stamped before the last save, and the game waits for the server's answer.
            Assert.Equal(["stamp", "save", "upload doc"], steps);
            answer!();
            Assert.Equal("quit", steps[^1]);
        }
        finally
        {
            UiHooks.isDataLoaded = null; UiHooks.stampOfflineStart = null; UiHooks.savePlayerDataLocal = null;
            UiHooks.isNetworkConnected = null; UiHooks.reqSavePlayerData = null; UiHooks.quit = null;
        }
    }
}
