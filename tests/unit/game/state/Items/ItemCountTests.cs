/*
 * Checks how the item manager counts things: the split between bag, overflow and paid crystals,
 * the bag limit, change listeners, and the items that turn into equipment or stones. An item's
 * getCount is the sum of its parts, while getCountLimited reads the bag, getCountUnlimited the
 * overflow and cacheCrystal the paid crystals. The third argument of addCount chooses between bag
 * (true, the default) and overflow (false), and the fourth marks crystals as paid. Each test calls
 * Load, opens a StateScope and calls Login before it touches a count.
 */
using Tovrin.Platform;
using static Tovrin.Tests.Game.State.Items.ItemFixture;

namespace Tovrin.Tests.Game.State.Items;

[Collection("Config")]
public class ItemCountTests
{
    static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);
    const int Crystal = 3002;

    /// <summary>
    /// The order depends on whether paid crystals are held, which the method name does not tell.
    /// With 30 paid, 100 overflow and 10 in the bag, a payment of 50 takes the 30, then the bag's
    /// 10, then 10 from the overflow, leaving 90. With nothing paid, 20 overflow and 100 in the
    /// bag, the overflow's 20 go first and the bag gives the other 30, leaving 70.
    /// </summary>
    [Theory]
    // paid, overflow, bag, payment -> paid, overflow, bag
    [InlineData(30, 20, 100, 50, 0, 20, 80)]   // paid first, then the bag; the overflow is left alone
    [InlineData(0, 20, 100, 50, 0, 0, 70)]     // nothing paid: the overflow first, then the bag
    [InlineData(30, 100, 0, 50, 0, 80, 0)]     // what the bag cannot cover comes from the overflow
    [InlineData(30, 100, 10, 50, 0, 90, 0)]
    [InlineData(60, 5, 5, 50, 10, 5, 5)]
    [InlineData(0, 0, 30, 50, 0, 0, 0)]        // more than owned: the count stops at 0
    public void CrystalPaymentsTakeThePaidPartThenTheBagThenTheOverflow(int paid, int overflow, int bag, int pay, int paidAfter, int overflowAfter, int bagAfter)
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        Data.Item.addCount(Crystal, paid, true, true);
        Data.Item.addCount(Crystal, overflow, false);
        Data.Item.addCount(Crystal, bag);
        Assert.Equal(paid + overflow + bag, (int)Data.Item.getCount(Crystal));
        Data.Item.addCount(Crystal, -pay);
        Assert.Equal(paidAfter, (int)Data.Item.cacheCrystal);
        Assert.Equal(overflowAfter, (int)Data.Item.getCountUnlimited(Crystal));
        Assert.Equal(bagAfter, (int)Data.Item.getCountLimited(Crystal));
    }

    /// <summary>
    /// The room left is the limit minus bag and overflow together. With 60 in the bag and 30 over,
    /// 10 fit, so a gain of 20 brings the bag to 70. At 90 and 20 the total is already 110, so a
    /// gain of 5 adds nothing, yet the bag is not cut down either.
    /// </summary>
    [Theory]
    // bag, overflow, gain -> bag (the limit is 100)
    [InlineData(50, 0, 30, 80)]
    [InlineData(50, 0, 70, 100)]
    [InlineData(60, 30, 20, 70)]
    [InlineData(100, 0, 10, 100)]
    [InlineData(90, 20, 5, 90)]     // already past the limit with the overflow: the bag keeps what it had
    public void AGainUnderTheLimitDropsWhatPassesIt(int bag, int overflow, int gain, int bagAfter)
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        Assert.Equal(100, (int)Data.Item.getLimitCount(Material));
        // An item without a bag limit answers -1, so a caller must not take the result as a
        // capacity before checking for it.
        Assert.Equal(-1, (int)Data.Item.getLimitCount(3001));
        Data.Item.setCount(Material, bag);
        if (overflow > 0) Data.Item.addCount(Material, overflow, false);
        Data.Item.addCount(Material, gain);
        Assert.Equal(bagAfter, (int)Data.Item.getCountLimited(Material));
        Assert.Equal(bagAfter + overflow, (int)Data.Item.getCount(Material));
    }

    [Fact]
    public void UnlimitedGainsAndPaidCrystalsStayOutOfTheBag()
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        Data.Item.setCount(Material, 100);
        Data.Item.addCount(Material, 40, false);
        Assert.Equal(100, (int)Data.Item.getCountLimited(Material));
        Assert.Equal(140, (int)Data.Item.getCount(Material));   // a limited item may own more than its limit
        Data.Item.addCount(Crystal, 7, true, true);
        Data.Item.addCount(3001, 7, true, true);                // the paid flag means nothing for other items
        Assert.Equal(0, (int)Data.Item.getCountLimited(Crystal));
        Assert.Equal(7, (int)Data.Item.getCount(Crystal));
        Assert.Equal(7, (int)Data.Item.getCountLimited(3001));
        // Only the 7 paid crystals are held here. A bag of -5 would bring the total down to 2, so
        // the 7 below also shows that a negative amount does not push the bag under zero.
        Data.Item.setCount(Crystal, -5);
        Assert.Equal(7, (int)Data.Item.getCount(Crystal));      // setCount touches the bag alone
    }

    [Fact]
    public void AnItemTheTablesLackIsLoggedAndAddsNothing()
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        Data.Item.addCount(777, 5);
        Data.Item.setCount(777, 5);
        Assert.Equal(0, (int)Data.Item.getCount(777));
        Assert.DoesNotContain(Save().item.itemMap, o => o.id == 777);
    }

    [Fact]
    public void ListenersRunInOrderTwiceWhenAddedTwiceAndInitDropsThem()
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        var calls = new List<string>();
        void A(int no) => calls.Add("a" + no);
        void B(int no) => calls.Add("b" + no);
        // A list that keeps duplicates is expected: A, B, A. Removing A once takes the last entry
        // and leaves A, B, so code that registers twice must also remove twice.
        Data.Item.addListner(3001, A);
        Data.Item.addListner(3001, B);
        Data.Item.addListner(3001, A);
        Data.Item.addCount(3001, 1);
        Assert.Equal(new[] { "a3001", "b3001", "a3001" }, calls);
        calls.Clear();
        Data.Item.removeListner(3001, A);   // the latest registration goes
        Data.Item.setCount(3001, 0);
        Assert.Equal(new[] { "a3001", "b3001" }, calls);
        calls.Clear();
        Data.Item.removeListner(3002, A);   // none there: nothing happens
        Data.Item.init();
        Data.Item.addCount(3001, 1);
        Assert.Empty(calls);
    }

    [Fact]
    public void TheFirstCopyOfEquipmentUnlocksItAndIsTakenBackTheSecondStays()
    {
        Load();
        using var scope = new StateScope(Noon);
        var hero = new PlayerStat();
        hero.refreshAll(hero.currStance);
        Login();
        int mp = hero.MaxMp;
        var changes = new List<int>();
        // The listener reads the count at the moment it is called. Unlocking takes the copy back
        // inside the gain, so both calls already see 0 and neither sees 1.
        Data.Item.addListner(Weapon3, n => changes.Add((int)Data.Item.getCount(n)));
        Data.Item.addCount(Weapon3, 1);
        var weapon = Data.Equip.getWeapon(3);
        Assert.True(weapon.activate);
        Assert.Equal(0, (int)Data.Item.getCount(Weapon3));
        Assert.Equal(new[] { 0, 0 }, changes);   // the take-back's own call, then the gain's
        Assert.Equal(3, Data.Equip.maxOwnItemMap[Defines.ItemCategory.WpMagic]);
        Assert.Equal(mp + 7, hero.MaxMp);          // its owned stat counts in every stance
        // The weapon is active by now, so this copy is not taken back and stays in the count.
        Data.Item.addCount(Weapon3, 1);
        Assert.Equal(1, (int)Data.Item.getCount(Weapon3));

        Data.Item.addCount(Card, 2);
        Assert.True(Data.Equip.getMonResearchFromMonNo(1001)!.activate);
        Assert.Equal(1, (int)Data.Item.getCount(Card));
    }

    [Fact]
    public void StoneItemsMakeOneStonePerUnitWhileTheirGradeHasRoom()
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        // Each stone made draws a float, and this source throws once its list is empty, so a test
        // must script at least as many draws as it makes stones.
        Rand.Source = new ScriptedFloats(0f, 0f, 0f, 0f);
        // The grade holds two stones, so three units make two stones while the item count still
        // rises by the full 3.
        Data.Item.addCount(Stone, 3);
        Assert.Equal(2, Data.Talia.itemMap.Count);
        Assert.Equal(3, (int)Data.Item.getCount(Stone));
        Assert.True(Data.Talia.hasFullGrade());
        Data.Item.addCount(Stone, 1, false);   // unlimited grants make a stone past the capacity
        Assert.Equal(3, Data.Talia.itemMap.Count);
        // Item count and stones part ways here: spending all 4 units removes none of the three
        // stones.
        Data.Item.addCount(Stone, -4);
        Assert.Equal(3, Data.Talia.itemMap.Count);
    }
}
