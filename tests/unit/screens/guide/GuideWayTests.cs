using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.Screens.Guide;
using Tovrin.Platform.UI;
using Tovrin.Tools.Autoplay;
using static Tovrin.Tests.Screens.Guide.GuideHandTests;

namespace Tovrin.Tests.Screens.Guide;

// Where the hand goes when the quest's own button cannot act yet, and how it keeps to a row of a list.
[Collection("Config")]
public sealed class GuideWayTests
{
    // One copy of a relic is not enough to raise it: the hand marks the relic summon beside it, never the greyed
    // combine; with the second copy it marks that relic's combine, brought into view in its list, and a row scrolled
    // half out of the list has no hand until it shows whole again.
    [Fact]
    public void ARelicShortOfItsCopyLeadsToItsSummonAndWithItToItsCombineKeptInView()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var relic = Data.Equip.holyMap.Values.Last();
        ScreenRun.Give(relic.config.item_no, 1);
        Data.Item.addCount(Defines.ItemNo.crystal, new InfiniteNumber(100_000));
        Begin(q => q.quest_type == Config.QuestType.enchant_holyrelic);
        Assert.Equal("BtnGrowth", Follow(run, "the growth button"));
        Assert.Equal("Tab3", Follow(run, "the relic tab"));
        Assert.StartsWith("BtnSummon5_", HandTarget(run, "the relic summon"), StringComparison.Ordinal);

        ScreenRun.Give(relic.config.item_no, 1);
        string combine = "BtnHoly" + relic.config.no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(combine, HandTarget(run, "the relic's combine"));
        var view = PopupManager.getPopup<PopupPlayerState>()!.Node.FindDeep("HolyGrid")!.Get<ScrollView>()!;
        view.VerticalNormalizedPosition = 1;
        run.Host.Step(2);
        var probe = run.Driver.Probe!;
        var port = probe.ScreenRect(view.Node)!.Value;
        var button = probe.ScreenRect(UIGuideQuest.inst!.Target ?? run.Driver.Find(combine)!)!.Value;
        Assert.True(button.Bottom > port.Bottom, "the last relic lies below the top of its list");
        Assert.False(GuideWatch.HandOnTarget(probe));
        view.VerticalNormalizedPosition = 0;
        Assert.Equal(combine, HandTarget(run, "the relic's combine once it shows"));
        run.Close();
    }

    // Armour owned in another slot than the one the tab lists first: the hand marks that slot, then its wear button.
    [Fact]
    public void ArmourOwnedInAnotherSlotLeadsToThatSlotThenItsWearButton()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var boots = Data.Equip.getArmor(Defines.ArmorType.Foot)[0];
        boots.activate = true;
        ScreenRun.Give(boots.config.item_no, 1);
        Begin(q => q.quest_type == Config.QuestType.set_equip_armor);
        Assert.Equal("BtnItem", Follow(run, "the equipment button"));
        Assert.Equal("Tab2", Follow(run, "the armour tab"));
        Assert.Equal("Slot" + (int)Defines.ArmorType.Foot, Follow(run, "the boots' slot"));
        string wear = "BtnArmorEquip" + boots.config.no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(wear, HandTarget(run, "the boots' wear button"));
        run.Close();
    }

    // A hero who fights in the stance that hits far weaker: a fight's quest marks the stance button first.
    [Fact]
    public void AFightQuestInTheFarWeakerStanceMarksTheStanceButton()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var hero = Data.Player.playerStat!;
        Begin(q => q.quest_type == Config.QuestType.clear_stage);
        Assert.Equal("BtnGrowth", HandTarget(run, "the growth button"));
        hero.addStat(StatType.s11_PhysicalAttackPower, "test", 100_000);
        Assert.Equal(Tovrin.Game.Battle.SkillBarLayout.StanceName, HandTarget(run, "the stance button"));
        run.Close();
    }

    // The watch takes a button that only looks greyed for no hand: a tap there moves nothing on.
    [Fact]
    public void TheWatchTakesAGreyedLookForNoHand()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var probe = run.Driver.Probe!;
        HandTarget(run, "the first quest's hand");
        var button = UIGuideQuest.inst!.Target!.Get<Selectable>()!;
        button.LooksDisabled = true;
        Assert.False(GuideWatch.HandOnTarget(probe));
        button.LooksDisabled = false;
        Assert.True(GuideWatch.HandOnTarget(probe));
        run.Close();
    }

    // Taps what the hand marks, once it stands there, and names it.
    static string Follow(Tovrin.Headless.GameRun run, string what)
    {
        string name = HandTarget(run, what);
        var target = UIGuideQuest.inst!.Target!;
        run.Driver.Click(run.Driver.NameOf(target) ?? name);
        run.Host.Step(20);
        return name;
    }
}
