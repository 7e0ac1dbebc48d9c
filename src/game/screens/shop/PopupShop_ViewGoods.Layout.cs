/*
 * Builds the dialog of the goods view and binds its controls to the component's handlers. The
 * component is created first, so the Kit calls can store labels, buttons and slider in its fields
 * while the tree is put together. Template leaves the pack's texts empty; setData and refreshItem
 * fill them and choose between the quantity part and the sold-out part.
 */
using Tovrin.Game.Screens.Shop;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The goods view's tree: a dialog with the pack's name and description, its contents in a strip, the limit line, the
// quantity row (arrows round the slider), the price against what is owned, and the buy button; the sold-out line
// takes the quantity rows' place.
public sealed partial class PopupShop_ViewGoods
{
    const float StripHeight = 170, ArrowSize = 88, PriceIcon = 52, DescHeight = 90, KnobSize = 56;

    public static Node Template()
    {
        var p = new PopupShop_ViewGoods();
        var strip = Kit.Row(Kit.Gap, []).Named("Items");
        var layout = strip.Get<RowLayout>()!;
        // The row leaves the reward cells at their own size instead of stretching them to the
        // strip.
        layout.ControlChildWidth = layout.ControlChildHeight = false;
        layout.ExpandChildHeight = false;
        p.itemParent = strip;
        // Slider, count and price share one node, so refreshItem can hide them together when the
        // pack is sold out.
        p.objActive = Kit.Column(Kit.Gap,
            Kit.Row(Kit.Gap,
                Kit.Button(out p.btnLeft, "-", p.onBtnLeft, ButtonKind.Blue, "BtnLeft").Size(ArrowSize, ArrowSize),
                Kit.SliderTrack(out p.slider, "Slider", GaugeKind.Gold, ShopArt.Knob, new(KnobSize, KnobSize - Kit.GaugeHeight), fillInset: 4, keepAspect: true)
                    .Height(Kit.GaugeHeight).Grow(),
                Kit.Button(out p.btnRight, "+", p.onBtnRight, ButtonKind.Blue, "BtnRight").Size(ArrowSize, ArrowSize)).Height(ArrowSize),
            Kit.Text(out p.lbCount, "", TextStyle.Heading, HAlign.Center, "LblBuyCount").Height(56),
            Kit.Row(Kit.Gap / 2,
                Kit.Spacer(),
                Kit.Picture(out p.icon, "", "PayIcon").Size(PriceIcon, PriceIcon),
                Kit.Text(out p.lbItemAmount, "", TextStyle.Heading, HAlign.Left, "LblItemAmount").Width(220),
                Kit.Text(out p.lbItemAmount2, "", TextStyle.Muted, HAlign.Left, "LblItemAmount2").Width(420),
                Kit.Spacer()).Height(60)).Named("Active");
        // Answers the player's drags; refreshSlider sets the value without notifying, so its own
        // writes do not come back through onSlide.
        p.slider.OnValueChanged.AddListener(p.onSlide);
        p.icon.PreserveAspect = true;
        // refreshSlider puts colour tags into both texts, which would show as plain characters
        // without rich text.
        p.lbItemAmount.Rich = p.lbItemAmount2.Rich = true;
        // Starts hidden; refreshItem shows it in place of objActive.
        p.objSoldout = Kit.Strip(Kit.Text(out p.lbSoldout, "", TextStyle.Heading, HAlign.Center, "LblSoldout")).Named("SoldOutPart").Height(120).Hidden();
        var root = Kit.Dialog(out var panel,
            Kit.Heading(out p.lbTitle, ""),
            Kit.Text(out p.lbDesc, "", TextStyle.Muted, HAlign.Center, "LblDesc").Height(DescHeight),
            Kit.Well(strip).Named("Strip").Height(StripHeight),
            Kit.Text(out p.lbLimit, "", TextStyle.Body, HAlign.Center, "LblLimit").Height(44),
            p.objActive, p.objSoldout,
            Kit.Footer(
                Kit.Button(Strings.get(ShopTexts.Cancel), p.close, ButtonKind.Blue, "BtnCancel"),
                Kit.Button(out p.btnBuy, Strings.get(ShopTexts.Buy), p.onBtnBuy, ButtonKind.Gold, "BtnBuyCount")));
        p.lbDesc.Wrap = true;
        layout.ChildAlignment = Alignment.MiddleCenter;
        root.Named(nameof(PopupShop_ViewGoods)).Add(p);
        return root;
    }
}
