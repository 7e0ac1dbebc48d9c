using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Pass;

/// <summary>One step of the pass: its label, the free track's reward above and the premium track's below.</summary>
public sealed class PopupPass_ViewItem : Component
{
    public const float Width = 150, LabelHeight = 48;
    const float PlateInset = 24;

    public static float Height(float rowGap) => LabelHeight + 2 * PopupPass_ViewItemReward.Size + 2 * rowGap;
    public Label text = null!;
    public PopupPass_ViewItemReward rewardUp = null!, rewardDown = null!;
    public DataPassQuest? data1, data2;

    public static Node Template(float rowGap)
    {
        var c = new PopupPass_ViewItem();
        var root = Kit.Column(rowGap,
            // The step's name stands on a plate over the gauge that runs along the labels, so the gauge passes
            // behind the words instead of through them.
            Kit.Picture(Tovrin.Game.UI.Art.KitSprites.Notice, "StepPlate").Size(Width - PlateInset, LabelHeight).With(
                Kit.Text(out c.text, "", TextStyle.Body, HAlign.Center, "LblStep").Fill(4)),
            PopupPass_ViewItemReward.Template("RewardUp"),
            PopupPass_ViewItemReward.Template("RewardDown")).Named("Step").Size(Width, Height(rowGap));
        var column = root.Get<ColumnLayout>()!;
        column.ExpandChildWidth = false;
        column.ChildAlignment = Alignment.UpperCenter;
        c.rewardUp = root.FindDeep("RewardUp")!.Require<PopupPass_ViewItemReward>();
        c.rewardDown = root.FindDeep("RewardDown")!.Require<PopupPass_ViewItemReward>();
        root.Add(c);
        return root;
    }

    public void setData(DataPassQuest q1, DataPassQuest? q2, bool owned1, bool owned2)
    {
        data1 = q1;
        data2 = q2;
        text.Text = q1.config.step_text_no > 0 ? Tables.Strings.get(q1.config.step_text_no) : UtilString.toUnitStr(q1.config.achieve_count);
        rewardUp.setData(q1, owned1);
        if (q2 != null)
        {
            rewardDown.Node.SetActive(true);
            rewardDown.setData(q2, owned2);
        }
        else
        {
            rewardDown.onClose();
            // Hidden but keeping its place, so the upper cells line up over every step.
            rewardDown.Node.SetActive(false);
        }
    }

    public void onClose()
    {
        rewardUp.onClose();
        rewardDown.onClose();
    }
}
