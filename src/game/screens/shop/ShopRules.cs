using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Shop;

/// <summary>What the shop offers of a pack: whether it is sold out and how many can be bought at once.</summary>
public static class ShopRules
{
    public static bool limited(InfoShopPack pack) => pack.limited_sale_count > 0;

    public static int remaining(InfoShopPack pack) => pack.limited_sale_count - Data.Shop.getBuyCnt(pack.no);

    /// <summary>Sold out: a limited pack whose buy count has reached its limit.</summary>
    public static bool soldOut(InfoShopPack pack) => limited(pack) && remaining(pack) <= 0;

    /// <summary>The sold-out mark of a cell, which a pack without a limit kind never shows.</summary>
    public static bool showSoldOut(InfoShopPack pack) => pack.limited_sale_type != Defines.SaleLimit.None && soldOut(pack);

    public static bool affordable(InfoShopPack pack) =>
        pack.pay_type != Defines.PayType.Item || Data.Item.getCount(pack.pay_item_no) >= pack.pay_item_amount;

    /// <summary>
    /// The largest quantity of one purchase: 0 when sold out, else what the owned currency pays for (an ad pack 1),
    /// held to the sale limit. The quotient is cut to the limit before it becomes an int, and a currency far past the
    /// int range stops at its largest value rather than wrapping.
    /// </summary>
    public static int maxBuy(InfoShopPack pack)
    {
        if (soldOut(pack)) return 0;
        InfiniteNumber most = 1;
        if (pack.pay_type == Defines.PayType.Item && pack.pay_item_amount > 0)
            most = Data.Item.getCount(pack.pay_item_no) / pack.pay_item_amount;
        if (limited(pack) && most > remaining(pack)) most = remaining(pack);
        return most.SaturateToInt(least: 0);
    }
}
