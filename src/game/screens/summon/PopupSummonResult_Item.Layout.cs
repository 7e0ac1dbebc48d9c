using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Summon;

// A result cell's tree: behind the kit's item cell the grade's summon picture and, for the best grades, turning
// rays; over it the flash of the reveal, the new mark, the stance and research marks. It stretches to the grid's cell.
public sealed partial class PopupSummonResult_Item
{
    const float NameSpill = 12, NewWidth = 0.5f, NewHeight = 0.23f, MarkShare = 0.3f, RayOverhang = -0.35f;

    public static Node Template()
    {
        var c = new PopupSummonResult_Item();
        var root = Kit.Box("ResultCell");
        var cellNode = Kit.ItemCell(out c.cell, "Cell").Fill();
        c.bg = c.cell.Back;
        c.frame = c.cell.Frame;
        c.lbStep = c.cell.Corner;
        c.icon = c.cell.Icon.Node.Add(new UICurrencyIcon { icon = c.cell.Icon, useTooltip = false });
        // The name is as wide as the grid's cell and its gap, whatever size the grid gives the cell: a long name
        // shrinks rather than running under its neighbour's.
        var name = c.cell.Name.Node.Get<UiRect>()!;
        name.AnchorMin = new(0, 0);
        name.AnchorMax = new(1, 0);
        name.SizeDelta = new(NameSpill, name.SizeDelta.Y);
        c.aniParent = Kit.Box("Ani",
            Kit.Picture(out c.rays, SummonArt.Rays, "Rays").Hidden(),
            Kit.Picture(out c.effectGrade, "", "EffectGrade").Fill(-8).Hidden(),
            cellNode,
            Kit.Picture(out c.flash, KitSprites.Glow, "Flash").Fill(-20).Hidden(),
            Kit.Picture(out c.skillStance, "", "SkillStance").Hidden(),
            Kit.Picture(out c.imgReserchMon, KitSprites.Lock, "ResearchMark").Hidden(),
            Kit.Picture(out c.imgNew, SummonArt.New, "ImgNew").Hidden()).Fill();
        Corner(c.rays.Node, new(0, 0), new(1, 1), RayOverhang);
        Corner(c.imgNew.Node, new(1.1f - NewWidth, 1.12f - NewHeight), new(1.1f, 1.12f), 0);
        Corner(c.skillStance.Node, new(0.04f, 0.04f), new(0.04f + MarkShare, 0.04f + MarkShare), 0);
        Corner(c.imgReserchMon.Node, new(1 - MarkShare, 0.04f), new(0.96f, 0.04f + MarkShare), 0);
        foreach (var image in new[] { c.rays, c.effectGrade, c.flash, c.skillStance, c.imgReserchMon, c.imgNew })
        {
            image.RaycastTarget = false;
            image.PreserveAspect = true;
        }
        root.AddChild(c.aniParent);
        root.Add(c);
        return root;
    }

    // Pins a mark to a share of the cell, so it keeps its place whatever size the grid gives the cell; a negative
    // overhang lets it reach past the cell's edges by that share.
    static void Corner(Node n, System.Numerics.Vector2 min, System.Numerics.Vector2 max, float overhang)
    {
        var r = n.Get<UiRect>()!;
        r.AnchorMin = min + new System.Numerics.Vector2(overhang);
        r.AnchorMax = max - new System.Numerics.Vector2(overhang);
        r.SizeDelta = System.Numerics.Vector2.Zero;
        r.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
