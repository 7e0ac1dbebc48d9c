/*
 * Drives one cell of the skill list from the group that setData stores. setData drops the old
 * reward and highlight, then refresh reads the activate flag and the book count and picks one of
 * three looks: learned, learnable with its reward on show, or locked. Taps leave through
 * actionClick; a tap on the reward first learns the skill in onBtnReward. That method changes the
 * data without calling refresh itself, so the cell shows the new state only once refresh runs
 * again.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Skills;

/// <summary>
/// A skill of the list: its picture, level and the gauge of books toward the next awakening. A book owned for a
/// skill not learned yet shows the first reward; tapping that reward learns the skill and pays the reward.
/// </summary>
public sealed partial class PopupSkillSlot_Icon : Component
{
    public const string RewardTemplate = "UIRewardItemFill";
    const string LevelFormat = "+{0}";

    /// <summary>
    /// The flag is true for a tap on the reward and false for a tap on the picture.
    /// </summary>
    public Action<PopupSkillSlot_Icon, bool>? actionClick;
    public Button btn = null!;
    public Node gaugeParent = null!, iconParent = null!, iconDeactive = null!, rewardParent = null!, padlock = null!, learnMark = null!;
    public Image imgGaugeEffect = null!, imgSelected = null!;
    public Gauge imgGauge = null!;
    public Label lbGauge = null!, lbLevel = null!;
    public UISkillIcon icon = null!;
    public UIContentNoti contentNoti = null!;
    public DataSkillGroup? data;
    /// <summary>
    /// Null while no reward cell is held, which is how refresh knows whether to fetch one.
    /// </summary>
    public UIRewardItem? uiReward;

    public void setData(DataSkillGroup group, Action<PopupSkillSlot_Icon, bool> actionClick)
    {
        data = group;
        this.actionClick = actionClick;
        Node.Name = Name(group);
        // Must come before refresh, which keeps an existing reward cell and would go on showing
        // the previous skill's item.
        clearRewardUI();
        icon.set(group);
        icon.showWake(true);
        setSelect(false);
        refresh();
        var id = group.main.config.id;
        contentNoti.setData([
            new ContentNotiTypeData { cType = ContentNotiType.skill_first_reward, secondKey = id },
            new ContentNotiTypeData { cType = ContentNotiType.skill_evolution, secondKey = id }]);
    }

    /// <summary>The cell's name in the tree: "Skill" and the group number.</summary>
    public static string Name(DataSkillGroup group) => "Skill" + group.id.ToString(CultureInfo.InvariantCulture);

    public void refresh()
    {
        if (data == null) return;
        var main = data.main;
        int n = SkillStock.count(main.config.item_no);
        if (main.activate)
        {
            clearRewardUI();
            iconDeactive.SetActive(false);
            gaugeParent.SetActive(true);
            icon.setColor(Color.White);
            var table = SkillStock.wakeTable(main);
            // The row at the wake level holds the next step's need, and the last row has no next
            // step. With 5 rows, levels 0 to 3 show progress and level 4 a full gauge with the
            // plain count.
            if (main.wakeLevel + 1 < table.Count)
            {
                int r = table[main.wakeLevel].req_evolution_amount;
                // With 3 books and 10 needed the fill is 0.3; without the cast the division would
                // give 0. A need of zero or less counts as full and is never divided by.
                setGauge(r <= 0 ? 1 : (float)n / r, $"{n} / {r}");
                imgGaugeEffect.Enabled = n >= r;
            }
            else
            {
                setGauge(1, n.ToString(CultureInfo.InvariantCulture));
                imgGaugeEffect.Enabled = false;
            }
            lbLevel.Node.SetActive(true);
            lbLevel.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, main.level);
            return;
        }
        iconDeactive.SetActive(true);
        icon.setColor(DeactiveColor);
        lbLevel.Node.SetActive(false);
        imgGaugeEffect.Enabled = false;
        // Exactly one of the two shows: the padlock at zero books, the mark from one book up.
        padlock.SetActive(n <= 0);
        learnMark.SetActive(n > 0);
        if (n <= 0)
        {
            gaugeParent.SetActive(false);
            clearRewardUI();
            return;
        }
        gaugeParent.SetActive(true);
        setGauge(n, $"{n} / 1");
        // Repeated refreshes keep the reward already on show instead of taking another.
        if (uiReward != null) return;
        uiReward = UIEffects.getObj<UIRewardItem>(RewardTemplate, rewardParent);
        if (uiReward == null) return;
        uiReward.Node.Name = "Reward";
        uiReward.setCountAlign(HAlign.Right);
        uiReward.setClick(onBtnReward);
        uiReward.setItemNo(main.config.first_reward_item_no, main.config.first_reward_item_amount);
        // The picture's tap would open the item's tooltip: here the whole cell claims the reward.
        var cell = uiReward;
        uiReward.icon.onShowTooltip = _ => cell.onBtn();
        uiReward.showEffect(true);
    }

    void setGauge(float fill, string text)
    {
        imgGauge.Value = fill;
        lbGauge.Text = text;
    }

    /// <summary>
    /// Falls back to the theme's grey when the settings are not loaded or yield no colour.
    /// </summary>
    static Color DeactiveColor => Config.settings?.ItemDeactiveColor is { } c ? new Color(c.r, c.g, c.b, c.a) : UiTheme.Greyed;

    public void setSelect(bool on)
    {
        if (on) SelectionGlow.Play(imgSelected);
        else SelectionGlow.Stop(imgSelected);
    }

    /// <summary>
    /// The reference is dropped even when the cell is no longer valid and cannot be released, so a
    /// later refresh can fetch a new one.
    /// </summary>
    public void clearRewardUI()
    {
        if (uiReward == null) return;
        if (PoolUtil.valid(uiReward)) uiReward.release();
        uiReward = null;
    }

    public void close()
    {
        clearRewardUI();
        setSelect(false);
        // The wake badge follows its skill only while the screen is open.
        icon.showWake(false);
    }

    public bool isSame(DataSkillGroup? group) => data == group;
    public DataSkillGroup? getData() => data;
    public void onBtn() => actionClick?.Invoke(this, false);

    /// <summary>Learns the skill: one book is spent and the first reward is granted, shown in the reward popup.</summary>
    public void onBtnReward(UIRewardItem cell)
    {
        // Tested again at the tap, as the state may have changed since the last refresh; a skill
        // already learned must not pay its reward twice.
        if (data != null && !data.main.activate && SkillStock.count(data.main.config.item_no) > 0)
        {
            var main = data.main;
            main.activate = true;
            data.refreshCurrSkill();
            Data.Skill.addPassive(data);
            Data.Item.addCount(main.config.first_reward_item_no, main.config.first_reward_item_amount, true);
            // Display only: the reward was granted just above, whether or not a popup opens.
            PopupManager.show<PopupReward>(PopupReward.TemplateName)?.play(
                [new KeyValuePair<int, InfiniteNumber>(main.config.first_reward_item_no, main.config.first_reward_item_amount)]);
            Data.Item.addCount(main.config.item_no, -1, true);
            clearRewardUI();
            ContentNoti.check_skill_first_reward(data);
        }
        // Called last, so a receiver that refreshes the cell sees the skill learned and the book
        // spent.
        actionClick?.Invoke(this, true);
    }
}
