/*
 * Binds one reward cell to one quest and keeps its look in step with it. setData releases the
 * former quest, fills in the item and subscribes to the count; each change then passes through
 * onChangeQuestCount, which rewrites the counter, calls refresh and raises onQuestActive if the
 * reached state flipped. A tap goes through onBtnReceive, which marks the quest received, grants
 * the item and reports to the same listener. Ownership is copied in by setData, so a track
 * becoming owned shows only after setData is called again.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Pass;

/// <summary>
/// One track's reward at one step: claimable (glowing, white) once the track is owned and the step reached, greyed
/// until then, locked while the track is not owned, marked once received. Follows its quest's count while shown.
/// </summary>
public sealed partial class PopupPass_ViewItemReward : Component
{
    public const double TapInterval = 3000;
    static readonly Color Grey = new(0.45f, 0.45f, 0.5f, 1);
    public CellParts cell = null!;
    public Button btnReceive = null!;
    public Node effect = null!;
    public Image bg = null!, grade = null!, imgReceived = null!, imgLock = null!;
    public UICurrencyIcon icon = null!;
    public Label lbCount = null!, testLbCnt = null!;
    public UIContentNoti contentNoti = null!;
    /// <summary>Raised when the cell turns claimable or stops being so.</summary>
    public Action<PopupPass_ViewItemReward>? onQuestActive;
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(TapInterval);
    public DataPassQuest? data;
    public bool groupActive, questActive;
    readonly Action<DataQuestCount> countListener;

    public PopupPass_ViewItemReward() => countListener = onChangeQuestCount;

    /// <summary>
    /// Leaves received out, so claiming does not flip it; onBtnReceive therefore raises
    /// onQuestActive itself.
    /// </summary>
    bool reached => data != null && groupActive && data.isActive();

    public void setData(DataPassQuest quest, bool groupActive)
    {
        // Without this a reused cell would stay subscribed to its former quest and redraw on that
        // quest's changes too.
        onClose();
        data = quest;
        this.groupActive = groupActive;
        var info = Config.validItem(quest.config.reward_item_no) ? Config.getInfoItem(quest.config.reward_item_no) : null;
        if (info != null && Config.tableItemGrade.TryGetValue(info.item_grade_type, out var row)) ItemArt.Grade(grade, bg, row);
        (bgColor, gradeColor) = (bg.Color, grade.Color);
        icon.setItemNo(quest.config.reward_item_no, false);
        lbCount.Text = UtilString.toUnitStr(quest.config.reward_item_amount);
        // Stored before the onChangeQuestCount call below, which then sees no change and does not
        // raise onQuestActive for a mere binding.
        questActive = reached;
        refresh();
        quest.actionCountChange += countListener;
        // Called by hand to fill the counter at once, as the subscription reports only later
        // changes; a null count leaves it blank.
        onChangeQuestCount(quest.dataCount);
        contentNoti.setData(ContentNotiType.pass_reward, Data.Pass.getGroup(quest.config.pass_group_no).config.pass_pack_no, quest.config.no);
    }

    public void refresh()
    {
        // Everything is first set off and grey, so each case below turns on only its own marks and
        // none remain from the previous state.
        btnReceive.Interactable = false;
        effect.SetActive(false);
        imgReceived.Node.SetActive(false);
        imgLock.Node.SetActive(false);
        tint(Grey);
        if (data == null) return;
        // Ownership is tested before received, so an unowned track shows the lock even on a quest
        // marked received.
        if (!groupActive)
        {
            BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
            imgLock.Node.SetActive(true);
        }
        else if (data.received)
        {
            BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
            imgReceived.Node.SetActive(true);
        }
        else if (!data.isActive()) BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
        else
        {
            btnReceive.Interactable = true;
            effect.SetActive(true);
            tint(Color.White);
            BtnReceiveActionChecker.TryInitReceiveActionStateWait();
        }
    }

    // The grade's own colours, kept so that greying and lighting again never drift.
    Color bgColor = Color.White, gradeColor = Color.White;

    void tint(Color c)
    {
        // The icon takes the tint as it is, while the other two are multiplied by it: a channel of
        // 0.8 under Grey's 0.45 becomes 0.36, and white leaves it at 0.8.
        icon.icon.Color = c;
        bg.Color = bgColor * c;
        grade.Color = gradeColor * c;
    }

    public void onChangeQuestCount(DataQuestCount? counter)
    {
        // Null without a counter, in which case no hunting type matches and counter is not read
        // below.
        var type = counter?.configQuest.quest_type;
        // A hunting step shows the kills made against the kills it needs, so each cell tells its own goal.
        testLbCnt.Text = type is Config.QuestType.mon_hunting_area_boss or Config.QuestType.mon_hunting_category or Config.QuestType.mon_hunting_grade
            ? Progress(counter!.count, data?.config.achieve_count ?? 0) : "";
        Kit.TopBand(cell, testLbCnt.Text.Length > 0);
        bool now = reached;
        // Compared before questActive is overwritten; the listener is called last, when the cell
        // already shows its new state.
        bool changed = now != questActive;
        questActive = now;
        refresh();
        if (changed) onQuestActive?.Invoke(this);
    }

    /// <summary>"reached/goal", the kills made held at the goal once it is met.</summary>
    public static string Progress(long count, int goal) =>
        UtilString.toUnitStr(Math.Min(count, goal)) + "/" + UtilString.toUnitStr(goal);

    public void onBtnReceive()
    {
        if (!BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        // Kept in a local so that the whole claim stays with this quest even if the cell is bound
        // to another meanwhile.
        var quest = data;
        if (quest?.dataCount == null || !quest.isActive() || quest.received) return;
        // Set before the reward is granted, so a second call for this quest stops at the check
        // above.
        quest.received = true;
        ItemProcess.process([new DataItemReward(quest.config.reward_item_no, quest.config.reward_item_amount)], true);
        refresh();
        ContentNoti.check_pass_reward(quest);
        // Has to follow refresh, whose received case sets the state to None.
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
        onQuestActive?.Invoke(this);
    }

    public void onClose()
    {
        // Unsubscribes while data still points to the quest. A second call finds null and does
        // nothing, so setData can call this on a fresh cell.
        if (data != null) data.actionCountChange -= countListener;
        data = null;
    }
}
