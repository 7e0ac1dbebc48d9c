/*
 * Builds the detail's nodes once and stores those that the refresh methods write to. Where the
 * content depends on the weapon's state, both variants are created in the same box, and show or a
 * refresh method turns one on. The handlers are attached here too, and they read the weapon from
 * the data field when pressed, so the same tree serves whichever weapon is selected.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

// The detail's tree, top to bottom: the picture beside grade, name and kind; the effects; the copies with the combine
// (or, at the last step, what it turns into); wear and look; and the held enchant with its price.
public sealed partial class PopupItem_WeaponDetail
{
    public const float Width = 600;
    const float IconSide = 170, TypeIcon = 40, ResultSide = 76, CombineWidth = 380, ResultCount = 140, LastButton = 150;

    public static Node Template()
    {
        var d = new PopupItem_WeaponDetail();
        var header = Kit.Row(Kit.Gap,
            Kit.ItemCell(out d.cell, "DetailIcon").Size(IconSide, IconSide),
            Kit.Column(4,
                Kit.Text(out d.lbGrade, "", TextStyle.Muted, HAlign.Left, "LblGrade").Height(40),
                Kit.Text(out d.lbName, "", TextStyle.Heading, HAlign.Left, "LblName").Height(60),
                Kit.Row(8,
                    Kit.Picture(out d.equipType, "", "TypeIcon").Size(TypeIcon, TypeIcon),
                    Kit.Text(out d.lbEquipType, "", TextStyle.Muted, HAlign.Left, "LblType").Grow()).Height(44)).Grow())
            .Height(IconSide);
        // Grade and name arrive with colour markup, which would show as plain characters if Rich
        // were off.
        d.lbGrade.Rich = d.lbName.Rich = true;
        // The sprite is swapped between the two weapon kinds inside a fixed 40 by 40 square, so it
        // must not be stretched to fit.
        d.equipType.PreserveAspect = true;
        var explain = Kit.Well(Kit.Text(out d.lbExplain, "", TextStyle.Body, HAlign.Left, "LblExplain")).Named("Explain").Grow();
        // Section writes coloured headers and line breaks into this label.
        d.lbExplain.Rich = true;
        d.lbExplain.Wrap = true;
        d.lbExplain.VAlign = VAlign.Top;
        // The two combine variants share one box and one handler, since onBtnCombine tells a last
        // step from the others itself. show picks the variant through final_step.
        var combine = Kit.Row(Kit.Gap,
            Kit.Gauge(out d.gauge, GaugeKind.Blue, "DetailGauge").GrowX(),
            Kit.Box("CombineBlocks",
                d.normalCombineUI = Kit.Button(out d.btnCombine, Strings.get(EquipmentTexts.Combine), d.onBtnCombine, ButtonKind.Blue, "BtnCombine").Fill(),
                d.lastCombineUI = Kit.Row(8,
                    Kit.ItemCell(out d.lastCurrency, "ResultIcon").Size(ResultSide, ResultSide),
                    Kit.Text(out d.lastCurrencyCount, "", TextStyle.Number, HAlign.Left, "LblResult").Width(ResultCount),
                    Kit.Button(out d.btnLastCombine, Strings.get(EquipmentTexts.Combine), d.onBtnCombine, ButtonKind.Blue, "BtnLastCombine").Width(LastButton))
                    .Fill().Hidden()).Size(CombineWidth, Kit.ButtonHeight)).Height(Kit.ButtonHeight);
        // The gauge keeps its own height beside the taller buttons.
        combine.Get<RowLayout>()!.ExpandChildHeight = false;
        // The wear button and the worn text overlap in the first box. refreshEquip shows at most
        // one of them, and neither for a weapon not owned.
        var wear = Kit.Row(Kit.Gap,
            Kit.Box("Wear",
                Kit.Button(out d.btnEquip, Strings.get(EquipmentTexts.Equip), d.onBtnEquip, ButtonKind.Blue, "BtnEquip").Fill(),
                d.equiping = Kit.Text(Strings.get(EquipmentTexts.Equipped), TextStyle.Heading, HAlign.Center, "Equiping").Fill()).Width(1).Grow(),
            Kit.Button(out d.btnEquipShape, out d.lbEquipShape, Strings.get(EquipmentTexts.ShowLook), d.onBtnEquipShape, ButtonKind.Blue, "BtnEquipShape").Width(1).Grow())
            .Height(Kit.ButtonHeight);
        // The price button and the top text overlap in the same way; refreshLevel chooses between
        // them, or hides both for a weapon not owned.
        var enchant = Kit.Box("Enchant",
            d.currency = Kit.CostButton(out d.cost, Strings.get(EquipmentTexts.Enchant), () => { }, ButtonKind.Gold, "BtnLvUp").Fill(),
            d.maxLevel = Kit.Text(Strings.get(EquipmentTexts.MaxLevel), TextStyle.Heading, HAlign.Center, "LblMaxLevel").Fill().Hidden())
            .Height(Kit.ButtonHeight);
        // The cost button's own click is empty; the enchant runs from the long-press component, so
        // holding it goes on enchanting.
        d.btnLvUp = d.currency.Add(new LongpressButton());
        d.btnLvUp.actionBtn.AddListener(d.onBtnLevelup);
        d.contentNotiEquip = Kit.NoticeDot(d.btnEquip.Node);
        // Put on the whole row rather than on a button, so the dot shows whichever combine variant
        // is active.
        d.contentNotiCombine = Kit.NoticeDot(combine);
        var root = Kit.Well(Kit.Column(Kit.Gap, header, explain, combine, wear, enchant)).Named("WeaponDetail");
        root.Add(d);
        return root.Width(Width);
    }
}
