using Tovrin.Game.Screens.Character;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Tests.Screens.Character.Growth;

// Every tab of the growth screen on a new account and on one far along (huge gold, every line and class at its top),
// drawn when TOVRIN_LOOK names a folder; both must open every tab and the sheet without a failed lookup.
public class GrowthScreenLookTests
{
    static readonly string[] Tabs = ["Tab0", "Tab1", "Tab2", "Tab3"];

    [Fact]
    public void ANewAccountShowsEveryTabAndTheSheet()
    {
        using var host = new GrowthScreenHost();
        GrowthScreenHost.SetGold(1234);
        Walk(host, "growth-new");
        Assert.Equal(GrowthTexts.Format(GrowthTexts.ClassLevel, Data.Player.classLevel), host.Driver.ReadLabel("LblSheetLevel"));
    }

    [Fact]
    public void AFarAdvancedAccountShowsTopLevelsAndHugeNumbers()
    {
        using var host = new GrowthScreenHost();
        foreach (var g in Data.Player.tableGrowth.Values)
        {
            g.setLevelStep(g.config.max_lv - (g.config.no % 2));
            Data.Player.refreshGrowth(g);
        }
        foreach (var c in Data.Player.tableClass.Values)
        {
            int top = 0;
            while (Config.getEnchant(c.config.enchant_material_pack_no, top) != null) top++;
            c.setLevel(top);
            Data.Player.refreshClass(c);
        }
        ClassExperience.Refresh();
        GrowthScreenHost.SetGold(new InfiniteNumber("987654321098765432109876543210"));
        host.Hero.refreshAll(host.Hero.currStance);
        Walk(host, "growth-advanced");
        Assert.Equal(Config.MaxClassLevel, Data.Player.classLevel);
        Assert.Equal("", ((PopupPlayerStatClass)PopupManager.getPopup<PopupPlayerState>()!.uiClass).gauge.Text.Text);
    }

    static void Walk(GrowthScreenHost host, string name)
    {
        host.Open();
        foreach (var tab in Tabs)
        {
            host.Driver.Click(tab);
            host.Ui.Seconds(0.5f);
            host.Ui.Look($"{name}-{tab}");
        }
        host.Driver.Click("Tab0");
        host.Driver.Click("BtnDetail");
        host.Ui.Seconds(0.5f);
        host.Ui.Look($"{name}-sheet");
    }
}
