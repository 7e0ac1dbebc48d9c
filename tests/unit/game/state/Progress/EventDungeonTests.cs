/*
 * Covers event dungeons, whose category decides both when they can be played and whether their
 * saved progress survives. A dungeon reaches its category through its group: dungeons 1 and 2 lead
 * to category 1, dungeon 3 to category 2. Login sets the clock and tables before init builds the
 * states, and the save test then goes through saveTest, init, load and a second save.
 */
using Tovrin.Tests.Game.Tables;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Tests.Game.State.Progress;

[Collection("Config")]
public class EventDungeonTests
{
    // Category 1 runs from 10 o'clock on 6 January to 10 o'clock the next day; 2 is over and its data cleared.
    static StateScope Login(DateTime now)
    {
        var scope = new StateScope(now);
        TableFixture.Load(TableFixture.Source("content_ticket"),
            ("event_dungeon_category_pack", "no,category_disappear,data_clear,start_schedule,end_schedule\n1,FALSE,FALSE,26010610,26010710\n2,TRUE,TRUE,0,0\n3,FALSE,FALSE,0,0"),
            ("event_dungeon_group_pack", "no,event_dungeon_category_pack_no\n10,1\n20,2"),
            ("event_dungeon_pack", "no,content_type,content_ticket_no,event_dungeon_group_pack_no\n1,11,1,10\n2,12,1,10\n3,13,2,20"));
        Data.EventDungeon.init();
        return scope;
    }

    /// <summary>
    /// The start hour is included and the end hour is not. At half past the hour, 10:30 on the 6th
    /// is already open, while 10:30 on the 7th is already closed.
    /// </summary>
    [Theory]
    [InlineData(6, 9, false)]
    [InlineData(6, 10, true)]
    [InlineData(7, 9, true)]
    [InlineData(7, 10, false)]
    public void ACategoryIsOpenFromItsStartHourUpToItsEndHour(int day, int hour, bool open)
    {
        using var scope = Login(new DateTime(2026, 1, day, hour, 30, 0));
        Assert.Equal(open, Data.EventDungeon.playerableTime(Config.getEvtDungeonCatPack(1)));
        Assert.True(Data.EventDungeon.playerableTime(Config.getEvtDungeonCatPack(3)));     // no bounds
        Assert.False(Data.EventDungeon.playerableTime(Config.getEvtDungeonCatPack(2)));    // withdrawn
    }

    [Fact]
    public void SaveThenLoadKeepsEachDungeonAndAClearedCategoryKeepsOnlyItsBestRewards()
    {
        using var scope = Login(new DateTime(2026, 1, 6, 12, 0, 0));
        // The first two dungeons name ticket 1 in their rows, so they must hold one ticket object
        // between them.
        Assert.Same(Data.EventDungeon.getDungeonData(CT.event_dungeon_01)!.ticket, Data.EventDungeon.getDungeonData(CT.event_dungeon_02)!.ticket);
        Assert.Null(Data.EventDungeon.getDungeonData(CT.dungeon_anthill_01));
        // All dungeons get the same progress, so any difference after loading comes from their
        // category.
        foreach (var d in Data.EventDungeon.dungeonMap.Values)
        {
            (d.maxClearStep, d.maxTryStep, d.useSkillSet, d.played, d.currStep) = (3, 4, true, true, 4);
            d.maxReward.Add(new DataEvtReward { itemNo = 3001, count = 77 });
            d.ticket.startedTime = 5_000;
        }
        var doc = new ServerDataValue();
        Data.EventDungeon.saveTest(doc);
        // No dungeon has this id, and the second save below must not contain it.
        doc.dungeon.evtDungeon.Add(new OwnEvtDungeon { id = 99, maxClrStep = 9 });

        Data.EventDungeon.init();
        Data.EventDungeon.load(doc);
        var kept = Data.EventDungeon.getDungeonData(CT.event_dungeon_01)!;
        // The current step was 4 and restarts at 1, because it is not part of what is restored.
        Assert.Equal((3, 4, true, true, 1, 5_000L), (kept.maxClearStep, kept.maxTryStep, kept.useSkillSet, kept.played, kept.currStep, kept.ticket.startedTime));
        // This dungeon belongs to category 2, whose data_clear is set: the best reward stays, but
        // steps, flags and the ticket time are back at zero.
        var cleared = Data.EventDungeon.getDungeonData(CT.event_dungeon_03)!;
        Assert.Equal(77, (int)cleared.maxReward.Single().count);
        Assert.Equal((0, 0, false, false, 0L), (cleared.maxClearStep, cleared.maxTryStep, cleared.useSkillSet, cleared.played, cleared.ticket.startedTime));

        var again = new ServerDataValue();
        Data.EventDungeon.saveTest(again);
        // The cleared dungeon still gets a record, the third one, and the unknown id 99 is gone.
        Assert.Equal(new[] { 11, 12, 13 }, again.dungeon.evtDungeon.Select(e => e.id));
        Assert.Equal((0, 0), (again.dungeon.evtDungeon[2].maxClrStep, again.dungeon.evtDungeon[2].played));
    }
}
