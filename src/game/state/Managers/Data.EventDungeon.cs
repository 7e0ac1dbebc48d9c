using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// The lasting state of the event dungeons: steps tried and cleared, best rewards, the skill-set toggle, their own
    /// entry tickets and the tally of the run in progress; and whether a category's schedule is open now.
    /// </summary>
    public static class EventDungeon
    {
        public static readonly OrderedMap<Defines.ContentType, DataEvtDungeon> dungeonMap = new();
        public static readonly OrderedMap<int, DataTicket> ticketMap = new();
        public static DataEvtDungeonPlay playData = new();

        public static DataEvtDungeon? getDungeonData(Defines.ContentType cType) => dungeonMap.TryGetValue(cType, out var d) ? d : null;

        /// <summary>One state per event dungeon row; dungeons naming the same ticket share its state.</summary>
        public static void init()
        {
            dungeonMap.Clear();
            ticketMap.Clear();
            foreach (var row in Config.tableEvtDungeon.Values)
            {
                var group = Config.getEvtDungeonGroup(row.event_dungeon_group_pack_no);
                if (!ticketMap.TryGetValue(row.content_ticket_no, out var ticket))
                    ticketMap.Add(row.content_ticket_no, ticket = new DataTicket(Config.getContentTicket(row.content_ticket_no)));
                var cat = Config.getEvtDungeonCatPack(group.event_dungeon_category_pack_no);
                dungeonMap[row.content_type] = new DataEvtDungeon(cat, group, row, ticket);
            }
            playData = new DataEvtDungeonPlay();
        }

        /// <summary>
        /// Reads the event dungeons of the dungeon section. A category that is over and whose data is cleared keeps
        /// only its best rewards; entries of dungeons the tables lack are ignored.
        /// </summary>
        public static void load(ServerDataValue doc)
        {
            foreach (var e in doc.dungeon.evtDungeon)
            {
                if (!dungeonMap.TryGetValue((Defines.ContentType)e.id, out var d)) continue;
                foreach (var r in e.maxReward) d.maxReward.Add(new DataEvtReward { itemNo = r.id, count = InfiniteNumber.parse(r.cnt) });
                if (d.catConfig.data_clear && d.catConfig.category_disappear) continue;
                d.maxClearStep = e.maxClrStep;
                d.maxTryStep = e.maxTryStep;
                d.ticket.startedTime = e.ticketStartTime;
                d.useSkillSet = e.useSkillSet > 0;
                d.played = e.played > 0;
            }
        }

        public static void saveTest(ServerDataValue doc)
        {
            var list = doc.dungeon.evtDungeon;
            list.Clear();
            foreach (var d in dungeonMap.Values)
            {
                var e = new OwnEvtDungeon
                {
                    id = (int)d.config.content_type,
                    maxClrStep = d.maxClearStep,
                    maxTryStep = d.maxTryStep,
                    ticketStartTime = d.ticket.startedTime,
                    useSkillSet = d.useSkillSet ? 1 : 0,
                    played = d.played ? 1 : 0,
                };
                foreach (var r in d.maxReward) e.maxReward.Add(new OwnCount { id = r.itemNo, cnt = r.count.ToString() });
                list.Add(e);
            }
        }

        public static void setNoti()
        {
            foreach (var d in dungeonMap.Values.ToArray()) ContentNoti.check_evt_entrance(d);
        }

        /// <summary>Whether the category is open now by its yyMMddHH bounds (0: no bound); the weekday columns take no part.</summary>
        public static bool playerableTime(InfoEvtDungeonCategoryPack cat)
        {
            if (cat.category_disappear) return false;
            uint now = uint.Parse(GlobalTime.now.ToString("yyMMddHH", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            if (cat.start_schedule != 0 && now < cat.start_schedule) return false;
            if (cat.end_schedule != 0 && now >= cat.end_schedule) return false;
            return true;
        }
    }
}
