using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform.Text;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>
/// One monster of the pack's reward list on a dungeon display: its portrait, the kills so far, what each kill pays,
/// and two counter-turning marks when the same-monster bonus is on it.
/// </summary>
public sealed class UIScreenDungeonAnt_Kill : Component
{
    public const float MarkTurnSeconds = 3;

    public Image monster = null!, rewardIcon = null!, allSameEffect = null!, allSameEffect2 = null!;
    public Label lbCount = null!, lbReward = null!;
    public InfoDungeonReward config = null!;
    public int step;
    public InfiniteNumber rewardCnt;

    public void setData(InfoDungeonReward config, int step)
    {
        this.config = config;
        this.step = step;
        rewardCnt = config.reward_amount + (InfiniteNumber)((long)step * config.reward_increment);
        var mon = Config.tableInfoMonster.TryGetValue(config.mon_no, out var m) ? m : null;
        monster.Sprite = mon == null ? null : ResManager.MonPortImage(mon.mon_port_image);
        monster.Enabled = monster.Sprite != null;
        var item = Config.validItem(config.reward_item_no) ? Config.getInfoItem(config.reward_item_no) : null;
        rewardIcon.Sprite = item == null || item.image.Length == 0 ? null : ResManager.ItemImage(item.image);
        rewardIcon.Enabled = rewardIcon.Sprite != null;
        lbReward.Text = "+" + UtilString.toUnitStr(rewardCnt);
        setCount(0);
        setAllSame(false);
    }

    public void setCount(int kills) => lbCount.Text = "×" + kills.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A kill of this row's monster: the row counts it, and the reward, times the hero's item-gain factor where the
    /// content applies it, goes into the items and the run's tally.
    /// </summary>
    public void pay(int kills, InfiniteNumber reward, Defines.ContentType cType, DungeonPlayTally tally)
    {
        setCount(kills);
        reward *= UIScreenDungeonAnt_Sub.itemRate(cType);
        State.Data.Item.addCount(config.reward_item_no, reward);
        tally.addRewardItem(config.reward_item_no, reward);
    }

    /// <summary>The bonus marks: both start upright and turn endlessly, the second the other way.</summary>
    public void setAllSame(bool on)
    {
        foreach (var (mark, turn) in new[] { (allSameEffect, 360f), (allSameEffect2, -360f) })
        {
            mark.Node.KillTweens();
            mark.Node.LocalRotationZ = 0;
            mark.Node.SetActive(on);
            if (on) mark.Node.RotateTo(new System.Numerics.Vector3(0, 0, turn), MarkTurnSeconds, Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
    }
}
