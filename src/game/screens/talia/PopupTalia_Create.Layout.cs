/*
 * Builds the node tree of the creation page and hands its live parts to the component that drives
 * it. Page makes the PopupTalia_Create first, so that each picture, gauge, label and button can be
 * stored in its fields as it is built. The labels start empty, and onShow and refresh fill them
 * later.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Talia;

// The creation page: the forge in a well on the left; on the right the hint, the material with its gauge, and the
// create button with its number of draws.
public sealed partial class PopupTalia_Create
{
    public const string Forge = "image/talia/scene/talia_forge";
    /// <summary>
    /// The halo behind the forge is 60 larger than ForgeSide, 520 against 460, so it shows as a rim
    /// around the picture.
    /// </summary>
    const float ForgeSide = 460, ReqSide = 110, ButtonWidth = 420, CountWidth = 120;

    public static Node Page()
    {
        var tab = new PopupTalia_Create();
        var forge = Kit.Well(Kit.Box("Stage",
            Kit.Picture(KitSprites.Glow, "Halo").Size(ForgeSide + 60, ForgeSide + 60).Place(new(0.5f, 0.5f)),
            tab.anim = Kit.Picture(Forge, "Forge").Size(ForgeSide, ForgeSide).Place(new(0.5f, 0.5f)))).Named("ForgeWell").Grow();
        var req = Kit.ItemCell(out var cell, "ReqItem").Size(ReqSide, ReqSide);
        // The currency icon sits on the cell's own icon node and draws into that same image;
        // onShow tells it which item to show.
        tab.gaugeReqIcon = cell.Icon.Node.Add(new UICurrencyIcon { icon = cell.Icon });
        var gaugeRow = Kit.Row(Kit.Gap, req, Kit.Gauge(out tab.gauge, GaugeKind.Gold, "CreateGauge").GrowX()).Height(ReqSide);
        gaugeRow.Get<RowLayout>()!.ExpandChildHeight = false;
        tab.lbGauge = tab.gauge.Text;
        // Rich text is needed because refresh wraps the owned count in a colour tag.
        tab.lbGauge.Rich = true;
        var button = Kit.Button(out tab.btnCreate, Strings.get(TaliaTexts.Create), tab.onBtnCreate, ButtonKind.Gold, "BtnMake")
            .Size(ButtonWidth, Kit.ButtonHeight);
        // The count is a child of the button, pinned 16 in and 8 down from its top right corner,
        // so it moves with the button.
        button.AddChild(Kit.Text(out tab.lbBtnCreateCnt, "", TextStyle.Number, HAlign.Right, "LblCreateCnt")
            .Size(CountWidth, 44).Place(new(1, 1), new(-16, -8), new(1, 1)));
        var side = Kit.Well(Kit.Column(Kit.Gap * 2,
            Kit.Text(out var hint, Strings.get(TaliaTexts.CreateHint), TextStyle.Body, HAlign.Left, "LblHint").Height(120),
            Kit.Well(Kit.Text(out tab.lbRates, "", TextStyle.Body, HAlign.Left, "LblRates")).Named("Rates").GrowY(),
            gaugeRow,
            Kit.Row(Kit.Gap, Kit.Spacer(), button, Kit.Spacer()).Height(Kit.ButtonHeight))).Named("CreateSide").Width(700).GrowY();
        hint.Wrap = true;
        tab.lbRates.Rich = tab.lbRates.Wrap = true;
        tab.lbRates.VAlign = VAlign.Top;
        hint.VAlign = VAlign.Top;
        var page = Kit.Box("TabCreate", Kit.Row(Kit.Gap, forge, side).Fill());
        // Adding the component ties its Node to the page, which is what show and hide switch; the
        // page stays hidden until then.
        page.Add(tab);
        return page.Fill().Hidden();
    }
}
