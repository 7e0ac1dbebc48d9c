/*
 * Turns quest table rows into counters and goals, and moves their progress to and from the save.
 * init runs first: it makes a counter per row, or reuses a shared one, and binds it to the goal
 * built from that row. load then writes saved counts into those counters, so it needs init's maps
 * filled, and saveTest reads the same objects back. An event passes through addCount to UtilQuest,
 * which advances only counters listed in countMap; being in allCountMap alone is not enough.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// The quest counters and the counted goals built on them: the guide chain, the daily, event and hero
    /// achievements and the event-dungeon quests. Anything a quest may count reports it here once, as a quest type
    /// and two values; a fixed rule per type picks the counters it advances.
    /// </summary>
    public static class Quest
    {
        /// <summary>
        /// Holds each counter made since the last clear, active or not; findShared searches it, and
        /// load picks the shared counters to activate from it.
        /// </summary>
        static readonly List<DataQuestCount> allCountMap = new();
        /// <summary>
        /// Holds only the active counters, by quest type. saveTest takes the shared counts from
        /// here, so a shared counter must be activated before its count can be saved.
        /// </summary>
        static readonly OrderedMap<Config.QuestType, List<DataQuestCount>> countMap = new();

        public static readonly OrderedMap<int, DataAchieveDaily> dataDaily = new();
        public static readonly OrderedMap<int, DataAchieveEvent> dataEvent = new();
        public static readonly OrderedMap<int, DataAchieveHero> dataHero = new();
        public static readonly OrderedMap<int, DataEvtDungeonQuest> dataEvtDungeon = new();
        /// <summary>
        /// clear puts a new object here, so code that keeps its own reference across an init goes
        /// on reading the old guide.
        /// </summary>
        public static DataQuestGuide dataQuestGuide = new();

        /// <summary>The guide pointer hears of every quest event, to go away when its quest's type is reported.</summary>
        public static Action<Config.QuestType>? guideAction;

        /// <summary>
        /// Missing settings count as off. init, load, saveTest and setNoti all ask this, so the
        /// hero goals are built, restored and written under the same condition.
        /// </summary>
        static bool useHero => Config.settings?.useAchiveHero == true;

        /// <summary>
        /// The counter of a row; rows counted by rule 1 with the same type and values share one. A login counter still at
        /// 0 counts the login it is made in.
        /// </summary>
        public static DataQuestCount addData(iInfoQuest config)
        {
            DataQuestCount? data = null;
            // Only rule 1 looks for an existing counter; a row with another rule gets a new one at
            // each call, even when type and values are equal.
            if (config.count_rule == 1) data = findShared(config.quest_type, config.value_1, config.value_2);
            if (data == null)
            {
                data = new DataQuestCount(config);
                allCountMap.Add(data);
            }
            // The test for 0 keeps a second row on the same shared counter from counting this
            // login again. It runs during init, so a saved count read by load replaces the result.
            if (config.quest_type == Config.QuestType.login && data.count == 0) data.addCount();
            return data;
        }

        /// <summary>
        /// Type and both values must be equal; a 0 is no wildcard here, unlike in
        /// UtilQuest.matches. Returns null when no rule-1 counter fits.
        /// </summary>
        static DataQuestCount? findShared(Config.QuestType type, int v1, int v2) =>
            allCountMap.Find(c => c.configQuest.count_rule == 1 && c.configQuest.quest_type == type
                && c.configQuest.value_1 == v1 && c.configQuest.value_2 == v2);

        /// <summary>Lets the counter receive the events of its type (once).</summary>
        public static void activeCountData(DataQuestCount data)
        {
            var type = data.configQuest.quest_type;
            if (!countMap.TryGetValue(type, out var list)) countMap.Add(type, list = new List<DataQuestCount>());
            // A counter listed twice would advance twice per event, and a shared one can be
            // activated for more than one goal.
            if (!list.Contains(data)) list.Add(data);
        }

        /// <summary>Stops the counter receiving events; a shared counter stays active until the next login.</summary>
        public static void deActiveCountData(DataQuestCount data)
        {
            // Other goals may still depend on a shared counter, so one goal letting go must not
            // stop it.
            if (data.configQuest.count_rule == 1) return;
            if (countMap.TryGetValue(data.configQuest.quest_type, out var list)) list.Remove(data);
        }

        /// <summary>Counts one event, then tells the guide quest bar.</summary>
        public static void addCount(Config.QuestType qType, int value1, int value2)
        {
            // The counters advance first, so guideAction finds the new counts. It is invoked even
            // when no counter matched.
            UtilQuest.addCount(countMap, qType, value1, value2);
            guideAction?.Invoke(qType);
        }

        /// <summary>Builds the counters and the goals of every quest table.</summary>
        public static void init()
        {
            // Without this, a second init would find the old shared counters and add the guide
            // rows and ratios once more.
            clear();
            foreach (var row in Config.tableNonValueQuest.Values) addData(row);
            // Shared counters are made up front, so load can activate and fill them whether or not
            // a goal below is built on them.
            foreach (var row in Config.iInfoQuestLst)
                if (row.count_rule == 1) addData(row);

            foreach (var row in Config.tableQuestGuide.Values.OrderBy(q => q.no)) dataQuestGuide.mainQuestLst.Add(row);
            int pack = Config.settings?.UseRandomGuidePackNo ?? 0;
            foreach (var row in Config.tableQuestGuideRand.Values)
            {
                if (row.quest_category_type != Config.QuestCat.Random || row.guide_random_quest_pack_no != pack) continue;
                dataQuestGuide.randomQuestLst.Add(row);
                // Only rows that enter the list add to the sum, so the two stay in step: listed
                // ratios 10, 30 and 60 give 100, and a row of another pack changes neither.
                dataQuestGuide.randomRatioSum += row.ratio;
            }

            foreach (var row in Config.infoAchieveDaily.Values)
            {
                if (row.disappear) continue;
                var d = new DataAchieveDaily(row);
                // A rule-1 row receives the counter already made for its type and values, any
                // other row a new one. It is bound before init, which can then use it.
                d.setCountData(addData(row));
                d.init();
                dataDaily[row.no] = d;
            }
            foreach (var row in Config.infoAchieveEvent.Values)
            {
                if (row.disappear) continue;
                var e = new DataAchieveEvent(row);
                e.setCountData(addData(row));
                e.init();
                dataEvent[row.no] = e;
            }
            if (useHero)
                foreach (var row in Config.infoAchieveHero.Values)
                {
                    if (row.disappear) continue;
                    var h = new DataAchieveHero(row);
                    h.setCountData(addData(row));
                    h.init();
                    dataHero[row.no] = h;
                }
            foreach (var row in Config.infoQuestEvtDungeon.Values)
            {
                // A quest needs its pack as well: it is left out when the pack is missing or has
                // itself disappeared.
                if (row.disappear || !Config.infoQuestEvtDungeonPack.TryGetValue(row.event_dungeon_quest_pack_no, out var questPack)
                    || questPack.disappear) continue;
                var q = new DataEvtDungeonQuest(questPack, row);
                q.setCountData(addData(row));
                q.init();
                dataEvtDungeon[row.no] = q;
            }
        }

        /// <summary>Reads the quest section (all but the pass quests); entries whose goal is gone are dropped.</summary>
        public static void load(ServerDataValue doc)
        {
            var section = doc.quest;
            foreach (var c in allCountMap.ToArray())
                if (c.configQuest.count_rule == 1) activeCountData(c);
            foreach (var e in section.rule)
            {
                // Shared counts are found by type and values, not by row number. Renumbering a row
                // keeps its count; changing its type or a value loses it.
                var c = findShared((Config.QuestType)e.qtype, e.v1, e.v2);
                if (c != null) c.count = e.cnt;
            }
            foreach (var e in section.daily)
                if (dataDaily.TryGetValue(e.id, out var d)) loadOnce(d, e);
            foreach (var e in section.evt)
                if (dataEvent.TryGetValue(e.id, out var ev))
                {
                    ev.level = e.lv;
                    ev.rewardCnt = e.rewardCnt;
                    setCount(ev, e.cnt);
                }
            if (useHero)
                foreach (var e in section.hero)
                    if (dataHero.TryGetValue(e.id, out var h)) loadOnce(h, e);
            foreach (var e in section.evtDungeon)
                if (dataEvtDungeon.TryGetValue(e.id, out var q))
                {
                    q.level = e.lv;
                    q.rewardCnt = e.rewardCnt;
                    setCount(q, e.cnt);
                }
            loadGuide(section.guide);
        }

        static void loadOnce(DataAchieveOnce d, OwnAchiveDaily e)
        {
            d.received = e.recv > 0;
            setCount(d, e.cnt);
        }

        static void setCount(DataQuestWrap w, uint cnt)
        {
            // A goal without a counter ignores the saved count, and saveTest writes 0 for it.
            if (w.dataCount != null) w.dataCount.count = cnt;
        }

        static void loadGuide(OwnQuestGuide saved)
        {
            var guide = dataQuestGuide;
            // An id of 0 starts the guide from its beginning, or leaves it without a quest when
            // the main list is empty.
            if (saved.id == 0)
            {
                if (guide.mainQuestLst.Count > 0) guide.setQuestInit();
                else guide.setQuest(null);
            }
            else
            {
                // Progress is restored before the next quest is chosen, so getRandQuest and
                // setQuest already work on the saved values.
                guide.lastMainNo = saved.mainLast;
                guide.randomQuestCnt = saved.randCnt;
                InfoQuestGuide? resume;
                // A negative id means no quest was current at the save. With mainLast 12 main
                // quest 13 is tried, and a random quest is drawn if there is none. Otherwise
                // isRand tells which table the id belongs to.
                if (saved.id < 0) resume = Config.getInfoQuestGuide(saved.mainLast + 1) ?? guide.getRandQuest();
                else if (saved.isRand < 1) resume = Config.getInfoQuestGuide(saved.id);
                else resume = Config.getInfoQuestGuideRand(saved.id);
                guide.setQuest(resume);
            }
            if (guide.currentConfig == null)
            {
                OpenCondition.check(Defines.OpenConditionType.clear_guide_quest);
                return;
            }
            // With id -1 the saved count is the finished quest's, not the resumed one's.
            if (saved.id >= 0 && guide.dataCount != null) guide.dataCount.count = saved.cnt;
        }

        /// <summary>Writes the quest section (all but the pass quests).</summary>
        public static void saveTest(ServerDataValue doc)
        {
            var section = doc.quest;
            section.rule.Clear();
            // A shared count is written once, under its type and values, however many goals use
            // it.
            foreach (var (type, set) in countMap)
                foreach (var c in set)
                    if (c.configQuest.count_rule == 1)
                        section.rule.Add(new OwnQuestCommon { qtype = (int)type, cnt = c.count, v1 = c.configQuest.value_1, v2 = c.configQuest.value_2 });

            // From here on only goals with their own counter are written, by row number; the lists
            // are emptied first so that repeated saves into one document add no duplicates.
            section.daily.Clear();
            foreach (var d in dataDaily.Values)
                if (d.config.count_rule != 1) section.daily.Add(new OwnAchiveDaily { id = d.config.no, cnt = d.dataCount?.count ?? 0, recv = d.received ? 1 : 0 });
            section.evt.Clear();
            foreach (var e in dataEvent.Values)
                if (e.config.count_rule != 1)
                    section.evt.Add(new OwnAchiveEvent { id = e.config.no, cnt = e.dataCount?.count ?? 0, rewardCnt = e.rewardCnt, lv = e.level });
            // With hero achievements off the section is not even cleared, so entries already in
            // the document survive.
            if (useHero)
            {
                section.hero.Clear();
                foreach (var h in dataHero.Values)
                    if (h.config.count_rule != 1) section.hero.Add(new OwnAchiveDaily { id = h.config.no, cnt = h.dataCount?.count ?? 0, recv = h.received ? 1 : 0 });
            }
            section.evtDungeon.Clear();
            foreach (var q in dataEvtDungeon.Values)
                if (q.config.count_rule != 1)
                    section.evtDungeon.Add(new OwnQuestEvtDungeon { id = q.config.no, cnt = q.dataCount?.count ?? 0, rewardCnt = q.rewardCnt, lv = q.level });

            var guide = dataQuestGuide;
            // The id -1 stands for no current quest and must stay distinct from 0, which loadGuide
            // treats as a fresh start.
            section.guide = new OwnQuestGuide
            {
                id = guide.currentConfig?.no ?? -1,
                cnt = guide.currentConfig != null ? guide.dataCount?.count ?? 0 : 0,
                randCnt = guide.randomQuestCnt,
                isRand = guide.currentConfig?.quest_category_type == Config.QuestCat.Random ? 1 : 0,
                mainLast = guide.lastMainNo,
            };
        }

        /// <summary>Recomputes the quest red dots.</summary>
        public static void setNoti()
        {
            ContentNoti.check_quest_guide_reward();
            foreach (var d in dataDaily.Values.ToArray()) ContentNoti.check_quest_daily_reward(d);
            foreach (var e in dataEvent.Values.ToArray()) ContentNoti.check_quest_event_reward(e);
            if (useHero)
                foreach (var h in dataHero.Values.ToArray()) ContentNoti.check_quest_hero_reward(h);
            foreach (var q in dataEvtDungeon.Values.ToArray()) ContentNoti.check_quest_evtDungeon_reward(q);
        }

        /// <summary>
        /// The maps are emptied together because they refer to the same counters; one left in
        /// countMap would go on receiving events. guideAction stays installed.
        /// </summary>
        public static void clear()
        {
            allCountMap.Clear();
            countMap.Clear();
            dataDaily.Clear();
            dataEvent.Clear();
            dataHero.Clear();
            dataEvtDungeon.Clear();
            dataQuestGuide = new DataQuestGuide();
        }
    }
}

/// <summary>Which active counters a quest event advances.</summary>
public static class UtilQuest
{
    public static void addCount(OrderedMap<Config.QuestType, List<DataQuestCount>> countMap, Config.QuestType qType, int x, int y)
    {
        if (!countMap.TryGetValue(qType, out var set) || set.Count == 0) return;
        // Types in this set ignore both values: each active counter of the type advances. For the
        // others the values only filter; a match is one addCount call, whatever the size of x or
        // y.
        bool any = Config.nonValueQuestTypeSet.Contains(qType);
        // A snapshot: a handler may bind or release counters while the count runs.
        foreach (var c in set.ToArray())
            if (any || matches(c.configQuest, qType, x, y)) c.addCount();
    }

    /// <summary>The rule of a valued quest type; a type without one counts nothing.</summary>
    public static bool matches(iInfoQuest q, Config.QuestType qType, int x, int y)
    {
        int v1 = q.value_1, v2 = q.value_2;
        switch (qType)
        {
            // A 0 in the row accepts anything: v1 = 3, v2 = 0 matches (3, 7) but not (4, 7).
            case Config.QuestType.clear_stage:
                return (v1 == 0 || v1 == x) && (v2 == 0 || v2 == y);
            // Only the first value is compared, with 0 as wildcard; y and v2 are ignored.
            case Config.QuestType.clear_difficulty:
            case Config.QuestType.enter_stage_dungeon:
            case Config.QuestType.mon_hunting_category:
            case Config.QuestType.purchase_shop:
            case Config.QuestType.get_item_no:
                return v1 == 0 || v1 == x;
            // An inclusive range without wildcard: 2 to 4 accepts 2, 3 and 4, while 0 to 0 accepts
            // only 0.
            case Config.QuestType.enchant_char_grow_stat:
            case Config.QuestType.get_item_grade:
            case Config.QuestType.mon_hunting_grade:
            case Config.QuestType.set_equip_armor:
            case Config.QuestType.set_equip_weapon:
            case Config.QuestType.set_skill:
            case Config.QuestType.get_item_mon_grade:
                return v1 <= x && x <= v2;
            // The row names two alternatives, not a range: 2 and 5 accept 2 or 5, but not 3.
            case Config.QuestType.learn_char_talent:
                return x == v1 || x == v2;
            // v1 is a minimum: 10 accepts 10 and 25, not 9.
            case Config.QuestType.enchant_char_class_lv:
                return v1 <= x;
            // Only v2 is read, as the worst rank that counts: with v2 = 10, ranks 1 to 10 match
            // and 11 does not. The lower bound rejects rank 0, which Data.Rank uses for a player
            // without a row.
            case Config.QuestType.rank_stage:
            case Config.QuestType.rank_boss:
            case Config.QuestType.rank_hunt:
                return 1 <= x && x <= v2;
            // A new quest type needs a case above or a place in nonValueQuestTypeSet before its
            // events advance a counter.
            default:
                return false;
        }
    }
}
