using Tovrin.Game.Screens.Character;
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
        // The guide scrolls its card into view as the screen opens; the list settles before the hold.
        run.Host.Step(30);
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

    // A shut tab shows no dot for what waits behind it: relics to combine, a class to raise. Opened, it does.
    [Fact]
    public void AShutTabShowsNoDotUntilItOpens()
    {
        using var run = fx.Start();
        run.EnterGame();
        var d = run.Driver;
        var relic = Data.Equip.holyMap.Values.First().config;
        Data.Item.addCount(relic.item_no, relic.req_combine_amount * 3);
        Data.Item.addCount(Defines.ItemNo.gold, 100_000);
        foreach (var c in Data.Player.tableClass.Values) ContentNoti.check_class_levelup(c);
        d.Click("BtnGrowth");
        run.Host.WaitUntil(() => d.Exists("BtnGrow1"), 5, "the growth screen");
        bool Dot(PopupPlayerState.Type tab) => d.Find("Tab" + (int)tab)!.FindDeep("RedDot")!.Get<Tovrin.Platform.UI.Image>()!.Enabled;
        foreach (var (tab, open) in new[] { (PopupPlayerState.Type.Holy, Defines.ContentOpenCondType.char_grow_holyrelic_btn), (PopupPlayerState.Type.Class, Defines.ContentOpenCondType.char_grow_class_btn) })
        {
            Assert.False(Data.OpenCondition.isUseable(open));
            Assert.False(Dot(tab), $"the shut {tab} tab shows a dot");
            Data.OpenCondition.setUseable(open);
            run.Host.Step(5);
            Assert.True(Dot(tab), $"the opened {tab} tab shows no dot");
        }
        run.Close();
    }

    // The six first cards take the page's height; once finished lines bring their next steps, the cards keep their
    // own height and the page scrolls.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFewCardsFillThePageAndManyScroll(bool linesFinished)
    {
        using var run = fx.Start();
        run.EnterGame();
        var d = run.Driver;
        if (linesFinished)
            foreach (var g in Data.Player.tableGrowth.Values.Where(g => g.config.next_step_no > 0)) g.setLevelStep(g.config.max_lv);
        d.Click("BtnGrowth");
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupPlayerState>() is { IsActiveAndEnabled: true }, 5, "the growth screen");
        run.Host.Step(5);
        var growth = (PopupPlayerStatGrowth)PopupManager.getPopup<PopupPlayerState>()!.uiGrowth;
        var view = growth.scroll.Node.Get<Tovrin.Platform.UI.UiRect>()!;
        var grid = growth.itemParent.Get<Tovrin.Platform.UI.GridLayout>()!;
        if (linesFinished)
        {
            Assert.Equal(LevelCard.Height, grid.CellSize.Y);
            Assert.True(growth.scroll.Content.Height > view.Height + LevelCard.Height / 2, "the cards run below the page");
        }
        else
        {
            Assert.InRange(view.Height - growth.scroll.Content.Height, 0, 1);
            Assert.InRange(grid.CellSize.Y, LevelCard.Height + 1, LevelCard.Height * 1.5f);
        }
        run.Close();
    }
}
