/*
 * Binds a levelled event row to the shared claim logic of LevelledAchieveCell. The overrides
 * expose the row's config, record, level and reward count to the base, and the checker is passed
 * to it as its guard.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>A levelled achievement, its claim button guarded against quick repeats.</summary>
public sealed class PopupAchivement_eventItem : LevelledAchieveCell
{
    public readonly ButtonActonChecker BtnReceiveActionChecker = new(TapInterval);
    public DataAchieveEvent? data;

    public static Node Template() => Build(new PopupAchivement_eventItem());

    public override int sortKey => data?.config.no ?? 0;
    protected override InfoRepeatQuest? row => data?.config;
    protected override DataQuestWrap? record => data;
    /// <summary>
    /// Reading without a row gives 0, but writing needs a bound row.
    /// </summary>
    protected override uint level { get => data?.level ?? 0; set => data!.level = value; }
    protected override uint rewardCnt { get => data?.rewardCnt ?? 0; set => data!.rewardCnt = value; }
    protected override ButtonActonChecker guard => BtnReceiveActionChecker;

    protected override void checkRedDot() => ContentNoti.check_quest_event_reward(data!);

    public void setData(DataAchieveEvent rowData, Action callback)
    {
        // Set first, because the overrides that the base and refresh read through all look at
        // data.
        data = rowData;
        bindLevelled(rowData, rowData.config, callback);
        refresh();
        contentNoti.setData(ContentNotiType.quest_event_reward, rowData.config.no, 0);
    }
}
