/*
 * Builds the node trees of the level reward popup, of one reward cell and of the repeat reward
 * strip. Each Template creates its component first, lets the Kit calls fill the component's fields
 * while the tree grows, and adds the component to the finished root. Labels that depend on data
 * start empty, and show and setData fill them later. The popup's tree holds the repeat strip from
 * the start, while reward cells are made on demand by getItem.
 */
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Summon;

// The level rewards' tree: the category bar, the level with its gauge, the grid of rewards and the repeat reward.
public sealed partial class PopupSummonLevelReward
{
    const float Width = 1300, Height = 940, LastHeight = 170;
    /// <summary>
    /// Taken from the cell's own constants, so the grid follows a change there. Of the height of
    /// 196, the level line takes 40 and the column gap 6, which leaves 150 for the picture cell.
    /// </summary>
    internal static readonly Vector2 Cell = new(PopupSummonLevelReward_Item.Width, PopupSummonLevelReward_Item.Height);

    public static Node Template()
    {
        // The close and category handlers below bind to this instance, so it must exist before the
        // tree does.
        var p = new PopupSummonLevelReward();
        var root = SummonCategoryBar.Panel(p.close, Width, Height,
            Kit.Text(Tables.Strings.get(SummonTexts.LevelRewards), TextStyle.Heading, HAlign.Left, "LblHeading").Height(60),
            SummonCategoryBar.Template(out p.bar, p.onBtnCategory),
            Kit.Row(Kit.Gap * 2,
                Kit.Text(out p.lbTitle, "", TextStyle.Heading, HAlign.Left, "LblTitle").Width(440),
                p.gaugeRow = Kit.Gauge(out p.imgGauge, GaugeKind.Gold, "LevelGauge").Grow()).Height(64),
            Kit.Box("GridArea",
                Kit.Grid(out _, out p.itemParent, Cell, new(Kit.Gap, Kit.Gap), "RewardGrid").Fill(),
                Kit.Text(out p.lbEmpty, Tables.Strings.get(SummonTexts.NoRewards), TextStyle.Muted, HAlign.Center, "LblEmpty").Fill().Hidden()).Grow(),
            PopupSummonLevelReward_ItemLast.Template(out p.itemLast).Height(LastHeight));
        p.lbTitle.Rich = true;
        root.Add(p);
        return root;
    }
}

public sealed partial class PopupSummonLevelReward_Item
{
    public const float Width = 150, Height = 196;
    const float LevelHeight = 40, ReceivedInset = 22;

    public static Node Template()
    {
        var c = new PopupSummonLevelReward_Item();
        var cellNode = Kit.ItemCell(out c.cell, "Cell").Size(Kit.CellSize, Kit.CellSize);
        // The count, step and glow fields are parts of the shared item cell under other names:
        // what setData and refresh change through them shows in the cell itself.
        c.lbCount = c.cell.Count;
        c.lbStep = c.cell.Corner;
        c.effect = c.cell.Glow.Node;
        c.icon = c.cell.Icon.Node.Add(new UICurrencyIcon { icon = c.cell.Icon, useTooltip = false });
        cellNode.AddChild(Kit.Picture(out c.skillStance, "", "SkillStance").Size(40, 40).Place(new(0, 0), new(6, 6), new(0, 0)).Hidden());
        cellNode.AddChild(c.objReceived = Kit.Box("Received",
            Kit.Dim("ReceivedDim"),
            Kit.Picture(SummonArt.Received, "ReceivedMark").Fill(ReceivedInset)).Fill().Hidden());
        // The dim fills the whole cell, so it is taken out of pointer hits that are meant for the
        // button.
        c.objReceived.FindDeep("ReceivedDim")!.Get<Image>()!.RaycastTarget = false;
        var root = Kit.Column(6,
            cellNode,
            Kit.Text(out c.lbLevel, "", TextStyle.Body, HAlign.Center, "LblLevel").Height(LevelHeight));
        // Without this the column could stretch the picture cell to its own width; the cell keeps
        // its square size and is centred instead.
        root.Get<ColumnLayout>()!.ExpandChildWidth = false;
        root.Get<ColumnLayout>()!.ChildAlignment = Alignment.UpperCenter;
        // The button covers the picture cell alone, not the level line under it.
        c.btn = Kit.Clickable(cellNode, c.onBtn);
        c.contentNoti = Kit.NoticeDot(cellNode);
        root.Named("Reward");
        // getItem requires the component from the returned root, so it has to sit on this node and
        // not on a child.
        root.Add(c);
        return root;
    }
}

public sealed partial class PopupSummonLevelReward_ItemLast
{
    const float PictureSize = 120, ClaimWidth = 240;

    public static Node Template(out PopupSummonLevelReward_ItemLast view)
    {
        var v = new PopupSummonLevelReward_ItemLast();
        var claim = Kit.Button(out v.btn, Tables.Strings.get(SummonTexts.Claim), v.onBtn, ButtonKind.Gold, "BtnRepeatClaim").Size(ClaimWidth, Kit.ButtonHeight);
        v.contentNoti = Kit.NoticeDot(claim);
        // The negative fill lets the glow stand out 16 beyond the picture box on each side: 120
        // becomes 152.
        var root = Kit.Strip(Kit.Row(Kit.Gap * 2,
            Kit.Box("Picture",
                Kit.Picture(KitSprites.Glow, "Glow").Fill(-16).Named("RepeatGlow"),
                Kit.Picture(out v.imgRewardItem, "", "RepeatImage").Fill()).Size(PictureSize, PictureSize),
            Kit.Column(4,
                Kit.Text(out v.lbTitle, "", TextStyle.Heading, HAlign.Left, "LblRepeatTitle").Height(56),
                Kit.Text(out v.lbRewardInfo, "", TextStyle.Muted, HAlign.Left, "LblRepeatInfo").Height(44)).Grow(),
            Kit.Text(out v.lbRemainCnt, "", TextStyle.Good, HAlign.Right, "LblRemainCnt").Width(280),
            claim)).Named("RepeatReward");
        // Found by the name given above, so both places must change together.
        v.effect = root.FindDeep("RepeatGlow")!;
        v.effect.Get<Image>()!.RaycastTarget = false;
        v.imgRewardItem.PreserveAspect = true;
        root.Add(v);
        view = v;
        return root;
    }
}
