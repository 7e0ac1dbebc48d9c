/*
 * Exercises the talent tab and its detail popup: learning packs and talents, levelling, attribute
 * rolls, stepping between packs and releasing listeners. OpenDetail brings a host to the point
 * where the first pack is learned and its detail is open, and most detail tests start there. Tests
 * then set essence or crystal counts, act through the driver, and compare player data with the
 * rows and cards shown. Some also change loaded table rows or pack flags in place, which must
 * happen before the action that reads them.
 */
using Tovrin.Game.Screens.Character;
using Tovrin.Game.Tables;
using Tovrin.Tests.Screens.Character.Growth;

namespace Tovrin.Tests.Screens.Character.Talent;

// The talent tab and the talent detail on the shipped tables, by real clicks and holds.
public class TalentScreenTests
{
    const int Abyss = 1, Essence = 3006, Crystal = (int)Defines.ItemNo.crystal;

    /// <summary>
    /// Learns pack 1 by a real click and opens its detail. The essences lent for learning are reset
    /// to 0 afterwards, so each test states its own budget, and the popup that learning raises is
    /// closed first because it lies over the detail button.
    /// </summary>
    static PopupTalentDetail OpenDetail(GrowthScreenHost host)
    {
        host.Open();
        host.Driver.Click("Tab2");
        Data.Item.setCount(Essence, 10);
        host.Driver.Click("BtnTalentLearn1");
        Data.Item.setCount(Essence, 0);
        PopupManager.closeTop();
        host.Ui.Step();
        host.Driver.Click("BtnTalentDetail1");
        host.Ui.Seconds(0.3f);
        return PopupManager.getPopup<PopupTalentDetail>()!;
    }

    [Fact]
    public void LearningAPackPaysWearsTheSkinAndOffersItsDetail()
    {
        using var host = new GrowthScreenHost();
        host.Open();
        host.Driver.Click("Tab2");
        var pack = Data.Player.getTalentPack(Abyss);
        Assert.False(host.Driver.Exists("BtnTalentDetail1"));

        // Too few essences: the button cannot be pressed.
        Data.Item.setCount(Essence, pack.config.req_learn_item_amount - 1);
        // The driver throws when asked to press a button that cannot be pressed, so the exception
        // is itself the check that one essence too few disables it.
        Assert.Throws<Tovrin.Headless.HeadlessFailure>(() => host.Driver.Click("BtnTalentLearn1"));
        Assert.False(pack.active);

        // The three extra essences prove that the exact price is taken: 3 must be left, not 0.
        Data.Item.setCount(Essence, pack.config.req_learn_item_amount + 3);
        host.Driver.Click("BtnTalentLearn1");
        Assert.True(pack.active);
        Assert.Equal(3, Data.Item.getCount(Essence));
        Assert.True(Data.Player.useSkinAbyss);
        Assert.False(Data.Player.useSkinDest);
        Assert.True(host.Driver.Exists("BtnTalentDetail1"));
        host.Ui.Seconds(1);
        host.Ui.Look("talent-learned");
        Assert.NotNull(PopupManager.getPopup<PopupNoti_OK>());
        Assert.True(host.Driver.Exists("TgCostume1"));
        // The life pack has no costume to wear.
        Assert.False(host.Driver.Exists("TgCostume3"));
        // No talent of the shipped packs is free: they stay to be learned in the detail.
        Assert.All(Data.Player.getTalentGroup(pack), g => Assert.False(g.active));

        PopupManager.closeTop();
        host.Ui.Step();
        // Learning put the skin on, so this click on the toggle takes it off.
        host.Driver.Click("TgCostume1");
        Assert.False(Data.Player.useSkinAbyss);
    }

    [Fact]
    public void ATalentIsLearnedThenRaisedByAHoldUntilTheEssencesRunOutAndTheCardFollows()
    {
        using var host = new GrowthScreenHost();
        var detail = OpenDetail(host);
        var group = Data.Player.getTalentGroup(1);
        // Rows 0, 1 and 2 hold the prices of the steps from those levels: first pays for level 0
        // to 1, second for 1 to 2, third for 2 to 3.
        var first = Config.getEnchant(group.config.enchant_material_pack_no, 0)!.enchant_material_amount;
        var second = Config.getEnchant(group.config.enchant_material_pack_no, 1)!.enchant_material_amount;
        var third = Config.getEnchant(group.config.enchant_material_pack_no, 2)!.enchant_material_amount;
        // Covers learning and two levels, and falls one short of the third. If the prices were 2,
        // 3 and 4, then 8 essences would remain after learning; two levels take 5 and leave 3,
        // which is third - 1.
        Data.Item.setCount(Essence, group.config.req_learn_item_amount + first + second + third - 1);

        host.Driver.Click("BtnTalentGet1");
        Assert.True(group.active);
        // Learning activates the talent at level 0; the levels are bought separately.
        Assert.Equal(0, group.level);
        host.Driver.Hold("BtnTalentLevelup1", 3);

        Assert.Equal(2, group.level);
        Assert.Equal(third - 1, Data.Item.getCount(Essence));
        var row = detail.items[0];
        Assert.False(row.btnLevelup.interactable);
        Assert.Equal(group.strObj?.uiString ?? "", row.lbEffect.Text);
        // Essences that arrive while it is open light the button again.
        Data.Item.setCount(Essence, third);
        Assert.True(row.btnLevelup.interactable);

        host.Driver.Click("TalentDetail/" + UiNames.Close);
        host.Ui.Step();
        var card = ((PopupPlayerStatTalent)PopupManager.getPopup<PopupPlayerState>()!.uiTalent).items[0];
        Assert.Equal(Strings.Format(GrowthTexts.Level, 2), card.skills[0].lbLevel.Text);
        Assert.False(card.skills[0].dim!.ActiveSelf);
    }

