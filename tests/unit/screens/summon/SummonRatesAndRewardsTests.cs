/*
 * Opens the rates popup and the level reward popup from the weapon panel and checks them against
 * the summon tables and the saved level data. Both popups share the category bar, so each test
 * also switches to skills, which have no levels, and back to a category that has them. The reward
 * test writes experience and level straight into the save data, and does so before opening the
 * screen or popup that has to show them.
 */
using Tovrin.Game.Screens.Summon;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Screens.Summon;

// The rates and the level rewards, opened from the panels and played through the game.
[Collection("Config")]
public sealed class SummonRatesAndRewardsTests
{
    /// <summary>
    /// Every category's panel has buttons of the same names, so the path starts from the panel to
    /// pick the right one.
    /// </summary>
    static string Panel(SummonCategory cat, string button) => $"{PopupSummonWas.PanelName(cat)}/Well/Column/LevelButtons/{button}";

    /// <summary>
    /// Walks one popup through all its states in order: the weapon rates at level 0, the scrolled
    /// list, the top level, then skills and armour. Later steps rely on where the earlier ones left
    /// it.
    /// </summary>
    [Fact]
    public void TheRatesShowTheTablesWeightsStepThroughLevelsAndSwitchCategories()
    {
        using var game = new SummonRun();
        var run = game.Run;
        SummonRun.OpenScreen(run);
        run.Driver.Click(Panel(SummonCategory.Weapon, "BtnPercent"));
        var rates = PopupManager.getPopup<PopupSummonPercent>()!;
        run.Host.Step(20);
        SummonRun.Look(run, "summon-rates");
        var set = Config.getInfoSummon(SummonType.Was);
        // The popup opens at the account's current level, which is 0 on a new account, so the
        // expected grades come from the level 0 pack.
        var grades = set.getInfoSummonItemGrades(set.getInfoSummonPack(SummonCategory.Weapon, 0).no);
        // The list also keeps rows that are switched off, so only the active ones are compared
        // with the table.
        var shown = rates.gradeLst.Where(g => g.Node.ActiveSelf).ToList();
        Assert.Equal(grades.Count, shown.Count);
        Assert.Equal(PopupSummonPercent.percent(grades[0].summon_grade_ratio), shown[0].lbRatio.Text);
        // Ratios are stored in millionths, so 10000 makes one percent: 600000 gives 60% and 25000
        // gives 2.5%.
        Assert.Equal("60%", PopupSummonPercent.percent(600000));
        Assert.Equal("2.5%", PopupSummonPercent.percent(25000));
        Assert.False(rates.btnLeft.Interactable);
        ItemsMakeTheWholeGrade(rates);
        // The grades run on below the list's foot, and the arrow says so until the wheel brings the last one up.
        Assert.True(run.Driver.Exists("RateList/ScrollHint/Arrow"));
        var probe = run.Driver.Probe!;
        var hint = probe.ScreenRect(run.Driver.Find("RateList/ScrollHint")!)!.Value;
        // No visible chance, of a grade or of an item, may lie under the scroll hint, where it
        // could not be read. Labels without a screen rectangle are passed over.
        Assert.DoesNotContain(rates.gradeLst.Where(g => g.Node.ActiveInHierarchy).Select(g => g.lbRatio.Node)
            .Concat(rates.gradeLst.SelectMany(g => g.itemLst).Where(l => l.row.ActiveInHierarchy).Select(l => l.ratio.Node)),
            n => probe.ScreenRect(n) is { } r && r.IntersectsWith(hint));
        // The number of wheel steps is only meant to be more than the list needs; what matters is
        // that it reaches the foot and the arrow goes.
        for (int i = 0; i < 30; i++) run.Driver.Wheel("RateList", -1);
        run.Host.Step(30);
        Assert.False(run.Driver.Exists("RateList/ScrollHint/Arrow"));

        run.Driver.Click("BtnRight");
        Assert.Equal(1, rates.currentLevel);
        Assert.True(rates.btnLeft.Interactable);
        Assert.Contains("Lv.1", rates.lbTitle.Text);
        // Counts from 1 because the press above already moved to level 1. With a top level of 10,
        // for example, nine more presses reach it and the right arrow goes off.
        for (int i = 1; i < Data.Summon.getLevelData(SummonCategory.Weapon)!.maxLevel; i++) run.Driver.Click("BtnRight");
        Assert.False(rates.btnRight.Interactable);

        // Skills keep no level: their one level's rates, both arrows off.
        run.Driver.Click("BtnCat3");
        Assert.Equal(SummonCategory.Skill, rates.currentCat);
        Assert.Equal(0, rates.currentLevel);
        Assert.False(rates.btnLeft.Interactable);
        Assert.False(rates.btnRight.Interactable);
        Assert.False(rates.lbEmpty.Node.ActiveSelf);
        ItemsMakeTheWholeGrade(rates);
        run.Driver.Click("BtnCat2");
        Assert.Equal(SummonCategory.Armor, rates.currentCat);
        Assert.True(rates.gradeLst[0].Node.ActiveSelf);
        ItemsMakeTheWholeGrade(rates);
        rates.close();
        run.Host.Step(5);
        // Closing resets the level to -1, and the reference taken at the start still reads the
        // closed popup.
        Assert.Equal(-1, rates.currentLevel);
        run.Close();
    }

