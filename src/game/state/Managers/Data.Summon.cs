/*
 * Keeps summon levels, level rewards, repeating top-level rewards and advert recharge times in
 * maps keyed by category. init builds them from the tables and has to run before load, which lays
 * the save over them and leaves entries the save does not name as they were. load restores levels
 * and repeat counts, lets settle turn experience into levels or rewards, then marks received
 * rewards and rechecks the open conditions. saveTest writes the maps back, and setNoti refreshes
 * the red dots.
 */
using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// Summon levels per category, the rewards for reaching levels, the reward that repeats with every full step of
    /// experience at the top level, and the advert tickets that recharge over time.
    /// </summary>
    public static class Summon
    {
        public static readonly OrderedMap<Defines.SummonCategory, DataSummonLevel> levelData = new();
        public static readonly OrderedMap<Defines.SummonCategory, DataSummonAD> adData = new();
        public static readonly OrderedMap<Defines.SummonCategory, List<DataSummonLevelReward>> levelRewards = new();
        public static readonly OrderedMap<Defines.SummonCategory, DataSummonLevelRewardLast> levelRewardLast = new();

        public static void init()
        {
            levelData.Clear();
            foreach (var row in Config.infoTableLevelPack.Values)
            {
                var levels = Config.getLevelTable(row.summon_category_type);
                // maxLevel is the highest lv in the category's table, not its row count. Without a
                // table it is 0, and load then clamps any saved level to 0. TryAdd keeps the first
                // row of a category.
                levelData.TryAdd(row.summon_category_type, new DataSummonLevel(row) { maxLevel = levels?.Max(l => l.lv) ?? 0 });
            }
            adData.Clear();
            // Row numbers outside 1 to 6 map to None, and TryAdd keeps only the first of them.
            foreach (var row in Config.infoTableAD.Values) adData.TryAdd(adCategory(row.no), new DataSummonAD(row));
            levelRewards.Clear();
            foreach (var (cat, rows) in Config.infoTableLevelRewardFromCat)
                levelRewards.Add(cat, rows.Select(r => new DataSummonLevelReward(r)).ToList());
            levelRewardLast.Clear();
            foreach (var row in Config.infoTableLevelRewardPack.Values)
                levelRewardLast.TryAdd(row.summon_category_type, new DataSummonLevelRewardLast(row));
        }

        /// <summary>The category of an advert row, from its number.</summary>
        public static Defines.SummonCategory adCategory(int no) => no switch
        {
            1 => Defines.SummonCategory.Weapon,
            2 => Defines.SummonCategory.Armor,
            3 => Defines.SummonCategory.Skill,
            4 => Defines.SummonCategory.Mon,
            5 => Defines.SummonCategory.MonUnique,
            6 => Defines.SummonCategory.Holy,
            _ => Defines.SummonCategory.None,
        };

        /// <summary>
        /// Reads the summon section and settles what the last draw before saving earned. A category the tables no
        /// longer have is passed over, and so is a level entry of the unique monsters, whose level is the monsters'.
        /// </summary>
        public static void load(ServerDataValue save)
        {
            var own = save.summon;
            foreach (var entry in own.lv)
            {
                if (entry.id == (int)Defines.SummonCategory.MonUnique) continue;
                var data = getLevelData((Defines.SummonCategory)entry.id);
                if (data == null) continue;
                // A saved level of 12 with a top of 10 becomes 10. The experience is taken as it
                // stands, since settle measures it against the table.
                data.level = Math.Clamp(entry.lv, 0, data.maxLevel);
                data.exp = entry.exp;
            }
            foreach (var entry in own.repeatReward)
            {
                // The count is stored as text and parsed through InfiniteNumber. It must be
                // restored before settle runs, because settle adds to it and a later assignment
                // would wipe out what was added.
                var last = getLevelRewardLast((Defines.SummonCategory)entry.id);
                if (last != null) last.remainCnt = (int)new InfiniteNumber(entry.cnt);
            }
            foreach (var cat in levelData.Keys.ToArray())
                if (getLevelData(cat) is { } data) settle(cat, data);
            foreach (var entry in own.reward)
            {
                // Matched by reward level, not by position, so reordering the table rows keeps the
                // marks; a level the table does not have is ignored.
                var list = getLevelRewards((Defines.SummonCategory)entry.id);
                var reward = list?.Find(r => r.config.summon_lv == entry.lv);
                if (reward != null) reward.received = true;
            }
            foreach (var entry in own.ad)
                if (adData.TryGetValue((Defines.SummonCategory)entry.id, out var ad)) ad.lastChargeTime = entry.time;
            // These come after settle, which can still raise the levels.
            OpenCondition.check(Defines.OpenConditionType.summon_armor_lv);
            OpenCondition.check(Defines.OpenConditionType.summon_weapon_lv);
        }

        // Below the top the level rises as far as the experience reaches; at the top each full step of surplus is
        // one repeating reward.
        static void settle(Defines.SummonCategory cat, DataSummonLevel data)
        {
            // Experience is compared with each level's total here but not spent. From level 2 with
            // 350 experience and totals of 200, 300 and 500 for levels 3, 4 and 5, the level ends
            // at 4. The branch returns even when the climb ends at the top, so repeating rewards
            // are not counted in the same call.
            if (data.level < data.maxLevel)
            {
                for (int lv = data.level + 1; lv <= data.maxLevel; lv++)
                {
                    var row = summonExp(cat, lv);
                    if (row != null && row.currentStackExp <= data.exp) data.level = row.level;
                }
                return;
            }
            var top = summonExp(cat, data.level);
            if (top == null) return;
            int surplus = data.exp - top.currentStackExp;
            // The second test also keeps a reqExp of 0 from reaching the division below.
            if (surplus <= 0 || top.reqExp < 1) return;
            // Integer division counts full steps only: with a top total of 1000, a step of 300 and
            // 1700 experience, the surplus is 700 and n is 2.
            int n = surplus / top.reqExp;
            if (n < 1) return;
            var last = getLevelRewardLast(cat);
            if (last != null) last.remainCnt += n;
            // Counted steps are taken out of the experience so that the next load does not count
            // them again; in the example 100 of the surplus stays and exp becomes 1100.
            data.exp = top.currentStackExp + (surplus - n * top.reqExp);
        }

        /// <summary>
        /// Unique monsters read the monsters' table. The level serves as a position from 0 and is
        /// checked before the lookup: with 3 rows, 0 to 2 pass and 3 gives null, as does a category
        /// without a table.
        /// </summary>
        static InfoSummonExp? summonExp(Defines.SummonCategory cat, int level)
        {
            var key = cat == Defines.SummonCategory.MonUnique ? Defines.SummonCategory.Mon : cat;
            return Config.infoTableReqExp.TryGetValue(key, out var rows) && level >= 0 && level < rows.Count ? Config.getSummonExp(cat, level) : null;
        }

        /// <summary>
        /// The lists are cleared first, so repeated saves do not pile up entries.
        /// </summary>
        public static void saveTest(ServerDataValue save)
        {
            var own = save.summon;
            own.lv.Clear();
            foreach (var data in levelData.Values)
                own.lv.Add(new OwnLevelExp { id = (int)data.config.summon_category_type, lv = data.level, exp = data.exp });
            own.ad.Clear();
            foreach (var (cat, ad) in adData) own.ad.Add(new OwnTime { id = (int)cat, time = ad.lastChargeTime });
            own.reward.Clear();
            // Only received rewards are written, because load takes the mere presence of an entry
            // as received.
            foreach (var (cat, list) in levelRewards)
                foreach (var r in list)
                    if (r.received) own.reward.Add(new OwnLevel { id = (int)cat, lv = r.config.summon_lv });
            own.repeatReward.Clear();
            // The invariant culture keeps the number's text the same whatever the device's
            // language, since load has to parse it again.
            foreach (var (cat, last) in levelRewardLast)
                own.repeatReward.Add(new OwnCount { id = (int)cat, cnt = last.remainCnt.ToString(CultureInfo.InvariantCulture) });
        }

        public static void setNoti()
        {
            foreach (var list in levelRewards.Values)
                foreach (var r in list) ContentNoti.check_summon_level_reward(r);
            foreach (var last in levelRewardLast.Values) ContentNoti.check_summon_level_rewardLast(last);
            checkSummonNoti();
        }

        /// <summary>
        /// Button numbers are distinct only within a category: 1 occurs for Weapon, Holy and Mon,
        /// so both values are needed to name a button.
        /// </summary>
        static readonly (Defines.SummonCategory, int)[] SummonButtons =
        {
            (Defines.SummonCategory.Weapon, 1), (Defines.SummonCategory.Armor, 4), (Defines.SummonCategory.Skill, 7),
            (Defines.SummonCategory.Holy, 1), (Defines.SummonCategory.Holy, 2), (Defines.SummonCategory.Holy, 3),
            (Defines.SummonCategory.Mon, 1), (Defines.SummonCategory.Mon, 3), (Defines.SummonCategory.MonUnique, 4),
            (Defines.SummonCategory.MonUnique, 6),
        };

        /// <summary>
        /// These go through check_summon_ex, a separate check, so a pair listed in both tables,
        /// such as Holy 2, is tested by each.
        /// </summary>
        static readonly (Defines.SummonCategory, int)[] SummonExButtons =
        {
            (Defines.SummonCategory.Weapon, 2), (Defines.SummonCategory.Armor, 5), (Defines.SummonCategory.Skill, 8),
            (Defines.SummonCategory.Holy, 2),
        };

        /// <summary>The dots of the summon buttons, by category and button.</summary>
        public static void checkSummonNoti()
        {
            foreach (var (cat, idx) in SummonButtons) ContentNoti.check_summon(cat, idx);
            foreach (var (cat, idx) in SummonExButtons) ContentNoti.check_summon_ex(cat, idx);
        }

        /// <summary>The level of a category; the unique monsters share the monsters' level.</summary>
        public static DataSummonLevel? getLevelData(Defines.SummonCategory category)
        {
            // The swap comes before the lookup, so a change made through the result for unique
            // monsters also changes the monsters' level.
            if (category == Defines.SummonCategory.MonUnique) category = Defines.SummonCategory.Mon;
            return levelData.TryGetValue(category, out var d) ? d : null;
        }

        /// <summary>
        /// Unlike getLevelData, this does not swap unique monsters for monsters; null means the
        /// category has no level rewards.
        /// </summary>
        public static List<DataSummonLevelReward>? getLevelRewards(Defines.SummonCategory category) =>
            levelRewards.TryGetValue(category, out var l) ? l : null;

        public static DataSummonLevelRewardLast? getLevelRewardLast(Defines.SummonCategory category) =>
            levelRewardLast.TryGetValue(category, out var r) ? r : null;

        /// <summary>
        /// Unique monsters have an advert entry of their own, from row number 5, so no swap is made
        /// here either.
        /// </summary>
        public static DataSummonAD? getAdData(Defines.SummonCategory category) => adData.TryGetValue(category, out var a) ? a : null;
    }
}
