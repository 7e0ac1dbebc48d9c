/*
 * Plays the workshop by clicks and checks the result in the data: stones in Data.Talia, dust in
 * Data.Item and the hero's stats. Each test starts its own game through TaliaRun, grants what it
 * needs straight into the data, then opens the page and clicks. FillGrade and OpenCreate prepare
 * the creation tests, one by filling the bags and the other by getting past the offer to expand
 * them. Amounts of dust are read just before the click that changes them, so each check is on the
 * difference.
 */
using Tovrin.Game.Screens.Talia;

namespace Tovrin.Tests.Screens.Talia;

// The stone workshop in the whole game, by real clicks: creation against full bags, wearing, locking and dismantling.
[Collection("Config")]
public sealed class TaliaScreenTests
{
    /// <summary>
    /// Numbered as 40000 + slot * 10 + grade: 40024 is slot 2, the head, at grade 4, and 40013 is
    /// slot 1, the weapon, at grade 3.
    /// </summary>
    const int CommonHead = 40021, EpicHead = 40024, RareWeapon = 40013, CommonWeapon = 40011;

    /// <summary>
    /// Grants weapon stones of the grade, item 40013 for grade 3, until its count reaches the
    /// capacity. A grade that is already full gets none.
    /// </summary>
    static void FillGrade(Defines.ItemGrade grade)
    {
        int itemNo = 40010 + (int)grade;
        while (Data.Talia.getItemCount(grade) < Data.Talia.capacity(grade)) Data.Item.addCount(itemNo, 1);
    }

    static void OpenCreate(TaliaRun s)
    {
        s.OpenTalia();
        s.Driver.Click("BtnTabCreate");
        s.Seconds(0.3f);
        // Full bags are offered the expansion first; this test wants the creation itself.
        if (s.Driver.Exists(UiNames.Cancel)) s.Driver.Click(UiNames.Cancel);
        s.Seconds(0.3f);
    }

    /// <summary>
    /// A draw costs 100 dust: 250 pays for two and leaves 50, 3000 would pay for thirty but stops
    /// at ten, and 99 pays for none. A null label marks the case without a draw.
    /// </summary>
    [Theory]
    [InlineData(250, "x2", 200)]
    [InlineData(3000, "x10", 1000)]
    [InlineData(99, null, 0)]
    public void APressDrawsWhatTheDustPaysForUpToTheCap(int dust, string? label, int paid)
    {
        using var s = new TaliaRun();
        TaliaRun.Give(TaliaRun.Dust, dust);
        OpenCreate(s);
        Assert.Equal(label != null, s.Driver.Exists("LblCreateCnt"));
        if (label != null) Assert.Equal(label, s.Driver.ReadLabel("LblCreateCnt"));
        if (label == null)
        {
            // Greyed, the button still answers a tap with the reason and spends nothing.
            Assert.True(PopupManager.getPopup<PopupTalia>()!.uiCreate.Node.FindDeep("BtnMake")!.Get<Tovrin.Platform.UI.Button>()!.LooksDisabled);
            s.Driver.Click("BtnMake");
            Assert.Equal(Strings.get(TaliaTexts.NotEnough), PopupManager.getPopup<PopupNoti>()!.lbTitle.Text);
            Assert.Equal(dust, Data.Item.getCount(TaliaRun.Dust));
            Assert.False(TaliaRun.Showing<PopupReward>());
            return;
        }
        // The dust is checked to the unit, the stones only for growth.
        int before = Data.Talia.itemMap.Count;
        s.Driver.Click("BtnMake");
        Assert.Equal(dust - paid, Data.Item.getCount(TaliaRun.Dust));
        Assert.True(Data.Talia.itemMap.Count > before);
        Assert.True(TaliaRun.Showing<PopupReward>());
    }

