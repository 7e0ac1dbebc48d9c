/*
 * Shows one relic and lets the player raise its level. setData binds the card to a relic and fills
 * the parts that depend on the relic alone, then refreshRequire draws the gauge, button and
 * reward, and refreshLevel the level, effect and padlock. A combine or a claimed reward changes
 * the relic first and redraws afterwards, and the tab calls refreshRequire whenever the relic's
 * item count changes. The card is reused for other relics, so close must run before it is handed
 * on, and both refreshes set again what an earlier relic may have left.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// A holy relic's card: combining a fixed number of the relic's own items raises it a level; the first level
/// activates it and offers a one-time first reward.
/// </summary>
public sealed partial class PopupPlayerStat_ItemHoly : UIScrollItem
{
    public const string RewardTemplate = UIRewardItem.TemplateName;

    public Node rewardParent = null!;
    public CellParts cell = null!;
    public UICurrencyIcon icon = null!;
    public Label lbLevel = null!, lbItemName = null!, lbEffType = null!, lbEffAmount = null!;
    public Node imgLock = null!, objMax = null!;
    public Gauge gauge = null!;
    public Button combine = null!;
    public LongpressButton btnCombine = null!;
    public UIContentNoti contentNotiReward = null!, contentNoti = null!;
    /// <summary>
    /// Null while no reward is on offer; refreshRequire builds a cell only then, so repeated count
    /// changes never stack a second one.
    /// </summary>
    public UIRewardItem? rewardCell;
    public DataHoly data = null!;

    /// <summary>For the list's positioning: an activated relic.</summary>
    public override bool activate() => data.level > 0;

    /// <summary>
    /// Must come before any refresh, because both read the relic from data. Relic number 3 names
    /// the nodes Holy3 and BtnHoly3.
    /// </summary>
    public void setData(DataHoly relic)
    {
        data = relic;
        string no = relic.config.no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Node.Name = "Holy" + no;
        combine.Node.Name = "BtnHoly" + no;
        icon.setItemNo(relic.config.item_no, false);
        var item = Config.getInfoItem(relic.config.item_no);
        if (Config.tableItemGrade.TryGetValue(item.item_grade_type, out var grade)) ItemArt.Grade(cell.Frame, cell.Back, grade);
        lbItemName.Text = Strings.get(item.name_text_no);
        refreshRequire();
        refreshLevel();
        contentNotiReward.setData(ContentNotiType.holy_first_reward, relic.config.no);
        contentNoti.setData(ContentNotiType.holy_levelup, relic.config.no);
    }

    public void refreshRequire()
    {
        var cfg = data.config;
        // Counts beyond 32 bits saturate: a huge stock shows as the most the gauge can say, never as a negative.
        int c = Data.Item.getCount(cfg.item_no).SaturateToInt(least: 0), r = cfg.req_combine_amount;
        // At the top level the mark takes the place of both button and gauge. Below it, a price of
        // 10 with 9 owned greys the button and stops the hold, while exactly 10 enables both.
        if (data.level >= cfg.max_lv)
        {
            objMax.SetActive(true);
            combine.Node.SetActive(false);
            gauge.Node.SetActive(false);
            btnCombine.interactable = false;
        }
        else
        {
            objMax.SetActive(false);
            combine.Node.SetActive(true);
            gauge.Node.SetActive(true);
            gauge.Count(c, r);
            bool can = c >= r;
            combine.LooksDisabled = !can;
            btnCombine.interactable = can;
        }
        // The offer stands from level 1 until it is claimed, so a relic left unclaimed shows it
        // again at the next opening.
        if (data.level >= 1 && !data.rewardReceived && rewardCell == null) ShowReward();
    }

    void ShowReward()
    {
        rewardCell = UIEffects.getObj<UIRewardItem>(RewardTemplate, rewardParent);
        // Without a cell the field stays null, so the next refreshRequire tries again.
        if (rewardCell == null) return;
        uiReward = rewardCell.Node;
        rewardCell.Node.Name = "HolyReward";
        rewardCell.setSize(RewardSide, RewardSide);
        rewardCell.setCountAlign(HAlign.Right);
        rewardCell.setClick(onBtnReward);
        rewardCell.setItemNo(data.config.first_reward_item_no, data.config.first_reward_item_amount);
        rewardCell.showEffect(true);
    }

    public void refreshLevel()
    {
        var cfg = data.config;
        lbLevel.Node.SetActive(data.level > 0);
        // Set before the level 0 exit so that a locked relic still names its effect. An increment
        // of 5 at level 3 passes 15 as the total and 5 as the step.
        lbEffType.Text = Defines.getStatText(cfg.stat_no, cfg.stat_text_type, cfg.stat_increment * data.level, cfg.stat_increment);
        if (data.level == 0)
        {
            imgLock.SetActive(true);
            // The colour from the settings wins; the theme's grey serves when there are no
            // settings or no colour in them.
            var grey = Config.settings?.ItemDeactiveColor is { } d ? new Color(d.r, d.g, d.b, d.a) : UiTheme.Greyed;
            cell.Back.Color = cell.Frame.Color = cell.Icon.Color = grey;
            lbEffAmount.Text = "";
            return;
        }
        lbLevel.Text = Strings.Format(GrowthTexts.Level, data.level);
        // White undoes the grey left by level 0, whether from this relic before its first combine
        // or from another relic on the same card.
        cell.Back.Color = cell.Frame.Color = cell.Icon.Color = Color.White;
        lbEffAmount.Text = Defines.getStatAmountStr(cfg.stat_no, cfg.stat_increment * data.level, cfg.stat_text_type < 3);
        imgLock.SetActive(false);
    }

    /// <summary>
    /// One call buys one level; Template hooks it to the held button. The level rises before the
    /// items are taken, so a count listener that runs meanwhile already sees the new level.
    /// refreshRequire then switches the button off once the stock falls below the price.
    /// </summary>
    public void onBtnCombine()
    {
        var cfg = data.config;
        if (data.level >= cfg.max_lv) return;
        data.level++;
        Data.Item.addCount(cfg.item_no, -cfg.req_combine_amount);
        Data.Item.refreshAttribute(Defines.AttType.Passive, Defines.ItemCategory.Holy, cfg.no);
        refreshLevel();
        refreshRequire();
        Data.Quest.addCount(Config.QuestType.enchant_holyrelic, 0, 0);
        ContentNoti.check_holy_first_reward(data);
        ContentNoti.check_holy_levelup(data);
    }

    /// <summary>
    /// The claim is recorded before the cell goes and the items arrive, so a refreshRequire set off
    /// by the new count does not put the reward back, and a second click ends at the first line.
    /// </summary>
    public void onBtnReward(UIRewardItem reward)
    {
        if (data.rewardReceived) return;
        data.rewardReceived = true;
        clearRewardUI();
        Data.Item.addCount(data.config.first_reward_item_no, data.config.first_reward_item_amount);
        refreshLevel();
        PopupManager.show<PopupReward>(PopupReward.TemplateName)?.play([PopupReward.getInfo(data.config.first_reward_item_no, data.config.first_reward_item_amount)]);
        ContentNoti.check_holy_first_reward(data);
    }

    public void clearRewardUI()
    {
        rewardCell?.release();
        rewardCell = null;
        uiReward = null;
    }

    /// <summary>
    /// Ends a hold still in progress and gives the reward cell back; a cell left here would keep
    /// the next relic on this card from showing its own.
    /// </summary>
    public void close()
    {
        btnCombine.onBtnUp();
        clearRewardUI();
    }
}
