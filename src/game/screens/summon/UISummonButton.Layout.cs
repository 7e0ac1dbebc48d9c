using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Summon;

// A summon button's tree: the draw count (or, on an ad offer waiting for a charge, the countdown) on the left, and on
// the right either the price with its item's picture or the ad mark; the red dot on the corner.
public sealed partial class UISummonButton
{
    public const float Height = 100;
    const float FaceWidth = 210, PriceIcon = 52, AdIcon = 56;

    public static Node Template(string name = "BtnSummon")
    {
        var b = new UISummonButton();
        var root = Kit.ButtonBase(out b.btn, ButtonKind.Gold, () => b.onBtn(), name);
        var row = Kit.Row(10,
            Kit.Box("Count",
                Kit.Text(out b.lbSummonCnt, "", TextStyle.Button, HAlign.Center, "LblSummonCnt").Fill(),
                Kit.Text(out b.lbADTime, "", TextStyle.Button, HAlign.Center, "LblADTime").Fill().Hidden()).Grow(),
            Kit.Box("Faces",
                b.nonAd = Kit.Row(8,
                    Kit.Picture(out var priceIcon, "", "Icon").Size(PriceIcon, PriceIcon),
                    Kit.Text(out b.lbReqCnt, "", TextStyle.Button, HAlign.Left, "LblReqCnt").Grow()).Named("NonAd").Fill(),
                b.ad = Kit.Row(8,
                    Kit.Box("AdMark",
                        b.objAdIcon = Kit.Picture(SummonArt.AdIcon, "AdIcon").Fill(),
                        b.objAdFreeIcon = Kit.Picture(SummonArt.AdFree, "AdFreeIcon").Fill().Hidden()).Size(AdIcon, AdIcon),
                    Kit.Text(Tables.Strings.get(SummonTexts.Advert), TextStyle.Button, HAlign.Left, "LblAd").Grow())
                    .Named("Ad").Fill().Hidden()).Width(FaceWidth));
        // The price takes only the room it needs, and the count the rest: in a narrow button a long count
        // ("10+1회 소환") kept the size of its neighbours' words only so.
        var faces = row.Find("Faces")!;
        faces.Add(new FitFaces { price = b.lbReqCnt, ad = b.ad, adWord = b.ad.Find("LblAd")!.Get<Label>()! });
        row.Get<RowLayout>()!.Padding = new Padding(20, 24, 8, 14);
        root.AddChild(row.Fill());
        priceIcon.PreserveAspect = true;
        priceIcon.RaycastTarget = false;
        b.icon = priceIcon.Node.Add(new UICurrencyIcon { icon = priceIcon, useTooltip = false });
        b.contentNoti = Kit.NoticeDot(root);
        root.Add(b);
        return root.Height(Height);
    }

    /// <summary>Narrows the price's side of a summon button to what its picture and figure need, up to its full width.</summary>
    sealed class FitFaces : Component
    {
        const float Room = PriceIcon + 8 + 16;
        public Label price = null!, adWord = null!;
        public Node ad = null!;

        protected override bool WantsUpdate => true;

        protected override void LateUpdate()
        {
            var word = ad.ActiveSelf ? adWord : price;
            float width = Math.Min(FaceWidth, Room + word.PreferredWidth);
            var element = Node.Get<LayoutElement>();
            if (element != null && Math.Abs(element.PreferredWidth - width) > 0.5f) Node.Width(width);
        }
    }
}
