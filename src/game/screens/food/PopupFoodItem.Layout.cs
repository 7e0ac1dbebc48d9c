/*
 * Builds the node tree of a food row and wires its taps to the component's handlers. Everything
 * setData, refresh and refreshLevel write to is stored in the component's fields here, so the row
 * must come from Template before any of them runs. Texts that depend on the food start empty.
 */
using Tovrin.Game.Screens.Food;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

// A food row's tree: the picture (a tap shows its recipes), the name, level and effect over the gauge, the time left
// and, at the right, the ingredient count above the cook button.
public sealed partial class PopupFoodItem
{
    public const float Width = 1100, Height = 200;
    /// <summary>
    /// The picture, time and action columns take 150 + 200 + 330 = 680 of the row's 1100, which
    /// leaves the middle column 420 less the gaps.
    /// </summary>
    const float PictureSide = 150, ActionWidth = 330, CountHeight = 44, TimeWidth = 200, LineHeight = 44;

    public static Node Template()
    {
        var c = new PopupFoodItem();
        var picture = Kit.ItemCell(out var cell, "BtnExplain").Size(PictureSide, PictureSide);
        // The frame is the same for every food; no grade is read from the food's data.
        Kit.SetGrade(cell, 3);
        c.image = cell.Icon;
        c.image.PreserveAspect = true;
        Kit.Clickable(picture, c.onBtnItem);
        picture.AddChild(Kit.RedDot(out var dot));
        c.contentNoti = Kit.NoticeBadge(dot);

        var root = Kit.Strip().Named("Food");
        var cook = Kit.CostButton(out c.btnActive, Strings.get(FoodTexts.Cook), c.onBtnActive, ButtonKind.Gold, "BtnActive")
            .Size(ActionWidth, Kit.ButtonHeight);
        // The icon component draws into the cook button's own image, so setItemNo changes the
        // ingredient shown on the button.
        c.btnActiveIcon = c.btnActive.Icon.Node.Add(new UICurrencyIcon { icon = c.btnActive.Icon, useTooltip = false });
        root.AddChild(Kit.Row(Kit.Gap,
            picture,
            Kit.Column(4,
                Kit.Row(Kit.Gap,
                    Kit.Text(out c.lbName, "", TextStyle.Heading, HAlign.Left, "LblName").Grow(),
                    Kit.Text(out c.lbLevel, "", TextStyle.Body, HAlign.Right, "LblLevel").Width(140)).Height(LineHeight + 8),
                Kit.Row(Kit.Gap,
                    Kit.Text(out c.lbEffect, "", TextStyle.Body, HAlign.Left, "LblEffect").Grow(),
                    Kit.Text(out c.lbEffectAmount, "", TextStyle.Good, HAlign.Right, "LblEffectAmount").Width(160)).Height(LineHeight),
                Kit.Gauge(out c.gauge, GaugeKind.Gold, "Gauge").Height(36))
                .Width(1).Grow(),
            Kit.Text(out c.lbRemainTime, "", TextStyle.Heading, HAlign.Center, "LblRemainTime").Size(TimeWidth, CountHeight + 16),
            Kit.Column(4,
                Kit.Text(out c.lbCount, "", TextStyle.Body, HAlign.Center, "LblCount").Height(CountHeight),
                cook).Width(ActionWidth)).Fill(Kit.Gap));
        // Points at the time label's own node, so refresh can hide the time of an inactive buff
        // without touching the rest of the row.
        c.remainTime = c.lbRemainTime.Node;
        // refresh writes the owned amount inside a colour tag, which needs rich text to be read as
        // a colour and not shown as characters.
        c.lbCount.Rich = true;
        c.lbRemainTime.Color = UiTheme.GoodText;
        root.Add(c);
        return root.Size(Width, Height);
    }
}
