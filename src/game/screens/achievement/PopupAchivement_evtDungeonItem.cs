/*
 * Adapts an event dungeon mission to LevelledAchieveCell, which reads and writes level and reward
 * count through the overrides here. setData stores the row before binding, since those overrides
 * depend on it.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>A levelled mission of an event category; it sorts by its place in the pack and its claim has no guard.</summary>
public sealed class PopupAchivement_evtDungeonItem : LevelledAchieveCell
{
    public DataEvtDungeonQuest? data;

    public static Node Template() => Build(new PopupAchivement_evtDungeonItem());

    /// <summary>
    /// Ties within a reward state are ordered by the config's order, not by its number as in the
    /// other cells.
    /// </summary>
    public override int sortKey => data?.config.order ?? 0;
    protected override InfoRepeatQuest? row => data?.config;
    protected override DataQuestWrap? record => data;
    protected override uint level { get => data?.level ?? 0; set => data!.level = value; }
    protected override uint rewardCnt { get => data?.rewardCnt ?? 0; set => data!.rewardCnt = value; }

    protected override void checkRedDot() => ContentNoti.check_quest_evtDungeon_reward(data!);

    public void setData(DataEvtDungeonQuest rowData, Action callback)
    {
        data = rowData;
        bindLevelled(rowData, rowData.config, callback);
        refresh();
        // The red dot is keyed by pack and mission number together.
        contentNoti.setData(ContentNotiType.evt_mission, rowData.config.event_dungeon_quest_pack_no, rowData.config.no);
    }
}
