/*
 * Builds the hero's growth steps, classes and talents from the tables, lays the save over them and
 * turns their levels into contributions to the stat block. init must come before load: it creates
 * the objects that load looks up and binds playerStat, without which addStat does nothing.
 * refreshGrowth and refreshClass each write a whole contribution under a fixed key, so they can be
 * repeated after any level change. Talents contribute separately, once setMasin binds the
 * companion. Setters used in play store the value first and then raise the event, while load
 * assigns the fields directly.
 */
using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// The hero's own progression: growth stats, the class chain and class level, talent packs and talents, the two
    /// talent skins, the main stance, the random attribute packs, and the one road by which every lasting bonus
    /// reaches the hero's stat block.
    /// </summary>
    public static partial class Player
    {
        public static PlayerStance mainStance = PlayerStance.Magic;
        public static readonly OrderedMap<int, DataGrowth> tableGrowth = new();
        public static readonly OrderedMap<int, DataClass> tableClass = new();
        /// <summary>
        /// Points backwards along the class chain: the key is a class number, the value the class
        /// whose next_step_no names it. If class 1 leads to 2, key 2 gives class 1.
        /// </summary>
        public static readonly OrderedMap<int, DataClass> classBeforeLinkMap = new();
        public static int classLevel;
        public static int classExp;
        public static bool UseMasin;
        public static readonly OrderedMap<int, DataTalentPack> tableTalentPack = new();
        public static readonly OrderedMap<int, DataTalentGroup> tableTalentGroup = new();
        /// <summary>
        /// Compares packs by reference, so a lookup needs the very object held in tableTalentPack;
        /// another DataTalentPack made from the same row would not be found.
        /// </summary>
        public static readonly OrderedMap<DataTalentPack, List<DataTalentGroup>> tableTalentGroupFromPack = new(ReferenceEqualityComparer.Instance);
        public static bool useSkinAbyss;
        public static bool useSkinDest;

        public static void init()
        {
            UseMasin = false;
            useSkinAbyss = false;
            useSkinDest = false;
            playerStat = PlayerStat.inst;
            masin = null;           // the companion of an earlier login is gone with its scene
            playerStat?.refreshAll(PlayerStance.All);
            listenStance();

            tableGrowth.Clear();
            foreach (var row in Config.growthInfo.Values) tableGrowth.Add(row.no, new DataGrowth(row));
            // A second pass, because a step may point to a row that comes later. Each count builds
            // on the one before, so a chain numbers correctly only if its rows stand in chain
            // order: a first step at 0 gives 1 and then 2.
            foreach (var step in tableGrowth.Values)
                if (step.config.next_step_no != 0 && tableGrowth.TryGetValue(step.config.next_step_no, out var next))
                    next.stepCnt = step.stepCnt + 1;

            tableClass.Clear();
            classBeforeLinkMap.Clear();
            foreach (var row in Config.classInfo.Values)
            {
                var c = new DataClass(row);
                c.setLevel(0);
                tableClass.Add(row.no, c);
            }
            foreach (var c in tableClass.Values)
            {
                // The end of a chain, or a link to a missing row, sets nothing. If two classes
                // name the same successor, the later row wins the back link.
                if (c.config.next_step_no == 0 || !tableClass.TryGetValue(c.config.next_step_no, out var next)) continue;
                next.stepCnt = c.stepCnt + 1;
                classBeforeLinkMap[c.config.next_step_no] = c;
            }

            tableTalentPack.Clear();
            foreach (var row in Config.talentPackInfo.Values) tableTalentPack.Add(row.no, new DataTalentPack(row));

            tableTalentGroup.Clear();
            tableTalentGroupFromPack.Clear();
            foreach (var row in Config.talentGroupInfo.Values)
            {
                var t = new DataTalentGroup(row);
                t.setActive(false);
                tableTalentGroup.Add(row.no, t);
                // A group whose pack is missing can still be found by its own number but is listed
                // under no pack.
                if (!tableTalentPack.TryGetValue(row.talent_pack_no, out var pack)) continue;
                if (!tableTalentGroupFromPack.TryGetValue(pack, out var list)) tableTalentGroupFromPack.Add(pack, list = new List<DataTalentGroup>());
                list.Add(t);
            }
            initRandAtt();
        }

        /// <summary>Reads the hero section; entries that name rows the tables no longer have are passed over.</summary>
        public static void load(ServerDataValue save)
        {
            var own = save.player;
            // Set directly and not through setClassLevel, so that loading a save neither counts
            // towards the class level quest nor raises the change event.
            classLevel = own.classLv;
            classExp = own.classExp;
            useSkinAbyss = own.useSkinAbyss > 0;
            useSkinDest = own.useSkinDest > 0;

            // Goes through the steps, not the saved entries, so a step without an entry is put to
            // level 0 explicitly and adds no contribution.
            foreach (var step in tableGrowth.Values)
            {
                var entry = own.grow.Find(g => g.id == step.config.no);
                if (entry == null)
                {
                    step.setLevelStep(0);
                    continue;
                }
                step.setLevelStep(entry.lv);
                refreshGrowth(step);
            }
            // Goes through the saved entries instead; classes that are not listed keep the level 0
            // that init gave them.
            foreach (var entry in own.pClass)
            {
                if (!tableClass.TryGetValue(entry.id, out var c)) continue;
                c.setLevel(entry.lv);
                if (c.level > 0) refreshClass(c);
            }
            foreach (var entry in own.tPack)
                if (tableTalentPack.TryGetValue(entry.id, out var pack)) pack.active = entry.activate > 0;
            // Being listed is what makes a talent active; the entry's act value is not read.
            foreach (var entry in own.talent)
            {
                if (!tableTalentGroup.TryGetValue(entry.id, out var t)) continue;
                t.setActive(true);
                t.setLevel(entry.lv);
            }
            loadRandAtt(own);

            // The cast turns negative numbers into huge ones, so a single comparison rejects both
            // sides: -1 becomes 4294967295 and falls back to Magic, as 2 does, while 0 and 1 stay.
            // The corrected value is also written back into the save object.
            if ((uint)own.lastStance > 1) own.lastStance = (int)PlayerStance.Magic;
            // Has no effect until OpenCondition.callInit has run, which tests all condition kinds
            // itself.
            OpenCondition.check(Defines.OpenConditionType.class_lv);
            mainStance = (PlayerStance)own.lastStance;
            playerStat?.setStance(mainStance);
        }

        /// <summary>
        /// Each list is emptied before it is refilled, and only levels of at least 1 and active
        /// entries are written. load and init restore the omitted ones as level 0 or inactive.
        /// </summary>
        public static void saveTest(ServerDataValue save)
        {
            var own = save.player;
            own.lastStance = (int)mainStance;
            own.classLv = classLevel;
            own.classExp = classExp;
            own.useSkinAbyss = useSkinAbyss ? 1 : 0;
            own.useSkinDest = useSkinDest ? 1 : 0;
            own.grow.Clear();
            foreach (var step in tableGrowth.Values)
                if (step.level >= 1) own.grow.Add(new OwnLevel { id = step.config.no, lv = step.level });
            own.pClass.Clear();
            foreach (var c in tableClass.Values)
                if (c.level >= 1) own.pClass.Add(new OwnLevel { id = c.config.no, lv = c.level });
            own.tPack.Clear();
            foreach (var pack in tableTalentPack.Values)
                if (pack.active) own.tPack.Add(new OwnActive { id = pack.config.no, activate = 1 });
            own.talent.Clear();
            foreach (var t in tableTalentGroup.Values)
                if (t.active) own.talent.Add(new OwnLevelActive { id = t.config.no, act = 1, lv = t.level });
            saveRandAtt(own);
        }

        public static void setNoti()
        {
            foreach (var c in tableClass.Values) ContentNoti.check_class_levelup(c);
            foreach (var pack in tableTalentPack.Values) ContentNoti.check_talent_learn(pack);
            foreach (var t in tableTalentGroup.Values)
            {
                ContentNoti.check_talent_skill_learn(t);
                ContentNoti.check_talent_skill_levelup(t);
            }
        }

        /// <summary>
        /// An unknown number is logged and gives null, so callers must check the result; the talent
        /// getters below index directly and need a number that exists.
        /// </summary>
        public static DataGrowth? getGrowth(int no)
        {
            if (tableGrowth.TryGetValue(no, out var g)) return g;
            Log.Error("get grow data id invalid " + no.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        public static DataClass? getClass(int no)
        {
            if (tableClass.TryGetValue(no, out var c)) return c;
            Log.Error("get class data id invalid " + no.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        public static DataTalentPack getTalentPack(int no) => tableTalentPack[no];
        public static DataTalentGroup getTalentGroup(int no) => tableTalentGroup[no];
        /// <summary>
        /// Only packs with at least one group have a list here.
        /// </summary>
        public static List<DataTalentGroup> getTalentGroup(DataTalentPack pack) => tableTalentGroupFromPack[pack];

        /// <summary>
        /// Passes the total for the level, not the gain: with an increment of 5, level 3 stores 15
        /// and level 4 replaces it with 20. The step number in the key keeps steps that raise the
        /// same stat apart.
        /// </summary>
        public static void refreshGrowth(DataGrowth step) =>
            addStat(step.config.stat_no, "growth" + step.config.no.ToString(CultureInfo.InvariantCulture),
                step.config.stat_increment * step.level, PlayerStance.All);

        public static void refreshClass(DataClass c) =>
            addStat(c.config.stat_no, "class" + c.config.no.ToString(CultureInfo.InvariantCulture),
                c.config.stat_increment * c.level, PlayerStance.All);

        /// <summary>
        /// The quest is counted only when the level really changes, so the comparison must come
        /// before the assignment. The condition check and the event come after it, so they read the
        /// new level.
        /// </summary>
        public static void setClassLevel(int lv)
        {
            if (lv != classLevel) Quest.addCount(Config.QuestType.enchant_char_class_lv, lv, 0);
            classLevel = lv;
            OpenCondition.check(Defines.OpenConditionType.class_lv);
            GlobalEvent.onChangeClassLevel?.Invoke();
        }

        public static void setClassExp(int exp)
        {
            classExp = exp;
            GlobalEvent.onChangeClassExp?.Invoke();
        }

        /// <summary>
        /// The two skins are switched independently; any other talent type returns without raising
        /// the event.
        /// </summary>
        public static void setTalentSkin(Defines.TalentType type, bool on)
        {
            if (type == Defines.TalentType.Destruction) useSkinDest = on;
            else if (type == Defines.TalentType.Abyss) useSkinAbyss = on;
            else return;
            GlobalEvent.onChangeCostumeShape?.Invoke();
        }

        /// <summary>Listens for stance changes once; the talents re-run their stance-dependent part on each.</summary>
        public static void listenStance()
        {
            // Removing a handler that isn't there does nothing, so repeated calls of init still
            // leave exactly one subscription, and each talent refreshes once per change.
            GlobalEvent.onChangeStance -= onStanceChange;
            GlobalEvent.onChangeStance += onStanceChange;
        }

        static void onStanceChange(PlayerStance stance)
        {
            foreach (var t in tableTalentGroup.Values.ToArray()) t.refreshStance();
        }
    }
}
