/*
 * Builds the view of a pass in two parts: fixed track headers at the left and a sideways scrolling
 * strip of steps at the right, with receive-all below. Template creates the component, fills its
 * fields while the tree grows and hands it back through the out parameter. Header runs once per
 * track, and its index picks the slot in the component's arrays. Both parts use the same top
 * padding, label height and row gap, which keeps the headers level with the reward rows.
 */
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Pass;

// The tracks' view: at the left one header per track (its title once owned, else its price), at the right the steps
// scrolling sideways under a gauge of the steps reached; receive-all at the foot.
public sealed partial class PopupPass_View
{
    /// <summary>
    /// Spacing is the distance from one step's left edge to the next, so step 3 counted from 0
    /// starts three Spacings after the first.
    /// </summary>
    public const float Pad = 20, Spacing = PopupPass_ViewItem.Width + StepGap, RowGap = 14;
    const float StepGap = 16, HeaderWidth = 320, GaugeThickness = 18;
    /// <summary>Where the gauge starts and ends: the centres of the first and last steps.</summary>
    public const float LeftMargin = Pad + PopupPass_ViewItem.Width / 2, RightMargin = LeftMargin;

    public static Node Template(out PopupPass_View view)
    {
        var v = new PopupPass_View();
        // The blank box stands in for the step labels; without it the headers would sit one label
        // too high beside the rewards.
        var headers = Kit.Column(RowGap,
            Kit.Box("HeaderSpace").Height(PopupPass_ViewItem.LabelHeight),
            Header(v, 0, PassArt.FreeBanner),
            Header(v, 1, PassArt.PremiumBanner)).Named("Tracks").Width(HeaderWidth);
        var headerColumn = headers.Get<ColumnLayout>()!;
        headerColumn.Padding = new Padding(0, 0, (int)Pad, 0);
        headerColumn.ChildAlignment = Alignment.UpperLeft;
        headerColumn.ExpandChildHeight = false;

        var steps = Kit.Box("Steps");
        var row = steps.Add<RowLayout>();
        row.Spacing = StepGap;
        row.Padding = new Padding((int)Pad, (int)Pad, (int)Pad, 0);
        // The row only positions the steps and leaves them their own width and height.
        row.ControlChildWidth = row.ControlChildHeight = false;
        row.ChildAlignment = Alignment.UpperLeft;
        // The strip grows with its steps, which gives the scroll view its range.
        steps.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var r = steps.Get<UiRect>()!;
        // Anchored to the left edge over the full height, so added steps extend the strip to the
        // right.
        r.AnchorMin = new(0, 0);
        r.AnchorMax = new(0, 1);
        r.Pivot = new(0, 0.5f);
        r.SizeDelta = new(0, 0);
        v.contentRt = r;
        v.itemParent = steps;

        // The gauge runs behind the step labels, across the whole strip of steps.
        var gauge = Kit.Gauge(out v.gauge, GaugeKind.Gold, "StepGauge");
        // The gauge is a child of the steps' row but must not take a place in it, or the first
        // step would be pushed aside.
        gauge.Get<LayoutElement>()!.IgnoreLayout = true;
        var g = gauge.Get<UiRect>()!;
        g.AnchorMin = new(0, 1);
        g.AnchorMax = new(1, 1);
        g.Pivot = new(0.5f, 0.5f);
        // Relative to the stretched width: a strip of 1000 gives a gauge of 960, inset by 20 at
        // both ends.
        g.SizeDelta = new(-2 * Pad, GaugeThickness);
        // Measured down from the top edge, past the padding and half a label, to the middle of the
        // label row.
        g.AnchoredPosition = new(0, -Pad - PopupPass_ViewItem.LabelHeight / 2);
        v.gaugeIcon = Kit.Picture(PassArt.Marker, "GaugeMarker").Size(44, 44).Place(new(0, 0.5f), new(0, 0), new(0.5f, 0.5f));
        // The marker is mere decoration and must not catch taps or drags meant for the steps.
        v.gaugeIcon.Get<Image>()!.RaycastTarget = false;
        gauge.AddChild(v.gaugeIcon);
        steps.AddChild(gauge);
        // First in order is drawn first, hence behind the steps. Child 0 of the strip is thus the
        // gauge, which matters to code that counts children.
        gauge.SetSiblingIndex(0);

        var well = Kit.Well().Named("StepList").With(steps);
        // The content is the same rectangle as contentRt, so moving either moves the strip.
        v.scrollView = well.Add(new ScrollView { CullRows = false, Content = r, Horizontal = true, Vertical = false });
        var root = Kit.Column(Kit.Gap,
            Kit.Row(Kit.Gap, headers, well.Grow()).Grow(),
            Kit.Footer(Kit.Button(out v.btnAllReceive, Tables.Strings.get(PassTexts.ReceiveAll), v.onBtnAllReceive, ButtonKind.Gold, "BtnAllReceive")))
            .Named("PassView");
        root.Add(v);
        view = v;
        return root;
    }

    static Node Header(PopupPass_View v, int i, string banner)
    {
        // Title and buy area both fill the header's box, so whoever shows one has to hide the
        // other.
        var title = Kit.Box("Title",
            Kit.Picture(banner, "Banner").Fill(),
            Kit.Picture(out v.titleImages[i], "", "Image").Size(96, 96).Place(new(0, 0.5f), new(14, 0), new(0, 0.5f)),
            Kit.Text(out v.titleNames[i], "", TextStyle.Heading, HAlign.Left, "lbName").Place(new(0, 0.5f), new(118, 0), new(0, 0.5f)).Size(HeaderWidth - 140, 80)).Fill();
        v.titleImages[i].PreserveAspect = true;
        // Track 0 is bound to onBtnBuy1 and track 1 to onBtnBuy2; a third track would need its own
        // handler and array slots.
        var buy = Kit.Box("BuyArea",
            Kit.Picture(banner, "Banner").Fill(),
            Kit.Text(out v.lbTrackName[i], "", TextStyle.Body, HAlign.Left, "LblTrack").Place(new(0, 1), new(16, -6), new(0, 1)).Size(HeaderWidth - 32, 40),
            Kit.CostButton(out v.btnBuyItems_subs[i], Tables.Strings.get(PassTexts.Buy), i == 0 ? v.onBtnBuy1 : v.onBtnBuy2, ButtonKind.Gold, "ButtonBuy")
                .Size(HeaderWidth - 32, 64).Place(new(0.5f, 0), new(0, 8), new(0.5f, 0))).Fill();
        // Hangs 6 units over the upper right corner and starts hidden.
        var badge = Kit.Picture(out v.icons[i], "", "Badge").Size(64, 64).Place(new(1, 1), new(6, 6), new(1, 1)).Hidden();
        v.icons[i].RaycastTarget = false;
        // The badge is added last so that it is drawn over whichever area is visible. The height
        // equals a reward cell's, matching the row beside it.
        var column = Kit.Box("Track" + i, title, buy, badge).Height(PopupPass_ViewItemReward.Size);
        v.parents[i] = column;
        v.uiTitle[i] = title;
        v.btnBuyItems[i] = buy;
        return column;
    }
}
