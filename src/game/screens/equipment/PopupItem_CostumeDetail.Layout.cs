/*
 * Builds the costume detail and connects its buttons and switches to a new
 * PopupItem_CostumeDetail. Only the fixed captions are written here; setData fills in the
 * costume's own texts, and refresh decides which foot controls are seen.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

// The costume detail's tree: name and the help button, the description, the owned and worn effect blocks, and at the
// foot the two switches or the buy button.
public sealed partial class PopupItem_CostumeDetail
{
    public const float Width = 600;
    const float HelpSide = 64, DescHeight = 120, LinesHeight = 110;

    public static Node Template()
    {
        var d = new PopupItem_CostumeDetail();
        var help = Kit.Button(out _, "?", d.onBtnTooltip, ButtonKind.Blue, "BtnTooltip").Size(HelpSide, HelpSide);
        d.btnTooltip = help;
        // The foot row holds both switches and the buy button together. Each grows, so those left
        // active by refresh share the width.
        var column = Kit.Column(Kit.Gap,
            Kit.Row(Kit.Gap,
                Kit.Text(out d.lbName, "", TextStyle.Heading, HAlign.Left, "LblName").Grow(), help).Height(72),
            Kit.Text(out d.lbDesc, "", TextStyle.Muted, HAlign.Left, "LblDesc").Height(DescHeight),
            d.objPassive = Block("Passive", EquipmentTexts.OwnedEffect, out d.lbPassive),
            d.objEquip = Block("Equip", EquipmentTexts.EquipEffect, out d.lbEquip),
            Kit.Spacer(),
            Kit.Row(Kit.Gap,
                Kit.Switch(out d.tgEquip, Strings.get(EquipmentTexts.Equip), d.onToggleEquip, "TgEquip").Grow(),
                Kit.Switch(out d.tgShape, Strings.get(EquipmentTexts.Look), d.onToggleShape, "TgShape").Grow(),
                Kit.CostButton(out d.btnBuy, Strings.get(EquipmentTexts.Buy), d.onBtnBuy, ButtonKind.Gold, "BtnBuy").Grow())
                .Height(Kit.ButtonHeight));
        d.lbName.Rich = true;
        d.lbDesc.Wrap = true;
        // Kept so that setData can rebuild the layout once the texts and blocks have changed.
        d.layout = column;
        var root = Kit.Well(column).Named("CostumeDetail");
        root.Add(d);
        return root;
    }

    /// <summary>
    /// Makes one effect block under a fixed header and hands back the label for its lines.
    /// LinesHeight includes the header: 110 less 44 leaves 66 for the lines, and the margin is
    /// added around both.
    /// </summary>
    static Node Block(string name, int headerNo, out Label lines)
    {
        var block = Kit.Strip(Kit.Column(4,
            Kit.Text(Strings.get(headerNo), TextStyle.Body, HAlign.Left, "LblHeader").Height(44),
            Kit.Text(out lines, "", TextStyle.Good, HAlign.Left, "LblLines").Height(LinesHeight - 44))).Named(name);
        lines.Wrap = true;
        return block.Height(LinesHeight + Kit.Margin);
    }
}
