/*
 * Builds the skill lookups in two passes. loadInfoSkill indexes the skill objects parsed from the
 * client files, then lets the skill_pack sheet write item, reward, name and grade onto those same
 * objects, and adds the monster skills last. loadSecondSkill then links skill items to skills, so
 * it needs the item numbers of the first pass and the item table behind getInfoItem. The getters
 * read the finished maps and hand out the shared skill objects, so a change made to one is seen by
 * other readers.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Skills of the hero and of monsters from the client files, and the sheets that give player skills their items,
// grades, evolutions and passive stats.
public static partial class Config
{
    public static readonly OrderedMap<int, InfoSkill> playerTableInfoSkill = new();
    /// <summary>
    /// Holds the same InfoSkill instances as playerTableInfoSkill, plus the monster skills, so ids
    /// must not clash between the two kinds.
    /// </summary>
    public static readonly OrderedMap<int, InfoSkill> tableInfoSkill = new();
    public static readonly OrderedMap<SkillGrade, InfoSkillWake> skillWakeTable = new();
    /// <summary>
    /// Keyed by item_no, not by skill id; only skills with a skill_pack row get in.
    /// </summary>
    public static readonly OrderedMap<int, InfoSkill> tableInfoSkillFromItem = new();
    public static readonly OrderedMap<int, List<InfoSkillEvolutionDesc>> tableSkillEvoDesc = new();
    public static readonly OrderedMap<int, List<InfoSkillPassive>> tableSkillPassive = new();

    static partial void loadInfoSkill()
    {
        playerTableInfoSkill.Clear();
        tableInfoSkill.Clear();
        foreach (var setting in skillSetting)
            foreach (var skill in setting.skillLst)
            {
                playerTableInfoSkill.Add(skill.id, skill);
                tableInfoSkill.Add(skill.id, skill);
            }
        // The player index must be full before the skill_pack sheet is read, since
        // parseInfoSkillPlayer looks each row up there.
        parseInfoEvolution(sheet("skill_evolution"));
        parseInfoSkillPlayer(sheet("skill_pack"));
        fillPacks(tableSkillEvoDesc, sheet("skill_evolution_description"), (d, i) => new InfoSkillEvolutionDesc
        {
            no = d.getInt(i, "skill_group_no", 0),
            skill_group_no = d.getInt(i, "skill_group_no", 0),
            skill_evolution_step_no = d.getInt(i, "skill_evolution_step_no", 0),
            description_text_no = d.getInt(i, "description_text_no", 0),
        }, r => r.skill_group_no);
        // The rows are grouped by skill_id, the key that getSkillPassive asks for, and not by the
        // group number kept in no.
        fillPacks(tableSkillPassive, sheet("skill_attribute"), (d, i) =>
        {
            // Read ahead of the record because getStatAmount needs the stat to read both bounds.
            int stat = d.getInt(i, "stat_no", 0);
            return new InfoSkillPassive
            {
                no = d.getInt(i, "skill_group_no", 0),
                skill_id = d.getInt(i, "skill_id", 0),
                stat_no = stat,
                stat_text_type = d.getInt(i, "stat_text_type", 0),
                stat_min = d.getStatAmount(i, "stat_min", stat),
                stat_max = d.getStatAmount(i, "stat_max", stat),
            };
        }, r => r.skill_id);
        // Added to the common table only, so getUserSkill leaves monster skills out and a
        // skill_pack row cannot reach them.
        foreach (var skill in skillSettingMon.skillLst) tableInfoSkill.Add(skill.id, skill);
        indexBuffs();
    }

    static void parseInfoEvolution(FieldMap data)
    {
        skillWakeTable.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            // This sheet gives the grade as a number, while skill_pack gives it as text that goes
            // through Defines.toSkillGrade.
            var grade = (SkillGrade)data.getInt(i, "skill_grade_type", 0);
            // The first row of a grade creates its entry and later rows append to it, so a grade's
            // rows need not stand together. Three rows with grades 1, 2, 1 give two entries, the
            // first with two steps in sheet order.
            if (!skillWakeTable.TryGetValue(grade, out var wake)) skillWakeTable.Add(grade, wake = new InfoSkillWake { skill_grade_type = grade });
            wake.wakeTable.Add(new InfoSkillWakeItem
            {
                skill_evolution_step_no = data.getInt(i, "skill_evolution_step_no", 0),
                skill_max_lv = data.getInt(i, "skill_max_lv", 0),
                req_evolution_amount = data.getInt(i, "req_evolution_amount", 0),
                max_reward_item_no = data.getInt(i, "max_reward_item_no", 0),
                max_reward_item_amount = data.getInt(i, "max_reward_item_amount", 0),
            });
        }
    }

    // A row for an id that is no player skill is skipped.
    static void parseInfoSkillPlayer(FieldMap data)
    {
        tableInfoSkillFromItem.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            // Looking in the player table rather than tableInfoSkill keeps the sheet to hero
            // skills.
            if (!playerTableInfoSkill.TryGetValue(data.getInt(i, "no", 0), out var skill)) continue;
            skill.item_no = data.getInt(i, "item_no", 0);
            skill.enchant_material_pack_no = data.getInt(i, "enchant_material_pack_no", 0);
            skill.first_reward_item_no = data.getInt(i, "first_reward_item_no", 0);
            skill.first_reward_item_amount = data.getInt(i, "first_reward_item_amount", 0);
            skill.skill_name_text_no = data.getInt(i, "skill_name_text_no", 0);
            // Replaces whatever grade the client file gave the skill.
            skill.skill_grade_type = Defines.toSkillGrade(data.getStr(i, "skill_grade_type"));
            tableInfoSkillFromItem.Add(skill.item_no, skill);
        }
    }

    static partial void loadSecondSkill()
    {
        // A skill without a skill_pack row normally still has item_no 0 and is passed over, as is
        // one whose evolution_desc_use is off. A skill 12 with item 500 and the flag on adds 500
        // -> 12 to the map for the type of item 500.
        foreach (var skill in playerTableInfoSkill.Values)
            if (skill.item_no > 0 && skill.evolution_desc_use)
                getItemTypeMap(getInfoItem(skill.item_no).item_type).Add(skill.item_no, skill.id);
    }

    /// <summary>
    /// For ids known to exist; unlike getInfoSkillFromItem it has no null answer for a missing one.
    /// </summary>
    public static InfoSkill getInfoSkill(int id) => tableInfoSkill[id];
    public static InfoSkill? getInfoSkillFromItem(int itemNo) => tableInfoSkillFromItem.TryGetValue(itemNo, out var s) ? s : null;
    /// <summary>
    /// The list is a fresh copy that the caller may reorder, but its elements are the shared skill
    /// objects.
    /// </summary>
    public static List<InfoSkill> getTotalSkill() => tableInfoSkill.Values.ToList();
    public static List<InfoSkill> getUserSkill() => playerTableInfoSkill.Values.ToList();
    public static InfoSkillWake getSkillWakeInfo(SkillGrade grade) => skillWakeTable[grade];
    public static List<InfoSkillEvolutionDesc> getEvoDescLst(int packNo) => tableSkillEvoDesc[packNo];
    /// <summary>
    /// Null means that the skill has no passive rows, so callers must check before they loop.
    /// </summary>
    public static List<InfoSkillPassive>? getSkillPassive(int idSkill) => tableSkillPassive.TryGetValue(idSkill, out var l) ? l : null;
    public static string getName(InfoSkill info) => Strings.get(info.skill_name_text_no);

    public static string getGradeColor(InfoSkill info) => info.skill_grade_type switch
    {
        SkillGrade.Common => "#ded2b4",
        SkillGrade.UnCommon => "#66d63f",
        SkillGrade.Rare => "#3f71d6",
        SkillGrade.Epic => "#ad3fd6",
        SkillGrade.Legendary => "#ffbf2d",
        SkillGrade.Mythic => "#d02a2a",
        _ => "#ffffff",
    };
}
