using System.Numerics;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

// The boss screen's tree: on the left the bosses above the chosen one's drops; on the right, in a well, the chosen
// boss with its pack, the difficulty slider, the boss-challenge toggle with the summon item's count, and the start.
public sealed partial class PopupBossSelect
{
    const float DetailWidth = 760, BossHeight = 330, HeadingHeight = 56, GoWidth = 360, ToggleWidth = 380, ExplainHeight = 84, ReqIcon = 64, ReachHeight = 120;
    static readonly Vector2 CellSize = new(Kit.CellSize, Kit.CellSize), CellGap = new(Kit.Gap, Kit.Gap);

    public static Node Template()
    {
        // A story that starts while the screen is open asks to close it first.
        var p = new PopupBossSelect { checkScenario = true };
        p.detail = new PopupBossSelect_Detail();
        var root = Kit.Window(Strings.get(StageTexts.BossTitle), p.close,
            Kit.Row(Kit.Gap,
                Kit.Column(Kit.Gap / 2,
                    Kit.Grid(out _, out p.bossParent, CellSize, CellGap, "BossList").Height(BossHeight),
                    Kit.Text(Strings.get(StageTexts.Items), TextStyle.Heading, HAlign.Left, "LblItems").Height(HeadingHeight),
                    Kit.Grid(out p.rewardView, out p.rewardParent, CellSize, CellGap, "ItemList").Grow()).Grow(),
                Detail(p).Width(DetailWidth)).Grow());
        root.Add(p);
        return root;
    }

    static Node Detail(PopupBossSelect p)
    {
        var d = p.detail;
        var face = Kit.ItemCell(out var cell, "BossFace");
        d.monIcon = cell.Icon;
        d.monFrame = cell.Frame;
        var toggle = Kit.Button(out d.tgUseBossSpawn, out d.lbToggle, Strings.get(StageTexts.BossChallenge), d.onTgBossSpawn,
            ButtonKind.Blue, PopupBossSelect_Detail.BossToggleOff).Width(ToggleWidth);
        d.objInfo = Kit.Column(Kit.Gap,
            Kit.Row(Kit.Gap,
                face,
                Kit.Column(Kit.Gap / 2,
                    Kit.Text(out d.lbMonName, "", TextStyle.Heading, HAlign.Left, "LblMonName").Height(64),
                    Kit.Text(out d.lbStagePack, "", TextStyle.Muted, HAlign.Left, "LblStagePack").Height(52)).Grow()).Height(Kit.CellSize),
            Kit.Spacer(),
            d.objSlideArea = StepSlider.Build(out d.difficult, "Difficult", d.onSlide, d.onBtnLeftDifficult, d.onBtnRightDifficult),
            d.objOutOfReach = Kit.Text(Strings.get(StageTexts.NotReached), TextStyle.Muted, HAlign.Center, "LblNotReached").Height(ReachHeight).Hidden(),
            Kit.Spacer(),
            Kit.Row(Kit.Gap,
                toggle,
                Kit.Picture(out d.reqIcon, "", "ReqIcon").Size(ReqIcon, ReqIcon),
                Kit.Text(out d.lbReqCount, "", TextStyle.Number, HAlign.Left, "LblReqCount").Grow()).Height(Kit.ButtonHeight),
            // What the switch does, apart from the move below: the mode brings back bosses already beaten.
            Kit.Text(out d.lbModeExplain, "", TextStyle.Muted, HAlign.Left, "LblModeExplain").Height(ExplainHeight),
            Kit.Row(Kit.Gap,
                Kit.Spacer(),
                Kit.Button(out d.btnGo, Strings.get(StageTexts.Go), p.onBtnGo, ButtonKind.Gold, "BtnGo").Width(GoWidth),
                Kit.Spacer()).Height(Kit.ButtonHeight)).Named("Info").Fill(Kit.Margin / 2);
        d.reqIcon.PreserveAspect = true;
        d.lbReqCount.Rich = true;
        d.lbModeExplain.Wrap = true;
        d.objEmpty = Kit.Text(Strings.get(StageTexts.NoBoss), TextStyle.Body, HAlign.Center, "Empty").Fill(Kit.Margin / 2).Hidden();
        var well = Kit.Well(d.objInfo, d.objEmpty);
        well.Add(d);
        return well;
    }
}
