/*
 * Shows one step of the ladder and reports taps on it. The panel calls setData on each refresh,
 * because rows are kept and reused, then setCurrent to switch the selection frame. onBtn hands the
 * row itself to the stored callback, which reads stepCnt to learn the step chosen.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>One step of the fifth anthill's ladder: the grade reached there and its stat, or the hint of a step still to clear.</summary>
public sealed partial class PopupDungeonAntMain_5Item : Component
{
    /// <summary>The monster whose picture every step row shows.</summary>
    public const int PictureMonster = 247;

    public Action<PopupDungeonAntMain_5Item>? actClick;
    public CellParts icon = null!;
    public Label lbStepName = null!, lbExplain = null!, lbStat = null!, lbDifficultInfo = null!;
    public Node lbFail = null!, objCurrStep = null!;
    public Image clearGrade = null!;
    public InfoDungeonAnt5AttReward? rewardInfo;
    public int stepCnt;

    public void setData(DataDungeon data, InfoDungeonAnt5AttReward? reward, int step, Action<PopupDungeonAntMain_5Item> onClick)
    {
        rewardInfo = reward;
        actClick = onClick;
        stepCnt = step;
        Node.Name = "Step" + step.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AnthillArt.Monster(icon, Config.getInfoMonster(PictureMonster));
        lbStepName.Text = Strings.Format(AnthillTexts.Step, step);
        // Both branches set the visibility of the grade, the stat and the hint, since a reused row
        // may still show the other state.
        if (reward != null)
        {
            lbExplain.Text = Strings.get(AnthillTexts.ClearGradeExplain);
            clearGrade.Sprite = ResManager.DungeonImage(reward.grade_image);
            clearGrade.Node.SetActive(true);
            // The reward supplies only the amount; the stat and its format come from the first
            // reward entry, as in the panel's total. That entry must exist once a step has a
            // reward.
            var first = Config.getFirstAttRewardAnt5()!;
            lbStat.Node.SetActive(true);
            lbStat.Text = Defines.getStatText(first.stat_no, first.stat_text_type, reward.stat_amount, 0);
            lbDifficultInfo.Node.SetActive(false);
        }
        else
        {
            lbExplain.Text = Strings.get(AnthillTexts.DeepestExplain);
            clearGrade.Node.SetActive(false);
            lbStat.Node.SetActive(false);
            StepSweepPanel.showDifficultyHint(lbDifficultInfo, data);
        }
        // With maxClearStep 4 and maxTryStep 5 only step 5 carries the mark; once maxClearStep
        // reaches 5 it goes.
        lbFail.SetActive(data.maxClearStep < step && step == data.maxTryStep);
    }

    public void setCurrent(bool on) => objCurrStep.SetActive(on);

    public void onBtn() => actClick?.Invoke(this);
}
