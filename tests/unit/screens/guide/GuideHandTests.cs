using Tovrin.Game.Screens.Guide;
using Tovrin.Tools.Autoplay;

namespace Tovrin.Tests.Screens.Guide;

// Every main guide quest of the shipped chain puts the hand where the player can tap, measured from the screen as the
// autoplay's figure measures it: on a new account, each quest in turn as the chain gives it.
[Collection("Config")]
public sealed class GuideHandTests
{
    [Fact]
    public void EveryMainQuestShowsTheHandOnAButtonATapReaches()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var probe = run.Driver.Probe!;
        var guide = Data.Quest.dataQuestGuide;
        Data.Item.addCount(Defines.ItemNo.gold, new InfiniteNumber(1_000_000));
        var missing = new List<string>();
        for (int i = 0; i < guide.mainQuestLst.Count; i++)
        {
            var q = guide.mainQuestLst[i];
            if (i == 0) { guide.setQuest(q); guide.showGuide(); }
            else { guide.setQuest(guide.mainQuestLst[i - 1]); guide.change(); }
            Assert.Same(q, guide.currentConfig);
            if ((guide.dataCount?.count ?? 0) >= q.quest_count) continue;
            // The banners of contents this quest opened stand over the top of the screen for a few seconds.
            bool shown = false;
            for (int f = 0; f < 8 * 60 && !shown; f += 10)
            {
                run.Host.Step(10);
                shown = GuideWatch.HandOnTarget(probe);
            }
            if (!shown) missing.Add($"{q.no} ({q.quest_type}, anchor {q.indicate_location_no}, target {UIGuideQuest.inst!.Target?.Path ?? "none"})");
        }
        Assert.True(missing.Count == 0, "no hand on a reachable button: " + string.Join("; ", missing));
        run.Close();
    }

    [Fact]
    public void TheWatchCountsAQuestWhoseHandIsCoveredOrGone()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var probe = run.Driver.Probe!;
        run.Host.Step(20);
        Assert.True(GuideWatch.HandOnTarget(probe));

        // A screen over the tray hides the button from a tap: the hand is not on a reachable target then.
        PopupManager.show<PopupSetting>();
        run.Host.Step(20);
        Assert.False(GuideWatch.HandOnTarget(probe));
        PopupManager.closeTop();
        run.Host.Step(20);
        Assert.True(GuideWatch.HandOnTarget(probe));

        // With the pointer taken away, a quest met with its goal ahead is one without a hand.
        var watch = new GuideWatch();
        UIGuideQuest.stopCurrent();
        for (int f = 0; f < 60; f++) { run.Host.Step(); watch.Sample(probe); }
        Assert.Equal(1, watch.Watched);
        Assert.Equal([Data.Quest.dataQuestGuide.currentConfig!.no], watch.WithoutHand);
        run.Close();
    }
}
