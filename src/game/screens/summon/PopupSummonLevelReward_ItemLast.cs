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
/// The repeat reward: earned again with every full step of experience beyond the last level, claimed one at a time,
/// each a random item of its drop pack.
/// </summary>
public sealed partial class PopupSummonLevelReward_ItemLast : Component
{
    /// <summary>Drop weights are out of this many.</summary>
    public const float WeightTotal = 10000;
    const float GlowPulse = 1.06f, GlowTime = 0.6f;

    public Label lbTitle = null!, lbRewardInfo = null!, lbRemainCnt = null!;
    public Image imgRewardItem = null!;
    public Node effect = null!;
    public Button btn = null!;
    public DataSummonLevelRewardLast? data;
    public DataSummonLevel? lvData;
    public UIContentNoti contentNoti = null!;

    public void setData(DataSummonLevelRewardLast last)
    {
        data = last;
        lvData = Data.Summon.getLevelData(last.config.summon_category_type);
        lbTitle.Text = Strings.get(last.config.repeat_reward_text01_no);
        var step = Config.getSummonExp(last.config.summon_category_type, lvData?.maxLevel ?? 0).reqExp;
        lbRewardInfo.Text = Strings.Format(last.config.repeat_reward_text02_no, UtilString.toUnitStr(step));
        var picture = ResManager.SummomLevelRepeatImage(last.config.repeat_reward_image);
        imgRewardItem.Sprite = picture;
        imgRewardItem.Enabled = picture != null;
        refresh();
        contentNoti.setData(ContentNotiType.summon_level_rewardLast, (int)last.config.summon_category_type, 0);
    }

    bool claimable => data != null && (lvData?.level ?? 0) >= data.config.repeat_reward_lv && data.remainCnt > 0;

    public void refresh()
    {
        bool on = claimable;
        btn.Interactable = on;
        effect.KillTweens();
        effect.LocalScale = System.Numerics.Vector3.One;
        effect.SetActive(on);
        if (on) effect.ScaleTo(GlowPulse, GlowTime).SetLoops(-1, LoopType.Yoyo);
        lbRemainCnt.Node.SetActive(on);
        if (on) lbRemainCnt.Text = Strings.Format(SummonTexts.RemainCount, UtilString.toUnitStr(data!.remainCnt));
    }

    public void onBtn()
    {
        if (!claimable) return;
        var last = data!;
        last.remainCnt -= 1;
        if (Config.getInfoDropPack(last.config.repeat_reward_drop_item_pack_no) is { } pack && Pick(Config.getInfoDropItem(pack)) is { } row)
        {
            // Both ends of the range can come: the table's maximum is an amount that is given.
            int amount = row.amount_min < row.amount_max ? Rand.Range(row.amount_min, row.amount_max + 1) : row.amount_min;
            if (amount >= 1)
            {
                Data.Item.addCount(row.item_no, amount);
                StateHooks.showReward?.Invoke([PopupReward.getInfo(row.item_no, amount)]);
            }
        }
        ContentNoti.check_summon_level_rewardLast(last);
        refresh();
    }

    // The first row after whose weight the roll is used up; a pack whose weights fall short of the whole may give none.
    static InfoDropItem? Pick(List<InfoDropItem> rows)
    {
        float r = Rand.Range(0f, WeightTotal);
        foreach (var row in rows)
        {
            r -= row.ratio;
            if (r <= 0) return row;
        }
        return null;
    }

    public void close()
    {
        effect.KillTweens();
        effect.LocalScale = System.Numerics.Vector3.One;
        contentNoti.setData(ContentNotiType.None);
        data = null;
    }
}
