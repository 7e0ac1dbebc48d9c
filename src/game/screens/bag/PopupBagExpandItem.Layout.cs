/*
 * Builds the row for one expansion group and hands its nodes to the component, which is attached
 * to the root last. The pip row and the materials column start empty and are filled by setData.
 * The level-up box and the top mark have the same size, and refresh shows one or the other.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Bag;

// A group's row: the grade's bag picture, the title over the level pips, the capacity, the materials, and the
// level-up (with its dim) or the top mark.
public sealed partial class PopupBagExpandItem
{
    public const float Height = 150;
    const float GradeSide = 110, CountWidth = 120, ButtonWidth = 240;

    public static Node Template()
    {
        var r = new PopupBagExpandItem();
        var texts = Kit.Column(6,
            Kit.Text(out r.lbTitle, "", TextStyle.Heading, HAlign.Left, "LblTitle").Height(52),
            r.lvParent = Kit.Row(6, []).Named("Pips").Height(BagArt.PipSide)).Width(1).Grow();
        r.lbTitle.Rich = true;
        // Pips keep their own width and gather at the left, rather than being spread over the
        // whole row.
        r.lvParent.Get<RowLayout>()!.ExpandChildWidth = false;
        r.lvParent.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        r.requireArea = Kit.Box("RequireArea", r.itemParent = Kit.Column(6, []).Named("Requires").Fill()).Width(350).GrowY();
        r.levelupDim = Kit.Picture("", "LevelupDim").Fill();
        var dim = r.levelupDim.Get<Image>()!;
        dim.Color = UiTheme.Dim;
        // The dim lies over the button, but taps must still reach it: onBtnLevelup answers a tap
        // without enough materials with a notice.
        dim.RaycastTarget = false;
        var action = Kit.Box("Action",
            Kit.Button(out r.btnLevelup, Strings.get(BagTexts.LevelUp), r.onBtnLevelup, ButtonKind.Gold, "BtnLevelup").Fill(),
            r.levelupDim).Size(ButtonWidth, Kit.ButtonHeight);
        r.max = Kit.Text(Strings.get(BagTexts.MaxLevel), TextStyle.Heading, HAlign.Center, "LblMax").Size(ButtonWidth, Kit.ButtonHeight).Hidden();
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Picture(out r.grade, "", "Grade").Size(GradeSide, GradeSide),
            texts,
            Kit.Column(2,
                Kit.Text(Strings.get(BagTexts.Capacity), TextStyle.Muted, HAlign.Center, "LblCapacity").Height(36),
                Kit.Text(out r.lbCount, "", TextStyle.Heading, HAlign.Center, "LblCount").Height(52)).Named("Capacity").Width(CountWidth),
            r.requireArea,
            action,
            r.max)).Named("Group");
        r.grade.PreserveAspect = true;
        // The dot belongs to the action box, not to the row, so it disappears with the button when
        // refresh hides that box at the top level.
        action.AddChild(Kit.RedDot(out var dot));
        r.contentNoti = Kit.NoticeBadge(dot);
        root.Add(r);
        return root.Height(Height);
    }
}
