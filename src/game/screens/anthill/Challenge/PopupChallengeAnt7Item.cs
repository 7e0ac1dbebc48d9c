/*
 * Shows one challenge reward and pays it when its button is tapped. setData binds the row to a
 * reward and to the owner's callback, and refresh turns the reward's state into what is visible.
 * The reward object is shared with the popup, which may change its state and then call refresh.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>One challenge reward: its step, the score it needs, its two items, and whether it waits, is ready or was taken.</summary>
public sealed partial class PopupChallengeAnt7Item : Component
{
    /// <summary>
    /// refresh tests the range from NotAchieved to Received, so these must stay the lowest and
    /// highest. The popup compares the same states as bare 1 and 2.
    /// </summary>
    public const int NotAchieved = 0, Ready = 1, Received = 2;

    public Action? actionReceive;
    public Label lbStep = null!, lbScore = null!, lbReward1 = null!, lbReward2 = null!;
    public Image rewardIcon1 = null!, rewardIcon2 = null!;
    public Button btnReceive = null!;
    public Node received = null!, dim = null!;
    public DataChallengeReward? data;

    /// <summary>
    /// Overwrites everything a reused row showed before; refresh comes last because it reads data.
    /// </summary>
    public void setData(DataChallengeReward reward, Action onReceive)
    {
        data = reward;
        actionReceive = onReceive;
        var c = reward.config;
        Node.Name = "Challenge" + c.challenge_step.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lbStep.Text = c.challenge_step.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lbScore.Text = UtilString.toUnitStr(c.req_score);
        rewardIcon1.Sprite = ResManager.ItemImage(Config.getInfoItem(c.reward_item01_no).image);
        rewardIcon2.Sprite = ResManager.ItemImage(Config.getInfoItem(c.reward_item02_no).image);
        lbReward1.Text = UtilString.toUnitStr(c.reward_item01_amount);
        lbReward2.Text = UtilString.toUnitStr(c.reward_item02_amount);
        refresh();
    }

    /// <summary>
    /// One of the dim, the stamp and the button shows for each state; a state outside 0 to 2 leaves
    /// the row as it was.
    /// </summary>
    public void refresh()
    {
        if (data == null || data.state is < NotAchieved or > Received) return;
        dim.SetActive(data.state == NotAchieved);
        received.SetActive(data.state == Received);
        btnReceive.Node.SetActive(data.state == Ready);
    }

    public void onBtnReceive()
    {
        // Only a ready reward pays, and the state changes before the items are added, so a
        // repeated tap stops here.
        if (data is not { state: Ready }) return;
        data.state = Received;
        var c = data.config;
        Data.Item.addCount(c.reward_item01_no, c.reward_item01_amount, true, false);
        Data.Item.addCount(c.reward_item02_no, c.reward_item02_amount, true, false);
        PopupManager.show<PopupReward>()?.play([PopupReward.getInfo(c.reward_item01_no, c.reward_item01_amount), PopupReward.getInfo(c.reward_item02_no, c.reward_item02_amount)]);
        refresh();
        // Called after the state change because the popup's callback searches the states again to
        // set its claim-all button.
        actionReceive?.Invoke();
        ContentNoti.check_ant_challenge(data);
    }
}
