/*
 * Builds the node tree of a piece's row and stores the parts that the rest of the class updates.
 * Texts start empty and both variants of the action area are created, because the row is bound to
 * a piece afterwards by setData and may be bound again to another. The combine handler is attached
 * here once, so rebinding a row does not add it twice.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

// A piece's row: its cell with the level, name over effect, the material with its gauge, and the held combine; at
// the top level the material and the button give way to the top mark.
public sealed partial class PopupItem_SubItem
{
    public const float Height = 150;
    const float IconSide = 120, ReqSide = 76, GaugeWidth = 180, ButtonWidth = 220, LockSide = 48, AmountWidth = 150;

    public static Node Template()
    {
        var c = new PopupItem_SubItem();
        var cellNode = Kit.ItemCell(out c.cell, "Cell").Size(IconSide, IconSide);
        // The level has no label of its own: it is written into the cell's count label.
        c.lbLevel = c.cell.Count;
        c.rewardParent = cellNode;
        c.imgLock = Kit.Picture(KitSprites.Lock, "Lock").Size(LockSide, LockSide * 1.18f).Place(new(0.5f, 0.5f));
        c.imgLock.Get<Tovrin.Platform.UI.Image>()!.RaycastTarget = false;
        cellNode.AddChild(c.imgLock);
        var texts = Kit.Column(2,
            Kit.Text(out c.lbItemName, "", TextStyle.Heading, HAlign.Left, "LblName").Height(52),
            Kit.Row(8,
                Kit.Text(out c.lbEffType, "", TextStyle.Body, HAlign.Left, "LblEffType").Grow(),
                Kit.Text(out c.lbEffAmount, "", TextStyle.Good, HAlign.Right, "LblEffAmount").Width(AmountWidth)).Height(44)).Width(1).Grow();
        c.objRequire = Kit.Row(8,
            Kit.ItemCell(out c.reqItem, "ReqItem").Size(ReqSide, ReqSide),
            Kit.Gauge(out c.gauge, GaugeKind.Blue, "Gauge").Width(GaugeWidth)).Named("Require");
        c.objRequire.Get<RowLayout>()!.ExpandChildHeight = false;
        // The button and the top mark fill the same box; refreshRequire shows one of them at a
        // time.
        var action = Kit.Box("Action",
            Kit.Button(Strings.get(EquipmentTexts.Combine), () => { }, ButtonKind.Gold, "BtnSubCombine").Fill(),
            c.objMax = Kit.Text(Strings.get(EquipmentTexts.MaxLevel), TextStyle.Heading, HAlign.Center, "LblMax").Fill().Hidden())
            .Size(ButtonWidth, Kit.ButtonHeight);
        // The lookup uses the name given at creation, so it has to happen before setData appends
        // the piece's number to it.
        var button = action.FindDeep("BtnSubCombine")!;
        // The button's own click does nothing. Combining goes through the long-press component,
        // which would otherwise fire beside a second handler.
        c.btnCombine = button.Add(new LongpressButton());
        c.btnCombine.actionBtn.AddListener(c.onBtnCombine);
        // The fixed width is the material cell, the row's spacing and the gauge: 76 + 8 + 180 =
        // 264.
        var root = Kit.Strip(Kit.Row(Kit.Gap, cellNode, texts, c.objRequire.Width(ReqSide + 8 + GaugeWidth), action)).Named("SubItem");
        c.contentNotiReward = Kit.NoticeDot(cellNode);
        c.contentNotiCombine = Kit.NoticeDot(button);
        root.Add(c);
        return root.Height(Height);
    }
}
