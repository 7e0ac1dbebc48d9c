/*
 * Checks what the item, equipment and stone managers make of a save document: an empty one, one
 * written after some play, one with rows the tables do not know, and daily rewards around a change
 * of day. Login rebuilds the managers from the tables and then loads the document, so a second
 * Login in one test stands for a restart. Save writes the current state into a new document.
 * Because loading daily rewards depends on the game day, the clock of the StateScope has to be set
 * before Login.
 */
using Tovrin.Platform;
using Tovrin.Platform.Data;
using static Tovrin.Tests.Game.State.Items.ItemFixture;

namespace Tovrin.Tests.Game.State.Items;

[Collection("Config")]
public class ItemSaveTests
{
    static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    [Fact]
    public void ANewDocumentStartsEmptyWithTheFirstAttendanceRowAndTheDefaultWeapons()
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        Assert.Equal(0, (int)Data.Item.getCount(3001));
        Assert.Equal(0, (int)Data.Item.cacheCrystal);
        Assert.Null(Data.Item.getDelivery()[1].currentDelivery);
        Assert.Equal(1, Data.Item.deliveryRenewal.config!.no);
        Assert.Equal(1, Data.Item.getDailyReward(Data.Item.AttendancePack).currentRewardInfo!.no);
        // Row 3 is the first row of reward pack 2 in the sheet. Rows are numbered across packs, so
        // a pack's first row need not be 1.
        Assert.Equal(3, Data.Item.getDailyReward(Data.Item.AdventurePackage).currentRewardInfo!.no);   // set up with its dots
        Assert.All(Data.Item.getBag(Defines.BagType.Delivery).Values, g => Assert.Equal(0, g.level));
        // The document lists no weapons, so both defaults come from the load itself: 1 for magic
        // and 21 for melee, active, worn and the highest owned of their kind.
        Assert.True(Data.Equip.getWeapon(1).activate && Data.Equip.getWeapon(21).activate);
        Assert.Equal(1, Data.Equip.getEquipNo(Defines.ItemCategory.WpMagic));
        Assert.Equal(21, Data.Equip.getEquipShapeNo(Defines.ItemCategory.WpMelee));
        Assert.Equal(1, Data.Equip.maxOwnItemMap[Defines.ItemCategory.WpMagic]);
        Assert.Equal(21, Data.Equip.maxOwnItemMap[Defines.ItemCategory.WpMelee]);
    }

    [Fact]
    public void SaveLoadSaveGivesTheSameDocument()
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        // This amount is past the range of a 64-bit integer, so the round trip fails if a count is
        // ever narrowed on its way through the document.
        Data.Item.addCount(3001, new InfiniteNumber("1000000000000000000000000000000"));
        Data.Item.addCount(3002, 12, true, true);
        Data.Item.addCount(3002, 5, false);
        Data.Item.addCount(Material, 30);
        Data.Item.addCount(Drop, 3);
        // Step 1 of bag group 1 has a capacity of 150 against 100 at step 0, which is how the
        // limit after the reload proves that the level was kept.
        Data.Item.getBag(Defines.BagType.Delivery)[1].setLevel(1);
        var slot = Data.Item.getDelivery()[1];
        slot.currentDelivery = Config.getDelivery(3);
        slot.clearCount = 1;
        slot.tickCooltimeFInish = 123456789;
        // The first copy is spent on unlocking the armor, so what the save must carry is its
        // active state and the worn slot, not an item count.
        Data.Item.addCount(Armor2, 1);
        Data.Equip.setEquipItem(Defines.ItemCategory.Head, 11102);
        // One stone is made below, so one draw is enough. It gets id 1, which the slot lookup
        // relies on.
        Rand.Source = new ScriptedFloats(0.5f);
        Data.Item.addCount(Stone, 1);
        Data.Talia.setToggle(true, Defines.ItemGrade.RARE);
        Data.Talia.getSlot(Defines.TaliaSlotType.weapon).equipItem = Data.Talia.getItem(1);

        var first = Save();
        Assert.DoesNotContain(first.item.itemMap, o => o.id == Drop);
        Assert.Equal("1000000000000000000000000000000", first.item.itemMap.Single(o => o.id == 3001).cnt);
        // Going through JSON gives the second login a separate object, so nothing can match merely
        // by sharing references with the first document.
        Login(Json.FromJson<ServerDataValue>(Json.ToJson(first))!);
        Assert.Equal(150, (int)Data.Item.getLimitCount(Material));  // the bag level brings its step back
        Assert.Equal(17, (int)Data.Item.getCount(3002));
        // Comparing the whole text covers every serialized field, including the delivery slot,
        // potions and toggles that have no assert of their own.
        Assert.Equal(Json.ToJson(first), Json.ToJson(Save()));
    }

    [Fact]
    public void RowsTheTablesNoLongerHaveAreSkippedAndTheRestLoads()
    {
        Load();
        using var scope = new StateScope(Noon);
        var doc = new ServerDataValue();
        doc.item.itemMap.Add(new OwnItem { id = 9999, cnt = "5" });
        doc.item.itemMap.Add(new OwnItem { id = 3001, cnt = "5" });
        doc.item.itemMap2.Add(new OwnItem { id = 9998, cnt = "5" });
        doc.item.delivery.Add(new OwnDeleivery { pack = 42, delivery = 1 });
        // Slot 1 exists but delivery 77 does not, so the slot is kept and left empty, unlike the
        // row above, whose slot is unknown as well.
        doc.item.delivery.Add(new OwnDeleivery { pack = 1, delivery = 77 });
        doc.item.dailyReward.Add(new OwnDailyReward { pack = 9, recvCnt = 1 });
        // Group 1 has steps 0 and 1 only, so level 9 is not clamped to the highest step: the group
        // stays at level 0 with its limit of 100.
        doc.item.bag.Add(new OwnBag { pack = 1, group = 1, lv = 9 });
        doc.item.bag.Add(new OwnBag { pack = 2, group = 5, lv = 1 });
        doc.item.deliveryRenewal.id = 50;
        doc.equip.magic.Add(new OwnEquip { id = 99, act = 1 });
        doc.player.equipLst.Add(new OwnItemEquip { cat = 3, item = 11999, sItem = 11999 });
        doc.player.equipLst.Add(new OwnItemEquip { cat = 40, item = 1 });
        doc.talia.items.Add(new OwnTaliaItem { id = 3, itemNo = 48888, attValue = "1" });
        // The slot itself is valid, but it points to stone 3, which was skipped because its item
        // is unknown, so the slot must end up empty.
        doc.talia.slots.Add(new OwnTaliaSlot { id = 1, idItem = 3 });
        doc.talia.slots.Add(new OwnTaliaSlot { id = 12, idItem = 0 });
        doc.talia.posions.Add(new OwnTaliaPotion { id = 8, remainTime = 10 });
        Login(doc);
        Assert.Equal(5, (int)Data.Item.getCount(3001));
        Assert.Null(Data.Item.getDelivery()[1].currentDelivery);
        Assert.Equal(0, Data.Item.getBag(Defines.BagType.Delivery)[1].level);
        Assert.Equal(100, (int)Data.Item.getLimitCount(Material));
        Assert.Equal(1, Data.Item.deliveryRenewal.config!.no);
        Assert.Equal(0, Data.Equip.getEquipNo(Defines.ItemCategory.Head));
        Assert.Empty(Data.Talia.itemMap);
        Assert.Null(Data.Talia.getSlot(Defines.TaliaSlotType.weapon).equipItem);
        // Skipped rows are not carried along: the next save holds item 3001 and has lost the
        // unknown ones.
        var again = Save();
        Assert.Equal(new[] { 3001 }, again.item.itemMap.Select(o => o.id));
        Assert.Empty(again.item.itemMap2);
    }

    /// <summary>
    /// Today is game day 69 and each pack has two rows. Two taken with a last day of 68 or -1
    /// resets the count to 0 and offers row 1. One taken today keeps the count at 1 and shows row
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(2, 68, 0, 1)]    // every row taken, the last one on an earlier day: attendance starts over
    [InlineData(2, -1, 0, 1)]
    [InlineData(1, 69, 1, 2)]    // the next row waits
    public void AttendanceStartsOverOnANewGameDayAfterItsLastRow(int taken, int lastDay, int countAfter, int currentNo)
    {
        Load();
        using var scope = new StateScope(Noon);
        var doc = new ServerDataValue();
        doc.item.dailyReward.Add(new OwnDailyReward { pack = 1, recvCnt = taken, lastRecvDay = lastDay });
        doc.item.dailyReward.Add(new OwnDailyReward { pack = 2, recvCnt = 2, lastRecvDay = lastDay });
        Login(doc);
        var d = Data.Item.getDailyReward(1);
        Assert.Equal(countAfter, d.receiveCount);
        Assert.Equal(currentNo, d.currentRewardInfo!.no);
        Assert.Null(Data.Item.getDailyReward(2).currentRewardInfo);   // the package ends after its last row
    }

    [Fact]
    public void AttendanceTakenTodayWaitsForTheNextGameDay()
    {
        Load();
        using var scope = new StateScope(Noon);
        Assert.Equal(69, Data.Item.gameDay());
        // With a reset hour of 5, 04:59 on the 11th still belongs to day 69, the same as
        // lastRecvDay, so the count stays at 2 instead of starting over. One minute later would be
        // a new game day.
        scope.Now = new DateTime(2026, 3, 11, 4, 59, 0);   // before the reset hour it is still the 10th's game day
        var doc = new ServerDataValue();
        doc.item.dailyReward.Add(new OwnDailyReward { pack = 1, recvCnt = 2, lastRecvDay = 69 });
        Login(doc);
        Assert.Equal(2, Data.Item.getDailyReward(1).receiveCount);
        Assert.Equal(1, Data.Item.getDailyReward(1).currentRewardInfo!.no);   // pack 1 is never left without a row
    }
}
