using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>The quest counters and the counted goals built on them.</summary>
    // TODO(state): init from the quest tables, load and save, the per-type value match rules (every type compares
    // both values for now), the guide-quest bar, the login count of a new login counter.
    public static class Quest
    {
        static readonly List<DataQuestCount> allCounters = new();
        static readonly OrderedMap<Config.QuestType, List<DataQuestCount>> active = new();

        public static readonly OrderedMap<int, DataAchieveDaily> dataDaily = new();
        public static readonly OrderedMap<int, DataAchieveEvent> dataEvent = new();
        public static readonly OrderedMap<int, DataAchieveHero> dataHero = new();
        public static readonly OrderedMap<int, DataEvtDungeonQuest> dataEvtDungeon = new();
        public static DataQuestGuide dataQuestGuide = new();

        /// <summary>The counter of a row; rows counted by rule 1 with the same type and values share one.</summary>
        public static DataQuestCount addData(iInfoQuest config)
        {
            if (config.count_rule == 1)
            {
                var shared = allCounters.Find(c => c.configQuest.count_rule == 1 && c.configQuest.quest_type == config.quest_type
                    && c.configQuest.value_1 == config.value_1 && c.configQuest.value_2 == config.value_2);
                if (shared != null) return shared;
            }
            var made = new DataQuestCount(config);
            allCounters.Add(made);
            return made;
        }

        public static void activeCountData(DataQuestCount data)
        {
            var type = data.configQuest.quest_type;
            if (!active.TryGetValue(type, out var list)) active.Add(type, list = new List<DataQuestCount>());
            if (!list.Contains(data)) list.Add(data);
        }

        public static void deActiveCountData(DataQuestCount data)
        {
            if (data.configQuest.count_rule == 1) return;
            if (active.TryGetValue(data.configQuest.quest_type, out var list)) list.Remove(data);
        }

        /// <summary>Counts one event for every registered counter that it matches.</summary>
        public static void addCount(Config.QuestType qType, int value1, int value2)
        {
            if (!active.TryGetValue(qType, out var list)) return;
            bool anyValue = Config.nonValueQuestTypeSet.Contains(qType);
            // A snapshot: a handler may bind or release counters while the count runs.
            foreach (var c in list.ToArray())
                if (anyValue || (c.configQuest.value_1 == value1 && c.configQuest.value_2 == value2)) c.addCount();
        }

        public static void clear()
        {
            allCounters.Clear();
            active.Clear();
            dataDaily.Clear();
            dataEvent.Clear();
            dataHero.Clear();
            dataEvtDungeon.Clear();
            dataQuestGuide = new DataQuestGuide();
        }
    }
}
