/*
 * Keeps the blessing and food buffs in two maps built from the config tables, restores them from
 * the save and feeds the running ones into the player's stats. init has to run before load, since
 * load only updates entries already in the maps. In memory a buff holds an absolute finishTime in
 * clock ticks; load adds the saved remainder to the current time and saveTest subtracts the
 * current time again.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// Blessings and food buffs: timed bonuses switched on outside battle. Their clocks are saved as time left, so
    /// they stand still while the game is closed.
    /// </summary>
    public static class SysBuff
    {
        /// <summary>
        /// Keyed by the table row's no, which is also the id written to the save.
        /// </summary>
        public static readonly OrderedMap<int, DataBuffBlessing> buffBlessing = new();
        public static readonly OrderedMap<int, DataBuffFood> buffFood = new();
        /// <summary>
        /// Saved and loaded unchanged, unlike the buffs' finish times, which are converted to time
        /// left.
        /// </summary>
        public static long buffFoodRefreshFinishTime;

        public static void init()
        {
            buffBlessing.Clear();
            foreach (var row in Config.tableInfoBuffBlessing.Values) buffBlessing.Add(row.no, new DataBuffBlessing(row));
            buffFood.Clear();
            foreach (var row in Config.tableInfoFoodPack.Values) buffFood.Add(row.no, new DataBuffFood(row));
            buffFoodRefreshFinishTime = 0;
        }

        /// <summary>Reads the buff section; a buff or recipe the tables no longer have is passed over.</summary>
        public static void load(ServerDataValue save)
        {
            var own = save.sys_buff;
            long now = GlobalTime.ticks;
            // With ad removal the saved blessing entries are not read: finishTime and usedFree
            // keep their present values, and refreshStat counts the blessings through the same
            // flag.
            if (Item.ADRemove)
                foreach (var b in buffBlessing.Values) b.active = true;
            else
                foreach (var entry in own.blessing)
                {
                    if (!buffBlessing.TryGetValue(entry.id, out var b)) continue;
                    // With 600,000,000 ticks (one minute) left, the blessing ends one minute from
                    // now; a remainder of zero or less leaves it inactive.
                    b.finishTime = now + entry.remainTime;
                    b.usedFree = entry.usedFree > 0;
                    b.active = entry.remainTime > 0;
                }
            foreach (var entry in own.food)
            {
                if (!buffFood.TryGetValue(entry.id, out var f)) continue;
                f.finishTime = now + entry.remainTime;
                f.currRecipe = Config.tableInfoFoodRecipe.TryGetValue(entry.currRecipe, out var recipe) ? recipe : null;
                f.exp = entry.exp;
                f.level = entry.lb;
                f.active = entry.remainTime > 0;
            }
            // Covers foods missing from the save as well as those whose saved recipe is gone: both
            // take the first recipe of their pack. Without any recipe currRecipe stays null, which
            // saveTest writes as 0.
            foreach (var f in buffFood.Values)
                if (f.currRecipe == null && Config.tableInfoFoodRecipeFromPack.TryGetValue(f.config.no, out var recipes) && recipes.Count > 0)
                    f.currRecipe = recipes[0];
            buffFoodRefreshFinishTime = own.foodRefreshTime;
        }

        /// <summary>Adds the contributions of the buffs still running; the finish time decides, not the flag.</summary>
        public static void refreshStat()
        {
            // The clock is read once so that one instant judges all buffs; one that finishes
            // exactly now no longer counts.
            long now = GlobalTime.ticks;
            bool adRemove = Item.ADRemove;
            foreach (var b in buffBlessing.Values)
                if (now < b.finishTime || adRemove) addBlessingStat(b);
            foreach (var f in buffFood.Values)
                if (now < f.finishTime) addFoodStat(f);
        }

        public static void addBlessingStat(DataBuffBlessing b) =>
            Player.addStat(b.config.stat_no, b.getStatKey(), b.config.stat_amount, PlayerStance.All);

        /// <summary>
        /// Grows linearly with the level: a default of 10 and an increment of 2 give 16 at level 3,
        /// and level 0 gives the default alone.
        /// </summary>
        public static void addFoodStat(DataBuffFood f) =>
            Player.addStat(f.config.stat_no, f.getStatKey(), f.config.stat_default + f.config.stat_increment * f.level, PlayerStance.All);

        public static void saveTest(ServerDataValue save)
        {
            var own = save.sys_buff;
            long now = GlobalTime.ticks;
            own.blessing.Clear();
            // A finished blessing gets a remainder of zero or less, which load turns back into an
            // inactive one.
            foreach (var b in buffBlessing.Values)
                own.blessing.Add(new OwnBuffBlessing { id = b.config.no, usedFree = b.usedFree ? 1 : 0, remainTime = b.finishTime - now });
            own.food.Clear();
            foreach (var f in buffFood.Values)
                own.food.Add(new OwnBuffFood
                {
                    id = f.config.no, currRecipe = f.currRecipe?.no ?? 0, exp = f.exp, lb = f.level, remainTime = f.finishTime - now,
                });
            own.foodRefreshTime = buffFoodRefreshFinishTime;
        }

        public static void setNoti()
        {
            foreach (var b in buffBlessing.Values) ContentNoti.check_bless(b);
            foreach (var f in buffFood.Values) ContentNoti.check_food(f);
        }

        public static DataBuffBlessing getBlessing(int no) => buffBlessing[no];
        public static DataBuffFood getFood(int no) => buffFood[no];
        public static OrderedMap<int, DataBuffBlessing> getBlessings() => buffBlessing;
        public static OrderedMap<int, DataBuffFood> getFoods() => buffFood;
    }
}
