/*
 * Runs the goods view, from showing a pack to buying a chosen quantity of it. setData fills the
 * fixed parts and starts the currency watch, then refreshItem works out the largest quantity and
 * refreshSlider redraws all that depends on the current one. Slider and arrows only change
 * currBuyCnt and leave the limits to refreshSlider. onBtnBuy passes the quantity to Data.Shop.buy,
 * whose callback runs the caller's action and closes the view.
 */
using Tovrin.Game.Screens.Shop;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The goods view: a pack's contents and description, and the quantity to buy at once on a slider with arrows. It
/// opens on the largest quantity the player can pay for and the limit allows.
/// </summary>
public sealed partial class PopupShop_ViewGoods : PopupBase
{
    const string Enough = "#4eff00", Short = "#d00505";

    public InfoShopPack? data;
    public Label lbTitle = null!, lbDesc = null!, lbLimit = null!, lbCount = null!, lbItemAmount = null!, lbItemAmount2 = null!, lbSoldout = null!;
    public Node itemParent = null!, objActive = null!, objSoldout = null!;
    public readonly List<UIRewardItem> itemLst = new();
    public Image icon = null!;
    public Slider slider = null!;
    public Button btnLeft = null!, btnRight = null!, btnBuy = null!;
    /// <summary>
    /// maxBuyCnt is 0 for a sold-out pack, while refreshSlider keeps currBuyCnt at 1 or more.
    /// </summary>
    public int maxBuyCnt, currBuyCnt;
    public Action? onActionBuy;
    readonly ItemCountWatch payWatch;

    public PopupShop_ViewGoods() => payWatch = new ItemCountWatch(onChangeItemCnt);

    public override void onOpen() { }

    public override void onClose()
    {
        payWatch.Stop();
        // Dropped on closing, so a caller has to add its callback again for the next opening.
        onActionBuy = null;
    }

    public PopupShop_ViewGoods setData(InfoShopPack pack)
    {
        data = pack;
        lbTitle.Text = Strings.get(pack.goods_text_no);
        lbDesc.Text = pack.goods_description_text_no > 0 ? Strings.get(pack.goods_description_text_no) : "";
        // A goods pack without rows gives an empty strip instead of a failed lookup.
        var goods = Config.infoShopGoodFromGoodsPack.TryGetValue(pack.shop_goods_pack_no, out var rows) ? rows : [];
        RewardCells.Fill(itemLst, itemParent, goods, (cell, good) =>
        {
            cell.setCountAlign(HAlign.Right);
            cell.setItemNo(good.item_no, good.item_amount);
        });
        lbLimit.Text = ShopLabels.limit(pack, Data.Shop.getBuyCnt(pack.no));
        if (pack.pay_type == Defines.PayType.Item)
        {
            icon.Sprite = Config.validItem(pack.pay_item_no) ? ResManager.ItemImage(Config.getInfoItem(pack.pay_item_no).image) : null;
            icon.Enabled = icon.Sprite != null;
        }
        else Kit.SetSprite(icon, Data.Item.ADRemove ? ShopArt.AdFreeMark : ShopArt.AdMark);
        payWatch.Watch(pack.pay_item_no);
        refreshItem();
        return this;
    }

    public PopupShop_ViewGoods addBuyCallback(Action action)
    {
        onActionBuy = action;
        return this;
    }


    /// <summary>
    /// Runs on each change of the watched currency too, so the quantity then goes back to the
    /// largest one, whatever the player had chosen.
    /// </summary>
    public void refreshItem()
    {
        if (data == null) return;
        bool open = !ShopRules.soldOut(data);
        objActive.SetActive(open);
        objSoldout.SetActive(!open);
        lbSoldout.Text = open ? "" : ShopLabels.soldOut(data);
        maxBuyCnt = ShopRules.maxBuy(data);
        currBuyCnt = maxBuyCnt;
        refreshSlider();
    }

    public void refreshSlider()
    {
        if (data == null) return;
        if (currBuyCnt > maxBuyCnt) currBuyCnt = maxBuyCnt;
        // Comes after the upper cut on purpose: with a maximum of 0 the count goes to 0 and then
        // back to 1, so the view still shows the price of one.
        if (currBuyCnt < 1) currBuyCnt = 1;
        InfiniteNumber cost = data.pay_item_amount * currBuyCnt;
        var owned = Data.Item.getCount(data.pay_item_no);
        bool enough = cost <= owned;
        string colour = enough ? Enough : Short;
        if (data.pay_type == Defines.PayType.Item)
        {
            lbItemAmount.Text = $"<color={colour}>{UtilString.toUnitStr(cost)}</color>";
            // The exact figures, digits only, beside the short price above.
            lbItemAmount2.Text = $"(<color={colour}>{cost}</color>/{owned})";
        }
        else
        {
            // An ad costs no currency: the price says what the player does for it instead of "0 (0/0)".
            lbItemAmount.Text = Strings.get(Data.Item.ADRemove ? ShopTexts.Free : ShopTexts.WatchAd);
            lbItemAmount2.Text = "";
        }
        // The maximum is checked as well, because the count is raised to 1 even when nothing can
        // be bought.
        btnBuy.Interactable = enough && maxBuyCnt > 0;
        lbCount.Text = Strings.Format(ShopTexts.Count, currBuyCnt);
        // Maps 1..max to 0..1: the third of 5 sits at 2 / 4 = 0.5. A maximum of 1 would divide by
        // zero, so it stays at 0.
        slider.SetValueWithoutNotify(maxBuyCnt <= 1 ? 0 : (float)(currBuyCnt - 1) / (maxBuyCnt - 1));
        slider.Interactable = maxBuyCnt > 1;
        btnLeft.Interactable = currBuyCnt > 1;
        btnRight.Interactable = currBuyCnt < maxBuyCnt;
    }

    public void onSlide(float value)
    {
        // Cut in doubles: a float cannot hold every quantity up to the int range.
        double at = Math.Clamp(slider.Value, 0, 1) * (maxBuyCnt - 1.0);
        // With a maximum of 5, a slider at 0.6 gives 2.4, cut to 2, plus 1 = 3; only the right end
        // gives 5. refreshSlider then snaps the knob to that step.
        currBuyCnt = (int)Math.Min(int.MaxValue, Math.Floor(at) + 1);
        refreshSlider();
    }

    public void onBtnLeft()
    {
        // May reach 0 here; refreshSlider lifts it back to 1.
        currBuyCnt--;
        refreshSlider();
    }

    public void onBtnRight()
    {
        // The guard stops the count from wrapping to a negative number; refreshSlider applies the
        // real maximum.
        if (currBuyCnt < int.MaxValue) currBuyCnt++;
        refreshSlider();
    }

    public void onBtnBuy()
    {
        if (data == null) return;
        if (ShopRules.soldOut(data))
        {
            UiNotice.Show(ShopTexts.SoldOut, Data.Shop.NoticeIconShort);
            return;
        }
        // Copied because onClose clears the field, and the purchase may be confirmed after that.
        var action = onActionBuy;
        Data.Shop.buy(data, currBuyCnt, true, () =>
        {
            action?.Invoke();
            close();
        });
    }

    /// <summary>
    /// The number is not needed, since only the pack's own currency is watched.
    /// </summary>
    public void onChangeItemCnt(int itemNo) => refreshItem();
}
