/*
 * Drives the relic tab through a headless screen host and compares what the cards show with the
 * relic data, item counts and stat amounts behind them. Each test seeds counts or levels in the
 * shared Data first, then opens the growth popup through OpenTab, because the cards are judged by
 * the state they open with. Later steps hold, click, close and reopen, to show that levels,
 * rewards, scroll position and listeners end up as expected.
 */
using Tovrin.Game.Screens.Character;
using Tovrin.Tests.Screens.Character.Growth;

namespace Tovrin.Tests.Screens.Character.Holy;

// The holy relic tab on the shipped tables, by real clicks and holds.
public class HolyRelicTabTests
{
    /// <summary>
    /// Unlocks the relic condition before opening, since Tab3 is covered until then, and returns
    /// the popup's holy page. It can be called again on the same host after a close, which the
    /// reopening tests rely on.
    /// </summary>
    static PopupPlayerStatHoly OpenTab(GrowthScreenHost host)
    {
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.char_grow_holyrelic_btn);
        var popup = host.Open();
        host.Driver.Click("Tab3");
        return (PopupPlayerStatHoly)popup.uiHoly;
    }

    [Fact]
    public void TheTabStaysShutUntilTheRelicsAreOpened()
    {
        using var host = new GrowthScreenHost();
        var relic = Data.Equip.holyMap.Values.First();
        // Enough items for one combine are in hand, so the level staying 0 comes from the shut tab
        // and not from a lack of items.
        Data.Item.setCount(relic.config.item_no, relic.config.req_combine_amount);
        var popup = host.Open();
        // The cover takes the tap: the growth tab stays, and nothing of the relics can be reached.
        host.Driver.Click("Tab3");
        Assert.Same(popup.uiGrowth, popup.currentUI);
        Assert.False(host.Driver.Exists("BtnHoly" + relic.config.no.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(0, relic.level);

        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.char_grow_holyrelic_btn);
        // One UI step passes between the unlock and the click, while the popup stays open: the
        // cover lifts without reopening.
        host.Ui.Step();
        host.Driver.Click("Tab3");
        Assert.Same(popup.uiHoly, popup.currentUI);
    }

    [Fact]
    public void ARelicCombinesByAHoldActivatesAndPaysItsFirstRewardOnce()
    {
        using var host = new GrowthScreenHost();
        var relic = Data.Equip.holyMap.Values.First();
        var cfg = relic.config;
        // One item short of three combines. With a requirement of 10 that is 29 items: two
        // combines take 20 and leave 9, one too few for a third.
        Data.Item.setCount(cfg.item_no, cfg.req_combine_amount * 3 - 1);
        var tab = OpenTab(host);
        var card = tab.itemMapFromItemNo[cfg.item_no];
        Assert.True(card.imgLock.ActiveSelf);
        Assert.Null(card.rewardCell);
        // Read before the hold so that the gain can be checked as exactly two increments, whatever
        // the stat already held.
        var statBefore = StatAmounts.getAmount(cfg.stat_no);

        // The hold lasts long enough for repeated combines; it is the item count that ends them.
        host.Driver.Hold("BtnHoly" + cfg.no.ToString(System.Globalization.CultureInfo.InvariantCulture), 3);

        Assert.Equal(2, relic.level);
        Assert.Equal(cfg.req_combine_amount - 1, Data.Item.getCount(cfg.item_no));
        Assert.False(card.btnCombine.interactable);
        Assert.False(card.imgLock.ActiveSelf);
        Assert.Equal(statBefore + cfg.stat_increment * 2, StatAmounts.getAmount(cfg.stat_no));
        Assert.Equal($"{cfg.req_combine_amount - 1}/{cfg.req_combine_amount}", card.gauge.Text.Text);
        Assert.NotNull(card.rewardCell);
        Assert.True(card.contentNotiReward.isLit);

        // The reward item's count is taken just before the click, so the difference is the reward
        // alone.
        var crystals = Data.Item.getCount(cfg.first_reward_item_no);
        host.Driver.Click("HolyReward");
        Assert.True(relic.rewardReceived);
        Assert.Equal(crystals + cfg.first_reward_item_amount, Data.Item.getCount(cfg.first_reward_item_no));
        Assert.False(card.contentNotiReward.isLit);
        PopupManager.closeTop();
        host.Ui.Step();

        // Closed and opened again, the taken reward stays gone.
        PopupManager.getPopup<PopupPlayerState>()!.close();
        host.Ui.Step();
        tab = OpenTab(host);
        Assert.Null(tab.itemMapFromItemNo[cfg.item_no].rewardCell);
    }

    [Fact]
    public void AtTheTopTheMarkReplacesTheButtonAndHugeCountsSaturate()
    {
        using var host = new GrowthScreenHost();
        var relic = Data.Equip.holyMap.Values.First();
        relic.level = relic.config.max_lv;
        var other = Data.Equip.holyMap.Values.Skip(1).First();
        // Twenty nines lie far above int.MaxValue (2,147,483,647), so the gauge has to cap the
        // owned count it prints, while the combine button stays usable.
        Data.Item.setCount(other.config.item_no, new InfiniteNumber("99999999999999999999"));
        var tab = OpenTab(host);

        var top = tab.itemMapFromItemNo[relic.config.item_no];
        Assert.True(top.objMax.ActiveSelf);
        Assert.False(top.combine.Node.ActiveSelf);
        Assert.False(top.gauge.Node.ActiveSelf);
        // Its first reward was never taken: still offered at the top.
        Assert.NotNull(top.rewardCell);
        var rich = tab.itemMapFromItemNo[other.config.item_no];
        Assert.StartsWith(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/", rich.gauge.Text.Text);
        Assert.True(rich.btnCombine.interactable);
    }

    [Fact]
    public void AFirstRewardWaitingFarDownTheListIsScrolledIntoView()
    {
        using var host = new GrowthScreenHost();
        var last = Data.Equip.holyMap.Values.Last();
        // Level 1 with its reward untaken makes the last relic the one waiting; set before
        // opening, as the list picks its scroll position when it opens.
        last.level = 1;
        var tab = OpenTab(host);
        Assert.True(tab.scroll.Content.AnchoredPosition.Y > 0);
        // Taken, the list reopens where it was left.
        host.Driver.Click("HolyReward");
        PopupManager.closeTop();
        host.Ui.Seconds(1);
        // This is the position left behind after the reward is taken; the reopened list must match
        // it to one decimal place.
        var top = tab.scroll.Content.AnchoredPosition.Y;
        PopupManager.getPopup<PopupPlayerState>()!.close();
        host.Ui.Step();
        tab = OpenTab(host);
        Assert.Equal(top, tab.scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ClosingHandsEveryCardBackAndLeavesNoCountListener()
    {
        using var host = new GrowthScreenHost();
        var item = Data.Equip.holyMap.Values.First().config.item_no;
        // Listeners from elsewhere may already exist, so the checks compare with this starting
        // count instead of zero.
        int before = ItemListeners.Of(item);
        var tab = OpenTab(host);
        Assert.Equal(before + 1, ItemListeners.Of(item));
        int cards = tab.itemParent.Children.Count;
        PopupManager.getPopup<PopupPlayerState>()!.close();
        host.Ui.Step();
        Assert.Equal(before, ItemListeners.Of(item));
        // After closing, the queue holds one card per relic. Reopening must then draw on those
        // cards, which is why the parent's child count is unchanged below.
        Assert.Equal(Data.Equip.holyMap.Count, tab.itemQ.Count);
        OpenTab(host);
        Assert.Equal(cards, tab.itemParent.Children.Count);
        Assert.Equal(before + 1, ItemListeners.Of(item));
    }

}
