using Tovrin.Tests.Screens.Anthill;
using Tovrin.Tools.Autoplay.Player;

namespace Tovrin.Tests.Tools;

// The scripted player's shop visit with the queen's room open and no invitation held: the summons leave the
// invitation's price unspent, and the shop buys one invitation (one, though two are paid for) with crystals by real
// clicks; the crystals fall by the price as the invitation arrives, and nothing is set aside once it is held.
[Collection("Config")]
public sealed class ShopErrandTests
{
    const int Crystal = (int)Defines.ItemNo.crystal, Spare = 40, Drop = 36;

    [Fact]
    public void TheQueensInvitationIsSavedForAndBoughtWithCrystals()
    {
        using var s = new AnthillRun();
        int invitation = AnthillRun.Dungeon(4).ticket.config.ticket_item_no;
        AnthillRun.Own(invitation, 0);
        var pack = CrystalReserve.Wanted();
        Assert.NotNull(pack);
        Assert.Contains(Config.getShopGoods(pack.shop_goods_pack_no), g => g.item_no == invitation);
        // Enough for two: the quantity the goods window opens on is brought down to one.
        var price = pack.pay_item_amount;
        AnthillRun.Own(Crystal, price * 2 + Spare);
        Assert.True(CrystalReserve.Spares(price + Spare));
        Assert.False(CrystalReserve.Spares(price + Spare + 1));

        var shop = new ShopErrand();
        shop.Run(new Hands(s.Run));

        Assert.Equal(1, ScreenRun.Count(invitation));
        Assert.Equal(price + Spare, ScreenRun.Count(Crystal));
        Assert.Equal(1, shop.paidBuys);
        Assert.Equal(price, shop.paidSpent);
        Assert.Null(CrystalReserve.Wanted());
        Assert.False(ScreenRun.Showing<PopupShop>());
    }

    // The fight goes on behind the shop: crystals it drops while the purchase is made are no part of the price.
    [Fact]
    public void CrystalsDroppedWhileBuyingAreNotReadAsAWrongPrice()
    {
        using var s = new AnthillRun();
        int invitation = AnthillRun.Dungeon(4).ticket.config.ticket_item_no;
        AnthillRun.Own(invitation, 0);
        var price = CrystalReserve.Wanted()!.pay_item_amount;
        AnthillRun.Own(Crystal, price + Spare);
        bool dropped = false;
        Action<int> drop = _ =>
        {
            if (dropped) return;
            dropped = true;
            AnthillRun.Own(Crystal, ScreenRun.Count(Crystal) + Drop);
        };
        Data.Item.addListner(invitation, drop);
        var shop = new ShopErrand();
        try { shop.Run(new Hands(s.Run)); }
        finally { Data.Item.removeListner(invitation, drop); }

        Assert.True(dropped);
        Assert.Equal(1, ScreenRun.Count(invitation));
        Assert.Equal(Spare + Drop, ScreenRun.Count(Crystal));
        Assert.Equal(price, shop.paidSpent);
    }
}
