using Tovrin.Game.Screens.Shop;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Headless;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The shop: the goods an ad pays for, watched through on each visit; one of the ticket the crystals were set aside
/// for (<see cref="CrystalReserve"/>) once they pay for it; and, while the guide asks for a purchase, one pack it can
/// pay for, gold before any other price so the crystals stay for the summons.
/// </summary>
sealed class ShopErrand : Errand
{
    const int GoldItem = (int)Defines.ItemNo.gold, AdsPerVisit = 2;
    static readonly Defines.ShopCategory[] Shelves = [Defines.ShopCategory.Goods, Defines.ShopCategory.Package, Defines.ShopCategory.Adventure, Defines.ShopCategory.Skill];
    public override string Name => "shop";
    public override float Every => 900;
    public override IReadOnlyCollection<QT> Serves => [QT.purchase_shop];

    public override bool Ready() => true;

    /// <summary>Purchases paid with an item (crystals, as the tables price them), and what they took.</summary>
    public long paidBuys;
    public InfiniteNumber paidSpent;

    public override void Run(Hands h)
    {
        if (!h.Open<PopupShop>("BtnShop")) return;
        var root = PopupManager.getPopup<PopupShop>()!.Node;
        bool asked = Data.Quest.dataQuestGuide.currentConfig?.quest_type == QT.purchase_shop;
        var wanted = CrystalReserve.Wanted();
        int ads = 0;
        foreach (var shelf in Shelves)
        {
            if (!h.Tap("Cat" + ((int)shelf).ToString(System.Globalization.CultureInfo.InvariantCulture))) continue;
            h.Wait(1.2f);
            foreach (var cell in Cells(root).Where(c => c.data!.pay_type == Defines.PayType.AD).ToList())
                if (ads < AdsPerVisit && Buy(h, cell)) ads++;
            if (wanted is { } w && w.shop_category_type == shelf && ShopRules.affordable(w)
                && Cells(root).FirstOrDefault(c => c.data!.no == w.no) is { } ticket && BuyOne(h, ticket))
                wanted = null;
            if (!asked) continue;
            var paid = Cells(root).Where(c => c.data!.pay_type == Defines.PayType.Item && ShopRules.affordable(c.data))
                .OrderBy(c => c.data!.pay_item_no == GoldItem ? 0 : 1).ThenBy(c => c.data!.pay_item_amount).FirstOrDefault();
            if (paid != null && BuyOne(h, paid)) asked = false;
        }
        h.BackToMain();
    }

    // The shelf's cells on show and not sold out.
    static IEnumerable<PopupShop_ItemGoods> Cells(Platform.Node root) =>
        Hands.Named(root, "Goods").Select(n => n.Get<PopupShop_ItemGoods>()).OfType<PopupShop_ItemGoods>()
            .Where(c => c.data != null && !ShopRules.soldOut(c.data));

    // One of an offer paid with an item, the quantity brought down to one. What the purchase took of the price's item
    // and gave of the goods is summed over their counts' own falls and rises: the fight goes on behind the shop, and
    // its drops may add to the purse while the purchase is made. A purchase that takes another amount than the price,
    // or takes it and gives nothing, fails the run.
    bool BuyOne(Hands h, PopupShop_ItemGoods cell)
    {
        var pack = cell.data!;
        var goods = Config.getShopGoods(pack.shop_goods_pack_no);
        bool mailed = Config.getShopGoodsPack(pack.shop_goods_pack_no).use_post;
        using var price = new CountFlow(pack.pay_item_no);
        var got = goods.Select(g => new CountFlow(g.item_no)).ToList();
        bool bought;
        try { bought = Buy(h, cell, one: true); }
        finally { got.ForEach(g => g.Dispose()); }
        if (!bought) return false;
        var paid = price.Fallen;
        bool given = mailed || goods.Select((g, i) => got[i].Risen >= g.item_amount).All(x => x);
        bool untouched = paid == 0 && got.All(g => g.Risen == 0);
        if (untouched) return false;
        if (paid != pack.pay_item_amount || !given)
            throw new HeadlessFailure($"the shop's pack {pack.no} took {paid} of item {pack.pay_item_no} for a price of {pack.pay_item_amount}"
                + (given ? "" : " and its goods did not arrive"));
        paidBuys++;
        paidSpent += paid;
        Hands.Trace?.WriteLine($"bought pack {pack.no} for {paid} of item {pack.pay_item_no}");
        return true;
    }

    // The cell's price pressed, then the buy of the pack's own window when one opens (its quantity first brought down
    // to one when asked), then the reward taken.
    static bool Buy(Hands h, PopupShop_ItemGoods cell, bool one = false)
    {
        var button = cell.data!.pay_type == Defines.PayType.AD ? cell.btnBuyAD.Node : cell.btnBuy.Node;
        h.Wait(1.1f);
        if (!h.TapNode(button)) return false;
        h.Wait(0.6f);
        if (PopupManager.getPopup<PopupShop_ViewGoods>() is { IsActiveAndEnabled: true } view)
        {
            while (one && view.currBuyCnt > 1 && h.Tap("BtnLeft")) h.Wait(0.1f);
            h.Tap("BtnBuyCount");
        }
        else if (PopupManager.getPopup<PopupShop_ViewPackage>() is { IsActiveAndEnabled: true } pack
            && Hands.Named(pack.Node, cell.data.pay_type == Defines.PayType.AD ? "BtnBuyAD" : "BtnBuy").FirstOrDefault() is { } inner)
            h.TapNode(inner);
        h.Wait(0.6f);
        h.TakeReward();
        GrowthErrand.Confirm(h);
        // A pack's window left open after the purchase is closed back to the shelf.
        if (Hands.Showing<PopupShop_ViewGoods>() || Hands.Showing<PopupShop_ViewPackage>()) { h.Driver.PressBack(); h.Wait(0.4f); }
        return true;
    }
}
