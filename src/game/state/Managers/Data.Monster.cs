/*
 * Holds the monster knowledge of the running game and moves it between the tables, the save and
 * play. init rebuilds the maps from the tables, and load then lays the save over them, fills
 * huntingKillMap and applies the bonuses of active lines through Player.addStat, which does
 * nothing until Player.init has bound a stat block. During play, killMonster finds the lines of a
 * monster in huntingKillMap and adds to the same DataHunting objects that huntinMap holds, so
 * saveTest needs to read only huntinMap.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// What the player has learned about monsters: which may appear, which the hero has met, which area bosses fell,
    /// and the hunting lines that count kills of a monster kind for a reward and a lasting bonus.
    /// </summary>
    public static class Monster
    {
        public static readonly OrderedMap<int, DataMonsterAppear> appearMap = new();
        public static readonly OrderedMap<int, DataHunting> huntinMap = new();
        /// <summary>
        /// Keyed by monster number. A line that hunts monsters 5 and 7 sits in both lists as one
        /// shared object, so a kill of either advances the same progress.
        /// </summary>
        public static readonly OrderedMap<int, List<DataHunting>> huntingKillMap = new();
        public static readonly OrderedSet<int> shownMon = new();
        public static readonly OrderedSet<int> killedAreaBoss = new();

        /// <summary>
        /// Has to run before each load: load appends to the lists of huntingKillMap, so a second
        /// load without this clearing would enter every line twice and count kills double.
        /// </summary>
        public static void init()
        {
            appearMap.Clear();
            foreach (var row in Config.tableInfoMonsterAppear.Values)
            {
                // One appearance row per monster: the first in table order is kept, and the log
                // names the row that is dropped.
                if (appearMap.ContainsKey(row.mon_no))
                {
                    Log.Error("overwrap appear MonNo no: " + row.no.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    continue;
                }
                appearMap.Add(row.mon_no, new DataMonsterAppear(row));
            }
            huntinMap.Clear();
            foreach (var row in Config.tableHuntingPack.Values)
            {
                // A pack without quests gets no line at all, so every line starts with a quest to
                // work on.
                var first = firstQuest(row.no);
                if (first != null) huntinMap.Add(row.no, new DataHunting(row, first));
            }
            huntingKillMap.Clear();
            shownMon.Clear();
            killedAreaBoss.Clear();
        }

        static InfoHunting? firstQuest(int packNo) =>
            Config.tableHuntingFromPack.TryGetValue(packNo, out var rows) && rows.Count > 0 ? rows[0] : null;

        /// <summary>
        /// Reads the monster section. Unknown monsters and packs are passed over; a quest row the tables no longer
        /// have, or one of another pack, gives the pack's first quest.
        /// </summary>
        public static void load(ServerDataValue save)
        {
            var own = save.monster;
            foreach (var entry in own.monAppear)
                if (appearMap.TryGetValue(entry.id, out var a)) a.activate = entry.activate > 0;
            // Owning a row's item also activates it. This runs after the saved flags and only
            // turns rows on, so a saved 0 is overruled while the item is held.
            foreach (var a in appearMap.Values)
                if (!a.activate && Item.getCount(a.config.item_no) > 0) a.activate = true;
            foreach (int no in own.bossShown) shownMon.Add(no);
            foreach (var entry in own.monhunt)
            {
                if (!huntinMap.TryGetValue(entry.id, out var line)) continue;
                line.active = entry.act > 0;
                line.allClear = entry.clr > 0;
                // The fallback can't be null here, because init made this line only after
                // firstQuest had found a quest for the same pack.
                line.currentQuest = Config.tableHunting.TryGetValue(entry.curQNo, out var q) && q.adventure_hunting_quest_pack_no == entry.id
                    ? q : firstQuest(entry.id)!;
                line.currentQuestClearCount = entry.curClrCnt;
                line.level = entry.lv;
                line.exp = entry.exp;
            }
            // Runs after the saved entries are applied, since the bonus is taken from
            // currentQuest. Inactive lines enter the kill map too, so one that opens later needs
            // no further registration.
            foreach (var line in huntinMap.Values)
            {
                var groups = Config.getInfoHuntingGroupFromPack(line.config.no);
                if (groups != null)
                    foreach (var g in groups)
                    {
                        if (!huntingKillMap.TryGetValue(g.mon_no, out var list)) huntingKillMap.Add(g.mon_no, list = new List<DataHunting>());
                        list.Add(line);
                    }
                if (line.active) addHuntStat(line);
            }
            foreach (int no in own.killedBoss) killedAreaBoss.Add(no);
        }

        /// <summary>
        /// The contribution is stored under the line's stat key, so a repeated call with an
        /// unchanged key replaces the amount instead of stacking it.
        /// </summary>
        public static void addHuntStat(DataHunting line) =>
            Player.addStat(line.currentQuest.stat_no, line.getStatKey(), line.currentQuest.stat_amount, PlayerStance.All);

        public static void saveTest(ServerDataValue save)
        {
            var own = save.monster;
            own.monAppear.Clear();
            foreach (var a in appearMap.Values)
                if (a.activate) own.monAppear.Add(new OwnActive { id = a.config.mon_no, activate = 1 });
            own.bossShown.Clear();
            own.bossShown.AddRange(shownMon);
            own.monhunt.Clear();
            // Inactive lines are left out, and load keeps a line without an entry as init built
            // it.
            foreach (var line in huntinMap.Values)
                if (line.active)
                    own.monhunt.Add(new OwnHunting
                    {
                        id = line.config.no, act = 1, clr = line.allClear ? 1 : 0, curQNo = line.currentQuest.no,
                        curClrCnt = line.currentQuestClearCount, lv = line.level, exp = line.exp,
                    });
            own.killedBoss.Clear();
            own.killedBoss.AddRange(killedAreaBoss);
        }

        public static void setNoti()
        {
            foreach (var line in huntinMap.Values) ContentNoti.check_adv_quest_reward(line);
        }

        public static DataMonsterAppear? getAppearData(int monNo) => appearMap.TryGetValue(monNo, out var a) ? a : null;
        public static OrderedMap<int, DataMonsterAppear> getAppearDatas() => appearMap;

        /// <summary>A monster without an appearance row may always appear; one with a row once it is activated.</summary>
        public static bool isAppear(int monNo) => getAppearData(monNo)?.activate ?? true;

        /// <summary>
        /// Has no fallback, unlike getAppearData: the caller must pass a pack that has a line.
        /// </summary>
        public static DataHunting GetHunting(int packNo) => huntinMap[packNo];

        public static void setKilledAreaBoss(int areaPackNo) => killedAreaBoss.Add(areaPackNo);
        public static bool isKilledAreaBoss(int areaPackNo) => killedAreaBoss.Contains(areaPackNo);

        /// <summary>Counts one kill for the hunting lines of the monster and for the quests, then announces it.</summary>
        public static void killMonster(EnemyBaseController unit)
        {
            var mon = unit.infoMonster;
            // Loops over a copy, so addExp may change the list meanwhile. The lines are counted
            // before onKillMonster fires, so its listeners see the new progress.
            if (huntingKillMap.TryGetValue(mon.id, out var lines))
                foreach (var line in lines.ToArray()) line.addExp(mon.adventure_hunt_count);
            if (unit.isAreaBoss) Quest.addCount(Config.QuestType.mon_hunting_area_boss, 0, 0);
            Quest.addCount(Config.QuestType.mon_hunting_category, (int)mon.category, 0);
            Quest.addCount(Config.QuestType.mon_hunting_grade, (int)mon.grade, 0);
            GlobalEvent.onKillMonster?.Invoke(unit);
        }

        /// <summary>Opens the hunting lines that the highest main difficulty has reached and that need no item.</summary>
        public static void onChangeMaxDifficult()
        {
            // Without main content the difficulty counts as -1, so a row that opens at 0 stays
            // shut. At difficulty 2, rows of 0 to 2 open and a row of 3 waits.
            int d = Stage.mainContent?.maxDifficult ?? -1;
            foreach (var line in huntinMap.Values)
            {
                if (line.active || line.config.ui_open_difficulty > d || line.config.open_item_no > 0) continue;
                line.active = true;
                addHuntStat(line);
            }
            // Fires on every call, even when no line was opened.
            GlobalEvent.onChangeMainLastDifficult?.Invoke();
        }
    }
}
