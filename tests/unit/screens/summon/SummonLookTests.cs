using Tovrin.Game.Screens.Summon;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Screens.Summon;

// The summon screen and its popups on a new save and on one far along (counts beyond 32 bits, every level at its
// top, a pile of repeat rewards), drawn when TOVRIN_LOOK names a folder. Both must fill every view without a failed lookup.
[Collection("Config")]
public sealed class SummonLookTests
{
    static readonly InfiniteNumber Huge = new("987654321098765432109876543210");
    [Fact]
    public void ANewSaveShowsTheScreenAndItsPopups()
    {
        using var game = new SummonRun();
        var run = game.Run;
        Data.Item.setCount(SummonRun.Scroll, 10);
        Walk(run, "summon-new", drawButton: 2);
        run.Close();
    }

    [Fact]
    public void AFarAdvancedSaveShowsHugeCountsAndTopLevels()
    {
        using var game = new SummonRun();
        var run = game.Run;
        foreach (var item in new[] { SummonRun.Scroll, SummonRun.Crystal, SummonRun.Arcane, 3001 }) Data.Item.setCount(item, Huge);
        foreach (var cat in new[] { SummonCategory.Weapon, SummonCategory.Armor })
        {
            var lv = Data.Summon.getLevelData(cat)!;
            lv.exp = Config.getSummonExp(cat, lv.maxLevel).currentStackExp + 12345;
            lv.setLevel(lv.maxLevel);
            Data.Summon.getLevelRewardLast(cat)!.remainCnt = int.MaxValue - 1;
        }
        Data.Item.setCount(3051, 0);
        Walk(run, "summon-advanced", drawButton: 3);
        var panel = PopupManager.getPopup<PopupSummonWas>()!.summonLst[0];
        var tenCost = run.Driver.Find(SummonRun.Button(SummonCategory.Weapon, panel.groupFromLevel[panel.level][1].ui_button_no))!.Get<UISummonButton>()!;
        Assert.True(tenCost.btn.Interactable);
        // The repeat rewards saturate rather than wrap past the 32-bit count the save keeps.
        var lvWeapon = Data.Summon.getLevelData(SummonCategory.Weapon)!;
        var top = Config.getSummonExp(SummonCategory.Weapon, lvWeapon.maxLevel);
        SummonExperience.Add(SummonCategory.Weapon, lvWeapon, top.reqExp * 3);
        Assert.Equal(int.MaxValue, Data.Summon.getLevelRewardLast(SummonCategory.Weapon)!.remainCnt);
        run.Close();
    }

    static void Walk(Tovrin.Headless.GameRun run, string name, int drawButton)
    {
        SummonRun.OpenScreen(run);
        run.Host.Step(30);
        SummonRun.Look(run, name + "-screen");
        run.Driver.Click(SummonRun.Button(SummonCategory.Weapon, drawButton));
        var result = SummonRun.WaitForReveal(run);
        run.Host.Step(30);
        SummonRun.Look(run, name + "-result");
        Assert.All(result.itemLst, c => Assert.True(c.icon.icon.Sprite != null, "every drawn item has its picture"));
        // The well keeps the fixed frame for its count of cells, and a draw that fits it is not cut off.
        float view = result.viewTransform.Get<Tovrin.Platform.UI.UiRect>()!.Height;
        float rows = result.itemParent.Get<Tovrin.Platform.UI.UiRect>()!.Height;
        Assert.True(rows <= view + 1, $"{rows} of cells in a well {view} high");
        // Rows that fit stand in the middle of the well, not against its top with the well half empty below.
        var probe = run.Driver.Probe!;
        var well = probe.ScreenRect(result.viewTransform)!.Value;
        var cells = result.itemLst.Where(c => c.Node.ActiveInHierarchy).Select(c => probe.ScreenRect(c.Node)!.Value).ToList();
        float above = cells.Min(c => c.Top) - well.Top, below = well.Bottom - cells.Max(c => c.Bottom);
        Assert.True(Math.Abs(above - below) <= 4, $"{above} above the cells and {below} below them");
        run.Driver.Click("BtnOk");
        run.Host.Step(10);
        foreach (var (button, picture) in new[] { ("BtnPercent", "rates"), ("BtnLevelReward", "rewards") })
        {
            run.Driver.Click($"{PopupSummonWas.PanelName(SummonCategory.Weapon)}/Well/Column/LevelButtons/{button}");
            run.Host.Step(30);
            SummonRun.Look(run, $"{name}-{picture}");
            run.Driver.Click("BtnCat3");
            run.Host.Step(10);
            // The chosen category is lit gold as tabs are, the others dark.
            Assert.True(run.Driver.Find("BtnCat3/On")!.ActiveInHierarchy);
            Assert.False(run.Driver.Find("BtnCat1/On")!.ActiveInHierarchy);
            SummonRun.Look(run, $"{name}-{picture}-skill");
            run.Driver.Click(SummonCategoryBar.CloseName);
            run.Host.Step(10);
        }
        Assert.Null(PopupManager.getPopup<PopupSummonPercent>());
        Assert.Null(PopupManager.getPopup<PopupSummonLevelReward>());
    }
}
