/*
 * Displays the run's score and current step, starting from 0 and step 1 on each show. The anthill
 * display forwards step changes and hits here; the panel keeps no score of its own.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform.Text;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>The seventh kind's score panel: the score as it rises with every hit, the step and, once above 1, its weight.</summary>
public sealed class UIScreenDungeonAnt_Sub7 : UIScreenDungeonAnt_Sub
{
    public const int StepTextNo = 7315, WeightTextNo = 7213;
    public Node layout = null!;
    public Label lbStep = null!, lbStep2 = null!, lbScore = null!;

    public override void onShow()
    {
        lbScore.Text = "0";
        lbStep.Text = Strings.Format(StepTextNo, 1);
        lbStep2.Node.SetActive(false);
    }

    public override void onHide() { }

    public override void onChangeStep(InfoDungeonAnt7ScoreWeight currScoreWeight)
    {
        lbStep.Text = Strings.Format(StepTextNo, currScoreWeight.step);
        // Once shown, the weight label stays until the next onShow hides it.
        if (currScoreWeight.score_weight > 1)
        {
            lbStep2.Node.SetActive(true);
            lbStep2.Text = Strings.Format(WeightTextNo, currScoreWeight.score_weight);
        }
        LayoutRebuilder.ForceRebuild(layout);
    }

    /// <summary>
    /// Rereads the running total from the play data, so repeated calls cannot skew the figure.
    /// </summary>
    public override void damageToMonster() => lbScore.Text = UtilString.toUnitStr(Data.Dungeon.playData.score);
}