    [Fact]
    public void ALevelThatAsksFirstPaysNothingWhenCancelledAndLevelsOnOk()
    {
        using var host = new GrowthScreenHost();
        OpenDetail(host);
        var group = Data.Player.getTalentGroup(1);
        Data.Item.setCount(Essence, 1000);
        host.Driver.Click("BtnTalentGet1");
        var level0 = Config.getEnchant(group.config.enchant_material_pack_no, 0)!;
        // A text on the level-0 row makes that level ask for confirmation. The loaded row is
        // changed directly, so this has to come before the click.
        level0.popup_ui_text_no = GrowthTexts.TalentLearned;
        // Taken after the talent has been learned, so the later difference is the level's price
        // alone.
        var before = Data.Item.getCount(Essence);

        host.Driver.Click("BtnTalentLevelup1");
        host.Ui.Seconds(0.3f);
        Assert.NotNull(PopupManager.getPopup<PopupNoti_OKCancelItem>());
        host.Driver.Click(UiNames.Cancel);
        // Neither level nor essences may move on Cancel, which shows that payment waits for the
        // Ok.
        Assert.Equal(0, group.level);
        Assert.Equal(before, Data.Item.getCount(Essence));

        host.Driver.Click("BtnTalentLevelup1");
        host.Ui.Seconds(0.3f);
        host.Driver.Click(UiNames.Ok);
        Assert.Equal(1, group.level);
        Assert.Equal(before - level0.enchant_material_amount, Data.Item.getCount(Essence));
    }

    [Fact]
    public void RollingDrawsFromTheGradesRowsAndTheFirstRollNeverRises()
    {
        using var host = new GrowthScreenHost();
        var detail = OpenDetail(host);
        var att = detail.attPackData!;
        Assert.Equal(Defines.ItemGrade.COMMON, att.configGrade!.random_attribute_grade_type);
        // Every rise drawn: only the first roll stays at its grade.
        foreach (var g in Config.getInfoRandAttGradeFromPack(att.config.no)) g.grade_ratio = RandAttRoll.RiseOutOf;
        var price = att.configGrade.req_item_amount;
        // Two rolls' worth: the click spends one price and the hold the other, leaving 0.
        Data.Item.setCount(Crystal, price * 2);

        host.Driver.Click("BtnRandAtt");
        Assert.Equal(Defines.ItemGrade.COMMON, att.configGrade.random_attribute_grade_type);
        var slot = att.currValueLst();
        Assert.Equal(Config.settings!.RandAttCount, slot.Count);
        foreach (var a in slot)
        {
            Assert.Equal(Defines.ItemGrade.COMMON, a.config.random_attribute_grade_type);
            // Both ends of the row's range are allowed values.
            Assert.True(a.value >= a.config.stat_min && a.value <= a.config.stat_max);
        }
        Assert.True(detail.attEffectParent.ActiveSelf);
        Assert.False(detail.lbAttExplain.Node.ActiveSelf);

        // A rise drawn while held lets go: the second roll rises and the hold spends no more.
        host.Driver.Hold("BtnRandAtt", 3);
        Assert.Equal(Defines.ItemGrade.UNCOMMON, att.configGrade.random_attribute_grade_type);
        Assert.Equal(0, Data.Item.getCount(Crystal));
        // The new values must come from the risen grade's rows, so the rise applies to the same
        // roll that drew it.
        Assert.All(att.currValueLst(), a => Assert.Equal(Defines.ItemGrade.UNCOMMON, a.config.random_attribute_grade_type));
        // The effect label starts with the grade's name, so its first word is compared.
        Assert.Equal(Strings.get(att.configGrade.grade_text_no), detail.lbRandAttEffect[0].Text.Split(' ')[0]);

        // Back on the tab, the pack's card names the grade reached.
        host.Driver.Click("TalentDetail/" + UiNames.Close);
        host.Ui.Step();
        var card = ((PopupPlayerStatTalent)PopupManager.getPopup<PopupPlayerState>()!.uiTalent).items[0];
        Assert.Equal(Strings.get(att.configGrade.grade_text_no), card.lbAtt.Text);
    }

