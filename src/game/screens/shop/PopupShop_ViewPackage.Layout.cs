using Tovrin.Game.Screens.Shop;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The package view's tree: a wide dialog with the pack's cell (its price is the buy button) and limit on the left,
// the contents list on the right, and the close button at the foot.
public sealed partial class PopupShop_ViewPackage
{
    const float ListWidth = 620, ListHeight = PopupShop_ItemGoods.Height + 60, PanelWidth = 1100;

    public static Node Template()
    {
        var p = new PopupShop_ViewPackage();
        var cell = PopupShop_ItemGoods.Template("Item");
        p.item = cell.Require<PopupShop_ItemGoods>();
        p.item.onTap = _ => p.onBtnBuy();
        p.btnBuy = p.item.btnBuy;
        // Inside the view the cell is the offer itself: the view writes the limit, and there is no further detail to open.
        p.item.hideDetailParts = true;
        var root = Kit.Dialog(out var panel,
            Kit.Heading(out _, Strings.get(ShopTexts.Contents)),
            Kit.Row(Kit.Gap,
                Kit.Column(Kit.Gap / 2,
                    Kit.Box("CellHolder", cell.Place(new(0.5f, 0.5f))).Height(PopupShop_ItemGoods.Height),
                    Kit.Text(out p.lbLimit, "", TextStyle.Body, HAlign.Center, "LblLimit").Height(44)).Width(PopupShop_ItemGoods.Width),
                Kit.List(out p.listView, out p.itemParent, Kit.Gap / 2, "ContentList").Width(ListWidth)).Height(ListHeight),
            Kit.Footer(Kit.Button(Strings.get(ShopTexts.Close), p.close, ButtonKind.Blue, "BtnCancel")));
        panel.Get<UiRect>()!.SizeDelta = new(PanelWidth, Kit.DialogMinHeight);
        root.Named(nameof(PopupShop_ViewPackage)).Add(p);
        return root;
    }
}
