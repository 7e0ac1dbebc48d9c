/*
 * Checks that the growth screen draws at both ends of an account's progress. Each test builds its
 * own GrowthScreenHost, shapes the account straight in the shared Data tables, then calls Walk,
 * which opens the screen, visits the tabs and ends with the stat sheet open. The closing asserts
 * depend on that end state, since they read the screen Walk left behind.
 */
using Tovrin.Game.Screens.Character;
using Tovrin.Game.Tables;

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
        Assert.Equal(Strings.Format(GrowthTexts.ClassLevel, Data.Player.classLevel), host.Driver.ReadLabel("LblSheetLevel"));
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
            // The top level is the first one without an enchant row: rows for levels 0 to 9 would
            // give 10.
            int top = 0;
            while (Config.getEnchant(c.config.enchant_material_pack_no, top) != null) top++;
            c.setLevel(top);
            Data.Player.refreshClass(c);
        }
        ClassExperience.Refresh();
        // Thirty digits do not fit any built-in integer literal, hence the string.
        var huge = new InfiniteNumber("987654321098765432109876543210");
        GrowthScreenHost.SetGold(huge);
        foreach (var pack in Data.Player.tableTalentPack.Values)
        {
            pack.active = true;
            Data.Item.setCount(pack.config.req_learn_item_no, huge);
            var att = Data.Player.getRandAttPack(pack.config.rand_att_pack_no);
            att.configGrade = Config.getInfoRandAttGradeFromPack(att.config.no)[^1];
            RandAttRoll.Roll(att);
        }
        foreach (var g in Data.Player.tableTalentGroup.Values)
        {
            g.setActive(true);
            g.setLevel(g.maxLevel - (g.config.no % 2));
            ContentNoti.check_talent_skill_learn(g);
            ContentNoti.check_talent_skill_levelup(g);
        }
        foreach (var relic in Data.Equip.holyMap.Values)
        {
            // With the reward flag below this mixes the cases: relic 2 is at the top and
            // unclaimed, 3 one short and claimed, 6 at the top and claimed.
            relic.level = relic.config.max_lv - (relic.config.no % 2);
            relic.rewardReceived = relic.config.no % 3 == 0;
            Data.Item.setCount(relic.config.item_no, huge);
        }
        Data.Item.setCount(Defines.ItemNo.crystal, huge);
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
        host.Driver.Click("Tab2");
        if (host.Driver.Exists("BtnTalentDetail1"))
        {
            host.Driver.Click("BtnTalentDetail1");
            host.Ui.Seconds(0.5f);
            host.Ui.Look($"{name}-talent-detail");
            // The path picks the detail's own close button, because the screen has one of the same
            // name.
            host.Driver.Click("TalentDetail/" + UiNames.Close);
            host.Ui.Seconds(0.3f);
        }
        host.Driver.Click("Tab0");
        host.Driver.Click("BtnDetail");
        host.Ui.Seconds(0.5f);
        host.Ui.Look($"{name}-sheet");
    }
}
