using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.DungeonResult;

/// <summary>A monster the run killed: its portrait, the reward item with what one kill paid, and the kill count in the row's text.</summary>
public sealed class ResultKillRow : Component
{
    public Image monster = null!, rewardIcon = null!;
    public Label lbReward = null!, lbResult = null!;

    public void setData(InfoDungeonReward row, int step, int kills)
    {
        var mon = Config.tableInfoMonster.TryGetValue(row.mon_no, out var m) ? m : null;
        monster.Sprite = mon == null ? null : ResManager.MonPortImage(mon.mon_port_image);
        monster.Enabled = monster.Sprite != null;
        var item = Config.validItem(row.reward_item_no) ? Config.getInfoItem(row.reward_item_no) : null;
        rewardIcon.Sprite = item == null || item.image.Length == 0 ? null : ResManager.ItemImage(item.image);
        rewardIcon.Enabled = rewardIcon.Sprite != null;
        InfiniteNumber each = row.reward_amount + (InfiniteNumber)((long)step * row.reward_increment);
        lbReward.Text = UtilString.toUnitStr(each);
        lbResult.Text = row.result_text_no > 0
            ? Strings.Format(row.result_text_no, kills)
            : kills.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>One grade of the fifth kind: its name and the time it asks for; the grade earned is lit.</summary>
public sealed class ResultTimeRow : Component
{
    public Label label = null!;

    public void setData(InfoDungeonAnt5AttReward row, bool earned)
    {
        label.Text = row.grade + Strings.Format(ResultTexts.ClearTime, row.req_clear_time);
        label.Color = earned ? UiTheme.GoldLight : UiTheme.Cream;
    }
}
