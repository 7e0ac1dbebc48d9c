/*
 * Drives a pass popup with up to two track headers from the data of one pack. setData binds the
 * pack, registers the listeners and calls refresh, which draws the headers and goes on to
 * refreshReward for the rows, then to refreshGauge and refreshAllReceive. A watched item's count,
 * a track becoming owned, a receive-all and the closing of the buy popup come back through
 * refresh, so the screen is redrawn from groupLst rather than patched. A change in a single cell
 * only re-checks the receive-all button. onClose has to end what setData began, since it takes
 * back the listeners and stops the tweens.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Pass;

/// <summary>
/// The tracks of one pass: a header per track, the steps with both tracks' rewards, the gauge of the steps reached
/// and receive-all. Follows the pay items of unowned tracks (their buy buttons) and a track becoming owned.
/// </summary>
public sealed partial class PopupPass_View : Component
{
    /// <summary>
    /// Length of the per-track arrays, in which index i belongs to groupLst[i].
    /// </summary>
    public const int MaxTracks = 2;
    const float Ease = 0.1f;
    public readonly Node[] parents = new Node[MaxTracks], uiTitle = new Node[MaxTracks], btnBuyItems = new Node[MaxTracks];
    public readonly CostButton[] btnBuyItems_subs = new CostButton[MaxTracks];
    public readonly Image[] icons = new Image[MaxTracks], titleImages = new Image[MaxTracks];
    public readonly Label[] titleNames = new Label[MaxTracks], lbTrackName = new Label[MaxTracks];
    public ScrollView scrollView = null!;
    public Node itemParent = null!, gaugeIcon = null!;
    public UiRect contentRt = null!;
    public Gauge gauge = null!;
    public Button btnAllReceive = null!;
    /// <summary>
    /// Pool of rows that only grows: rows beyond the current step count are closed and hidden for
    /// reuse, so its Count may exceed the steps shown.
    /// </summary>
    public readonly List<PopupPass_ViewItem> itemLst = new();
    public InfoPassPack? packInfo;
    public List<DataPassGroup> groupLst = new();
    /// <summary>
    /// The item numbers countListener is registered for; unwatch relies on it to remove the same
    /// registrations.
    /// </summary>
    public readonly HashSet<int> itemNoForBuy = new();
    readonly Action<int> countListener;
    readonly Action<DataPassGroup> activeListener;
    readonly Action<PopupPass_ViewItemReward> cellListener;

    public PopupPass_View()
    {
        countListener = onChangeItemCnt;
        activeListener = onActivePassGroup;
        // A cell redraws itself before it reports, so only the button shared by the cells is left
        // to update.
        cellListener = _ => refreshAllReceive();
    }

    public void setData(InfoPassPack pack)
    {
        packInfo = pack;
        groupLst = Data.Pass.getGroups(pack.no);
        // Runs before the new items are collected, as itemNoForBuy still names those of the
        // previous pack.
        unwatch();
        // Add returns false for a number already in the set, so two tracks sold for the same item
        // register the listener once.
        foreach (var g in groupLst)
            if (!g.isActive() && g.configShop is { pay_type: Defines.PayType.Item } shop && itemNoForBuy.Add(shop.pay_item_no))
                Data.Item.addListner(shop.pay_item_no, countListener);
        // Removing first keeps a single subscription when setData runs again without onClose
        // between.
        GlobalEvent.onActivePassGroup -= activeListener;
        GlobalEvent.onActivePassGroup += activeListener;
        // A tween still running would write over the zeros set below, from which refresh then
        // animates the gauge and its marker.
        killTweens();
        gauge.Value = 0;
        gaugeIcon.Get<UiRect>()!.AnchoredPosition = System.Numerics.Vector2.Zero;
        refresh();
    }

    public void refresh()
    {
        for (int i = 0; i < MaxTracks; i++)
        {
            parents[i].SetActive(i < groupLst.Count);
            // With one group, slot 1 is hidden and skipped, as there is no groupLst[1] to read.
            if (i >= groupLst.Count) continue;
            var g = groupLst[i];
            var shop = g.configShop;
            bool owned = g.isActive();
            uiTitle[i].SetActive(owned);
            lbTrackName[i].Text = Strings.get(i == 0 ? PassTexts.FreeTrack : PassTexts.PremiumTrack);
            if (owned)
            {
                btnBuyItems[i].SetActive(false);
                icons[i].Node.SetActive(false);
                titleImages[i].Sprite = shop == null ? null : ResManager.ShopImage(shop.goods_image);
                titleImages[i].Enabled = titleImages[i].Sprite != null;
                titleNames[i].Text = shop == null ? "" : Strings.get(shop.goods_text_no);
                continue;
            }
            bool byItem = shop is { pay_type: Defines.PayType.Item };
            btnBuyItems[i].SetActive(byItem);
            if (byItem)
            {
                var cost = btnBuyItems_subs[i];
                // An item number missing from the tables gives a null picture, while the price is
                // still written.
                cost.SetCost(Config.validItem(shop!.pay_item_no) ? ResManager.ItemImage(Config.getInfoItem(shop.pay_item_no).image) : null,
                    UtilString.toUnitStr(shop.pay_item_amount));
                // Holding exactly the price is enough: 500 held against a price of 500 enables the
                // button, 499 does not.
                bool affordable = Data.Item.getCount(shop.pay_item_no) >= shop.pay_item_amount;
                cost.SetAffordable(affordable);
                cost.Button.Interactable = affordable;
            }
            bool badge = shop is { badge_icon_name.Length: > 0 };
            icons[i].Node.SetActive(badge);
            if (badge) icons[i].Sprite = ResManager.ShopImage(shop!.badge_icon_name);
        }
        refreshReward();
    }

    public void refreshReward()
    {
        // The first track decides the number of rows. Where the second is shorter, its missing
        // steps are passed as null and the row hides its lower cell.
        var first = groupLst.Count > 0 ? groupLst[0].questLst : [];
        var second = groupLst.Count > 1 ? groupLst[1].questLst : null;
        bool owned1 = groupLst.Count > 0 && groupLst[0].isActive(), owned2 = groupLst.Count > 1 && groupLst[1].isActive();
        int n = first.Count;
        for (int i = 0; i < n; i++)
        {
            if (i >= itemLst.Count)
            {
                var made = itemParent.AddChild(PopupPass_ViewItem.Template(RowGap)).Require<PopupPass_ViewItem>();
                made.rewardUp.onQuestActive = made.rewardDown.onQuestActive = cellListener;
                itemLst.Add(made);
            }
            var row = itemLst[i];
            row.Node.Name = "Step" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.Node.SetActive(true);
            row.setData(first[i], second != null && i < second.Count ? second[i] : null, owned1, owned2);
        }
        // Closing a surplus row unsubscribes its cells from their quests, which hiding alone would
        // not do.
        for (int i = n; i < itemLst.Count; i++)
        {
            itemLst[i].onClose();
            itemLst[i].Node.SetActive(false);
        }
        // The search starts at index 1, so a pass with nothing or only its first step reached
        // gives 0 and stays at the left edge.
        int last = 0;
        for (int i = 1; i < n; i++) if (first[i].isActive()) last = i;
        // Comes before the scroll tween is made, because with no step reached on the gauge's track
        // it kills the tweens, the scroll view's included.
        refreshGauge();
        // The old tween and any leftover movement must end first, or they would push the contents
        // away from the start position set here.
        Tween.Kill(scrollView);
        scrollView.StopMovement();
        contentRt.AnchoredPosition = contentRt.AnchoredPosition with { X = 0 };
        if (last > 0)
        {
            // With 10 steps, last = 4 scrolls to 4 / 10 = 0.4, while last = 9 goes to 1, because 9
            // / 10 would stop short of the end.
            float to = last == n - 1 ? 1 : (float)last / n;
            Tween.To(scrollView, "scroll", () => scrollView.HorizontalNormalizedPosition, v => scrollView.HorizontalNormalizedPosition = v, to, Ease);
        }
    }

    /// <summary>The track the gauge follows: the first when owned, else the last owned one (the first when none is).</summary>
    DataPassGroup? gaugeTrack()
    {
        if (groupLst.Count == 0) return null;
        if (groupLst[0].isActive() || groupLst.Count == 1) return groupLst[0];
        return groupLst.LastOrDefault(g => g.isActive()) ?? groupLst[0];
    }

    public void refreshGauge()
    {
        var track = gaugeTrack();
        var quests = track?.questLst ?? [];
        // Takes the furthest reached step, or -1 when there is none; a gap before it does not hold
        // the gauge back.
        int reached = quests.FindLastIndex(q => q.isActive());
        int m = quests.Count;
        var marker = gaugeIcon.Get<UiRect>()!;
        if (reached < 0)
        {
            killTweens();
            gauge.Value = 0;
            marker.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        else
        {
            float total = Spacing * (m - 1) + LeftMargin + RightMargin;
            // For 10 steps with index 4 reached this is (4 * Spacing + LeftMargin) / (9 * Spacing
            // + LeftMargin + RightMargin). The last step fills the gauge instead of stopping
            // RightMargin short.
            float target = reached == m - 1 ? 1 : (Spacing * reached + LeftMargin) / total;
            // A refresh that finds the gauge already at its target starts no new tweens.
            if (gauge.Value != target)
            {
                Tween.To(gauge, "fill", () => gauge.Value, v => gauge.Value = v, target, Ease);
                // The marker sits on the gauge, which spans the strip less its padding at both ends.
                float width = total - 2 * Pad;
                Tween.To(marker, "x", () => marker.AnchoredPosition.X, x => marker.AnchoredPosition = marker.AnchoredPosition with { X = x }, width * target, Ease);
            }
        }
        refreshAllReceive();
    }

    bool claimable => groupLst.Any(g => g.questLst.Any(q => q.isActive() && !q.received));

    public void refreshAllReceive() => btnAllReceive.Interactable = claimable;

    public void onBtnAllReceive()
    {
        var sums = new List<DataItemReward>();
        foreach (var g in groupLst)
            foreach (var q in g.questLst)
            {
                if (!q.isActive() || q.received) continue;
                q.received = true;
                // Rewards of the same item are merged: 100 and then 50 of one item become a single
                // entry of 150.
                int at = sums.FindIndex(s => s.itemNo == q.config.reward_item_no);
                if (at < 0) sums.Add(new DataItemReward(q.config.reward_item_no, q.config.reward_item_amount));
                else sums[at] = new DataItemReward(sums[at].itemNo, sums[at].amount + q.config.reward_item_amount);
            }
        // With nothing collected, no reward is processed and neither the screen nor the notice is
        // touched.
        if (sums.Count == 0) return;
        ItemProcess.process(sums, true);
        refresh();
        if (packInfo != null) ContentNoti.forceOff(ContentNotiType.pass_reward, packInfo.no, 0);
    }

    public void onBtnBuy1() => buy(0);

    public void onBtnBuy2() => buy(1);

    void buy(int track)
    {
        // Does nothing for a track the pack lacks or one without a shop entry.
        if (track < groupLst.Count && groupLst[track].configShop is { } shop) showBuy(shop);
    }

    public void showBuy(InfoShopPack shopPack)
    {
        var view = PopupManager.show<PopupShop_ViewPackage>();
        if (view == null) return;
        view.setData(shopPack, false).addBuyCallback(() => PopupManager.show<PopupNoti_OK>()?.play(Strings.get(PassTexts.Purchased), ""));
        // Refreshes on closing whether or not something was bought, so owned tracks and prices are
        // read anew.
        view.addCloseCallback(refresh);
    }

    public void onChangeItemCnt(int itemNo)
    {
        // Ignores items that no watched buy button costs. A track that becomes owned keeps its
        // item watched until the next setData or onClose.
        if (itemNoForBuy.Contains(itemNo)) refresh();
    }

    public void onActivePassGroup(DataPassGroup group)
    {
        // The event is global, so a group of another pack can arrive here and is passed over.
        if (groupLst.Contains(group)) refresh();
    }

    void unwatch()
    {
        // The set is cleared only after the loop, being the only record of what to remove.
        foreach (var item in itemNoForBuy) Data.Item.removeListner(item, countListener);
        itemNoForBuy.Clear();
    }

    void killTweens()
    {
        Tween.Kill(gauge);
        Tween.Kill(gaugeIcon.Get<UiRect>()!);
        Tween.Kill(scrollView);
    }

    public void onClose()
    {
        // The rows stay in itemLst with their cells unbound; the next setData binds them again.
        foreach (var row in itemLst) row.onClose();
        unwatch();
        GlobalEvent.onActivePassGroup -= activeListener;
        killTweens();
    }
}
