/*
 * Builds the costume page and fills the tab's fields with the nodes that its opening and selection
 * code switches. Everything is made once by Page, except the grid's cells, which onOpen adds under
 * itemParent.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Equipment;

// The costume page: the grid of costumes over the two figures on the left, the detail (or a prompt) on the right.
public sealed partial class PopupItem_Costume
{
    /// <summary>
    /// The height counts one cell side plus three gaps and 8: a gap of 20 would add 60 + 8 = 68 to
    /// the side.
    /// </summary>
    const float GridHeight = PopupItem_CostumeItem.Side + 2 * Kit.Gap * 1.5f + 8, FigureFeet = 90;
    static readonly Vector2 CellGap = new(Kit.Gap * 2, Kit.Gap);

    public static Node Page()
    {
        var tab = new PopupItem_Costume();
        var grid = Kit.Grid(out _, out tab.itemParent, new(PopupItem_CostumeItem.Side, PopupItem_CostumeItem.Side), CellGap, "CostumeList")
            .Height(GridHeight);
        var magic = HeroPreview.Create("PreviewMagic").Size(10, 10).Place(new(0.3f, 0), new(0, FigureFeet));
        var melee = HeroPreview.Create("PreviewMelee").Size(10, 10).Place(new(0.7f, 0), new(0, FigureFeet));
        tab.previewMagic = magic.Require<HeroPreview>();
        tab.previewMelee = melee.Require<HeroPreview>();
        tab.preview = Kit.Box("Preview", magic, melee).Fill();
        var stage = Kit.Well().Named("CostumeStage").Grow();
        stage.AddChild(tab.preview);
        // The prompt and the detail share one box. onOpen shows the prompt and hides the detail,
        // and choosing a costume swaps them.
        tab.objInit = Kit.Well(Kit.Text(Strings.get(EquipmentTexts.ChooseCostume), TextStyle.Muted, HAlign.Center, "LblInit"))
            .Named("CostumeInit").Fill();
        var detail = PopupItem_CostumeDetail.Template().Fill();
        tab.detail = detail.Require<PopupItem_CostumeDetail>();
        var page = Kit.Box("TabCostume",
            Kit.Row(Kit.Gap,
                Kit.Column(Kit.Gap, grid, stage).Grow(),
                Kit.Box("CostumeSide", tab.objInit, detail).Width(PopupItem_CostumeDetail.Width).GrowY()).Fill());
        page.Add(tab);
        // The page starts hidden and is activated by show.
        return page.Fill().Hidden();
    }
}
