/*
 * Builds the node tree of a delivery card and hands its parts to the component that drives it.
 * Template creates the component first, so that the out parameters can fill its fields and the
 * button can call its onBtn. The order and the cooldown are two columns filling the same strip, of
 * which refresh shows one at a time. The component is added to the root at the end, which is where
 * the delivery tab looks it up.
 */
using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// A delivery card's tree: the order (the goods in their grade's cell with the owned count, hand-ins left, the reward
// and the hand-in button) or, in its place, the cooldown; the reward float rises over the button.
public sealed partial class PopupAdventure_DeliveryItem
{
    public const float Width = 500, Height = 560;
    const float GoodsSide = 170, LineHeight = 46, RewardIcon = 60, FloatIcon = 56;

    public static Node Template()
    {
        var c = new PopupAdventure_DeliveryItem();
        var goods = Kit.ItemCell(out c.cell, "Goods").Size(GoodsSide, GoodsSide);
        // Wraps the cell's own image instead of adding a second one, so setItemNo on this icon
        // changes the picture inside the graded cell.
        c.icon = c.cell.Icon.Node.Add(new UICurrencyIcon { icon = c.cell.Icon });
        var rewardPicture = Kit.Picture(out var rewardImage, "", "RewardIcon").Size(RewardIcon, RewardIcon);
        c.rewardIcon = rewardPicture.Add(new UICurrencyIcon { icon = rewardImage });
        var normal = Kit.Column(Kit.Gap / 2,
            Kit.Row(Kit.Spacer(), goods, Kit.Spacer()).Height(GoodsSide),
            Kit.Text(out c.lbItemCnt, "", TextStyle.Body, HAlign.Center, "LblItemCnt").Height(LineHeight),
            Kit.Text(out c.lbRemainCnt, "", TextStyle.Muted, HAlign.Center, "LblRemainCnt").Height(LineHeight),
            Kit.Row(8, Kit.Spacer(), rewardPicture, Kit.Text(out c.lbRewardCount, "", TextStyle.Number, HAlign.Left, "LblRewardCount").Width(150), Kit.Spacer())
                .Height(RewardIcon),
            Kit.Spacer(),
            Kit.Row(Kit.Spacer(), Kit.Button(out c.btn, Strings.get(AdventureTexts.HandIn), c.onBtn, ButtonKind.Gold, "BtnHandIn"), Kit.Spacer())
                .Height(Kit.ButtonHeight)).Named("Normal").Fill(Kit.Margin);
        // refresh writes a colour tag around the owned count, which needs rich text to show as
        // colour.
        c.lbItemCnt.Rich = true;
        // Starts hidden, in the same area as the order column; refresh turns one on and the other
        // off together.
        var wait = Kit.Column(Kit.Gap,
            Kit.Spacer(),
            Kit.Text(Strings.get(AdventureTexts.Waiting), TextStyle.Muted, HAlign.Center, "LblWaiting").Height(LineHeight),
            Kit.Text(out c.lbRemainTime, "", TextStyle.Heading, HAlign.Center, "LblRemainTime").Height(LineHeight + 16),
            Kit.Spacer()).Named("Wait").Fill(Kit.Margin).Hidden();
        var floatIcon = Kit.Picture(out var floatImage, "", "RewardIconEffect").Size(FloatIcon, FloatIcon).Place(new(0.5f, 0.5f), new(-50, 0));
        c.rewardIconEffect = floatIcon.Add(new UICurrencyIcon { icon = floatImage, useTooltip = false });
        // The floating picture takes no taps, so it does not block what lies beneath it while it
        // rises.
        floatImage.RaycastTarget = false;
        var floatText = Kit.Text(out c.lbRewardEffect, "", TextStyle.Number, HAlign.Left, "LblRewardEffect").Size(180, FloatIcon)
            .Place(new(0.5f, 0.5f), new(50, 0));
        // Anchored to the bottom centre and lifted by the margin, the button's height and 10 more,
        // which puts it just above the button.
        var effect = Kit.Box("RewardEffect", floatIcon, floatText).Size(Width, FloatIcon)
            .Place(new(0.5f, 0), new(0, Kit.Margin + Kit.ButtonHeight + 10), new(0.5f, 0));
        // The effect comes after both columns, so it is drawn over them.
        var root = Kit.Strip(normal, wait, effect).Named("Delivery");
        c.normalParent = normal;
        c.waitParent = wait;
        c.rewardEffect = effect;
        root.AddChild(Kit.RedDot(out var dot));
        c.contentNoti = Kit.NoticeBadge(dot);
        root.Add(c);
        return root.Size(Width, Height);
    }
}
