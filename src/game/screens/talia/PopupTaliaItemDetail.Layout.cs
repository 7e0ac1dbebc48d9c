/*
 * Builds the node tree of the stone detail and fills the fields that the rest of the class works
 * on, so Template has to run before setData or refresh. The two stone panels come from
 * PopupTaliaItemDetailItem.Template, and the buttons are tied to their handlers here. What is
 * visible is left to refresh.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Talia;

// The detail's tree, top to bottom: the worn stone, the arrow, the chosen stone; then wearing, and the dismantle
// button with what it gives. A lone stone's picture fills the room between.
public sealed partial class PopupTaliaItemDetail
{
    public const float Width = 560;
    const float ArrowSide = 56, YieldIcon = 64, YieldWidth = 150, ShowcaseInset = 40;

    public static Node Template()
    {
        var d = new PopupTaliaItemDetail();
        var worn = PopupTaliaItemDetailItem.Template("ItemEquip", Strings.get(TaliaTexts.Worn), "BtnLockWorn");
        var chosen = PopupTaliaItemDetailItem.Template("ItemSelect", Strings.get(TaliaTexts.Chosen), "BtnLockChosen");
        d.itemEquip = worn.Require<PopupTaliaItemDetailItem>();
        d.itemSelect = chosen.Require<PopupTaliaItemDetailItem>();
        // The field holds the row's box, not the picture, so refresh switches the whole row.
        d.itemArrow = Kit.Box("ArrowRow", Kit.Picture(TaliaMarks.Arrow, "Arrow").Size(ArrowSide, ArrowSide).Place(new(0.5f, 0.5f))).Height(ArrowSide);
        // Button and text fill the same box; refresh shows exactly one of them.
        var wear = Kit.Box("Wear",
            Kit.Button(out d.btnEquip, Strings.get(TaliaTexts.Equip), d.onBtnEquip, ButtonKind.Blue, "BtnEquip").Fill(),
            d.objEquiping = Kit.Text(Strings.get(TaliaTexts.Equipped), TextStyle.Heading, HAlign.Center, "Equiping").Fill()).Height(Kit.ButtonHeight);
        var yieldIcon = Kit.Picture(out var icon, "", "DevideIcon").Size(YieldIcon, YieldIcon);
        icon.PreserveAspect = true;
        d.devideIcon = yieldIcon.Add(new UICurrencyIcon { icon = icon });
        var devide = Kit.Row(Kit.Gap,
            yieldIcon,
            Kit.Text(out d.lbDevideCnt, "", TextStyle.Number, HAlign.Left, "LblDevideCnt").Width(YieldWidth),
            Kit.Button(out d.btnDevide, Strings.get(TaliaTexts.Dismantle), d.onBtnDevide, ButtonKind.Red, "BtnDevide").Grow()).Height(Kit.ButtonHeight);
        devide.Get<RowLayout>()!.ExpandChildHeight = false;
        // With one stone to show, its picture, large, takes the room between it and the buttons.
        var showcase = Kit.Box("Showcase",
            Kit.Picture(KitSprites.Glow, "ShowcaseGlow").Fill(ShowcaseInset / 2),
            Kit.Picture(out d.showcase, "", "ShowcaseStone").Fill(ShowcaseInset)).Grow();
        // Both pictures keep their proportions and let taps through. The glow is found by name
        // here and again in refresh, so a new name must be given in all three places.
        foreach (var image in new[] { d.showcase, showcase.FindDeep("ShowcaseGlow")!.Get<Image>()! })
        {
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
        // Hiding contentArea empties the panel while the frame around it, which carries the
        // component, stays active.
        d.contentArea = Kit.Column(Kit.Gap, worn, d.itemArrow, chosen, showcase, wear, devide).Named("ContentArea").Fill();
        var root = Kit.Well(d.contentArea).Named("TaliaDetail");
        root.Add(d);
        return root.Width(Width);
    }
}
