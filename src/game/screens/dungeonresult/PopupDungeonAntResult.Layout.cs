/*
 * Builds the result dialog for the anthill dungeons as one tree that holds the blocks of the
 * different kinds together. Template creates the popup, and Kills, ClearTime, Ant7 and Strip each
 * build a section and leave its controls in the popup's fields. Kill rows and time rows are not
 * built here but handed to RowList as factories. The buttons call the handlers in the popup's
 * other part, where refreshButtonArea sets their captions and decides which of them show.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.DungeonResult;

// The result's tree: the dungeon's name and step; the kind's block (kills, clear time with the grade list, or the
// step and score); the strip of rewards with the bonus line under it; retry, next and OK.
public sealed partial class PopupDungeonAntResult
{
    const float Width = 1240, KillHeight = 250, StripHeight = 190, RowHeight = 96, Face = 80, GradeIcon = 150;

    public static Node Template()
    {
        var p = new PopupDungeonAntResult();
        // Both retry buttons are made and share onBtnRetry; refreshButtonArea shows the one that
        // suits the dungeon's kind. One retry, next and OK take 940 of the panel's 1240 before
        // gaps, while both retries together would need 1280.
        var root = Kit.Dialog(out var panel,
            Kit.Text(out p.lbResultTitle, "", TextStyle.Title, HAlign.Center, "LblResultTitle").Height(70),
            Kit.Text(out p.lbStepName, "", TextStyle.Lead, HAlign.Center, "LblStepName").Height(48),
            Kills(p),
            ClearTime(p),
            Ant7(p),
            Kit.Text(Strings.get(ResultTexts.Rewards), TextStyle.Heading, HAlign.Left, "LblRewards").Height(48),
            Strip(p),
            Kit.Strip(Kit.Text(out p.lbAllSameBonus, "", TextStyle.Good, HAlign.Center, "LblAllSameBonus")).Named("AllSameBonus").Height(56),
            Kit.Footer(
                Kit.Button(out p.btnRetry, out p.lbBtnRetry, "", p.onBtnRetry, ButtonKind.Blue, "BtnRetry").Width(340),
                Kit.Button(out p.btnRetryAnt4, out p.lbBtnRetryAnt4, "", p.onBtnRetry, ButtonKind.Blue, "BtnRetryAnt4").Width(340),
                Kit.Button(out p.btnNext, out p.lbBtnNext, "", p.onBtnNext, ButtonKind.Blue, "BtnNext").Width(340),
                Kit.Button(out p.btnClose, UiText.Or(ResultTexts.Ok, UiText.Ok), p.onBtnOK, ButtonKind.Gold, UiNames.Ok).Width(260)));
        panel.Width(Width);
        // The bonus strip is made inline without an out parameter, so it is fetched by name; the
        // name here and the one given above must change together.
        p.allSameBonusArea = panel.FindDeep("AllSameBonus")!;
        // The fourth kind's retry names its ticket with the ticket's picture beside the count.
        var retry4 = p.btnRetryAnt4.Node;
        retry4.AddChild(Kit.Picture(out p.iconBtnRetryAnt4, "", "Icon").Size(52, 52).Place(new(0, 0.5f), new(28, 4), new(0, 0.5f)));
        p.iconBtnRetryAnt4.PreserveAspect = true;
        // The caption gives the picture room on the left.
        var caption = p.lbBtnRetryAnt4.Node.Get<UiRect>()!.Stretch(12);
        // The caption loses 70 of its width and its centre moves right by half of that, so the
        // right edge stays in place and the left one moves in by 70. The picture spans 28 to 80
        // from the button's left.
        caption.SizeDelta = caption.SizeDelta with { X = caption.SizeDelta.X - 70 };
        caption.AnchoredPosition = new(35, 0);
        root.Named(nameof(PopupDungeonAntResult)).Add(p);
        return root;
    }

    static Node Kills(PopupDungeonAntResult p)
    {
        var list = Kit.List(out _, out p.itemKillParent, Kit.Gap / 2, "KillList").Height(KillHeight);
        // RowList gets the list's inner node as the parent and KillRow as the way to make a row.
        p.uiKillLst = new RowList<ResultKillRow>(p.itemKillParent, KillRow);
        p.killArea = Kit.Column(Kit.Gap / 2,
            Kit.Text(Strings.get(ResultTexts.KillRewards), TextStyle.Heading, HAlign.Left, "LblKills").Height(48),
            list).Named("KillArea");
        return p.killArea;
    }

    /// <summary>
    /// Returns the component instead of the node, as RowList is typed by it; the row's node is
    /// reached through the component once it has been added.
    /// </summary>
    static ResultKillRow KillRow()
    {
        var r = new ResultKillRow();
        var face = Kit.ItemCell(out var cell, "Portrait").Size(Face, Face);
        // An item cell serves as the portrait frame: it is set to grade 0, and its icon becomes
        // the monster's picture.
        Kit.SetGrade(cell, 0);
        r.monster = cell.Icon;
        var row = Kit.Strip(Kit.Row(Kit.Gap,
            face,
            Kit.Text(out r.lbResult, "", TextStyle.Body, HAlign.Left, "LblResult").Grow(),
            Kit.Picture(out r.rewardIcon, "", "RewardIcon").Size(56, 56),
            Kit.Text(out r.lbReward, "", TextStyle.Number, HAlign.Left, "LblReward").Size(160, 50))).Named("KillRow").Height(RowHeight);
        r.rewardIcon.PreserveAspect = true;
        row.Add(r);
        return r;
    }

    static Node ClearTime(PopupDungeonAntResult p)
    {
        // The well is 180 high, 30 more than the grade picture, which leaves a margin around it.
        p.clearTimeArea = Kit.Well(Kit.Row(Kit.Gap,
            Kit.Picture(out p.clearIcon, "", "ClearIcon").Size(GradeIcon, GradeIcon),
            Kit.Text(out p.lbClearTime, "", TextStyle.Title, HAlign.Left, "LblClearTime").Grow())).Named("ClearTimeArea").Height(GradeIcon + 30);
        p.clearIcon.PreserveAspect = true;
        // The row starts without children; RowList adds the grade times to it. Each is a bare text
        // node that carries its own ResultTimeRow and grows, so the times share the width.
        p.timeListArea = Kit.Row(Kit.Gap, []).Named("TimeListArea").Height(44);
        p.itemTimeLst = new RowList<ResultTimeRow>(p.timeListArea, () =>
        {
            var t = new ResultTimeRow();
            var n = Kit.Text(out t.label, "", TextStyle.Small, HAlign.Center, "TimeRow").Grow();
            n.Add(t);
            return t;
        });
        // ant5Area encloses the clear time, the caption and the grade list, so switching it off
        // hides all three, whatever the state of the inner areas.
        return p.ant5Area = Kit.Column(Kit.Gap / 2, p.clearTimeArea,
            Kit.Text(Strings.get(ResultTexts.GradeTimes), TextStyle.Muted, HAlign.Left, "LblGradeTimes").Height(36),
            p.timeListArea).Named("Ant5");
    }

    static Node Ant7(PopupDungeonAntResult p)
    {
        // Step and score stand side by side and both grow, so they divide the well's width; the
        // score has its caption above it.
        p.ant7Area = Kit.Well(Kit.Row(Kit.Gap * 2,
            Kit.Text(out p.lbStep, "", TextStyle.Display, HAlign.Center, "LblStep").Grow(),
            Kit.Column(0,
                Kit.Text(Strings.get(ResultTexts.Score), TextStyle.Muted, HAlign.Center, "LblScoreCaption").Height(40),
                Kit.Text(out p.lbScore, "", TextStyle.Display, HAlign.Center, "LblScore").Height(90)).Grow())).Named("Ant7Area").Height(170);
        p.lbScore.Color = UiTheme.GoldLight;
        return p.ant7Area;
    }

    static Node Strip(PopupDungeonAntResult p)
    {
        // Made before the strip because RewardStrip.Build takes it as an argument; it starts
        // hidden.
        p.noRewards = Kit.Text(Strings.get(ResultTexts.NoRewards), TextStyle.Muted, HAlign.Center, "LblNoRewards").Fill().Hidden();
        var well = RewardStrip.Build("Rewards", "RewardScroll", false, out var strip, out p.rewardScroll, p.noRewards);
        // Rewards go under this inner node, while the height below is set on the well around it.
        p.rewardParent = strip;
        return well.Height(StripHeight);
    }
}
