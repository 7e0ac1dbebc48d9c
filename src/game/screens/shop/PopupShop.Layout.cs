using System.Numerics;
using Tovrin.Game.Screens.Shop;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The shop's tree: the window with the category's currencies beside the close button, the category tabs, and the
// goods cells in a grid below.
public sealed partial class PopupShop
{
    const float HudRight = -190, HudTop = -78, HudWidth = 900, ResetsHeight = 64;
    static readonly Vector2 CellSize = new(PopupShop_ItemGoods.Width, PopupShop_ItemGoods.Height), CellGap = new(Kit.Gap, Kit.Gap);

    public static Node Template()
    {
        var p = new PopupShop();
        var root = Kit.Window(Strings.get(ShopTexts.Title), p.close,
            Kit.Box("Categories").Named("Categories").Height(Kit.TabHeight),
            Kit.Grid(out p.goodsView, out p.goodParent, CellSize, CellGap, "GoodsList").Grow(),
            // Under the goods, when their limits come back.
            Kit.Strip(Kit.Text(out p.lbResets, "", TextStyle.Muted, Tovrin.Platform.Text.HAlign.Center, "LblResets").Fill()).Named("Resets").Height(ResetsHeight));
        p.catParent = root.FindDeep("Categories")!;
        p.goodsView.Node.Add(new ShortGoodsCentre { view = p.goodsView });
        // A second row of goods starts below the view's foot: the arrow says there is more to scroll to.
        p.goodsView.Node.AddChild(Kit.ScrollHint(p.goodsView));
        var hud = Hud_UI.Bar(out p.targetUI).Width(HudWidth).Place(new(1, 1), new(HudRight, HudTop), new(1, 0.5f));
        hud.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleRight;
        root.AddChild(hud);
        root.Add(p);
        return root;
    }
}
