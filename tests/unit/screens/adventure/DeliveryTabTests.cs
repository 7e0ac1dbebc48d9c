/*
 * Each test starts its own AdventureRun, opens the adventure screen on the delivery tab and drives
 * the first delivery slot or the renewal through named buttons. Goods and payment are put in with
 * AdventureRun.Give just before the taps that use them, and results are read from the slot, the
 * renewal and the item counts. Waits between taps matter, since a hand-in that follows another too
 * closely is ignored.
 */
namespace Tovrin.Tests.Screens.Adventure;

// The deliveries in the whole game, by real clicks: hand-ins pay and reward until the order ends, the slot waits its
// cooldown out for a new order, and a paid renewal is paid once and refused when its price is gone by the OK.
[Collection("Config")]
public sealed class DeliveryTabTests
{
    [Fact]
    public void HandInsEndTheOrderThenTheSlotWaitsOutItsCooldownForANewOne()
    {
        using var a = new AdventureRun();
        var slot = Data.Item.getDelivery().Values.First();
        a.Open();
        a.Tab("BtnDelivery");
        // Kept because slot.currentDelivery becomes null when the order ends, while the later
        // checks still need its amounts and cooldown.
        var order = slot.currentDelivery!;
        string card = $"Delivery{slot.config.no}";
        // Too few goods: a notice, nothing paid.
        a.Driver.Click("BtnHandIn" + slot.config.no);
        Assert.Equal(0, slot.clearCount);
        // Exactly the goods for every hand-in: 3 hand-ins of 10 would give 30, and the count must
        // end at zero.
        AdventureRun.Give(order.delivery_item_no, order.delivery_item_amount * order.available_delivery_amount);
        var reward = AdventureRun.Count(order.reward_item_no);
        for (int i = 0; i < order.available_delivery_amount; i++)
        {
            a.Seconds(0.5f);
            a.Driver.Click("BtnHandIn" + slot.config.no);
        }
        a.Seconds(0.2f);
        Assert.Null(slot.currentDelivery);
        Assert.Equal(0, AdventureRun.Count(order.delivery_item_no));
        Assert.True(AdventureRun.Count(order.reward_item_no) >= reward + order.reward_item_amount * order.available_delivery_amount);
        Assert.True(a.Driver.Exists(card + "/Wait"));
        a.Seconds(1.2f);
        // The prefix accepts 00:29:50 to 00:29:59, a half-hour cooldown less than ten seconds old.
        Assert.StartsWith("00:29:5", a.Driver.ReadLabel("LblRemainTime" + slot.config.no));
        a.Look("adventure-delivery-waiting");

        // Sixty steps of a 59th overshoot the cooldown slightly: 1800 s becomes about 1830 s.
        a.Run.Host.Step(60, order.cooldown_time / 59f);
        a.Seconds(1.5f);
        Assert.NotNull(slot.currentDelivery);
        Assert.True(a.Driver.Exists(card + "/Normal"));
    }

    [Fact]
    public void TapsCloserThanTheIntervalHandInOnce()
    {
        using var a = new AdventureRun();
        var slot = Data.Item.getDelivery().Values.First();
        a.Open();
        a.Tab("BtnDelivery");
        var order = slot.currentDelivery!;
        // Goods for three hand-ins, so the second tap is refused for its timing and not for lack
        // of goods.
        AdventureRun.Give(order.delivery_item_no, order.delivery_item_amount * 3);
        a.Seconds(0.5f);
        a.Driver.Click($"BtnHandIn{slot.config.no}");
        a.Driver.Click($"BtnHandIn{slot.config.no}");
        Assert.Equal(1, slot.clearCount);
        Assert.Equal(order.delivery_item_amount * 2, AdventureRun.Count(order.delivery_item_no));
    }

    [Fact]
    public void RenewalsAreFreeOutsideThePeriodAndPaidOnceWithinItAskingThePriceAgainAtOk()
    {
        using var a = new AdventureRun();
        var renewal = Data.Item.deliveryRenewal;
        a.Open();
        a.Tab("BtnDelivery");
        a.Driver.Click("BtnRefresh");
        a.Ok();
        Assert.True(renewal.tickRenewalFinish > GlobalTime.ticks);
        Assert.Equal(1, renewal.renewalStep);

        // Read after the free renewal, when the step is 1, so this is the price of the next one.
        var step = renewal.config!;
        InfiniteNumber price = step.req_item_amount;
        AdventureRun.Give(step.req_item_no, price * 2);
        a.Seconds(1.2f);
        a.Driver.Click("BtnImmediate");
        // Takes the payment away between the question and its OK.
        Data.Item.addCount(step.req_item_no, -(price * 2));
        a.Ok();
        Assert.Equal(1, renewal.renewalStep);

        AdventureRun.Give(step.req_item_no, price * 2);
        a.Seconds(1.2f);
        a.Driver.Click("BtnImmediate");
        a.Seconds(0.6f);
        // With twice the price in hand, a second OK could pay again; one price left shows it did
        // not.
        a.Driver.Click(UiNames.Ok);
        a.Driver.Click(UiNames.Ok);
        a.Seconds(0.5f);
        Assert.Equal(price, AdventureRun.Count(step.req_item_no));
        Assert.Equal(2, renewal.renewalStep);
        a.Look("adventure-delivery-renewed");
    }
}
