using Tovrin.Game.Screens.Shop;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The shop: the goods an ad pays for, watched through on each visit; and, while the guide asks for a purchase, one
/// pack it can pay for, gold before any other price so the crystals stay for the summons.
/// </summary>
sealed class ShopErrand : Errand
{
    const int GoldItem = (int)Defines.ItemNo.gold, AdsPerVisit = 2;
    static readonly Defines.ShopCategory[] Shelves = [Defines.ShopCategory.Goods, Defines.ShopCategory.Package, Defines.ShopCategory.Adventure, Defines.ShopCategory.Skill];
    public override string Name => "shop";
    public override float Every => 900;
    public override IReadOnlyCollection<QT> Serves => [QT.purchase_shop];

    public override bool Ready() => true;

    public override void Run(Hands h)
    {
        if (!h.Open<PopupShop>("BtnShop")) return;
        var root = PopupManager.getPopup<PopupShop>()!.Node;
        bool asked = Game.State.Data.Quest.dataQuestGuide.currentConfig?.quest_type == QT.purchase_shop;
        int ads = 0;
        foreach (var shelf in Shelves)
        {
            if (!h.Tap("Cat" + ((int)shelf).ToString(System.Globalization.CultureInfo.InvariantCulture))) continue;
            h.Wait(1.2f);
            foreach (var cell in Cells(root).Where(c => c.data!.pay_type == Defines.PayType.AD).ToList())
                if (ads < AdsPerVisit && Buy(h, cell)) ads++;
            if (!asked) continue;
            var paid = Cells(root).Where(c => c.data!.pay_type == Defines.PayType.Item && ShopRules.affordable(c.data))
                .OrderBy(c => c.data!.pay_item_no == GoldItem ? 0 : 1).ThenBy(c => c.data!.pay_item_amount).FirstOrDefault();
            if (paid != null && Buy(h, paid)) asked = false;
        }
        h.BackToMain();
    }

    // The shelf's cells on show and not sold out.
    static IEnumerable<PopupShop_ItemGoods> Cells(Platform.Node root) =>
        Hands.Named(root, "Goods").Select(n => n.Get<PopupShop_ItemGoods>()).OfType<PopupShop_ItemGoods>()
            .Where(c => c.data != null && !ShopRules.soldOut(c.data));

    // The cell's price pressed, then the buy of the pack's own window when one opens, then the reward taken.
    static bool Buy(Hands h, PopupShop_ItemGoods cell)
    {
        var button = cell.data!.pay_type == Defines.PayType.AD ? cell.btnBuyAD.Node : cell.btnBuy.Node;
        h.Wait(1.1f);
        if (!h.TapNode(button)) return false;
        h.Wait(0.6f);
        if (Hands.Showing<PopupShop_ViewGoods>()) h.Tap("BtnBuyCount");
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
