/*
 * Shows one level reward in a reusable cell and pays it out when tapped. setData binds the reward
 * and its category's level data, fills the picture and labels, then calls refresh, which chooses
 * between claimable, received and not yet reached. onBtn pays a claimable reward and calls refresh
 * again. close unbinds the cell before the popup puts it among its spares, so setData must run
 * before the cell is used again.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Summon;

/// <summary>
/// One level reward: the item with its count, the level it needs, and either a glowing cell to tap, or the received
/// mark. Taps are guarded: one accepted tap each three seconds.
/// </summary>
public sealed partial class PopupSummonLevelReward_Item : Component
{
    const double TapInterval = 3000;
    const float GlowPulse = 1.08f, GlowTime = 0.6f;

    public CellParts cell = null!;
    public UICurrencyIcon icon = null!;
    public Image skillStance = null!;
    public Label lbCount = null!, lbStep = null!, lbLevel = null!;
    public Node objReceived = null!, effect = null!;
    public Button btn = null!;
    public UIContentNoti contentNoti = null!;
    public DataSummonLevelReward? data;
    /// <summary>
    /// Null for a category that keeps no level.
    /// </summary>
    public DataSummonLevel? lvData;
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(TapInterval);

    public void setData(DataSummonLevelReward reward)
    {
        data = reward;
        lvData = Data.Summon.getLevelData(reward.config.summon_category_type);
        var info = Config.validItem(reward.config.reward_item_no) ? Config.getInfoItem(reward.config.reward_item_no) : null;
        if (info != null && Config.tableItemGrade.TryGetValue(info.item_grade_type, out var grade)) ItemArt.Grade(cell.Frame, cell.Back, grade);
        icon.setItemNo(reward.config.reward_item_no, false);
        lbLevel.Text = Strings.Format(SummonTexts.Level, reward.config.summon_lv);
        // A single item shows no number; from two upwards the amount is written in unit form.
        lbCount.Text = reward.config.reward_item_amount > 1 ? UtilString.toUnitStr(reward.config.reward_item_amount) : "";
        var step = Config.getSummonItemUI(reward.config.reward_item_no);
        lbStep.Text = step != null ? Strings.get(step.step_text_no) : "";
        // An item without a skill row gets a null stance, which also clears the picture a reused
        // cell had from its last reward.
        var stance = Config.tableInfoSkillFromItem.TryGetValue(reward.config.reward_item_no, out var skill) ? ResManager.StanceImage(skill.stance) : null;
        skillStance.Sprite = stance;
        skillStance.Node.SetActive(stance != null);
        refresh();
        contentNoti.setData(ContentNotiType.summon_level_reward, (int)reward.config.summon_category_type, reward.config.no);
    }

    /// <summary>
    /// Missing level data counts as level 0. A reward for level 5 is reached at 5, not at 4.
    /// </summary>
    bool reached => data != null && (lvData?.level ?? 0) >= data.config.summon_lv;

    public void refresh()
    {
        if (data == null) return;
        // The pulse may have stopped at any size, so the scale is put back to one before a state
        // is chosen.
        effect.KillTweens();
        effect.LocalScale = System.Numerics.Vector3.One;
        if (reached && !data.received)
        {
            objReceived.SetActive(false);
            btn.Interactable = true;
            effect.SetActive(true);
            // Runs without end between 1 and 1.08, so refresh and close have to kill it.
            effect.ScaleTo(GlowPulse, GlowTime).SetLoops(-1, LoopType.Yoyo);
            BtnReceiveActionChecker.TryInitReceiveActionStateWait();
            return;
        }
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.None);
        // A reached reward gets here only once it is received, so it shows the mark; one whose
        // level is still short shows a plain cell.
        objReceived.SetActive(reached);
        btn.Interactable = false;
        effect.SetActive(false);
    }

    public void onBtn()
    {
        if (data == null || !BtnReceiveActionChecker.CanButtonClickAction(DeviceClock.LocalNow)) return;
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionStart);
        if (reached && !data.received)
        {
            var c = data.config;
            StateHooks.showReward?.Invoke([PopupReward.getInfo(c.reward_item_no, c.reward_item_amount)]);
            Data.Item.addCount(c.reward_item_no, c.reward_item_amount);
            // The second reward is optional and needs both an item number and an amount above
            // zero.
            if (c.reward_item2_no > 0 && c.reward_item2_amount > 0) Data.Item.addCount(c.reward_item2_no, c.reward_item2_amount);
            // Set before the notice check and refresh; otherwise refresh would find the reward
            // claimable and light the cell again.
            data.received = true;
            ContentNoti.check_summon_level_reward(data);
        }
        refresh();
        // Comes after refresh, which sets the state to None for a received reward and would
        // overwrite this one.
        BtnReceiveActionChecker.SetReceiveActionState(ButtonActionState.ActionFinish);
    }

    public void close()
    {
        effect.KillTweens();
        effect.LocalScale = System.Numerics.Vector3.One;
        contentNoti.setData(ContentNotiType.None);
        // With no data, refresh and onBtn return at once.
        data = null;
    }
}
