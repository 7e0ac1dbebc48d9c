using Tovrin.Game.Screens.Shop;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The package view: the pack as its cell on the left, everything it holds listed on the right, one purchase at a
/// time. Also opened on its own (without the reward display and with a buy callback) by screens that sell one pack.
/// </summary>
public sealed partial class PopupShop_ViewPackage : PopupBase
{
    public InfoShopPack? data;
    public PopupShop_ItemGoods item = null!;
    public Tovrin.Platform.Text.Label lbLimit = null!;
    public Node itemParent = null!;
    public ScrollView listView = null!;
    public readonly List<PopupShop_ViewPackageItem> itemLst = new();
    public Button btnBuy = null!;
    public bool showBuyReward;
    public Action? onActionBuy;
    readonly ItemCountWatch payWatch;

    public PopupShop_ViewPackage() => payWatch = new ItemCountWatch(onChangeItemCnt);

    public override void onOpen() { }

    public override void onClose()
    {
        // The embedded cell listens to the price as well: it closes with the view.
        item.onClose();
        payWatch.Stop();
        onActionBuy = null;
    }

    public PopupShop_ViewPackage setData(InfoShopPack pack, bool showBuyReward)
    {
        data = pack;
        this.showBuyReward = showBuyReward;
        item.setData(pack);
        lbLimit.Text = ShopLabels.limit(pack, Data.Shop.getBuyCnt(pack.no));
        var goods = Config.infoShopGoodFromGoodsPack.TryGetValue(pack.shop_goods_pack_no, out var rows) ? rows : [];
        Rows.Show(itemLst, goods, Rows.Under<PopupShop_ViewPackageItem>(itemParent, PopupShop_ViewPackageItem.Template), (row, good) => row.setData(good));
        payWatch.Watch(pack.pay_item_no);
        refreshItem();
        listView.StopMovement();
        listView.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
        return this;
    }

    public PopupShop_ViewPackage addBuyCallback(Action action)
    {
        onActionBuy = action;
        return this;
    }


    public void refreshItem()
    {
        if (data == null) return;
        bool open = !ShopRules.soldOut(data) && ShopRules.affordable(data);
        btnBuy.Interactable = open;
        // The cell's own price buttons buy here too, so they follow the same rule.
        item.btnBuy.Interactable = item.btnBuyAD.Interactable = open;
    }

    public void onChangeItemCnt(int itemNo) => refreshItem();

    public void onBtnBuy()
    {
        if (data == null) return;
        if (ShopRules.soldOut(data))
        {
            UiNotice.Show(ShopTexts.SoldOut, Data.Shop.NoticeIconShort);
            return;
        }
        var action = onActionBuy;
        Data.Shop.buy(data, 1, showBuyReward, () =>
        {
            action?.Invoke();
            close();
        });
    }
}
