/*
 * Builds the tree of a stepped panel and fills the panel's label, button and node fields on the
 * way, so it has to run before the panel's refresh methods touch them. A kind passes its own nodes
 * for the right ends of the two upper lines and for the space under the rewards; the sixth passes
 * null for both ends and nothing extra. Arrows and the sweep button are wired to the panel's
 * handlers here, while reward cells, changing texts and button states come later from refreshStep
 * and refreshClearCount.
 */
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// The stepped kinds' tree: the step with its arrows and fail mark on top, the hint line, the monsters' rewards at the
// step, what the kind adds (the key items), and the sweep row with its count arrows.
static class StepSweepLayout
{
    const float TopHeight = 96, LineHeight = 52, RewardsHeight = PopupDungeonAnt_rewardItem.Height, SweepHeight = 100, StepWidth = 240;

    public static Node Part(StepSweepPanel s, Node? topRight, Node? hintRight, params Node?[] extra)
    {
        var top = Kit.Row(Kit.Gap,
            AnthillKit.Arrow(out s.btnStepLeft, true, s.onBtnStepLeft, "BtnStepLeft"),
            Kit.Text(out s.lbStep, "", TextStyle.Heading, HAlign.Center, "LblStep").Width(StepWidth),
            AnthillKit.Arrow(out s.btnStepRight, false, s.onBtnStepRight, "BtnStepRight"),
            s.lbFail = AnthillKit.Mark(AnthillArt.Fail, AnthillTexts.Failed, "LblFail").Hidden(),
            Kit.Spacer(),
            topRight).Named("StepRow").Height(TopHeight);
        top.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        var hint = Kit.Row(Kit.Gap,
            Kit.Text(out s.lbDifficultInfo, "", TextStyle.Body, HAlign.Left, "LblDifficultInfo").Grow(),
            hintRight).Height(LineHeight);
        // Starts empty: refreshStep adds the reward cells here. The height is that of a cell
        // without the result line.
        s.itemParent = Kit.Row(Kit.Gap).Named("Rewards").Height(RewardsHeight);
        s.itemParent.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        var sweep = Kit.Row(Kit.Gap,
            AnthillKit.Arrow(out s.btnClearLeft, true, s.onBtnClearLeft, "BtnClearLeft"),
            Kit.Text(out s.lbClearCnt, "", TextStyle.Body, HAlign.Center, "LblClearCnt").Grow(),
            AnthillKit.Arrow(out s.btnClearRight, false, s.onBtnClearRight, "BtnClearRight"),
            Kit.Button(out s.btnEntranceClear, Tables.Strings.get(AnthillTexts.SweepButton), s.onBtnClear, ButtonKind.Gold, "BtnClear")).Named("SweepRow").Height(SweepHeight);
        return Kit.Column(Kit.Gap / 2,
            [top, hint, Kit.Text(Tables.Strings.get(AnthillTexts.KillRewards), TextStyle.Muted, HAlign.Left, "LblKillRewards").Height(36),
             s.itemParent, .. extra, Kit.Spacer(), Kit.Strip(sweep).Height(SweepHeight + 20)]);
    }
}
