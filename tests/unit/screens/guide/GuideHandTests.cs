using Tovrin.Game.Screens.Guide;
using Tovrin.Headless;
using Tovrin.Platform;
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
        var missing = new List<string>();
        EachMainQuest((q, _, shown) =>
        {
            if (!shown) missing.Add($"{q.no} ({q.quest_type}, anchor {q.indicate_location_no}, target {UIGuideQuest.inst!.Target?.Path ?? "none"})");
        });
        Assert.True(missing.Count == 0, "no hand on a reachable button: " + string.Join("; ", missing));
    }

    // The hand hides no other caption of the screen its button is on: for every main quest of the chain, the frame is
    // drawn with the hand and without it, over the tap clip, and every caption's printed glyphs must come out alike.
    [Fact]
    public void TheHandCoversNoCaptionBesideTheButtonItMarks()
    {
        var covered = new SortedSet<string>();
        EachMainQuest((q, run, shown) =>
        {
            if (!shown) return;
            for (int sample = 0; sample < 4; sample++)
            {
                run.Host.Step(15);
                foreach (var label in HiddenCaptions(run.Host))
                    covered.Add($"quest {q.no} on {UIGuideQuest.inst!.Target?.Name}: \"{label}\"");
            }
        });
        Assert.True(covered.Count == 0, "the hand hides: " + string.Join("; ", covered));
    }

    // On a new account with gold to spend, each main quest of the chain in turn as the chain gives it, skipping those
    // already met on arrival: the quest, the run, and whether the hand came onto a reachable target within 8 s (the
    // banners of contents the quest opened stand over the top of the screen for a few seconds).
    static void EachMainQuest(Action<InfoQuestGuide, GameRun, bool> visit)
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var probe = run.Driver.Probe!;
        var guide = Data.Quest.dataQuestGuide;
        Data.Item.addCount(Defines.ItemNo.gold, new InfiniteNumber(1_000_000));
        for (int i = 0; i < guide.mainQuestLst.Count; i++)
        {
            var q = guide.mainQuestLst[i];
            if (i == 0) { guide.setQuest(q); guide.showGuide(); }
            else { guide.setQuest(guide.mainQuestLst[i - 1]); guide.change(); }
            Assert.Same(q, guide.currentConfig);
            if ((guide.dataCount?.count ?? 0) >= q.quest_count) continue;
            bool shown = false;
            for (int f = 0; f < 8 * 60 && !shown; f += 10)
            {
                run.Host.Step(10);
                shown = GuideWatch.HandOnTarget(probe);
            }
            visit(q, run, shown);
        }
        run.Close();
    }

    // The pointer rig's slot and picture of the hand.
    const string HandSlot = "hand";

    // The captions of the marked button's screen whose printed pixels change when the hand is drawn over them.
    static List<string> HiddenCaptions(HeadlessHost host)
    {
        var pointer = UIGuideQuest.inst!;
        var hidden = new List<string>();
        if (pointer.Target is not { } target || pointer.currentEffect?.Node.Find(GuidePointer.VisualName) is not { ActiveInHierarchy: true } visual)
            return hidden;
        var with = (byte[])host.Render().Clone();
        // The hand alone is taken away: the ring that pulses under it stays in both frames.
        var skeleton = pointer.currentEffect.anim.Skeleton;
        if (skeleton != null) skeleton.SetAttachment(HandSlot, null);
        else visual.SetActive(false);
        var without = host.Render();
        if (skeleton != null) skeleton.SetAttachment(HandSlot, HandSlot);
        else visual.SetActive(true);
        int width = host.Device.PixelWidth, height = host.Device.PixelHeight;
        var screen = HandPlacement.ScreenOf(target);
        var labels = Captions(screen ?? Root(pointer.Node), target, pointer.Node, screen != null);
        if (screen == null && Engine.CurrentOrNull?.Scenes.Root is { } scene) labels = labels.Concat(Captions(scene, target, pointer.Node, false));
        foreach (var label in labels)
        {
            if (label.InkBounds() is not { } ink) continue;
            int changed = 0;
            for (int y = Math.Max(0, (int)ink.Y); y < Math.Min(height, (int)ink.YMax); y++)
                for (int x = Math.Max(0, (int)ink.X); x < Math.Min(width, (int)ink.XMax); x++)
                {
                    int at = (y * width + x) * 4;
                    if (Math.Abs(with[at] - without[at]) + Math.Abs(with[at + 1] - without[at + 1]) + Math.Abs(with[at + 2] - without[at + 2]) > 24) changed++;
                }
            if (changed > 0) hidden.Add($"{label.Text} ({changed} px)");
        }
        // TOVRIN_LOOK names a folder for the frames that show a fault.
        if (hidden.Count > 0 && Environment.GetEnvironmentVariable("TOVRIN_LOOK") is { Length: > 0 } look)
            Tovrin.Headless.Rendering.PngWriter.Save(Path.Combine(look, $"hand-{target.Name}-{host.Frames}.png"), with, width, height);
        return hidden;
    }

    static Node Root(Node node)
    {
        while (node.Parent != null) node = node.Parent;
        return node;
    }

    static IEnumerable<Tovrin.Platform.Text.Label> Captions(Node node, Node target, Node pointer, bool inPopup)
    {
        if (!node.ActiveSelf || node == target || node == pointer || (!inPopup && node.Get<PopupBase>() != null)) yield break;
        if (node.Get<Tovrin.Platform.Text.Label>() is { Enabled: true } label && label.Text.Length > 0) yield return label;
        foreach (var child in node.Children)
            foreach (var l in Captions(child, target, pointer, inPopup)) yield return l;
    }

    // Followed tap by tap, the hand walks into the screen the quest needs, down to the button that does it.
    static readonly (Config.QuestType type, string[] way)[] Ways =
    [
        (Config.QuestType.clear_stage, ["BtnGrowth", "BtnGrow2"]),
        (Config.QuestType.summon_holyrelic, ["BtnGrowth", "Tab3", "BtnSummon5_1"]),
        (Config.QuestType.enter_ui_buff_blessing, ["BtnBlessing"]),
        (Config.QuestType.enter_stage_dungeon, ["BtnDungeon", "Ant1", "BtnEntrance"]),
        (Config.QuestType.bag_expand_all, ["BtnMenu", "BtnBag", "BtnTalia", "BtnExtend", "BtnLevelup"]),
        (Config.QuestType.enter_delivery, ["BtnAdventure", "BtnDelivery"]),
        (Config.QuestType.achievements_daily_clear, ["BtnMenu", "BtnAchivement", "BtnReward"]),
    ];

    [Fact]
    public void FollowedTapByTapTheHandLeadsIntoTheScreenTheQuestNeedsAndHidesNoCaption()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var guide = Data.Quest.dataQuestGuide;
        var pointer = UIGuideQuest.inst!;
        // A greyed button is no step a tap takes: the growth cards want gold, the relic summon crystals.
        Data.Item.addCount(Defines.ItemNo.gold, new InfiniteNumber(1_000_000));
        Data.Item.addCount(Defines.ItemNo.crystal, new InfiniteNumber(100_000));
        var covered = new SortedSet<string>();
        foreach (var (type, way) in Ways)
        {
            int i = guide.mainQuestLst.FindIndex(q => q.quest_type == type);
            guide.setQuest(guide.mainQuestLst[i - 1]);
            guide.change();
            guide.dataCount!.count = 0;
            guide.showGuide();
            run.Host.WaitUntil(() => pointer.Target != null && GuideWatch.HandOnTarget(run.Driver.Probe!), 40, $"the hand of quest {i + 1} (target {pointer.Target?.Path ?? "none"}, popups {string.Join(",", PopupManager.popups.Where(p => PoolUtil.valid(p) && p.IsActiveAndEnabled).Select(p => p.GetType().Name))})");
            var seen = new List<string>();
            for (int tap = 0; tap < way.Length && pointer.Target is { } target; tap++)
            {
                seen.Add(target.Name);
                // On each screen of the way the hand leaves the other captions readable.
                for (int sample = 0; sample < 3; sample++)
                {
                    run.Host.Step(20);
                    foreach (var label in HiddenCaptions(run.Host)) covered.Add($"{type} on {target.Name}: \"{label}\"");
                }
                if (tap == way.Length - 1) break;
                run.Driver.Click(run.Driver.NameOf(target) ?? target.Name);
                run.Host.WaitUntil(() => pointer.Target is { } next && next != target && GuideWatch.HandOnTarget(run.Driver.Probe!), 5, $"the next step after {target.Name}");
            }
            Assert.Equal(way, seen);
            // Back to the main display; the banners of the contents the chain opened take no back key and go by themselves.
            static bool ScreenOpen() => PopupManager.popups.Exists(p => PoolUtil.valid(p) && p.IsActiveAndEnabled && p is not PopupNoti);
            for (int back = 0; back < 20 && ScreenOpen(); back++)
            {
                run.Driver.PressBack();
                run.Host.Step(20);
            }
            run.Host.WaitUntil(() => !ScreenOpen() && !PopupManager.popups.Exists(p => PoolUtil.valid(p) && p is PopupOpenContent), 30, "the main display without banners");
            if (run.Driver.Exists("MenuSecondFloor")) { run.Driver.Click("BtnMenu"); run.Host.Step(20); }
        }
        Assert.True(covered.Count == 0, "the hand hides: " + string.Join("; ", covered));
        run.Close();
    }

    [Fact]
    public void AStageQuestOfAnotherDifficultyLeadsThroughTheStageScreenAndAtItsDifficultyToGrowth()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var d = run.Driver;
        var main = Tovrin.Tests.Screens.Stages.StageScreenRun.Main;
        var firstArea = main.config.tableInfoArea.Values.First();
        Tovrin.Tests.Screens.Stages.StageScreenRun.Reach(3, firstArea.id, main.config.getInfoStagePack(firstArea)![^1].id);
        Begin(q => q is { quest_type: Config.QuestType.clear_stage, value_1: 2 });
        string Next(string what) => HandTarget(run, what);

        // At difficulty 3, a quest of difficulty 2 goes by the menu to the stage screen, one step down, and the move.
        Assert.Equal("BtnMenu", Next("the menu"));
        d.Click("BtnMenu");
        Assert.Equal("BtnStageSelect", Next("the stage button"));
        d.Click("BtnStageSelect");
        Assert.Equal("BtnLeftDifficult", Next("the lower difficulty"));
        d.Click("BtnLeftDifficult");
        run.Host.Step(10);
        Assert.Equal("BtnMove", Next("the move"));
        d.Click("BtnMove");
        run.Host.WaitUntil(() => main.lastDifficult == 2, 10, "the move to difficulty 2");
        // There the fight does the counting: the hand marks what makes the hero stronger.
        Assert.Equal("BtnGrowth", Next("the growth button"));
        run.Close();
    }

    // After a lost fight the stage repeats and the boss never comes back by itself: the boss quest's hand marks the
    // repeat switch, and once the hero moves on again, what makes him stronger.
    [Fact]
    public void ABossQuestWhileTheStageRepeatsMarksTheRepeatSwitchThenGrowth()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        Data.Stage.isLoop = true;
        Begin(q => q.quest_type == Config.QuestType.mon_hunting_area_boss);
        Assert.Equal(UIManager.LoopButtonName, HandTarget(run, "the repeat switch"));
        run.Driver.Click(UIManager.LoopButtonName);
        Assert.False(Data.Stage.isLoop);
        Assert.Equal("BtnGrowth", HandTarget(run, "the growth button"));
        run.Close();
    }

    // The first main quest the test wants, made the current one from its start, with the hand shown for it.
    internal static void Begin(Predicate<InfoQuestGuide> which)
    {
        var guide = Data.Quest.dataQuestGuide;
        int i = guide.mainQuestLst.FindIndex(which);
        guide.setQuest(guide.mainQuestLst[i - 1]);
        guide.change();
        guide.dataCount!.count = 0;
        guide.showGuide();
    }

    // The name of what the hand marks, once it stands on something a tap reaches.
    internal static string HandTarget(Tovrin.Headless.GameRun run, string what)
    {
        var pointer = UIGuideQuest.inst!;
        run.Host.WaitUntil(() => pointer.Target != null && GuideWatch.HandOnTarget(run.Driver.Probe!), 40, what);
        return pointer.Target!.Name;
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
