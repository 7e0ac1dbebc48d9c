using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

// The managers of this layer that the data objects and the game-day timer reach, declared with just what they use.
public static partial class Data
{
    // TODO(state): init from the tables, load and save, and the rest of each manager below.
    public static class Skill
    {
        public static readonly OrderedMap<int, DataSkill> skills = new();
        public static readonly OrderedMap<int, TimerData> timers = new();

        public static DataSkill? getSkill(int id) => skills.TryGetValue(id, out var s) ? s : null;
        public static readonly OrderedMap<int, DataSkillGroup> groups = new();

        public static TimerData getTimer(int idSkill) => timers[idSkill];
        public static DataSkillGroup? getGroup(DataSkill dataSkill) => groups.TryGetValue(dataSkill.config.skillGroupId, out var g) ? g : null;
        public static DataSkillGroup getGroup(int idGroup) => groups[idGroup];
    }

    public static class Player
    {
        public static bool UseMasin;
        // TODO(state): the talent skins in use, read from the player section.
        public static bool useSkinDest, useSkinAbyss;
        public static readonly OrderedMap<int, DataTalentGroup> talentGroups = new();
        // TODO(state): the hero's class level, set by load and the class screen
        public static int classLevel;

        /// <summary>Listens for stance changes once; the talents re-run their stance-dependent part on each.</summary>
        public static void listenStance()
        {
            GlobalEvent.onChangeStance -= onStanceChange;
            GlobalEvent.onChangeStance += onStanceChange;
        }

        static void onStanceChange(PlayerStance stance)
        {
            foreach (var t in talentGroups.Values.ToArray()) t.refreshStance();
        }
    }

    public static class SysBuff
    {
        public static readonly OrderedMap<int, DataBuffBlessing> buffBlessing = new();
        public static readonly OrderedMap<int, DataBuffFood> buffFood = new();
    }

    public static class Summon
    {
        public static readonly OrderedMap<Defines.SummonCategory, DataSummonAD> adData = new();
        public static readonly OrderedMap<Defines.SummonCategory, List<DataSummonLevelReward>> levelRewards = new();
        public static readonly OrderedMap<Defines.SummonCategory, DataSummonLevelRewardLast> levelRewardLast = new();

        public static List<DataSummonLevelReward>? getLevelRewards(Defines.SummonCategory category) =>
            levelRewards.TryGetValue(category, out var l) ? l : null;

        public static DataSummonLevelRewardLast? getLevelRewardLast(Defines.SummonCategory category) =>
            levelRewardLast.TryGetValue(category, out var r) ? r : null;

        // TODO(state): the level records built by init; the unique-monster category answers with the monster one
        public static readonly OrderedMap<Defines.SummonCategory, DataSummonLevel> levelData = new();
        public static DataSummonLevel? getLevelData(Defines.SummonCategory category) =>
            levelData.TryGetValue(category == Defines.SummonCategory.MonUnique ? Defines.SummonCategory.Mon : category, out var l) ? l : null;
    }

    public static class Monster
    {
        public static readonly OrderedMap<int, DataMonsterAppear> appear = new();

        public static DataMonsterAppear? getAppearData(int monNo) => appear.TryGetValue(monNo, out var a) ? a : null;

        // TODO(state): the hunting records by pack, built and loaded by the monster manager.
        public static readonly OrderedMap<int, DataHunting> huntinMap = new();
    }

}
