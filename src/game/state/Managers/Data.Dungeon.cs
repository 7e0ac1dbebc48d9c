/*
 * Holds the anthill dungeons' progress in static maps that live as long as the process. init
 * builds the entries from the tables, load fills them from the save document, and saveTest writes
 * them back to the same section. init has to run before load, which only fills entries that
 * already exist. Once loaded, refreshStat turns the cleared steps' rewards into hero stats and
 * setNoti hands each record to ContentNoti.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// The lasting state of the seven anthill dungeons: steps tried and cleared, best rewards, settings, the shared
    /// entry tickets, the fifth anthill's attribute rewards, the seventh's best scores and challenge rewards, and the
    /// tally of the run in progress.
    /// </summary>
    public static class Dungeon
    {
        /// <summary>The stat key of the fifth anthill's attribute rewards.</summary>
        public const string Ant5StatKey = "Ant5";

        public static readonly OrderedMap<Defines.ContentType, DataDungeon> dungeonMap = new();
        /// <summary>
        /// Keyed by the stage pack number found through the reward's pack, not by the reward pack
        /// number itself.
        /// </summary>
        public static readonly OrderedMap<int, List<DataChallengeReward>> challengeMap = new();
        public static readonly OrderedMap<int, DataTicket> ticketMap = new();
        /// <summary>
        /// Not read-only like the maps: init swaps in a new tally, so a reference kept from before
        /// goes stale.
        /// </summary>
        public static DataDungeonPlay playData = new();

        public static DataDungeon? getDungeonData(Defines.ContentType cType) => dungeonMap.TryGetValue(cType, out var d) ? d : null;

        public static List<DataChallengeReward>? getChallengeData(int stagePackNo) => challengeMap.TryGetValue(stagePackNo, out var l) ? l : null;

        /// <summary>One state per anthill dungeon row; dungeons naming the same ticket share its state.</summary>
        public static void init()
        {
            dungeonMap.Clear();
            ticketMap.Clear();
            foreach (var row in Config.tableDungeon.Values)
            {
                // The first row naming a ticket creates its state and later rows reuse it. If two
                // rows both name ticket 5, both dungeons hold one DataTicket, and a start time set
                // through one shows in the other.
                if (!ticketMap.TryGetValue(row.content_ticket_no, out var ticket))
                    ticketMap.Add(row.content_ticket_no, ticket = new DataTicket(Config.getContentTicket(row.content_ticket_no)));
                dungeonMap[row.content_type] = new DataDungeon(row, ticket);
            }

            challengeMap.Clear();
            foreach (var row in Config.tableChallengeRewardAnt7.Values)
            {
                // A reward whose pack is missing from the table has no area to belong to, so it is
                // left out.
                if (!Config.tableChallengeRewardPackAnt7.TryGetValue(row.challenge_reward_pack_no, out var pack)) continue;
                int area = pack.dungeon_anthill07_stage_pack_no;
                if (!challengeMap.TryGetValue(area, out var list)) challengeMap.Add(area, list = new List<DataChallengeReward>());
                list.Add(new DataChallengeReward(row));
            }

            playData = new DataDungeonPlay();
        }

        /// <summary>Reads the anthill part of the dungeon section; entries of dungeons or rewards the tables lack are ignored.</summary>
        public static void load(ServerDataValue doc)
        {
            foreach (var e in doc.dungeon.dungeon)
            {
                if (!dungeonMap.TryGetValue((Defines.ContentType)e.id, out var d)) continue;
                // Amounts are saved as text and parsed back. They are appended, so the list must
                // be empty here, as it is after init.
                foreach (var r in e.maxReward) d.maxReward.Add(new DataReward { itemNo = r.id, count = InfiniteNumber.parse(r.cnt) });
                // Only the fifth anthill takes clear rewards. The save holds just the reward's
                // number, and a repeated step keeps the last one read.
                if (d.config.content_type == Defines.ContentType.dungeon_anthill_05)
                    foreach (var c in e.clrInfo)
                        if (Config.tableDungeonAnt5AttReward.TryGetValue(c.idAttReward, out var att)) d.clearInfo[c.step] = att;
                if (d.config.content_type == Defines.ContentType.dungeon_anthill_07)
                {
                    foreach (var s in e.ant7MaxScore) d.ant7MaxScore[s.id] = InfiniteNumber.parse(s.cnt);
                    d.ant7LastPlayStagePackNo = e.ant7LastStagePack;
                    d.ant7MaxClearStagePack = e.ant7MaxStagePack;
                }
                d.maxClearStep = e.maxClrStep;
                d.maxTryStep = e.maxTryStep;
                d.ant1_3MaxItem = e.ant1_3MaxItem;
                // Dungeons sharing a ticket write to the same object, so the last entry read
                // decides; saveTest gives them all the same value.
                d.ticket.startedTime = e.ticketStartTime;
                d.useSkillSet = e.useSkillSet > 0;
                d.played = e.played > 0;
            }

            foreach (var e in doc.dungeon.challenge)
            {
                if (!challengeMap.TryGetValue(e.areaNo, out var list)) continue;
                // Matched by reward number within its area; a reward the save does not mention
                // keeps the state init gave it.
                var reward = list.Find(c => c.config.no == e.rewardNo);
                if (reward != null) reward.state = e.state;
            }
            // Comes last because the sums are taken from the clearInfo filled above.
            refreshStat();
        }

        /// <summary>Writes every anthill dungeon and every challenge reward; fields that do not apply are empty or 0.</summary>
        public static void saveTest(ServerDataValue doc)
        {
            var section = doc.dungeon;
            // Emptied first, so saving twice into one document replaces the entries instead of
            // doubling them.
            section.dungeon.Clear();
            foreach (var d in dungeonMap.Values)
            {
                // Switches are stored as 1 or 0, and load takes anything above 0 as on. The two
                // stage pack fields are written for every dungeon, though load reads them for the
                // seventh alone.
                var e = new OwnDungeon
                {
                    id = (int)d.config.content_type,
                    maxClrStep = d.maxClearStep,
                    maxTryStep = d.maxTryStep,
                    ant1_3MaxItem = d.ant1_3MaxItem,
                    ticketStartTime = d.ticket.startedTime,
                    useSkillSet = d.useSkillSet ? 1 : 0,
                    played = d.played ? 1 : 0,
                    ant7LastStagePack = d.ant7LastPlayStagePackNo,
                    ant7MaxStagePack = d.ant7MaxClearStagePack,
                };
                foreach (var r in d.maxReward) e.maxReward.Add(new OwnCount { id = r.itemNo, cnt = r.count.ToString() });
                foreach (var (pack, score) in d.ant7MaxScore) e.ant7MaxScore.Add(new OwnCount { id = pack, cnt = score.ToString() });
                foreach (var (step, att) in d.clearInfo) e.clrInfo.Add(new OwnDungeonReward { step = step, idAttReward = att.no });
                section.dungeon.Add(e);
            }

            section.challenge.Clear();
            foreach (var (area, list) in challengeMap)
                foreach (var c in list) section.challenge.Add(new OwnChallenge { areaNo = area, rewardNo = c.config.no, state = c.state });
        }

        public static void setNoti()
        {
            // Walks a copy, so a check that adds or removes entries cannot break the loop.
            foreach (var d in dungeonMap.Values.ToArray())
            {
                ContentNoti.check_ant_entrance(d);
                ContentNoti.check_ant_random_att(d);
            }
            foreach (var list in challengeMap.Values.ToArray())
                foreach (var c in list.ToArray()) ContentNoti.check_ant_challenge(c);
        }

        /// <summary>Puts the sum of the fifth anthill's attribute rewards on the hero, one contribution per stat.</summary>
        public static void refreshStat()
        {
            // Rewards are totalled per stat across all steps, starting from 0: two steps giving 10
            // and 5 of one stat make a single contribution of 15.
            var sums = new OrderedMap<int, InfiniteNumber>();
            foreach (var d in dungeonMap.Values)
                foreach (var att in d.clearInfo.Values)
                    sums[att.stat_no] = (sums.TryGetValue(att.stat_no, out var s) ? s : 0) + att.stat_amount;
            var hero = PlayerStat.inst;
            // Without a hero the sums are dropped. Nothing is lost, since each call works them out
            // again from clearInfo.
            if (hero == null) return;
            foreach (var (stat, sum) in sums) hero.addStat(stat, Ant5StatKey, sum, PlayerStance.All);
        }
    }
}
