/*
 * Tests how delivery slots draw their next delivery and how the bag level limits item counts.
 * ItemFixture supplies the tables and the login, and StateScope supplies a clock that can be moved
 * and a scripted random draw. The slots live in Data.Item, so each test loads and logs in anew.
 */
using static Tovrin.Tests.Game.State.Items.ItemFixture;

namespace Tovrin.Tests.Game.State.Items;

[Collection("Config")]
public class DeliveryAndBagTests
{
    static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    [Theory]
    // the pack's rows weigh 1, 1 and 2: the first row takes one unit more, the last one less
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void TheDrawTakesTheFirstRowWhoseWeightBringsItToZero(int draw, int row)
    {
        // Each row's weight is subtracted until the draw is zero or less. A draw of 2 goes to 1,
        // then 0, and stops at row 2; a draw of 0 stops at row 1 with -1.
        Load();
        using var scope = new StateScope(Noon);
        Login();
        var slot = Data.Item.getDelivery()[1];
        // Any value but zero will do here, so that the reset is visible.
        slot.tickCooltimeFInish = 99;
        var announced = new List<DataDelivery>();
        void OnChange(DataDelivery d) => announced.Add(d);
        GlobalEvent.onChangeDeleivery += OnChange;
        try
        {
            scope.Script(draw);
            // The handler is removed in the finally, since the event is static and would keep
            // calling it in later tests.
            Data.Item.changeDeleivery(slot);
        }
        finally { GlobalEvent.onChangeDeleivery -= OnChange; }
        Assert.Equal(row, slot.currentDelivery!.no);
        Assert.Equal(0, slot.tickCooltimeFInish);
        Assert.Equal(new[] { slot }, announced);
    }

    [Fact]
    public void AnEmptySlotGetsItsNextDeliveryOnceItsCooldownEnds()
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        var slot = Data.Item.getDelivery()[1];
        slot.clearCount = 4;
        slot.tickCooltimeFInish = scope.Now.AddSeconds(1).Ticks;
        Data.Item.checkDeleivery(slot);
        Assert.Null(slot.currentDelivery);
        scope.Advance(TimeSpan.FromSeconds(1));
        scope.Script(3);
        // The clock now stands exactly on the finish tick, which already counts as ended.
        Data.Item.checkDeleivery(slot);
        Assert.Equal(3, slot.currentDelivery!.no);
        Assert.Equal(0, slot.clearCount);
        slot.clearCount = 1;                       // fulfilled as often as it may be: left for the screen
        Data.Item.checkDeleivery(slot);
        Assert.Equal(3, slot.currentDelivery.no);
    }

    [Fact]
    public void AnExpandedBagRaisesTheLimitOfItsItemsAtOnce()
    {
        Load();
        using var scope = new StateScope(Noon);
        Login();
        Data.Item.addCount(Material, 120);
        Assert.Equal(100, (int)Data.Item.getCount(Material));
        Data.Item.getBag(Tovrin.Game.Tables.Defines.BagType.Delivery)[1].setLevel(1);
        // The bag held 100, so 120 more would make 220, which is cut to the new limit of 150.
        Data.Item.addCount(Material, 120);
        Assert.Equal(150, (int)Data.Item.getCount(Material));
    }
}
