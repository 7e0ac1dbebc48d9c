/*
 * Builds the tooltip's tree: a fixed-width panel with title, grade and description stacked in a
 * column, inside a root that fills the screen and carries the component.
 */
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The tooltip's tree: a dark panel as tall as its lines, at the icon; the rest of the screen stays touchable.
public sealed partial class PopupTooltip
{
    const float PanelWidth = 560;

    internal static Node Template()
    {
        var p = new PopupTooltip();
        var panel = Kit.Picture(KitSprites.Notice, "Main");
        var column = panel.Add<ColumnLayout>();
        column.Spacing = 6;
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        column.Padding = new Padding(Kit.Margin);
        // The fitter takes the height from the lines, so of the size set below, 560 by 200, only
        // the width lasts.
        panel.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.With(
            Kit.Text(out p.lbTitle, "", TextStyle.Heading, HAlign.Left, "LblTitle").Height(56),
            Kit.Text(out p.lbGrade, "", TextStyle.Small, HAlign.Left, "LblGrade").Height(36),
            Kit.Text(out p.lbDesc, "", TextStyle.Body, HAlign.Left, "LblDesc"));
        p.lbDesc.Wrap = true;
        panel.Get<UiRect>()!.SizeDelta = new(PanelWidth, 200);
        // Anchored at the root's middle, so play can place it by an offset from there.
        p.main = panel.Place(new(0.5f, 0.5f));
        // A tap on the panel itself closes the tooltip too.
        Kit.Clickable(panel, p.onBtn);
        var root = Kit.Box(nameof(PopupTooltip)).Fill().With(panel);
        root.Add(p);
        return root;
    }
}
