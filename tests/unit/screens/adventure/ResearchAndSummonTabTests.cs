using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.Screens.Summon;

namespace Tovrin.Tests.Screens.Adventure;

// Monster summons and research in the whole game, by real clicks: a summon finds a monster, whose card opens its
// research; research pays level by level, research-all takes what the items pay, and counts past 32 bits saturate.
[Collection("Config")]
public sealed class ResearchAndSummonTabTests
{
    [Fact]
    public void ASummonFindsAMonsterAndTheCountsFollowWhenTheResultCloses()
    {
        using var a = new AdventureRun();
        var screen = a.Open();
        a.Tab("BtnSummon");
        var tab = (PopupAdventure_Summon)screen.uiSummon;
        var button = tab.summon.btns.First(b => b.data is { summon_pay_type: Defines.PayType.Item });
        AdventureRun.Give(button.data!.req_item_no, button.data.req_item_amount * 3);
        a.Seconds(0.3f);
        // The tab shows the tickets its searches are paid with, and what is owned of them.
        var tickets = screen.hud.itemList.Single(c => c.Node.ActiveSelf && c.count.itemNo == button.data.req_item_no);
        Assert.True(tickets.Node.ActiveInHierarchy);
        Assert.Equal(UtilString.toUnitStr(AdventureRun.Count(button.data.req_item_no)), tickets.count.lbCount!.Text);
        a.Look("adventure-summon-tickets");
        Assert.Equal("발견 0", a.Driver.ReadLabel("LblCountFind"));
        a.Driver.Click(button.Node.Name);
        a.Run.Host.WaitUntil(() => PopupManager.getPopup<PopupSummonResult>() is { playingEffect: false }, 30, "the reveal to end");
        a.Driver.Click("BtnOk");
        a.Seconds(0.5f);
        int found = Data.Monster.getAppearDatas().Values.Count(m => m.activate);
        Assert.True(found > 0);
        Assert.Equal($"발견 {found}", a.Driver.ReadLabel("LblCountFind"));
        a.Driver.Click("BtnSummonState");
        a.Seconds(0.3f);
        a.Look("adventure-monster-book");
        var card = Data.Monster.getAppearDatas().Values.First(m => m.activate);
        Assert.True(a.Driver.Exists($"MonCard{card.config.mon_no}"));
        a.Driver.Click("BtnBookClose");
        a.Tab("BtnResearch");
        Assert.False(screen.hud.Node.ActiveInHierarchy, "the tickets show on the search tab alone");
    }

    [Fact]
    public void ACardOpensItsResearchLevelsArePaidAndResearchAllSaturatesAHugeCount()
    {
        using var a = new AdventureRun();
        var research = Data.Equip.getMonResearch().Values.First();
        var c = research.config;
        // The card's arrival opens the research, using up the card.
        AdventureRun.Give(Config.getItemNoFromMon(c.ui_icon_mon_no), 1);
        Assert.True(research.activate);
        AdventureRun.Give(c.req_item_no, c.req_item_amount);
        a.Open();
        a.Tab("BtnResearch");
        string row = $"Research{c.no}";
        a.Driver.ScrollIntoView("Researches", row);
        a.Driver.Click($"BtnResearch{c.no}");
        Assert.Equal(1, research.level);
        Assert.Equal(0, AdventureRun.Count(c.req_item_no));

        // Far more research items than 32 bits hold: the gauge and research-all stop at the top, no wrap to negative.
        var huge = new InfiniteNumber("100000000000000");
        AdventureRun.Give(c.req_item_no, huge);
        a.Seconds(0.3f);
        var rowView = ((PopupAdventure_Research)PopupManager.getPopup<PopupAdventure>()!.uiResearch).itemLst.First(r => r.data == research);
        Assert.Equal($"{int.MaxValue}/{c.req_item_amount}", rowView.gauge.Text.Text);
        a.Driver.Click("BtnAllResearch");
        a.Seconds(0.5f);
        Assert.Equal(c.max_research_lv, research.level);
        // At the top level, research-all turns the rest into the replacement item.
        Assert.Equal(0, AdventureRun.Count(c.req_item_no));
        Assert.True(AdventureRun.Count(c.lv_max_replaced_item_no) >= (huge - (c.max_research_lv - 1) * c.req_item_amount) * c.lv_max_replaced_item_amount);
        // The conversion's result is titled with the adventure's own text, not the equipment screen's.
        Assert.NotEqual(Strings.get(EquipmentTexts.LastStepReward), Strings.get(AdventureTexts.LastStepReward));
        Assert.Equal(Strings.get(AdventureTexts.LastStepReward), PopupManager.getPopup<PopupReward>()?.lbSubTitle?.Text);
        a.Look("adventure-research-all");
    }
}
