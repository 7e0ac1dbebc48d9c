using Tovrin.Game.Screens.Shop;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// One shop pack as a cell: name, picture, badge, what is left of its limit, the sold-out stamp and the price (an item
/// currency or an ad). Used in the shop's goods grid and at the top of the package view.
/// </summary>
public sealed partial class PopupShop_ItemGoods : Component
{
    /// <summary>Taps closer together than this are ignored.</summary>
    public const double ClickInterval = 1000;

    public Label lbName = null!, lbLimit = null!, lbPrice = null!, lbAd = null!;
    public Image img = null!, imgIcon = null!, icon = null!, iconAD = null!, iconADFree = null!;
    public Node objSoldout = null!, iconParent = null!, iconShow = null!;
    public Button btnBuy = null!, btnBuyAD = null!;
    public UIContentNoti contentNoti = null!;
    public InfoShopPack? data;
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(ClickInterval);
    /// <summary>What a tap on the price does once the click guard lets it through.</summary>
    public Action<PopupShop_ItemGoods>? onTap;
    /// <summary>Set for the cell inside the package view, which shows neither its own limit line nor the detail mark.</summary>
    public bool hideDetailParts;
    // The currency listened to: a refill drops the last pack's before taking the next one's.
    readonly ItemCountWatch payWatch;

    public PopupShop_ItemGoods() => payWatch = new ItemCountWatch(onChangeItemCnt);

    public void setData(InfoShopPack pack)
    {
        data = pack;
        lbName.Text = Strings.get(pack.goods_text_no);
        img.Sprite = ResManager.ShopImage(pack.goods_image);
        img.Enabled = img.Sprite != null;
        imgIcon.Node.SetActive(pack.badge_icon_name.Length > 0);
        if (pack.badge_icon_name.Length > 0) imgIcon.Sprite = ResManager.ShopImage(pack.badge_icon_name);
        objSoldout.SetActive(ShopRules.showSoldOut(pack));
        lbLimit.Text = ShopLabels.limit(pack, Data.Shop.getBuyCnt(pack.no));
        bool byItem = pack.pay_type == Defines.PayType.Item;
        btnBuy.Node.SetActive(byItem);
        iconParent.SetActive(byItem);
        btnBuyAD.Node.SetActive(!byItem);
        if (byItem)
        {
            icon.Sprite = Config.validItem(pack.pay_item_no) ? ResManager.ItemImage(Config.getInfoItem(pack.pay_item_no).image) : null;
            icon.Enabled = icon.Sprite != null;
            lbPrice.Text = UtilString.toUnitStr(pack.pay_item_amount);
        }
        else
        {
            bool free = Data.Item.ADRemove;
            iconAD.Node.SetActive(!free);
            iconADFree.Node.SetActive(free);
            lbAd.Text = Strings.get(free ? ShopTexts.Free : ShopTexts.WatchAd);
        }
        iconShow.SetActive(!hideDetailParts && pack.shop_popup_type != Defines.ShopPopupType.None);
        lbLimit.Node.SetActive(!hideDetailParts);
        BtnReceiveActionChecker.TrySetReceiveActionStateByButton(true);
        payWatch.Watch(pack.pay_item_no);
        refreshItem();
        contentNoti.setData(ContentNotiType.shop_goods, (int)pack.shop_category_type, pack.no);
    }


    /// <summary>An item price can be paid only while the currency covers it; an ad is always on offer.</summary>
    public void refreshItem()
    {
        if (data?.pay_type == Defines.PayType.Item) btnBuy.Interactable = ShopRules.affordable(data);
    }

    public void onChangeItemCnt(int itemNo) => refreshItem();

    public void onBtn()
    {
        if (data == null || !BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        onTap?.Invoke(this);
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }

    public void onClose()
    {
        BtnReceiveActionChecker.TrySetReceiveActionStateByButton(false);
        payWatch.Stop();
    }

    protected override void OnDestroy() => payWatch.Stop();
}