    [Fact]
    public void TheTalentTabFollowsItsPricesWhileShownAndLetsGoWhenClosed()
    {
        using var host = new GrowthScreenHost();
        // Pairs the essence listeners with the class-level subscribers. An event with no
        // subscribers is null, which counts as 0.
        static (int, int) Count() => (ItemListeners.Of(Essence), GlobalEvent.onChangeClassLevel?.GetInvocationList().Length ?? 0);
        var baseline = Count();
        // A second round on the same host catches listeners that pile up or go missing when the
        // tab is reopened.
        for (int round = 0; round < 2; round++)
        {
            var popup = host.Open();
            host.Driver.Click("Tab2");
            Assert.True(Count().Item1 > baseline.Item1);
            var card = ((PopupPlayerStatTalent)popup.uiTalent).items[0];
            // The counts change while the tab is shown, and no UI step follows, so the price and
            // button must react to the change itself.
            Data.Item.setCount(Essence, card.data.config.req_learn_item_amount);
            Assert.False(card.getCost.Button.LooksDisabled);
            Assert.True(card.btnGet.Interactable);
            Data.Item.setCount(Essence, 0);
            Assert.True(card.getCost.Button.LooksDisabled);
            Assert.False(card.btnGet.Interactable);
            popup.close();
            host.Ui.Step();
            Assert.Equal(baseline, Count());
        }
    }

    [Fact]
    public void ReopeningTheDetailAndSteppingPacksLeavesNoCountListenerBehind()
    {
        using var host = new GrowthScreenHost();
        var detail = OpenDetail(host);
        // A second learned pack is needed for the arrows to have somewhere to step.
        Data.Player.getTalentPack(3).active = true;
        detail.close();
        host.Ui.Step();
        // Measured with the detail closed and the talent tab still open beneath it, so the tab's
        // own listeners belong to the baseline.
        var baseline = (ItemListeners.Of(Essence), ItemListeners.Of(Crystal));

        host.Driver.Click("BtnTalentDetail1");
        host.Ui.Seconds(0.3f);
        var whileOpen = (ItemListeners.Of(Essence), ItemListeners.Of(Crystal));
        // Proves that the detail does listen to both items; without this the equal counts at the
        // end would prove nothing.
        Assert.True(whileOpen.Item1 > baseline.Item1 && whileOpen.Item2 > baseline.Item2);
        // Stepping to another pack and back swaps the rows' listeners, never piles them up.
        host.Driver.Click("BtnRight");
        host.Driver.Click("BtnLeft");
        Assert.Equal(whileOpen, (ItemListeners.Of(Essence), ItemListeners.Of(Crystal)));
        host.Driver.Click("TalentDetail/" + UiNames.Close);
        host.Ui.Step();
        Assert.Equal(baseline, (ItemListeners.Of(Essence), ItemListeners.Of(Crystal)));
    }


    /// <summary>
    /// u runs from 0 to 1 across the whole steps of the range. From 10 to 50 by 10 there are four:
    /// u = 1 gives 50, u = 0.125 gives k = 0.5, and u = 0.375 gives k = 1.5. A maximum of 55 is not
    /// a whole step from 10, so the highest value remains 50.
    /// </summary>
    [Theory]
    [InlineData(10, 50, 10, 1.0, 50)]
    [InlineData(10, 55, 10, 1.0, 50)]
    [InlineData(10, 50, 10, 0.0, 10)]
    [InlineData(10, 50, 10, 0.125, 10)] // k = 0.5 rounds to the even 0
    [InlineData(10, 50, 10, 0.375, 30)] // k = 1.5 rounds to the even 2
    public void AValueIsAStepOfItsRange(int min, int max, int range, double u, int expected)
    {
        var row = new InfoRandAtt { stat_min = min, stat_max = max, stat_range = range };
        Assert.Equal(new InfiniteNumber(expected), RandAttRoll.Value(row, u));
    }

    [Fact]
    public void TheArrowsStepOnlyBetweenLearnedPacksAndWrap()
    {
        using var host = new GrowthScreenHost();
        var detail = OpenDetail(host);
        // With a single learned pack there is nowhere to step, so the arrow is off.
        Assert.False(detail.btnLeft.Interactable);
        Data.Player.getTalentPack(3).active = true;
        // The flag was set directly, so the detail is shown again to re-evaluate its arrows.
        detail.show(detail.data);
        Assert.True(detail.btnRight.Interactable);
        host.Driver.Click("BtnRight");
        Assert.Equal(3, detail.data.config.no);
        // Stepping right from pack 3 wraps to pack 1, and left from pack 1 wraps back to 3; the
        // unlearned pack 2 is skipped both ways.
        host.Driver.Click("BtnRight");
        Assert.Equal(1, detail.data.config.no);
        host.Driver.Click("BtnLeft");
        Assert.Equal(3, detail.data.config.no);
        Assert.Equal(Strings.Format(GrowthTexts.TalentOf, Strings.get(Defines.getUITalentInfo(Defines.TalentType.Life).text_no)), detail.lbTitle.Text);
    }
}
