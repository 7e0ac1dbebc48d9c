using System.Globalization;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// One monster kind of a hunt with what each kill of it pays at a step; on the result it also says how many fell.
/// A tap on the monster toggles its tooltip.
/// </summary>
public sealed class PopupDungeonEvt_rewardItem : Component
{
    public const float Width = 190, Height = 226, ResultHeight = 270;
    const float RewardIcon = 44, LineHeight = 48;

    public CellParts mon = null!;
    public Label? lbResult;
    public UICurrencyIcon rewardIcon = null!;
    public Label count = null!;
    public InfoEvtDungeonReward? data;
    public InfiniteNumber itemCnt;

    /// <summary>A cell; <paramref name="withResult"/> adds the kill line of the result.</summary>
    public static Node Template(bool withResult)
    {
        var c = new PopupDungeonEvt_rewardItem();
        var monCell = Kit.ItemCell(out c.mon, "Mon");
        Kit.Clickable(monCell, c.onBtn);
        var icon = Kit.Picture(out var iconImage, "", "RewardIcon").Size(RewardIcon, RewardIcon);
        iconImage.PreserveAspect = true;
        c.rewardIcon = icon.Add(new UICurrencyIcon { icon = iconImage, useTooltip = false });
        var column = Kit.Column(6,
            Kit.Row(monCell).Height(Kit.CellSize),
            Kit.Row(6, icon, Kit.Text(out c.count, "", TextStyle.Number, HAlign.Left, "LblCount").Width(110)).Height(LineHeight));
        if (withResult) column.AddChild(Kit.Text(out var result, "", TextStyle.Good, HAlign.Center, "LblResult").Height(40));
        c.lbResult = withResult ? column.FindDeep("LblResult")!.Get<Label>() : null;
        var root = Kit.Strip(column).Named("MonReward");
        root.Add(c);
        return root.Size(Width, withResult ? ResultHeight : Height);
    }

    public void setData(InfoEvtDungeonReward row)
    {
        data = row;
        Node.Name = "MonReward" + row.mon_no.ToString(CultureInfo.InvariantCulture);
        var monster = Config.getInfoMonster(row.mon_no);
        // A hunt names what it pays for: its monsters show as they are, met or not.
        MonsterFace.show(mon.Icon, mon.Frame, monster, reveal: true);
        if (Config.tableInfoMonsterGrade.TryGetValue(monster.grade, out var g) && ResManager.ItemBG(g.icon_bg) is { } bg) mon.Back.Sprite = bg;
        rewardIcon.setItemNo(row.reward_item_no, false);
    }

    public void refreshStep(int step, int killCnt)
    {
        if (data == null) return;
        itemCnt = data.reward_amount + (InfiniteNumber)step * data.reward_increment;
        count.Text = "x" + UtilString.toUnitStr(itemCnt);
        if (lbResult != null) lbResult.Text = Strings.Format(data.result_text_no, killCnt);
    }

    public void onBtn()
    {
        if (data != null && Config.getInfoMonster(data.mon_no) is { } m) PopupTooltip.show(Node, m);
    }
}
