using Tovrin.Game.Screens.Shop;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// What the player sets crystals aside for: the ticket of an opened anthill that it holds none of and that no clock
/// refills, which only the shop sells. The summons leave that much unspent, and the shop buys it on its next visit.
/// </summary>
static class CrystalReserve
{
    public const int Crystal = (int)Defines.ItemNo.crystal;

    /// <summary>The shop's crystal offer of such a ticket that is not sold out, if any.</summary>
    public static InfoShopPack? Wanted()
    {
        var tickets = AnthillErrand.Opened().Select(d => d.ticket).Where(t => t.config.max_ticket <= 0 && t.getRemainCnt() <= 0)
            .Select(t => t.config.ticket_item_no).ToHashSet();
        if (tickets.Count == 0) return null;
        return Config.infoShopPack.Values.FirstOrDefault(p => p.pay_type == Defines.PayType.Item && p.pay_item_no == Crystal
            && !ShopRules.soldOut(p) && Config.getShopGoods(p.shop_goods_pack_no).Exists(g => tickets.Contains(g.item_no)));
    }

    /// <summary>The crystals the summons leave unspent now.</summary>
    public static InfiniteNumber Amount() => Wanted()?.pay_item_amount ?? 0;

    /// <summary>Whether a crystal price leaves the reserve whole.</summary>
    public static bool Spares(InfiniteNumber price) => Data.Item.getCount(Crystal) - price >= Amount();
}
