/*
 * Drives the potion by clicks on the main display's indicator or in the workshop, then compares
 * three views of it: the data in Data.Talia, the gold bonus in the player's stats and what the
 * indicator and the popup show. The small properties at the top read those values afresh at each
 * use, so they follow the game through a restart. The first test is one long course in which every
 * step builds on the time and potions left by the last; the others cover the cap and the way to
 * the shop.
 */
using Tovrin.Game.Screens.Talia;
using Tovrin.Game.Tables;

namespace Tovrin.Tests.Screens.Talia;

// The stone potion through its indicator on the main display: its time, its bonus, the cap and a restart.
[Collection("Config")]
public sealed class TaliaPotionTests
{
    /// <summary>
    /// A tick is 100 nanoseconds, so a second is 10,000,000 ticks and a minute is sixty times that.
    /// </summary>
    const long TicksPerMinute = 600_000_000;

    static DataTaliaPotion Potion => Data.Talia.getPotion(1);

    static UITaliaPotion Indicator(TaliaRun s) => s.Driver.Find("TaliaPotion")!.Get<UITaliaPotion>()!;

    // The potion's own contribution to the gold gain, none while it does not run.
    static InfiniteNumber? Bonus => Data.Player.playerStat!.dataGold.sumMap[PlayerStance.All].TryGetValue("talia_potion_1", out var v) ? v : null;

    /// <summary>
    /// The division drops the part of a minute: 29 minutes 59 seconds reads as 29. A fresh use is
    /// therefore checked against a range that begins one minute low.
    /// </summary>
    static long MinutesLeft => (Potion.finishTime - GlobalTime.ticks) / TicksPerMinute;

    [Fact]
    public void APotionCountsDownGivesItsBonusOutlivesARestartAndEnds()
    {
        using var s = new TaliaRun();
        var row = Potion.config;
        TaliaRun.Give(TaliaRun.Potion, 3);
        Assert.Equal(DataTaliaPotion.State.None, Potion.state);
        Assert.Equal(UiTheme.Greyed, Indicator(s).icon.Color);
        s.Driver.Click("TaliaPotion");
        s.Run.Host.WaitUntil(TaliaRun.Showing<PopupTaliaPotion>, 5, "the potion screen");
        Assert.Equal("--:--:--", s.Driver.ReadLabel("LblRemainTime"));

        s.Driver.Click("BtnUse");
        Assert.InRange(MinutesLeft, row.increase_time - 1, row.increase_time);
        Assert.Equal(DataTaliaPotion.State.Active, Potion.state);
        Assert.Equal(row.stat_amount, Bonus);
        Assert.Equal(Tovrin.Platform.Graphics.Color.White, Indicator(s).icon.Color);
        string shown = s.Driver.ReadLabel("LblRemainTime");
        s.Seconds(2.1f);
        Assert.NotEqual(shown, s.Driver.ReadLabel("LblRemainTime"));

        // Past the stronger part's threshold the boosted amount replaces the plain one, and the mark shows.
        s.Driver.Click("BtnUse");
        // This third use spends the last of the three potions, so the fourth press below is
        // refused for want of one.
        s.Driver.Click("BtnUse");
        Assert.Equal(DataTaliaPotion.State.Active2, Potion.state);
        Assert.Equal(row.replaced_stat_amount, Bonus);
        Assert.True(Indicator(s).replaced.ActiveSelf);
        Assert.True(s.Driver.Exists("Replaced"));
        Assert.Equal(0, Data.Item.getCount(TaliaRun.Potion));
        s.Driver.Click("BtnUse");
        Assert.Equal(Strings.get(TaliaTexts.NotEnough), PopupManager.getPopup<PopupNoti>()!.msg);

        long left = Potion.finishTime - GlobalTime.ticks;
        s.Restart();
        long after = Potion.finishTime - GlobalTime.ticks;
        // The remainder may shrink by at most five seconds over the restart, and it must not grow.
        Assert.InRange(left - after, 0, 5 * 10_000_000L);
        Assert.Equal(DataTaliaPotion.State.Active2, Potion.state);
        Assert.Equal(row.replaced_stat_amount, Bonus);
        Assert.True(Indicator(s).replaced.ActiveSelf);

        // Time runs out: the bonus goes, the indicator greys.
        s.Run.Host.Step(1, (float)(after / 10_000_000.0) + 2);
        s.Seconds(1.5f);
        Assert.Equal(DataTaliaPotion.State.None, Potion.state);
        // A removed entry and one left at zero both count as no bonus.
        Assert.Equal(0, Bonus ?? 0);
        Assert.Equal(UiTheme.Greyed, Indicator(s).icon.Color);
        Assert.False(Indicator(s).replaced.ActiveSelf);
    }

    /// <summary>
    /// The rows lie on either side of the longest remainder that still takes a use: with the half
    /// minute added below, 569.5 minutes is accepted and 571.5 is refused.
    /// </summary>
    [Theory]
    [InlineData(569, true)]
    [InlineData(571, false)]
    public void AUseIsRefusedWhenItWouldReachTheCap(int minutesLeft, bool accepted)
    {
        using var s = new TaliaRun();
        TaliaRun.Give(TaliaRun.Potion, 1);
        // The extra half minute keeps the whole minutes steady while the clicks take time: 569.5
        // left still reads as 569 after 20 seconds, so the exact sum at the end holds.
        Potion.finishTime = GlobalTime.ticks + minutesLeft * TicksPerMinute + TicksPerMinute / 2;
        Potion.check();
        s.OpenTalia();
        s.Driver.Click("BtnPotion");
        s.Run.Host.WaitUntil(TaliaRun.Showing<PopupTaliaPotion>, 5, "the potion screen");
        s.Driver.Click("BtnUse");
        Assert.Equal(accepted ? 0 : 1, Data.Item.getCount(TaliaRun.Potion));
        if (!accepted) Assert.Equal(Strings.Format(TaliaTexts.PotionCap, Potion.config.max_time / 60), PopupManager.getPopup<PopupNoti>()!.msg);
        else Assert.Equal(minutesLeft + Potion.config.increase_time, MinutesLeft);
    }

    [Fact]
    public void BuyingOpensTheShopTabThatSellsThePotion()
    {
        const int PotionGoods = 306;
        using var s = new TaliaRun();
        s.Driver.Click("TaliaPotion");
        s.Run.Host.WaitUntil(TaliaRun.Showing<PopupTaliaPotion>, 5, "the potion screen");
        s.Driver.Click("BtnBuy");
        s.Run.Host.WaitUntil(TaliaRun.Showing<PopupShop>, 5, "the shop");
        s.Seconds(0.5f);
        var shop = PopupManager.getPopup<PopupShop>()!;
        Assert.Equal(Config.getShopPacks(PotionGoods).shop_category_type, (Defines.ShopCategory)shop.currCategory);
        // The pack leads to a goods pack number and that to its goods, among which the potion must
        // be.
        Assert.Contains(TaliaRun.Potion, Config.getShopGoods(Config.getShopPacks(PotionGoods).shop_goods_pack_no).Select(g => g.item_no));
        s.Driver.ScrollIntoView("GoodsList", $"Goods{PotionGoods}");
        Assert.True(s.Driver.Exists($"Goods{PotionGoods}"));
    }
}
