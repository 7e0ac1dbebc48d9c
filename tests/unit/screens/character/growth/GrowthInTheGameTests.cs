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
        run.Driver.Click("Tab2");
        run.Driver.Click("BtnDetail");
        Assert.True(run.Driver.Exists("Stat11"));
        run.Driver.Click(UiNames.Close);
        run.Host.Step(30);
        Assert.Null(PopupManager.getPopup<PopupPlayerState>());
        run.Close();
    }

    [Fact]
    public void TheClassTabIsShutUntilItsOpeningAndItsLockNamesTheQuestThatOpensIt()
    {
        using var run = fx.Start();
        run.EnterGame();
        var d = run.Driver;
        d.Click("BtnGrowth");
        run.Host.WaitUntil(() => d.Exists("BtnGrow1"), 5, "the growth screen");
        var popup = PopupManager.getPopup<PopupPlayerState>()!;

        // The cover takes the tap: the growth tab stays, no class can be raised, and the notice names the quest.
        d.Click("Tab1");
        run.Host.Step(10);
        Assert.Same(popup.uiGrowth, popup.currentUI);
        Assert.False(d.Exists("BtnClass1"));
        var opening = Config.getInfoContentOpenCondition(Defines.ContentOpenCondType.char_grow_class_btn)!;
        string quest = Strings.get(Config.tableQuestGuide[opening.value_1].quest_title_text_no);
        Assert.Contains(quest, PopupManager.getPopup<PopupNoti>()?.lbTitle.Text ?? "");

        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.char_grow_class_btn);
        run.Host.Step(10);
        d.Click("Tab1");
        run.Host.Step(10);
        Assert.Same(popup.uiClass, popup.currentUI);
        Assert.True(d.Exists("BtnClass1"));
        run.Close();
    }
}
