/*
 * Builds the rows that the step panels put into their bodies. Each helper takes the panel under
 * construction, wires its handlers to the buttons and stores the controls in its fields, so a
 * panel must include the step, difficulty and sweep rows before its onShow runs. Texts start
 * empty; refreshStep and onRefreshTicket write them and set which arrows can be pressed.
 */
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The rows both step panels are built of: the step line between its arrows with the failed mark, the difficulty line,
// and the sweep row (count between its arrows, then the sweep button).
public abstract partial class PopupDungeonEvtMain_Step
{
    const float ArrowWidth = 84, RowHeight = 80, FailWidth = 120, SweepWidth = 240;

    /// <summary>
    /// The failed mark is assigned inside the argument list because lbFail holds the node itself,
    /// which refreshStep shows or hides as a whole.
    /// </summary>
    protected static Node StepRow(PopupDungeonEvtMain_Step p) => Kit.Row(Kit.Gap,
        Kit.Button(out p.btnStepLeft, "<", p.onBtnStepLeft, ButtonKind.Blue, "BtnStepLeft").Width(ArrowWidth),
        Kit.Strip(Kit.Text(out p.lbStep, "", TextStyle.Heading, HAlign.Center, "LblStepLine")).Grow(),
        Kit.Button(out p.btnStepRight, ">", p.onBtnStepRight, ButtonKind.Blue, "BtnStepRight").Width(ArrowWidth),
        p.lbFail = Kit.Text(Strings.get(EventTexts.Failed), TextStyle.Pop, HAlign.Center, "LblFail").Width(FailWidth))
        .Named("StepRow").Height(RowHeight);

    protected static Node DifficultyLine(PopupDungeonEvtMain_Step p) =>
        Kit.Text(out p.lbDifficultInfo, "", TextStyle.Muted, HAlign.Center, "LblDifficultInfo").Height(44);

    protected static Node SweepRow(PopupDungeonEvtMain_Step p)
    {
        var row = Kit.Row(Kit.Gap,
            Kit.Button(out p.btnClearLeft, "<", p.onBtnClearLeft, ButtonKind.Blue, "BtnClearLeft").Width(ArrowWidth),
            Kit.Text(out p.lbClearCnt, "", TextStyle.Body, HAlign.Center, "LblClearCnt").Grow(),
            Kit.Button(out p.btnClearRight, ">", p.onBtnClearRight, ButtonKind.Blue, "BtnClearRight").Width(ArrowWidth),
            Kit.Button(out p.btnEntranceClear, Strings.get(EventTexts.Sweep), p.onBtnClear, ButtonKind.Blue, "BtnClear").Width(SweepWidth))
            .Named("Sweep").Height(RowHeight);
        // Handing the whole row to objClear lets the base class's setData hide count, arrows and
        // button together when the area has no quick play.
        p.objClear = row;
        return row;
    }

    /// <summary>
    /// Returns the row and also hands it out as parent, so cells are added straight into it. The
    /// height suits the kill reward cells; the climb panel sets its own on the result.
    /// </summary>
    protected static Node CellRow(string name, out Node parent)
    {
        var row = Kit.Row(Kit.Gap).Named(name).Height(PopupDungeonEvt_rewardItem.Height);
        // Width and height control are both off, so the cells keep their own size and are only
        // lined up in the middle.
        row.Get<RowLayout>()!.ControlChildWidth = false;
        row.Get<RowLayout>()!.ControlChildHeight = false;
        row.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleCenter;
        parent = row;
        return row;
    }
}
