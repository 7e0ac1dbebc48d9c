/*
 * Builds the node tree of an achievement row and stores the parts in the cell's fields, which
 * showState, showReward and the derived rows then write to. The claim area and the received mark
 * fill the same box at the right, and showState switches between them. Build must therefore run
 * before the cell is bound or refreshed.
 */
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Achievement;

// An achievement's row: its title and line under it, then the reward with the claim button, or the received mark.
public abstract partial class AchieveCell
{
    /// <summary>
    /// The three text lines need 56 + 44 + 36 and two gaps of 4, so 144 of these 150.
    /// </summary>
    public const float Height = 150;
    /// <summary>
    /// ReceivedWidth also bounds the claim area: reward cell, gap and the 200 wide button must fit
    /// in it.
    /// </summary>
    const float ClaimWidth = 200, ReceivedWidth = 330, ProgressHeight = 36;

    /// <summary>Builds the row's tree into a new cell of type <typeparamref name="T"/>.</summary>
    public static Node Build<T>(T c) where T : AchieveCell
    {
        var reward = Kit.ItemCell(out c.cell, "Reward").Size(Kit.CellSize, Kit.CellSize);
        c.effectReward = c.cell.Glow.Node;
        c.bgReward = c.cell.Back;
        c.gradeReward = c.cell.Frame;
        c.lbRewardCount = c.cell.Count;
        c.lbRewardStepCount = c.cell.Corner;
        c.iconReward = c.cell.Icon.Node.Add(new UICurrencyIcon { icon = c.cell.Icon });
        var claim = Kit.Button(out c.btnReward, Tables.Strings.get(AchieveTexts.Receive), c.onBtnReceive, ButtonKind.Gold, "BtnReward")
            .Size(ClaimWidth, Kit.ButtonHeight);
        c.contentNoti = Kit.NoticeDot(claim);
        var area = Kit.Row(Kit.Gap, reward, claim).Named("ClaimArea");
        area.Get<RowLayout>()!.ExpandChildWidth = false;
        area.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleRight;
        c.objReward = area;
        c.objReceived = Kit.Row(Kit.Gap,
            Kit.Picture(Pass.PassArt.Received, "ReceivedMark").Size(96, 96),
            Kit.Text(Tables.Strings.get(AchieveTexts.Received), TextStyle.Muted, HAlign.Left, "LblReceived").Grow()).Named("Received").Hidden();
        c.objReceived.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Column(4,
                Kit.Text(out c.lbTitle, "", TextStyle.Heading, HAlign.Left, "LblTitle").Height(56),
                Kit.Text(out c.lbTitleSub, "", TextStyle.Muted, HAlign.Left, "LblTitleSub").Height(44),
                Kit.Text(out c.lbProgress, "", TextStyle.Small, HAlign.Left, "LblProgress").Height(ProgressHeight).Hidden()).Grow(),
            Kit.Box("Right", area.Fill(), c.objReceived.Fill()).Width(ReceivedWidth))).Named("Achieve").Height(Height);
        // Relies on Kit.Strip keeping the row it was given as its first child.
        root.GetChild(0).Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        // Levelled rows put color tags in the title, which would otherwise show as plain text.
        c.lbTitle.Rich = true;
        root.Add(c);
        return root;
    }
}