    [Fact]
    public void AHugeDustCountDrawsTheCapAndNoMore()
    {
        // This count is beyond the range of a long, so the answer 10 also shows that a huge value
        // reaches the cap without wrapping round. A negative count gives zero.
        Assert.Equal(10, TaliaDraw.getCreateCnt(Config.getTaliaCreate(1), InfiniteNumber.parse("100000000000000000000000")));
        Assert.Equal(0, TaliaDraw.getCreateCnt(Config.getTaliaCreate(1), -5));
    }

    [Fact]
    public void StonesOfAFullGradeArePaidForLostAndShownGreyed()
    {
        using var s = new TaliaRun();
        // All six grades are filled, so that after the deletion below there is room for a single
        // stone, whatever the draws bring.
        foreach (var g in new[] { Defines.ItemGrade.COMMON, Defines.ItemGrade.UNCOMMON, Defines.ItemGrade.RARE, Defines.ItemGrade.EPIC,
                     Defines.ItemGrade.LEGENDARY, Defines.ItemGrade.MYTHIC })
            FillGrade(g);
        // One place left among the commons: the first common drawn takes it, every other stone is lost.
        var oldest = Data.Talia.itemMap.Values.First(x => x.configItem.item_grade_type == Defines.ItemGrade.COMMON);
        Data.Talia.deleteItem(oldest.id);
        // Counted after the deletion, so the one granted stone makes it exactly one more.
        int stones = Data.Talia.itemMap.Count;
        TaliaRun.Give(TaliaRun.Dust, 1000);
        OpenCreate(s);
        s.Driver.Click("BtnMake");
        s.Seconds(1);
        var reward = PopupManager.getPopup<PopupReward>()!;
        Assert.Equal(0, Data.Item.getCount(TaliaRun.Dust));
        Assert.Equal(stones + 1, Data.Talia.itemMap.Count);
        // Ten draws of one stone each: one granted, nine lost, the lost listed first and greyed.
        Assert.Single(reward.itemLst);
        Assert.Equal(9, reward.itemDimLst.Count);
        // A lower sibling index means earlier in the list. The first granted cell is enough to
        // compare with, as there is just one.
        Assert.True(reward.itemDimLst.TrueForAll(c => c.Node.SiblingIndex < reward.itemLst[0].Node.SiblingIndex));
        s.Look("talia-create-lost");
    }

    [Fact]
    public void WearingAStoneRaisesItsStatAndDismantlingItTakesItBack()
    {
        using var s = new TaliaRun();
        var hero = Data.Player.playerStat!;
        // Read before the stone exists and compared exactly at the end, so the whole bonus must go
        // when the stone does.
        var before = hero.dataMaxHp.result;
        var stone = TaliaRun.Stone(EpicHead);
        s.OpenTalia();
        s.Driver.Click("BtnTabEquip");
        s.Seconds(0.3f);
        s.Driver.Click("Slot2");
        s.Driver.Click("Stone" + stone.id);
        s.Driver.Click("BtnEquip");
        // The slot must hold the very object that was granted, not merely an equal one.
        Assert.Same(stone, Data.Talia.getSlot(Defines.TaliaSlotType.head).equipItem);
        Assert.True(hero.dataMaxHp.result > before);
        Assert.True(s.Driver.Exists("Slot2/Cell/WornSlot"));

        // The worn stone asks first; a double tap on OK dismantles it once.
        var dust = Data.Item.getCount(TaliaRun.Dust);
        s.Driver.Click("BtnDevide");
        s.Seconds(0.3f);
        Assert.Equal(Strings.get(TaliaTexts.AskEquipped), s.Driver.ReadLabel(nameof(PopupTaliaDevideConfirm) + "/Panel/" + UiNames.Message));
        s.Driver.Click(UiNames.Ok);
        // The second tap is made only if the button is still there, as the first may already have
        // closed the popup.
        if (s.Driver.Exists(nameof(PopupTaliaDevideConfirm) + "/Panel/Footer/" + UiNames.Ok)) s.Driver.Click(UiNames.Ok);
        s.CloseReward();
        Assert.Equal(dust + Config.getTaliaExchange(Defines.ItemGrade.EPIC).exchange_item_amount, Data.Item.getCount(TaliaRun.Dust));
        Assert.Null(Data.Talia.getSlot(Defines.TaliaSlotType.head).equipItem);
        Assert.Equal(before, hero.dataMaxHp.result);
        Assert.False(s.Driver.Exists("Slot2/Cell/WornSlot"));
        // The dismantled stone was the only one, so the page has nothing left to list.
        Assert.True(s.Driver.Exists("EmptyArea"));
    }

