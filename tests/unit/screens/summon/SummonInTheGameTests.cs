/*
 * Follows summons from the press of an offer to the granted items, and checks the red dot of a
 * category that is still shut. The tests give the account its currency, open the summon screen
 * through the shared run helpers, and compare the popups with the game data behind them. Most use
 * the run with the usual categories open; the dot test has its own run that leaves armour shut.
 */
using Tovrin.Game.Screens.Summon;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Screens.Summon;

[Collection("Config")]
public sealed class SummonInTheGameTests
{
    /// <summary>
    /// Checks the reveal twice, part way through and at its end, because the cells arrive one after
    /// another and the popup changes state between the two.
    /// </summary>
    [Fact]
    public void SummoningTenPaysRevealsEveryCellWithNewMarksAndRaisesTheGauge()
    {
        using var game = new SummonRun();
        var run = game.Run;
        Data.Item.setCount(SummonRun.Scroll, 25);
        SummonRun.OpenScreen(run);
        SummonRun.Look(run, "summon-screen");
        var level = Data.Summon.getLevelData(SummonCategory.Weapon)!;
        // The level record is updated in place by the draw, so the old total is copied before the
        // press.
        int expBefore = level.exp;

        run.Driver.Click(SummonRun.Button(SummonCategory.Weapon, 2));
        // Six frames are enough for some cells to land but not all ten, which is what the range of
        // 1 to 9 below depends on.
        run.Host.Step(6);
        var result = PopupManager.getPopup<PopupSummonResult>()!;
        Assert.True(result.playingEffect);
        Assert.InRange(result.itemLst.Count, 1, 9);
        SummonRun.Look(run, "summon-reveal");
        result = SummonRun.WaitForReveal(run);
        SummonRun.Look(run, "summon-result");

        Assert.Equal(15, (int)Data.Item.getCount(SummonRun.Scroll));
        // The data list holds the whole draw and the cell list what has been revealed, so the two
        // counts meet only when the reveal is over.
        Assert.Equal(result.itemDataLst.Count, result.itemLst.Count);
        Assert.True(result.itemLst.Count >= 10);
        Assert.Contains(result.itemLst, c => c.imgNew.Node.ActiveSelf);
        // Experience rises by the ten summons paid for, even if the draw hands out more than ten
        // items.
        Assert.Equal(expBefore + 10, level.exp);
        // The view takes the fixed size for this many cells, whatever rows they fill.
        int n = result.itemDataLst.Count;
        // Weapons show their names under the cells, and the well widens or the cells shrink for them.
        var (size, cell) = n <= 15 ? ((1200f, 630f), 160f) : n <= 29 ? ((1300f, 670f), 120f) : ((1700f, 560f), 124f);
        // For example, 11 items fall in the first case: a well of 1200 by 630 with cells 160 wide.
        // At 16 items it would be 1300 by 670 with cells of 120.
        Assert.Equal(size, (result.viewTransform.Get<Tovrin.Platform.UI.UiRect>()!.SizeDelta.X, result.viewTransform.Get<Tovrin.Platform.UI.UiRect>()!.SizeDelta.Y));
        Assert.Equal(cell, result.layout.CellSize.X);
        // The closing upload is due exactly when a heroic or better item came.
        Assert.Equal(result.itemDataLst.Exists(e => Config.getInfoItem(e.itemNo).item_grade_type >= ItemGrade.EPIC), result.saveServer);
        Assert.True(run.Driver.Exists("BtnOk"));
        run.Driver.Click("BtnOk");
        run.Host.Step(10);
        Assert.Null(PopupManager.getPopup<PopupSummonResult>());
        var gauge = PopupManager.getPopup<PopupSummonWas>()!.summonLst[0].imgGauge;
        // The stored experience is a running total, while the gauge shows progress inside the
        // level. As an illustration, a total of 130 in a level that starts at 100 and needs 50
        // would read 30/50.
        Assert.Equal($"{level.exp - Config.getSummonExp(SummonCategory.Weapon, level.level).currentStackExp}/{Config.getSummonExp(SummonCategory.Weapon, level.level).reqExp}", gauge.Text.Text);
        run.Close();
    }

    // A category still shut shows no dot for its offers, though the ad offer could be taken once it opens.
    [Fact]
    public void AShutCategoryShowsNoDotUntilItOpens()
    {
        using var game = new ArmourShutRun();
        var run = game.Run;
        var screen = SummonRun.OpenScreen(run);
        // Looks the offer up afresh on each call, so the same check works before and after the
        // category opens. Single also fails the test if a category lacks its panel or has more
        // than one ad offer.
        bool AdDot(SummonCategory cat)
        {
            var ad = screen.summonLst.Single(p => p.cat == cat).btns.Single(b => b.data!.summon_pay_type == PayType.AD);
            return ad.Node.FindDeep("RedDot")!.Get<Tovrin.Platform.UI.Image>()!.Enabled;
        }
        Assert.True(AdDot(SummonCategory.Weapon));
        Assert.False(AdDot(SummonCategory.Armor));
        // Confirms that armour really is shut, so the missing dot above is explained by that and
        // not by something else.
        Assert.False(Data.OpenCondition.isUseable(ContentOpenCondType.summon_armor_btn));
        SummonRun.Look(run, "summon-armour-shut");
        Data.OpenCondition.setUseable(ContentOpenCondType.summon_armor_btn);
        // The screen stays open here: the dot has to appear on the panel already shown, within
        // these frames.
        run.Host.Step(10);
        Assert.True(AdDot(SummonCategory.Armor));
        run.Close();
    }

    /// <summary>
    /// Opens the lobby button, weapons and skills but not armour. The conditions are set on
    /// entering the game, before the test opens the summon screen.
    /// </summary>
    sealed class ArmourShutRun : ScreenRun
    {
        protected override void Entered()
        {
            foreach (var open in new[] { ContentOpenCondType.summon_lobby_btn, ContentOpenCondType.summon_weapon_btn, ContentOpenCondType.summon_skill_btn })
                Data.OpenCondition.setUseable(open);
        }
    }

    /// <summary>
    /// Button numbers run on across the categories, so the ten-summon is 5 for armour and 8 for
    /// skills. The last value is the item that pays for it.
    /// </summary>
    [Theory]
    [InlineData(SummonCategory.Armor, 5, SummonRun.Scroll)]
    [InlineData(SummonCategory.Skill, 8, SummonRun.Arcane)]
    public void EachCategorysTenSummonPaysItsOwnPriceAndGrantsWhatItShows(SummonCategory cat, int button, int price)
    {
        using var game = new SummonRun();
        var run = game.Run;
        // Exactly one summon's price, so a count of 0 afterwards proves that this item was charged
        // and that it cost 10.
        Data.Item.setCount(price, 10);
        SummonRun.OpenScreen(run);
        run.Driver.Click(SummonRun.Button(cat, button));
        var result = SummonRun.WaitForReveal(run);
        Assert.Equal(0, (int)Data.Item.getCount(price));
        Assert.Equal(Defines.titleSummonCat(cat), result.lbTitle.Text);
        Assert.All(result.itemLst, c => Assert.True(c.icon.icon.Sprite != null, "every drawn item has its picture"));
        // One draw can give the same item several times, so each number is checked once. Ownership
        // accepts either a count or an unlocked equipment record.
        foreach (var no in result.itemDataLst.Select(e => e.itemNo).Distinct())
            Assert.True(SummonRun.Owned(no), $"item {no} was granted");
        run.Close();
    }
}
