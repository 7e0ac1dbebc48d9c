/*
 * Builds the node tree of one ladder row and ties it to its component. Template creates the
 * component first, lets the Kit helpers fill its fields while the tree grows, and attaches it to
 * the root last, so a caller takes the component from the returned node. Texts and the grade
 * picture start blank, and setData fills them for a step.
 */
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// A ladder step's tree: the monster picture, the step and its line, the grade reached with its stat (or the hint),
// the fail mark, and the frame of the selected step.
public sealed partial class PopupDungeonAntMain_5Item
{
    public const float Height = 130;
    const float Cell = 104, Grade = 96;

    public static Node Template()
    {
        var r = new PopupDungeonAntMain_5Item();
        var row = Kit.Row(Kit.Gap,
            Kit.ItemCell(out r.icon, "Mon").Size(Cell, Cell),
            Kit.Column(2,
                Kit.Text(out r.lbStepName, "", TextStyle.Heading, HAlign.Left, "LblStepName").Height(50),
                Kit.Text(out r.lbExplain, "", TextStyle.Small, HAlign.Left, "LblExplain").Height(34),
                Kit.Text(out r.lbDifficultInfo, "", TextStyle.Small, HAlign.Left, "LblDifficultInfo").Height(30)).Grow(),
            Kit.Text(out r.lbStat, "", TextStyle.Good, HAlign.Right, "LblStat").Width(260),
            r.lbFail = AnthillKit.Mark(AnthillArt.Fail, AnthillTexts.Failed, "LblFail", 160, 56).Hidden(),
            Kit.Picture(out r.clearGrade, "", "ClearGrade").Size(Grade, Grade));
        row.Get<RowLayout>()!.Padding = new Padding(12, 18, 10, 10);
        row.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        r.clearGrade.PreserveAspect = true;
        var root = Kit.Strip(row).Named("Step").Height(Height);
        // A child of the root rather than of the row, so the row layout reserves no width for it.
        r.objCurrStep = Kit.Picture(UI.Art.KitSprites.CellSelect, "Current").Fill(-4).Hidden();
        // The frame lies over the whole strip, so it must let taps through to the click handler on
        // the root.
        r.objCurrStep.Get<Image>()!.RaycastTarget = false;
        root.AddChild(r.objCurrStep);
        Kit.Clickable(root, r.onBtn);
        root.Add(r);
        return root;
    }
}
