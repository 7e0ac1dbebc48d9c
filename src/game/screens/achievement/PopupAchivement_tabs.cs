using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>The daily achievements, which start over at each game day.</summary>
public sealed class PopupAchivement_daily : PopupAchivementBase
{
    public override void onShow()
    {
        lbMessage.Text = Strings.Format(AchieveTexts.DailyReset, Config.settings?.resetHour ?? 0);
        fill(Data.Quest.dataDaily.Values.ToArray(), PopupAchivement_dailyItem.Template,
            (c, row, cb) => ((PopupAchivement_dailyItem)c).setData(row, cb));
        onChangeRewardable();
    }
}

/// <summary>The levelled achievements, repeated level by level.</summary>
public sealed class PopupAchivement_event : PopupAchivementBase
{
    public override void onShow()
    {
        // This tab has no message: its rows take the line.
        lbMessage.Node.SetActive(false);
        fill(Data.Quest.dataEvent.Values.ToArray(), PopupAchivement_eventItem.Template,
            (c, row, cb) => ((PopupAchivement_eventItem)c).setData(row, cb));
        onChangeRewardable();
    }
}

/// <summary>The hero achievements, fed by last week's ranks and started over each week.</summary>
public sealed class PopupAchivement_hero : PopupAchivementBase
{
    public override void onShow()
    {
        int difficulty = Config.tableContenOpenConditionType.TryGetValue(Defines.ContentOpenCondType.ranking_btn, out var cond) ? cond.value_1 : 0;
        lbMessage.Text = Strings.Format(AchieveTexts.HeroOpen, difficulty);
        var rows = Config.settings?.useAchiveHero == true ? Data.Quest.dataHero.Values.ToArray() : [];
        fill(rows, PopupAchivement_heroItem.Template, (c, row, cb) => ((PopupAchivement_heroItem)c).setData(row, cb));
        if (Data.OpenCondition.isUseable(Defines.ContentOpenCondType.ranking_btn) && Data.Rank.leaderboardBackupNow)
            UiNotice.Show(AchieveTexts.HeroBackup, Data.Shop.NoticeIconShort);
        onChangeRewardable();
    }
}
