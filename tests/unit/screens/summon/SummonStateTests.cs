using System.Reflection;
using Tovrin.Game.Screens.Summon;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Screens.Summon;

// What the summon screen leaves behind: buttons that follow the counts while open and let go when closed, a level
// rise that rebinds the offers without piling listeners, nothing drawn that cannot be paid, and a restart that keeps it all.
[Collection("Config")]
public sealed class SummonStateTests
{
    static (int scroll, int crystal) Listeners() => (ListenersOf(SummonRun.Scroll), ListenersOf(SummonRun.Crystal));

    static int ListenersOf(int itemNo)
    {
        var map = (Tovrin.Platform.Collections.OrderedMap<int, Action<int>>)typeof(Data.Item)
            .GetField("callbackMap", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        return map.TryGetValue(itemNo, out var d) ? d.GetInvocationList().Length : 0;
    }

    [Fact]
    public void ARepeatButtonThatMovesToAnotherCategoryLetsGoOfTheOldPrice()
    {
        using var game = new SummonRun();
        var run = game.Run;
        Data.Item.setCount(SummonRun.Scroll, 10);
        Data.Item.setCount(SummonRun.Arcane, 10);
        var baseline = (ListenersOf(SummonRun.Scroll), ListenersOf(SummonRun.Arcane));
        SummonRun.OpenScreen(run);
        // The results are pooled: the second summon's repeat buttons are the first one's, bound to skill offers now.
        foreach (var (cat, button) in new[] { (SummonCategory.Weapon, 2), (SummonCategory.Skill, 8) })
        {
            run.Driver.Click(SummonRun.Button(cat, button));
            SummonRun.WaitForReveal(run);
            run.Driver.Click("BtnOk");
            run.Host.Step(10);
        }
        run.Driver.Click(UiNames.Close);
        run.Host.Step(10);
        Assert.Equal(baseline, (ListenersOf(SummonRun.Scroll), ListenersOf(SummonRun.Arcane)));
        run.Close();
    }

    [Fact]
    public void OffersFollowTheCountsWhileOpenAndALevelRiseOrAClosingLeavesNoListenerBehind()
    {
        using var game = new SummonRun();
        var run = game.Run;
        Data.Item.setCount(SummonRun.Scroll, 5);
        var baseline = Listeners();
        var screen = SummonRun.OpenScreen(run);
        var open = Listeners();
        Assert.True(open.scroll > baseline.scroll && open.crystal > baseline.crystal);
        var ten = run.Driver.Find(SummonRun.Button(SummonCategory.Weapon, 2))!.Get<UISummonButton>()!;
        Assert.False(ten.btn.Interactable);

        // Short of the price the button takes no press, and a press that still arrived would draw nothing.
        Assert.Throws<Tovrin.Headless.HeadlessFailure>(() => run.Driver.Click(SummonRun.Button(SummonCategory.Weapon, 2)));
        run.Host.LogSink.AllowedErrorPrefixes.Add("보유재화 부족");
        ten.onBtn();
        run.Host.Step(5);
        Assert.Contains(run.Host.LogSink.Lines, l => l.Contains("보유재화 부족", StringComparison.Ordinal));
        Assert.Null(PopupManager.getPopup<PopupSummonResult>());
        Assert.Equal(5, (int)Data.Item.getCount(SummonRun.Scroll));

        Data.Item.setCount(SummonRun.Scroll, 100);
        Assert.True(ten.btn.Interactable);

        // One summon short of the first level: the draw raises it, and the panels' offers move to the new level's groups.
        var level = Data.Summon.getLevelData(SummonCategory.Weapon)!;
        level.exp = Config.getSummonExp(SummonCategory.Weapon, 1).currentStackExp - 5;
        var groupBefore = ten.data!.no;
        run.Driver.Click(SummonRun.Button(SummonCategory.Weapon, 2));
        SummonRun.WaitForReveal(run);
        Assert.Equal(1, level.level);
        run.Driver.Click("BtnOk");
        run.Host.Step(10);
        Assert.NotEqual(groupBefore, ten.data!.no);
        Assert.Equal(open, Listeners());

        screen.close();
        run.Host.Step(5);
        Assert.Equal(baseline, Listeners());
        SummonRun.OpenScreen(run);
        Assert.Equal(open, Listeners());
        run.Driver.Click(UiNames.Close);
        run.Host.Step(10);
        Assert.Equal(baseline, Listeners());
        run.Close();
    }

    [Fact]
    public void ASummonIsStillThereAfterARestart()
    {
        int scrolls, exp;
        List<int> drawn;
        using var game = new SummonRun();
        var run = game.Run;
        Data.Item.setCount(SummonRun.Scroll, 10);
        SummonRun.OpenScreen(run);
        run.Driver.Click(SummonRun.Button(SummonCategory.Armor, 5));
        var result = SummonRun.WaitForReveal(run);
        drawn = result.itemDataLst.Select(e => e.itemNo).Distinct().ToList();
        scrolls = (int)Data.Item.getCount(SummonRun.Scroll);
        exp = Data.Summon.getLevelData(SummonCategory.Armor)!.exp;
        Assert.Equal(0, scrolls);
        // The window closes and the game starts again on the same data folder.
        game.Restart();
        Assert.Equal(0, (int)Data.Item.getCount(SummonRun.Scroll));
        Assert.Equal(exp, Data.Summon.getLevelData(SummonCategory.Armor)!.exp);
        Assert.All(drawn, no => Assert.True(SummonRun.Owned(no), $"item {no} is still owned"));
        game.Run.Close();
    }
}
