/*
 * Builds and fills one cell of a reward row. Template makes the tree and ties its parts to the
 * component, setData binds a table row with its pictures, and refreshStep then works out the
 * amount for a step. The step can change again and again on one bound row, but setData has to come
 * first, since refreshStep and onBtn do nothing without a row.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// What one monster kind pays at a step: the monster in its grade frame, the reward item and its amount, which grows
/// with the step. The result popup shows the same row with a kill count.
/// </summary>
public sealed class PopupDungeonAnt_rewardItem : Component
{
    public const float Width = 200, Height = 250, MonSize = 130;
    const float IconSize = 48;

    public CellParts mon = null!;
    /// <summary>
    /// Null unless the template was built with the result line, so it is tested before use.
    /// </summary>
    public Label? lbResult;
    public UICurrencyIcon rewardIcon = null!;
    public Label count = null!;
    public InfoDungeonReward? data;
    public InfiniteNumber itemCnt;

    public void setData(InfoDungeonReward row)
    {
        data = row;
        AnthillArt.Monster(mon, Config.getInfoMonster(row.mon_no));
        rewardIcon.setItemNo(row.reward_item_no, false);
        Node.Name = "Reward" + row.mon_no.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void refreshStep(int step, int killCnt)
    {
        if (data == null) return;
        // Linear in the step: a base of 10 with an increment of 2 gives 16 at step 3. The kill
        // count is not multiplied in; it only goes into the result text.
        itemCnt = data.reward_amount + (InfiniteNumber)step * data.reward_increment;
        count.Text = "x" + UtilString.toUnitStr(itemCnt);
        if (lbResult != null && data.result_text_no > 0) lbResult.Text = Strings.Format(data.result_text_no, killCnt);
    }

    public void onBtn()
    {
        if (data != null) PopupTooltip.show(Node, Config.getInfoMonster(data.mon_no));
    }

    public static Node Template(bool withResult)
    {
        var r = new PopupDungeonAnt_rewardItem();
        var cell = Kit.ItemCell(out r.mon, "Mon").Size(MonSize, MonSize);
        Kit.Clickable(cell, r.onBtn);
        var root = Kit.Column(6,
            cell,
            Kit.Row(6,
                Kit.Picture(out var icon, "", "RewardIcon").Size(IconSize, IconSize),
                Kit.Text(out r.count, "", TextStyle.Number, HAlign.Left, "LblCount").Grow()).Height(IconSize),
            withResult ? Kit.Text(out r.lbResult, "", TextStyle.Small, HAlign.Center, "LblResult").Height(30) : null)
            .Named("Reward").Size(Width, withResult ? Height + 36 : Height);
        icon.PreserveAspect = true;
        r.rewardIcon = icon.Node.Add(new UICurrencyIcon { icon = icon });
        root.Add(r);
        return root;
    }
}
