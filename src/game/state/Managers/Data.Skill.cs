/*
 * Builds skills, cooldown timers, skill families and slot presets from the tables in init, which
 * has to run before load because load fills only objects that init made. load sets the levels
 * first, then the families' current forms, then the slots, and adds the passives last because they
 * depend on levels and forms; saveTest writes the same state back. The maps are static and shared,
 * and a user skill found in both userSkills and allSkills is one object. Cooldown lengths follow
 * an event of the player stat that init subscribes to.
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
    /// The hero's skills: learned levels and wake steps, skill families, a cooldown per user skill that follows the
    /// hero's cooldown stat, and the slot presets of every content type.
    /// </summary>
    public static class Skill
    {
        /// <summary>
        /// Lies outside the 0 to 5 range that isOpenSlot checks, so a slot with this index counts
        /// as open whatever content is unlocked.
        /// </summary>
        public const int SlotStanceIndex = 10000;
        /// <summary>
        /// isStanceChange compares these two numbers with family ids and with skill ids alike.
        /// </summary>
        const int StanceChangeGroupA = 994, StanceChangeGroupB = 995;

        public static readonly OrderedMap<int, DataSkill> allSkills = new();
        public static readonly OrderedMap<int, DataSkill> userSkills = new();
        /// <summary>
        /// Keyed by skill id with the same keys as userSkills; a skill found only in allSkills has
        /// no timer here.
        /// </summary>
        public static readonly OrderedMap<int, TimerData> skillTimer = new();
        /// <summary>
        /// Keyed by skillGroupId and filled from user skills alone; a group id of 0 means no family
        /// and gets no entry.
        /// </summary>
        public static readonly OrderedMap<int, DataSkillGroup> groupMap = new();
        public static readonly OrderedMap<Defines.ContentType, DataSlotGroup> slotGroupMap = new();
        public static DataSlot slotStance = new() { index = SlotStanceIndex };
        public static TimerData timerStanceChange = new(0, 0);
        public static StatBase? playerStat;
        public static Action<DataSkillGroup?>? actionUseSkill;

        public static void init()
        {
            playerStat = PlayerStat.inst;
            if (playerStat != null)
            {
                // Removing the handler before adding it keeps a repeated init from subscribing
                // twice, which would run the refresh twice per stat change.
                playerStat.actionChangeCooltime -= onRefreshCooldownStat;
                playerStat.actionChangeCooltime += onRefreshCooldownStat;
            }
            allSkills.Clear();
            userSkills.Clear();
            skillTimer.Clear();
            groupMap.Clear();
            slotGroupMap.Clear();
            timerStanceChange = new TimerData(0, 0);

            foreach (var row in Config.getUserSkill())
            {
                userSkills.Add(row.id, createSkill(row));
                skillTimer.Add(row.id, new TimerData(row.coolTime, -row.coolTime));
            }
            // User skills are reused rather than built again, so a level set through userSkills
            // also shows in getSkill. TryAdd keeps the first entry if an id repeats.
            foreach (var row in Config.getTotalSkill())
                allSkills.TryAdd(row.id, userSkills.TryGetValue(row.id, out var user) ? user : createSkill(row));

            foreach (var cType in Enum.GetValues<Defines.ContentType>())
            {
                // These two types get no presets of their own; getSlotgroup answers for them with
                // the main stages' group.
                if (cType is Defines.ContentType.All or Defines.ContentType.dungeon_anthill_All) continue;
                var group = new DataSlotGroup();
                group.create(cType);
                slotGroupMap.TryAdd(cType, group);
            }
            slotStance = new DataSlot { index = SlotStanceIndex };

            // The first skill met in a family creates the group and is handed to its constructor.
            // A row with evolution_desc_use then takes over as main, and if a family has several
            // such rows the last one wins.
            foreach (var skill in userSkills.Values)
            {
                var row = skill.config;
                if (row.skillGroupId == 0) continue;
                if (!groupMap.TryGetValue(row.skillGroupId, out var group))
                    groupMap.Add(row.skillGroupId, group = new DataSkillGroup(row.skillGroupId, skill));
                group.addForm(skill);
                if (!row.evolution_desc_use) continue;
                group.main = skill;
                // A pack number below 1 or unknown to the table leaves the family without
                // evolution texts, but main has already been set by then.
                if (row.evolution_desc_pack_no < 1 || !Config.tableSkillEvoDesc.ContainsKey(row.evolution_desc_pack_no)) continue;
                foreach (var desc in Config.getEvoDescLst(row.evolution_desc_pack_no))
                {
                    if (desc.description_text_no < 1) continue;
                    var text = new UIString();
                    text.make(desc.description_text_no, row);
                    group.evoStrLst[desc] = text;
                }
            }
        }

        public static DataSkill createSkill(InfoSkill row)
        {
            var skill = new DataSkill();
            skill.setConfig(row);
            return skill;
        }

        public static void load(ServerDataValue save)
        {
            var section = save.skill;
            // Skills missing from the save are set back to inactive at level 0, so levels from an
            // earlier load do not linger. setLevel takes the wake level before the level.
            foreach (var skill in userSkills.Values)
            {
                skill.makeUIValue(0);
                var own = section.lst.Find(s => s.idSkill == skill.config.id);
                if (own != null) skill.setLevel(true, own.wakeLv, own.lv);
                else skill.setLevel(false, 0, 0);
            }
            foreach (var group in groupMap.Values) group.refreshCurrSkill();

            foreach (var own in section.group)
            {
                var group = getSlotgroup((Defines.ContentType)own.cType);
                // An index outside the set list is ignored and the group keeps its current set;
                // with 3 sets only 0 to 2 are taken.
                if (own.currIdx >= 0 && own.currIdx < group.slotSetLst.Count) group.currentIdx = own.currIdx;
                foreach (var st in own.stance)
                    if (st.setIdx >= 0 && st.setIdx < group.slotSetLst.Count) group.slotSetLst[st.setIdx].stance = st.stance;
                foreach (var slot in own.magic) loadSlot(group, slot, s => s.slotMagic);
                foreach (var slot in own.melee) loadSlot(group, slot, s => s.slotMelee);
            }
            // A family still without a current form falls back to form 0 if it has one. Without a
            // current form passiveRows returns null, so this has to come before addAllPassive.
            foreach (var group in groupMap.Values)
                if (group.currSkill == null && group.skillMap.TryGetValue(0, out var first)) group.currSkill = first;
            addAllPassive();
        }

        // A set, slot or family the tables no longer have leaves that slot as it is.
        static void loadSlot(DataSlotGroup group, OwnSlot own, Func<DataSlotSet, List<DataSlot>> side)
        {
            if (own.setIdx < 0 || own.setIdx >= group.slotSetLst.Count) return;
            var slots = side(group.slotSetLst[own.setIdx]);
            if (own.idx < 0 || own.idx >= slots.Count || !groupMap.TryGetValue(own.idGrp, out var skillGroup)) return;
            slots[own.idx].set(skillGroup);
            // Auto is stored as a number: 1 switches it on and any other value switches it off.
            slots[own.idx].isAuto = own.auto == 1;
        }

        /// <summary>
        /// Both lists of the section are cleared first, so saving twice does not double the
        /// entries. Skills that are not activated are left out, and load turns their absence back
        /// into level 0.
        /// </summary>
        public static void saveTest(ServerDataValue save)
        {
            var section = save.skill;
            section.lst.Clear();
            foreach (var skill in userSkills.Values)
                if (skill.activate) section.lst.Add(new OwnSkill { idSkill = skill.config.id, lv = skill.level, wakeLv = skill.wakeLevel });
            section.group.Clear();
            foreach (var group in slotGroupMap.Values)
            {
                var own = new OwnSlotGroup { cType = (int)group.contentType, currIdx = group.currentIdx };
                for (int i = 0; i < group.slotSetLst.Count; i++)
                {
                    var set = group.slotSetLst[i];
                    own.stance.Add(new OwnSlotSetStance { setIdx = i, stance = set.stance });
                    saveSlots(own.magic, set.slotMagic, i);
                    saveSlots(own.melee, set.slotMelee, i);
                }
                section.group.Add(own);
            }
        }

        /// <summary>
        /// Empty slots are not written. The slot's own index is saved as idx, and loadSlot reads
        /// idx as a position in the list, so the two must agree: the slot at position 2 needs index
        /// 2.
        /// </summary>
        static void saveSlots(List<OwnSlot> into, List<DataSlot> slots, int setIdx)
        {
            foreach (var s in slots)
                if (s.groupData != null) into.Add(new OwnSlot { setIdx = setIdx, idx = s.index, idGrp = s.groupData.id, auto = s.isAuto ? 1 : 0 });
        }

        public static void setNoti()
        {
            foreach (var group in groupMap.Values)
            {
                ContentNoti.check_skill_first_reward(group);
                ContentNoti.check_skill_evolution(group);
            }
        }

        /// <summary>
        /// An unknown id is logged as an error and gives null, so callers have to handle null.
        /// </summary>
        public static DataSkill? getSkill(int id)
        {
            if (allSkills.TryGetValue(id, out var s)) return s;
            Log.Error("cant find skill id: " + id.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        public static bool isUserskill(int id) => userSkills.ContainsKey(id);
        /// <summary>
        /// Indexes the map directly, so the id must belong to a family built in init; the overload
        /// taking a DataSkill returns null when the skill has no family.
        /// </summary>
        public static DataSkillGroup getGroup(int idGroup) => groupMap[idGroup];
        public static DataSkillGroup? getGroup(DataSkill dataSkill) => groupMap.TryGetValue(dataSkill.config.skillGroupId, out var g) ? g : null;
        /// <summary>
        /// Only user skills have timers, so check isUserskill first when the id may belong to
        /// another kind of skill.
        /// </summary>
        public static TimerData getTimer(int idSkill) => skillTimer[idSkill];
        public static bool isCoolFinish(int idSkill) => getTimer(idSkill).isComplete();
        public static bool isCoolFinish(DataSkill skill) => isCoolFinish(skill.config.id);

        /// <summary>
        /// A type without its own group shares the main stages' group, so a change made through the
        /// result then alters the main presets. The Main group must exist, which means init has to
        /// have run.
        /// </summary>
        public static DataSlotGroup getSlotgroup(Defines.ContentType cType) =>
            slotGroupMap.TryGetValue(cType, out var g) ? g : slotGroupMap[Defines.ContentType.Main];

        public static DataSlotSet getCurrentSlotSet(Defines.ContentType cType) => getSlotgroup(cType).getCurrentSet();

        /// <summary>The preset of the content played now; a dungeon without its own presets uses the main stages'.</summary>
        public static DataSlotSet getCurrentSlotSet()
        {
            // With no content running this is Main. Numbers 4 to 10 are looked up in Dungeon, 11
            // and up in EventDungeon, and lower ones stay as they are. Type 5, for example, keeps
            // its own presets only if its dungeon data exists and has useSkillSet; otherwise it
            // becomes Main. Renumbering the enum would change these ranges.
            var t = Stage.currentContent?.config.type ?? Defines.ContentType.Main;
            int n = (int)t;
            if (n is >= 4 and <= 10) t = Dungeon.getDungeonData(t)?.useSkillSet == true ? t : Defines.ContentType.Main;
            else if (n >= 11) t = EventDungeon.dungeonMap.TryGetValue(t, out var e) && e.useSkillSet ? t : Defines.ContentType.Main;
            return getCurrentSlotSet(t);
        }

        /// <summary>The first six slots open with their contents; any other slot is always open.</summary>
        public static bool isOpenSlot(int idx) =>
            idx is < 0 or > 5 || OpenCondition.isUseable((Defines.ContentOpenCondType)((int)Defines.ContentOpenCondType.skill_slot01_btn + idx));

        /// <summary>
        /// The current form decides which stats are raised, while main's level decides by how much.
        /// The key from getPassiveKey is what removePassive later uses to take the same stats off.
        /// </summary>
        public static void addPassive(DataSkillGroup group)
        {
            var rows = passiveRows(group);
            if (rows == null) return;
            string key = group.getPassiveKey();
            foreach (var row in rows)
                Player.addStat(row.stat_no, key, group.main.getLevelValue(row.stat_min, row.stat_max), PlayerStance.All);
        }

        /// <summary>
        /// The rows are looked up afresh, so call this while the family still has the form and
        /// active state it had when the passive was added. After a change of form the lookup would
        /// use the new form's rows instead of the old ones.
        /// </summary>
        public static void removePassive(DataSkillGroup group)
        {
            var rows = passiveRows(group);
            if (rows == null) return;
            foreach (var row in rows) Player.removeStat(row.stat_no, group.getPassiveKey());
        }

        /// <summary>
        /// Gives null, meaning nothing to add or remove, while main is not activated or the family
        /// has no current form.
        /// </summary>
        static List<InfoSkillPassive>? passiveRows(DataSkillGroup group) =>
            group.main.activate && group.currSkill != null ? Config.getSkillPassive(group.currSkill.config.id) : null;

        public static void addAllPassive()
        {
            foreach (var group in groupMap.Values) addPassive(group);
        }

        /// <summary>Every cooldown takes its length from the block's cooldown stat, never below the floor.</summary>
        public static void onRefreshCooldownStat(StatBase stat)
        {
            // Each length is worked out from distTimeOrigin rather than from the length now in
            // force, so repeated stat changes do not build on one another.
            foreach (var timer in skillTimer.Values) timer.onRefreshStat(stat.getCoolTime(timer.distTimeOrigin));
        }

        /// <summary>
        /// The lowest float puts the start so far back that the waiting time has passed. The stance
        /// timer is reset on its own because it is not in skillTimer.
        /// </summary>
        public static void cooltimeClear()
        {
            foreach (var timer in skillTimer.Values) timer.startTime = float.MinValue;
            timerStanceChange.startTime = float.MinValue;
        }

        /// <summary>
        /// Only tells the listeners; no timer is started here. A different start skill causes a
        /// second call, even when both skills belong to one family. Listeners receive null for a
        /// skill without a family.
        /// </summary>
        public static void useSkill(DataSkill skill, DataSkill? start)
        {
            actionUseSkill?.Invoke(getGroup(skill));
            if (start != null && start != skill) actionUseSkill?.Invoke(getGroup(start));
        }

        /// <summary>A skill act's buff group taken at a level: durations in seconds and every value grown.</summary>
        public static DataBuffGroupActive createActiveBuffData(InfoBuffGroupActive info, int level, int maxLevel)
        {
            // The result is a new object and the tag list is copied, so adding a tag to it leaves
            // the table row alone. Times are held in thousandths: a value of 2500 at this level
            // becomes 2.5 seconds.
            var c = info.common;
            var common = new DataBuffGroup
            {
                id = c.id, type = c.type, useOverwrite = c.useOverwrite, tag = new List<string>(c.tag), prefabName = c.prefabName,
                idFinishBuff = c.idFinishBuff, currLevel = level, maxLevel = maxLevel,
                duration = (float)c.durationMSx1000.getValue(level, maxLevel) / 1000f,
                delay = (float)c.delayMSx1000.getValue(level, maxLevel) / 1000f,
            };
            foreach (var b in c.buffs)
                common.buffs.Add(new DataBuffActive { config = b, action = b.action, value = b.value.getValue(level, maxLevel) });
            // Finish actions come from info itself, not from its common row, and carry no config,
            // unlike the buffs above.
            foreach (var b in info.finishActions)
                common.finishActions.Add(new DataBuffActive { action = b.action, value = b.value.getValue(level, maxLevel) });
            return new DataBuffGroupActive { common = common, target = info.target, timing = info.timing };
        }

        /// <summary>
        /// The "or" joins two patterns tested against the id, not two conditions, so a null group
        /// gives false without its id being read.
        /// </summary>
        public static bool isStanceChange(DataSkillGroup? group) => group != null && group.id is StanceChangeGroupA or StanceChangeGroupB;
        /// <summary>
        /// Tests the skill's own id, not its skillGroupId.
        /// </summary>
        public static bool isStanceChange(DataSkill? skill) => skill != null && skill.config.id is StanceChangeGroupA or StanceChangeGroupB;
    }
}