    [Fact]
    public void ALockedStoneAndTheWornOneSurviveBulkDismantling()
    {
        using var s = new TaliaRun();
        // Of these five, rare[4] will be worn and rare[3] locked, which leaves three to go. ToList
        // grants them once; a lazy sequence would grant new stones on every pass.
        var rare = Enumerable.Range(0, 5).Select(_ => TaliaRun.Stone(RareWeapon)).ToList();
        var common = TaliaRun.Stone(CommonWeapon);
        Data.Talia.getSlot(Defines.TaliaSlotType.weapon).equipItem = rare[4];
        s.OpenTalia();
        s.Driver.Click("BtnTabEquip");
        s.Seconds(0.3f);
        // The lock from the detail shows on the stone's cell at once.
        s.Driver.Click("Stone" + rare[3].id);
        s.Driver.Click("BtnLockChosen");
        Assert.True(rare[3].sellLock);
        Assert.True(s.Driver.Exists("Stone" + rare[3].id + "/Lock"));

        s.Driver.Click("BtnAllDevide");
        s.Seconds(0.5f);
        s.Driver.Click("Tg3");
        // The caption and the reward take in only the stones that can go, three and not five.
        Assert.Equal(Strings.get(15537).Replace("{0}", "3"), s.Driver.ReadLabel("Tg3/Caption"));
        var amount = Config.getTaliaExchange(Defines.ItemGrade.RARE).exchange_item_amount;
        Assert.Equal(UtilString.toUnitStr(amount * 3), s.Driver.ReadLabel("LblRewardCnt"));
        var dust = Data.Item.getCount(TaliaRun.Dust);
        // The stone's detail has a button of the same name, so the full path picks the one in the
        // popup.
        s.Driver.Click(nameof(PopupTaliaDevide) + "/Panel/Footer/BtnDevide");
        Assert.Equal(dust + amount * 3, Data.Item.getCount(TaliaRun.Dust));
        Assert.True(Data.Talia.itemMap.ContainsKey(rare[3].id));
        Assert.True(Data.Talia.itemMap.ContainsKey(rare[4].id));
        Assert.True(Data.Talia.itemMap.ContainsKey(common.id));
        // Six stones less three leaves the locked one, the worn one and the common one, whose
        // grade was not chosen.
        Assert.Equal(3, Data.Talia.itemMap.Count);
        Assert.True(Data.Talia.getToggle(Defines.ItemGrade.RARE));
        s.CloseReward();
        // Nothing is left to go: the button is off, and the choice of grades is kept for the next opening.
        Assert.False(PopupManager.getPopup<PopupTaliaDevide>()!.btnDevide.Interactable);
    }

    [Fact]
    public void CellsMadeWhileThePageIsShownFollowTheLock()
    {
        using var s = new TaliaRun();
        TaliaRun.Stone(CommonWeapon);
        var heads = Enumerable.Range(0, 3).Select(_ => TaliaRun.Stone(CommonHead)).ToList();
        s.OpenTalia();
        s.Driver.Click("BtnTabEquip");
        s.Seconds(0.3f);
        // The weapon slot made one cell; the head slot makes two more while the page is shown.
        s.Driver.Click("Slot2");
        s.Driver.Click("Stone" + heads[2].id);
        s.Driver.Click("BtnLockChosen");
        Assert.True(s.Driver.Exists("Stone" + heads[2].id + "/Lock"));
        // The same button takes the lock off again, so the cell must follow the change both ways.
        s.Driver.Click("BtnLockChosen");
        Assert.False(s.Driver.Exists("Stone" + heads[2].id + "/Lock"));
    }
}
