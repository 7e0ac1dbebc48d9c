using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>Whether a row can be claimed now; the list sorts by it, claimable first.</summary>
public enum RewardState { Received = 0, None = 1, Active = 2 }

/// <summary>
/// What every achievement row shares: its tree, its claim state, following its counter while its tab is shown, and
/// telling the tab when its state changes so that the list re-sorts.
/// </summary>
public abstract partial class AchieveCell : Component
{
    public const double TapInterval = 3000;
    static readonly Color Grey = new(0.5f, 0.5f, 0.55f, 1);
    public CellParts cell = null!;
    public Label lbTitle = null!, lbTitleSub = null!, lbRewardCount = null!, lbRewardStepCount = null!;
    /// <summary>The count toward the goal, for rows whose titles do not carry it.</summary>
    public Label lbProgress = null!;
    public Node objReward = null!, objReceived = null!, effectReward = null!;
    public Button btnReward = null!;
    public Image bgReward = null!, gradeReward = null!;
    public UICurrencyIcon iconReward = null!;
    public UIContentNoti contentNoti = null!;
    public RewardState rewardState = RewardState.None;
    public Action? onChangeReceiveable;
    protected readonly Action<DataQuestCount> countListener;
    DataQuestWrap? bound;

    protected AchieveCell() => countListener = onChangeCount;

    /// <summary>The row's place among rows of the same state.</summary>
    public abstract int sortKey { get; }

    public abstract void refresh();

    public abstract void onBtnReceive();

    protected void bind(DataQuestWrap row, int rewardItemNo, Action callback)
    {
        setClose();
        bound = row;
        onChangeReceiveable = callback;
        var info = Config.validItem(rewardItemNo) ? Config.getInfoItem(rewardItemNo) : null;
        if (info != null && Config.tableItemGrade.TryGetValue(info.item_grade_type, out var grade)) ItemArt.Grade(gradeReward, bgReward, grade);
        row.actionCountChange += countListener;
    }

    protected void showReward(int itemNo, InfiniteNumber amount)
    {
        iconReward.setItemNo(itemNo, false);
        lbRewardCount.Text = UtilString.toUnitStr(amount);
    }

    /// <summary>Shows the row as received, claimable or in progress.</summary>
    protected void showState(RewardState state)
    {
        rewardState = state;
        objReceived.SetActive(state == RewardState.Received);
        objReward.SetActive(state != RewardState.Received);
        btnReward.Interactable = state == RewardState.Active;
        effectReward.SetActive(state == RewardState.Active);
        iconReward.icon.Color = state == RewardState.Active ? Color.White : Grey;
    }

    public void onChangeCount(DataQuestCount _)
    {
        var before = rewardState;
        refresh();
        if (before != rewardState) onChangeReceiveable?.Invoke();
    }

    /// <summary>A claim is written at once: a restart must not offer the same reward again.</summary>
    protected void claimed()
    {
        refresh();
        onChangeReceiveable?.Invoke();
        StateHooks.savePlayerDataLocal?.Invoke();
    }

    public void setClose()
    {
        if (bound != null) bound.actionCountChange -= countListener;
        bound = null;
    }

    protected static uint countOf(DataQuestWrap row) => row.dataCount?.count ?? 0;
}