    // Each item's chance is its share of its grade: the shares of a grade read as a whole, not 80 % or 120 % of it.
    static void ItemsMakeTheWholeGrade(PopupSummonPercent rates)
    {
        foreach (var grade in rates.gradeLst.Where(g => g.Node.ActiveSelf))
        {
            // Uses each row's own switch, so rows scrolled out of view still count. The text is
            // parsed with the invariant culture because the popup writes a point, as in 2.5%,
            // whatever the machine's locale.
            double sum = grade.itemLst.Where(l => l.row.ActiveSelf)
                .Sum(l => double.Parse(l.ratio.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture));
            // The small tolerance absorbs rounding in the printed shares. A grade shown without
            // any item rows would add up to 0 and fail as well.
            Assert.True(Math.Abs(sum - 100) < 0.01, $"{rates.lbTitle.Text} {grade.lbGrade.Text}: its items' chances add up to {sum}%");
        }
    }

    /// <summary>
    /// Covers the one-time rewards at level 2 first, then lifts the weapon category to its top
    /// level for the repeat reward, which cannot be claimed before that.
    /// </summary>
    [Fact]
    public void LevelRewardsPayOnceInOrderAndTheRepeatRewardPaysPerClaim()
    {
        using var game = new SummonRun();
        var run = game.Run;
        var weapon = Data.Summon.getLevelData(SummonCategory.Weapon)!;
        // Experience is set to the total at which level 2 starts, so that it agrees with the level
        // set next.
        weapon.exp = Config.getSummonExp(SummonCategory.Weapon, 2).currentStackExp;
        weapon.setLevel(2);
        SummonRun.OpenScreen(run);
        // Emptied so that the counts after the claim can be compared directly with the reward's
        // amounts.
        Data.Item.setCount(SummonRun.Crystal, 0);
        Data.Item.setCount(SummonRun.Scroll, 0);
        run.Driver.Click(Panel(SummonCategory.Weapon, "BtnLevelReward"));
        var popup = PopupManager.getPopup<PopupSummonLevelReward>()!;
        run.Host.Step(20);
        SummonRun.Look(run, "summon-rewards");
        var rewards = Data.Summon.getLevelRewards(SummonCategory.Weapon)!;
        Assert.Equal(rewards.Count, popup.itemLst.Count);
        // Each cell stands at its reward's place in the list.
        for (int i = 0; i < popup.itemLst.Count; i++) Assert.Equal(i, popup.itemLst[i].Node.SiblingIndex);
        Assert.True(popup.itemLst[0].btn.Interactable);
        // At level 2 the first reward is open to claim but the third is still out of reach, so it
        // is neither pressable nor marked as received.
        Assert.False(popup.itemLst[2].btn.Interactable);
        Assert.False(popup.itemLst[2].objReceived.ActiveSelf);

        // All the cells are built alike, so the press goes to the full path of the first one.
        run.Driver.Click(PathOf(popup.itemLst[0]));
        run.Host.Step(30);
        Assert.True(rewards[0].received);
        Assert.Equal(rewards[0].config.reward_item_amount, (int)Data.Item.getCount(rewards[0].config.reward_item_no));
        Assert.Equal(rewards[0].config.reward_item2_amount, (int)Data.Item.getCount(rewards[0].config.reward_item2_no));
        Assert.True(popup.itemLst[0].objReceived.ActiveSelf);
        Assert.False(popup.itemLst[0].btn.Interactable);
        // The claim may bring up a popup listing what was gained; it is closed, if there, before
        // the category bar is used.
        PopupManager.getPopup<PopupReward>()?.close();
        run.Host.Step(5);

        // Skills keep no level, list no rewards and have no repeat reward; switching back keeps the mark.
        run.Driver.Click("BtnCat3");
        Assert.Empty(popup.itemLst);
        Assert.False(popup.gaugeRow.ActiveSelf);
        Assert.False(popup.itemLast.Node.ActiveSelf);
        Assert.True(popup.lbEmpty.Node.ActiveSelf);
        run.Driver.Click("BtnCat1");
        Assert.True(popup.itemLst[0].objReceived.ActiveSelf);
        Assert.True(popup.itemLast.Node.ActiveSelf);
        // The repeat reward is shown at every weapon level, but at level 2 there is nothing to
        // claim from it.
        Assert.False(popup.itemLast.btn.Interactable);
        popup.close();
        run.Host.Step(5);

        // At the top level the repeat reward is claimed once per earned count.
        var last = Data.Summon.getLevelRewardLast(SummonCategory.Weapon)!;
        // The popup was closed first, so the next opening reads the new level and claim count from
        // the data.
        weapon.exp = Config.getSummonExp(SummonCategory.Weapon, weapon.maxLevel).currentStackExp;
        weapon.setLevel(weapon.maxLevel);
        last.remainCnt = 2;
        run.Driver.Click(Panel(SummonCategory.Weapon, "BtnLevelReward"));
        popup = PopupManager.getPopup<PopupSummonLevelReward>()!;
        run.Host.Step(10);
        // Adding both currencies lets the check pass whichever of the two the repeat reward pays.
        var before = Data.Item.getCount(SummonRun.Crystal) + Data.Item.getCount(SummonRun.Scroll);
        Assert.True(popup.itemLast.btn.Interactable);
        run.Driver.Click("BtnRepeatClaim");
        run.Host.Step(30);
        // One press takes one claim, 2 - 1 = 1, and does not pay out everything that is waiting.
        Assert.Equal(1, last.remainCnt);
        Assert.True(Data.Item.getCount(SummonRun.Crystal) + Data.Item.getCount(SummonRun.Scroll) > before);
        run.Close();
    }

    static string PathOf(PopupSummonLevelReward_Item cell) => cell.Node.Path;
}
