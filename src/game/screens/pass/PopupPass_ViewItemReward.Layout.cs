using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Pass;

// A reward cell of one track's step: the item cell with its count, the count reached (hunting steps), and the
// received and lock marks over it.
public sealed partial class PopupPass_ViewItemReward
{
    public const float Size = 124;
    const float MarkSize = 60, MarkLift = 8, CornerInset = 4;

    public static Node Template(string name)
    {
        var c = new PopupPass_ViewItemReward();
        var root = Kit.ItemCell(out c.cell, name).Size(Size, Size);
        c.effect = c.cell.Glow.Node;
        c.bg = c.cell.Back;
        c.grade = c.cell.Frame;
        c.lbCount = c.cell.Count;
        c.testLbCnt = c.cell.Corner;
        // The kills against the goal ("1,400/1,600") take the cell's whole top edge.
        c.testLbCnt.Node.Fill(CornerInset);
        c.icon = c.cell.Icon.Node.Add(new UICurrencyIcon { icon = c.cell.Icon, useTooltip = false });
        // The marks keep clear of the amount (bottom right) and the count reached (top left).
        root.AddChild(Kit.Picture(out c.imgReceived, PassArt.Received, "Received").Size(MarkSize, MarkSize)
            .Place(new(0.5f, 0.5f), new(0, MarkLift), new(0.5f, 0.5f)).Hidden());
        root.AddChild(Kit.Picture(out c.imgLock, PassArt.Lock, "Locked").Size(44, 44).Place(new(1, 1), new(-4, -4), new(1, 1)).Hidden());
        c.imgReceived.RaycastTarget = c.imgLock.RaycastTarget = false;
        c.btnReceive = Kit.Clickable(root, c.onBtnReceive);
        c.contentNoti = Kit.NoticeDot(root);
        root.Add(c);
        return root;
    }
}
