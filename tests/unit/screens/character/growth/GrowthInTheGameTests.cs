using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Character.Growth;

// The growth screen in the whole game: opened from the main display's menu, with the downloaded pictures and texts.
[Collection("Config")]
public sealed class GrowthInTheGameTests : WholeGameTests
{
    [Fact]
    public void TheMenuOpensTheGrowthScreenAndAHeldCardLevelsUp()
    {
        using var run = fx.Start();
        run.EnterGame();
        Data.Item.addCount(Defines.ItemNo.gold, 100_000);
        run.Driver.Click("BtnGrowth");
        run.Host.WaitUntil(() => run.Driver.Exists("BtnGrow1"), 5, "the growth screen");
        run.Driver.Hold("BtnGrow1", 2);
        Assert.True(Data.Player.getGrowth(1)!.level >= 2);
        run.Driver.Click("Tab1");
        run.Driver.Click("BtnDetail");
        Assert.True(run.Driver.Exists("Stat11"));
        run.Driver.Click(UiNames.Close);
        run.Host.Step(30);
        Assert.Null(PopupManager.getPopup<PopupPlayerState>());
        run.Close();
    }
}
