using System.Numerics;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

// The stage screen's tree: on the left the choice (the difficulty and pack titles, the two step sliders and the
// move button) in a well; on the right the monsters of the pack above the items they drop.
public sealed partial class PopupStageSelect
{
    const float ChoiceWidth = 760, MonHeight = 330, HeadingHeight = 56, MoveWidth = 360;
    static readonly Vector2 CellSize = new(Kit.CellSize, Kit.CellSize), CellGap = new(Kit.Gap, Kit.Gap);

    public static Node Template()
    {
        // A story that starts while the screen is open asks to close it first.
        var p = new PopupStageSelect { checkScenario = true };
        p.detail = new PopupStageSelectDetail();
        var root = Kit.Window(Strings.get(StageTexts.StageTitle), p.close,
            Kit.Row(Kit.Gap,
                Choice(p).Width(ChoiceWidth),
                Kit.Column(Kit.Gap / 2,
                    Kit.Text(Strings.get(StageTexts.Monsters), TextStyle.Heading, HAlign.Left, "LblMonsters").Height(HeadingHeight),
                    Kit.Grid(out p.monView, out p.monParent, CellSize, CellGap, "MonList").Height(MonHeight),
                    Kit.Text(Strings.get(StageTexts.Items), TextStyle.Heading, HAlign.Left, "LblItems").Height(HeadingHeight),
                    Kit.Grid(out p.rewardView, out p.rewardParent, CellSize, CellGap, "ItemList").Grow()).Grow()).Grow());
        root.Add(p);
        return root;
    }

    static Node Choice(PopupStageSelect p)
    {
        var d = p.detail;
        var well = Kit.Well(
            Kit.Column(Kit.Gap,
                Kit.Text(out d.lbTitleDifficult, "", TextStyle.Title, HAlign.Center, "LblTitleDifficult").Height(80),
                Kit.Text(out d.lbTitleStagePack, "", TextStyle.Muted, HAlign.Center, "LblTitleStagePack").Height(52),
                Kit.Spacer(),
                StepSlider.Build(out d.difficult, "Difficult", d.onSlideLOD, d.onBtnLeftDifficult, d.onBtnRightDifficult),
                Kit.Spacer(),
                StepSlider.Build(out d.stage, "Stage", d.onSlideStage, d.onBtnLeftStage, d.onBtnRightStage),
                Kit.Spacer(),
                Kit.Row(Kit.Gap,
                    Kit.Spacer(),
                    Kit.Button(Strings.get(StageTexts.Move), p.onBtnOk, ButtonKind.Gold, "BtnMove").Width(MoveWidth),
                    Kit.Spacer()).Height(Kit.ButtonHeight)));
        d.lbStagePackName = d.stage.caption;
        well.Add(d);
        return well;
    }
}
