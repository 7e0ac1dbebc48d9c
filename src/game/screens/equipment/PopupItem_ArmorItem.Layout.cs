/*
 * Builds one armour row and connects its controls to a new PopupItem_ArmorItem. The armour tab
 * calls Template when its queue has no spare row. The changing texts start blank, and setData
 * fills them each time the row is given an armour.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

// An armour row: the cell, grade and step over the effect, the copies gauge, and the two buttons; a dim covers the
// row while the armour is not owned.
public sealed partial class PopupItem_ArmorItem
{
    public const float Height = 150;
    const float IconSide = 120, GaugeWidth = 190, ButtonWidth = 170, MarkWidth = 170, TextWidth = 150;

    public static Node Template()
    {
        var c = new PopupItem_ArmorItem();
        var cellNode = Kit.ItemCell(out c.cell, "Cell").Size(IconSide, IconSide);
        // The waiting first reward is hung on the item cell, so refresh needs this node.
        c.iconParent = cellNode;
        c.lbStepText = c.cell.Corner;
        Kit.TopBand(c.cell, true);
        var texts = Kit.Column(2,
            Kit.Text(out c.lbItemGrade, "", TextStyle.Muted, HAlign.Left, "LblGrade").Height(40),
            Kit.Row(8,
                Kit.Text(out c.lbEffType, "", TextStyle.Body, HAlign.Left, "LblEffType").Grow(),
                Kit.Text(out c.lbEffAmount, "", TextStyle.Good, HAlign.Right, "LblEffAmount").Width(TextWidth)).Height(48)).Width(1).Grow();
        c.lbItemGrade.Rich = true;
        var combine = Kit.Button(out c.btnCombine, Strings.get(EquipmentTexts.Combine), c.onBtnCombine, ButtonKind.Blue, "BtnCombine")
            .Size(ButtonWidth, Kit.ButtonHeight);
        // The wear button and the worn mark fill the same box; equip shows one and hides the
        // other, so the row keeps its width.
        var wear = Kit.Box("Wear",
            Kit.Button(out c.btnEquip, Strings.get(EquipmentTexts.Equip), c.onBtnEquip, ButtonKind.Gold, "BtnEquip").Fill(),
            c.objEquiped = Kit.Text(Strings.get(EquipmentTexts.Equipped), TextStyle.Heading, HAlign.Center, "Equiped").Fill().Hidden())
            .Size(MarkWidth, Kit.ButtonHeight);
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            cellNode, texts, Kit.Gauge(out c.gauge, GaugeKind.Blue, "Gauge").Width(GaugeWidth), combine, wear)).Named("ArmorItem");
        // The gauge keeps its own height beside the taller buttons.
        root.FindDeep("Gauge")!.Parent!.Get<RowLayout>()!.ExpandChildHeight = false;
        c.dim = Kit.Dim("NotOwned").Fill(4);
        // The dim lies over the whole row, so it must let touches through. What keeps the buttons
        // under it from working is refresh, which disables them while the armour is not owned.
        c.dim.Get<Tovrin.Platform.UI.Image>()!.RaycastTarget = false;
        root.AddChild(c.dim);
        // The first-reward dot sits on the picture and the other two on the buttons they concern;
        // setData binds each to its kind of notice.
        c.contentNotiReward = Kit.NoticeDot(cellNode);
        c.contentNotiEquip = Kit.NoticeDot(c.btnEquip.Node);
        c.contentNotiCombine = Kit.NoticeDot(combine);
        root.Add(c);
        return root.Height(Height);
    }
}
