/*
 * Builds the node tree of one goods cell and returns its root with the component attached. The
 * component is made first, so that the Kit calls can fill its fields through their out parameters
 * and both price buttons can call its onBtn. Names, prices and pack pictures start empty; setData
 * writes them later and decides which price button, icon and mark show. Positions are worked out
 * from the shared size constants, so changing one size moves the parts that depend on it.
 */
using Tovrin.Game.Screens.Shop;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// A goods cell's tree: the name on top, the picture with its badge and detail mark, the limit line, and the price
// button (item or ad) at the foot; the sold-out stamp covers it all but the name.
public sealed partial class PopupShop_ItemGoods
{
    public const float Width = 320, Height = 400;
    const float NameHeight = 56, PictureSize = 150, BadgeSize = 76, MarkSize = 52, LimitHeight = 36, PriceHeight = 84,
        PriceIcon = 48, Inset = 14, CaptionInset = 12;

    public static Node Template(string name = "Goods")
    {
        var c = new PopupShop_ItemGoods();
        var root = Kit.Picture(KitSprites.Row, name).Size(Width, Height);
        var title = Kit.Text(out c.lbName, "", TextStyle.Body, HAlign.Center, "LblName")
            .Size(Width - 2 * Inset, NameHeight).Place(new(0.5f, 1), new(0, -Inset), new(0.5f, 1));
        // Starts 14 + 56 + 6 = 76 below the top edge and is 170 high, so it ends at 246. The limit
        // line begins at 400 - (14 + 84 + 4 + 36) = 262, which leaves a gap of 16.
        var back = Kit.Picture(KitSprites.Well, "PictureBack").Size(Width - 2 * Inset, PictureSize + 20)
            .Place(new(0.5f, 1), new(0, -Inset - NameHeight - 6), new(0.5f, 1));
        var picture = Kit.Picture(out c.img, "", "Img").Size(PictureSize, PictureSize).Place(new(0.5f, 0.5f));
        c.img.PreserveAspect = true;
        c.img.RaycastTarget = false;
        var badge = Kit.Picture(out c.imgIcon, "", "Badge").Size(BadgeSize, BadgeSize).Place(new(1, 1), new(6, 6), new(1, 1));
        c.imgIcon.PreserveAspect = true;
        c.imgIcon.RaycastTarget = false;
        c.iconShow = Kit.Picture(ShopArt.DetailMark, "IconShow").Size(MarkSize, MarkSize).Place(new(0, 1), new(8, -8), new(0, 1));
        c.iconShow.Get<Image>()!.RaycastTarget = false;
        back.With(picture, c.iconShow, badge);
        var limit = Kit.Text(out c.lbLimit, "", TextStyle.Small, HAlign.Center, "LblLimit")
            .Size(Width - 2 * Inset, LimitHeight).Place(new(0.5f, 0), new(0, Inset + PriceHeight + 4), new(0.5f, 0));
        c.lbLimit.Color = UiTheme.MutedText;

        var buy = Kit.Button(out c.btnBuy, out c.lbPrice, "", c.onBtn, ButtonKind.Gold, "BtnBuy")
            .Size(Width - 2 * Inset, PriceHeight).Place(new(0.5f, 0), new(0, Inset), new(0.5f, 0));
        // Kept as a node as well as an image, because setData switches the node with the pay type
        // and the image with whether a sprite was found.
        c.iconParent = Kit.Picture(out c.icon, "", "PayIcon").Size(PriceIcon, PriceIcon).Place(new(0, 0.5f), new(22, 4), new(0, 0.5f));
        c.icon.PreserveAspect = true;
        c.icon.RaycastTarget = false;
        buy.AddChild(c.iconParent);
        // Takes the same place and size as the item button; setData shows one of the two by the
        // pack's pay type.
        var ad = Kit.Button(out c.btnBuyAD, out c.lbAd, "", c.onBtn, ButtonKind.Blue, "BtnBuyAD")
            .Size(Width - 2 * Inset, PriceHeight).Place(new(0.5f, 0), new(0, Inset), new(0.5f, 0));
        var adIcon = Kit.Picture(out c.iconAD, ShopArt.AdMark, "IconAD").Size(PriceIcon, PriceIcon).Place(new(0, 0.5f), new(22, 4), new(0, 0.5f));
        var freeIcon = Kit.Picture(out c.iconADFree, ShopArt.AdFreeMark, "IconADFree").Size(PriceIcon, PriceIcon).Place(new(0, 0.5f), new(22, 4), new(0, 0.5f));
        c.iconAD.RaycastTarget = c.iconADFree.RaycastTarget = false;
        ad.With(adIcon, freeIcon);
        // The caption keeps clear of the icon at the button's left.
        foreach (var label in new[] { c.lbPrice, c.lbAd })
        {
            var r = label.Node.Get<UiRect>()!;
            // Narrows the caption by 48 + 24 + 10 = 82; the shift of 29 below then splits this
            // into 70 at the left, where the icon ends (22 + 48), and 12 at the right.
            r.SizeDelta = new(-(PriceIcon + 2 * CaptionInset + 10), -2 * CaptionInset);
            r.AnchoredPosition = new((PriceIcon + 10) / 2, 0);
        }

        c.objSoldout = Kit.Box("SoldOut").Fill();
        // The stamp lets taps through: a sold-out pack still answers with its notice or its view.
        c.objSoldout.Add(new Image { Color = UiTheme.Dim, RaycastTarget = false });
        var stamp = Kit.Picture(out var stampImage, ShopArt.SoldOutStamp, "Stamp").Size(240, 120).Place(new(0.5f, 0.5f), new(0, 10));
        stampImage.RaycastTarget = false;
        c.objSoldout.AddChild(stamp);
        c.objSoldout.AddChild(Kit.Text(Strings.get(ShopTexts.SoldOutForGood), TextStyle.Heading, HAlign.Center, "LblSoldOut")
            .Size(220, 70).Place(new(0.5f, 0.5f), new(0, 10)));
        // Stays hidden until setData asks ShopRules.showSoldOut.
        c.objSoldout.SetActive(false);

        var dot = Kit.RedDot(out var dotNode);
        // Order matters: the sold-out box comes after the picture and the buttons to lie over
        // them, and the red dot follows it.
        root.With(back, title, limit, buy, ad, c.objSoldout, dot);
        c.contentNoti = Kit.NoticeBadge(dotNode, holder: root);
        // With the component on the root, a caller can get it back from the returned node by
        // Require, as the package view does.
        root.Add(c);
        return root;
    }
}
