using Tovrin.Game.Tables;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

// Rules on what the screens and the battle read from the sheets: menus that must be able to open, counters that must
// not pay twice, packs that must be able to drop, waves that must be able to fill, levels that must be reachable.
public static partial class Rules
{
    static int Cell(CheckedSheet sheet, string column, int row) => CheckedSheet.Whole(sheet.Cell(column, row)) ?? 0;

    // Levels, steps and grades are looked up by number: the rows of a list must count first, first + 1, … without a
    // gap. Names the first row that breaks the count.
    static bool CountsUp(CheckedSheet sheet, IReadOnlyList<int> rows, string column, int first, string list, Problems problems)
    {
        for (int i = 0; i < rows.Count; i++)
            if (Cell(sheet, column, rows[i]) != first + i)
            {
                problems.Add(sheet.File, rows[i] + 1, $"{column}: {list} has {Cell(sheet, column, rows[i])} where {first + i} comes next");
                return false;
            }
        return true;
    }

    static HashSet<int> Numbers(IReadOnlyDictionary<string, CheckedSheet> sheets, string name, string column = "no")
    {
        var set = new HashSet<int>();
        if (sheets.TryGetValue(name, out var sheet))
            for (int row = 0; row < sheet.Rows; row++)
                if (CheckedSheet.Whole(sheet.Cell(column, row)) is int n) set.Add(n);
        return set;
    }

    // A registered sheet without rows loads as empty: the screens that read it show nothing or wait for ever.
    public static void EmptySheets(IReadOnlyList<CheckedSheet> sheets, Problems problems)
    {
        foreach (var sheet in sheets)
            if (sheet.Rows == 0) problems.Add(sheet.File, 0, $"sheet \"{sheet.Name}\" has no rows");
    }

    public const string OpenConditionSheet = "type_open_condition_content_type";
    const int OpenAtOnce = 0, AfterGuideQuest = 1, AfterDifficulty = 3, AfterWeaponSummonLevel = 4, AfterArmorSummonLevel = 5, AfterClassLevel = 6;

    // A content without a row never opens; a cycle of "before" steps or a quest that does not exist keeps it shut.
    public static void OpenConditions(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue(OpenConditionSheet, out var sheet)) return;
        var quests = Numbers(sheets, "guide_quest");
        var rows = new Dictionary<int, int>();
        var named = new HashSet<string>(StringComparer.Ordinal);
        for (int row = 0; row < sheet.Rows; row++)
        {
            rows[Cell(sheet, "no", row)] = row;
            string content = sheet.Cell("open_condition_content_type", row);
            if (Defines.toContentOpenCondType(content) == Defines.ContentOpenCondType.None)
                problems.Add(sheet.File, row + 1, $"open_condition_content_type: \"{content}\" names no content");
            else if (!named.Add(content)) problems.Add(sheet.File, row + 1, $"open_condition_content_type: {content} has a second row");
            int kind = Cell(sheet, "open_condition_type", row), value = Cell(sheet, "value_1", row);
            if (kind == OpenAtOnce && (value != 0 || Cell(sheet, "open_popup_text_no", row) != 0))
                problems.Add(sheet.File, row + 1, "value_1: a content open at once has no condition values and no banner text");
            if (kind == AfterGuideQuest && !quests.Contains(value))
                problems.Add(sheet.File, row + 1, $"value_1: guide quest {value} does not exist");
            if (kind == AfterDifficulty && value < 1)
                problems.Add(sheet.File, row + 1, $"value_1: difficulty {value} is never reached");
        }
        foreach (var member in Enum.GetNames<Defines.ContentOpenCondType>())
            if (member != nameof(Defines.ContentOpenCondType.None) && !named.Contains(member))
                problems.Add(sheet.File, 0, $"open_condition_content_type: {member} has no row and never opens");
        for (int row = 0; row < sheet.Rows; row++)
        {
            var seen = new HashSet<int>();
            int at = row;
            while (true)
            {
                int before = Cell(sheet, "before_step_no", at);
                if (before <= 0) break;
                if (!rows.TryGetValue(before, out at)) { problems.Add(sheet.File, row + 1, $"before_step_no: row {before} does not exist"); break; }
                if (!seen.Add(before)) { problems.Add(sheet.File, row + 1, "before_step_no: the steps before this one run in a circle"); break; }
            }
        }
    }

    /// <summary>The screen a guide quest's type sends the player to, by its open-condition name.</summary>
    public static readonly IReadOnlyDictionary<int, string> QuestScreens = new Dictionary<int, string>
    {
        [3] = "bag_lobby_btn", [4] = "stance_change_lobby_btn", [7] = "equip_lobby_btn", [8] = "equip_sub_btn", [9] = "adventure_delivery_btn",
        [10] = "char_grow_class_btn", [11] = "char_grow_basic_btn", [12] = "char_grow_basic_btn", [13] = "char_grow_talent_btn",
        [14] = "char_grow_holyrelic_btn", [15] = "skill_lobby_btn", [17] = "chat_lobby_btn", [19] = "buff_blessing_btn",
        [20] = "buff_food_btn", [21] = "adventure_hunting_quest_btn", [23] = "char_grow_talent_btn", [28] = "adventure_research_btn",
        [30] = "char_grow_talent_btn", [31] = "equip_armor_btn", [33] = "talia_maseki_equip_btn", [34] = "skill_lobby_btn",
        [35] = "skill_lobby_btn", [36] = "summon_armor_btn", [37] = "summon_lobby_btn", [38] = "char_grow_holyrelic_btn",
        [39] = "adventure_search_btn", [40] = "summon_skill_btn", [41] = "summon_weapon_btn", [42] = "buff_food_btn",
        [45] = "adventure_delivery_btn", [46] = "talia_lobby_btn", [48] = "char_grow_class_btn", [49] = "boss_lobby_btn",
    };

    const int EnterDungeon = 18, ClearStage = 6, SummonArmor = 36, SummonWeapon = 41, ClassLevel = 48;

    // The chain is the player's only road: a quest whose screen opens only after it (or after a difficulty no earlier
    // quest reaches) stalls the chain for good.
    public static void GuideOpensFirst(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("guide_quest", out var quests) || !sheets.TryGetValue(OpenConditionSheet, out var opens)) return;
        var open = new Dictionary<string, (int Kind, int Value)>(StringComparer.Ordinal);
        for (int row = 0; row < opens.Rows; row++)
            open[opens.Cell("open_condition_content_type", row)] = (Cell(opens, "open_condition_type", row), Cell(opens, "value_1", row));
        var dungeonOfArea = new Dictionary<int, int>();
        if (sheets.TryGetValue("dungeon_area_stage_pack", out var dungeonAreas))
            for (int row = 0; row < dungeonAreas.Rows; row++) dungeonOfArea[Cell(dungeonAreas, "no", row)] = Cell(dungeonAreas, "dungeon_pack_no", row);
        int reached = 1, classLevel = 0;
        var summoned = new HashSet<int>();
        for (int row = 0; row < quests.Rows; row++)
        {
            int no = Cell(quests, "no", row), type = Cell(quests, "quest_type", row), value = Cell(quests, "value_1", row);
            string? screen = QuestScreens.GetValueOrDefault(type);
            if (type == EnterDungeon && dungeonOfArea.TryGetValue(value, out int kind)) screen = $"dungeon_anthill{kind:00}_btn";
            if (screen != null && open.TryGetValue(screen, out var condition))
            {
                if (condition.Kind == AfterGuideQuest && condition.Value >= no)
                    problems.Add(quests.File, row + 1, $"quest_type: quest {no} needs {screen}, which opens only after quest {condition.Value}");
                if (condition.Kind == AfterDifficulty && condition.Value >= reached)
                    problems.Add(quests.File, row + 1, $"quest_type: quest {no} needs {screen}, which opens past difficulty {condition.Value}, and no earlier quest leads there");
                if (condition.Kind == AfterClassLevel && condition.Value > classLevel)
                    problems.Add(quests.File, row + 1, $"quest_type: quest {no} needs {screen}, which opens at class level {condition.Value}, and no earlier quest asks for that level");
                if (condition.Kind is AfterWeaponSummonLevel or AfterArmorSummonLevel && !summoned.Contains(condition.Kind == AfterWeaponSummonLevel ? SummonWeapon : SummonArmor))
                    problems.Add(quests.File, row + 1, $"quest_type: quest {no} needs {screen}, which opens at a {(condition.Kind == AfterWeaponSummonLevel ? "weapon" : "armour")} summon level, and no earlier quest has the player summon those");
            }
            if (type == ClearStage) reached = Math.Max(reached, value);
            if (type == ClassLevel) classLevel = Math.Max(classLevel, value);
            if (type is SummonWeapon or SummonArmor) summoned.Add(type);
        }
    }

    const int CombineWeapon = 7, WeaponCategory = 1;

    // A merge needs several copies of one weapon step, and a new player gets copies only from the guide's weapon
    // summons: a merge quest asked before those summons could fill each step of the first draw's likeliest grade has
    // nothing to merge, and the chain waits on luck.
    public static void GuideMergeAfterCopies(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("guide_quest", out var quests) || !sheets.TryGetValue("equip_weapon_pack", out var weapons) || weapons.Rows == 0
            || !sheets.TryGetValue("summon_was_pack", out var packs) || !sheets.TryGetValue("summon_was_grade_ratio", out var grades)
            || !sheets.TryGetValue("summon_was_item", out var items)) return;
        int first = -1;
        for (int row = 0; row < packs.Rows && first < 0; row++)
            if (Cell(packs, "summon_category_type", row) == WeaponCategory && Cell(packs, "summon_lv", row) == 0) first = Cell(packs, "no", row);
        int likeliest = 0, best = -1;
        for (int row = 0; row < grades.Rows; row++)
            if (Cell(grades, "summon_pack_no", row) == first && Cell(grades, "summon_grade_ratio", row) > best)
                (best, likeliest) = (Cell(grades, "summon_grade_ratio", row), Cell(grades, "summon_item_pack_no", row));
        int steps = 0;
        for (int row = 0; row < items.Rows; row++) if (Cell(items, "summon_item_pack_no", row) == likeliest) steps++;
        int needed = Cell(weapons, "req_combine_amount", 0) * steps, summoned = 0;
        for (int row = 0; row < quests.Rows; row++)
        {
            int type = Cell(quests, "quest_type", row);
            if (type == SummonWeapon) summoned += Cell(quests, "quest_count", row);
            if (type != CombineWeapon || summoned >= needed) continue;
            problems.Add(quests.File, row + 1, $"quest_type: quest {Cell(quests, "no", row)} asks for a merge after {summoned} weapon summons; "
                + $"{steps} first steps of {Cell(weapons, "req_combine_amount", 0)} copies each want {needed}");
            return;
        }
    }

    /// <summary>Sheets whose claims are saved only under their own counter: the shared counter of rule 1 pays again at every login.</summary>
    static readonly string[] OwnCounterSheets =
        ["achievements_daily", "achievements_event", "achievements_hero", "pass_quest", "guide_random_quest", "event_dungeon_quest"];

    static readonly string[] QuestSheets = [.. OwnCounterSheets, "guide_quest"];

    /// <summary>Quest types that compare a range of values: a 0 matches nothing.</summary>
    static readonly HashSet<int> RangeQuestTypes = [12, 22, 27, 31, 32, 34, 44];

    const int SharedCounter = 1, SavedCounter = 2, LoginQuest = 24, DailyClearAll = 2;

    static readonly Dictionary<string, string> CountColumns = new(StringComparer.Ordinal)
    {
        ["guide_quest"] = "quest_count", ["guide_random_quest"] = "quest_count", ["pass_quest"] = "achieve_count",
    };

    public static void QuestCounting(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        foreach (var name in QuestSheets)
        {
            if (!sheets.TryGetValue(name, out var sheet)) continue;
            string countColumn = CountColumns.GetValueOrDefault(name, "achievement_count");
            for (int row = 0; row < sheet.Rows; row++)
            {
                int type = Cell(sheet, "quest_type", row), rule = Cell(sheet, "count_rule", row);
                if (rule == SharedCounter && name != "guide_quest")
                    problems.Add(sheet.File, row + 1, "count_rule: 1 shares one counter whose claim is not saved, so it pays again at every login");
                if (RangeQuestTypes.Contains(type) && (Cell(sheet, "value_1", row) <= 0 || Cell(sheet, "value_2", row) < Cell(sheet, "value_1", row)))
                    problems.Add(sheet.File, row + 1, $"value_1, value_2: quest type {type} counts a range and needs both ends, the second not below the first");
                if (Cell(sheet, countColumn, row) < 1) problems.Add(sheet.File, row + 1, $"{countColumn}: must be at least 1");
                if (name != "achievements_daily") continue;
                if (type == LoginQuest && (rule != SavedCounter || Cell(sheet, countColumn, row) != 1))
                    problems.Add(sheet.File, row + 1, "count_rule: a daily log-in needs rule 2 and a count of 1 (rule 0 is wiped right after the login counts)");
                if (type == DailyClearAll) problems.Add(sheet.File, row + 1, "quest_type: 2 is counted only by its own claim and can never be met");
            }
        }
    }

    // A drop pack is offered with its chance out of 10000: 0 never drops.
    public static void DropChances(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("drop_item_pack", out var packs)) return;
        var used = Numbers(sheets, "drop_item", "drop_item_pack_no");
        for (int row = 0; row < packs.Rows; row++)
        {
            int pack = Cell(packs, "no", row);
            if (!(CheckedSheet.Whole(packs.Cell("ratio", row)) > 0 || float.TryParse(packs.Cell("ratio", row), System.Globalization.CultureInfo.InvariantCulture, out float r) && r > 0))
                problems.Add(packs.File, row + 1, $"ratio: drop pack {pack} has no chance to drop");
            if (!used.Contains(pack)) problems.Add(packs.File, row + 1, $"no: drop pack {pack} holds no drop_item rows");
        }
    }

    // A monster, a shared stage drop, an anthill step or a summon level's repeat reward names the drop pack it draws
    // from; a pack no row of drop_item_pack holds draws nothing, and the lookup fails when the drop comes. The event
    // dungeons' drop packs are rows of their own sheet, checked with the event rules.
    public static void DropPackLinks(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.ContainsKey("drop_item_pack")) return;
        var packs = Numbers(sheets, "drop_item_pack");
        foreach (var sheet in sheets.Values)
        {
            if (sheet.Name is "drop_item_pack" or "event_dungeon_drop") continue;
            foreach (var column in sheet.Columns.Keys)
            {
                if (!column.EndsWith("drop_item_pack_no", StringComparison.Ordinal)) continue;
                for (int row = 0; row < sheet.Rows; row++)
                    if (Cell(sheet, column, row) is int pack and > 0 && !packs.Contains(pack))
                        problems.Add(sheet.File, row + 1, $"{column}: drop pack {pack} is missing");
            }
        }
    }

    // Every kill pays by the monster's gold rule and shows at least one coin look.
    public static void MonsterGold(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("mon", out var monsters) || !sheets.TryGetValue("mon_gold_direct", out var rules)) return;
        var looks = Numbers(sheets, "gold_direct", "gold_direct_pack_no");
        var rulePacks = new Dictionary<int, int>();
        for (int row = 0; row < rules.Rows; row++)
        {
            rulePacks[Cell(rules, "no", row)] = Cell(rules, "gold_direct_pack_no", row);
            if (!looks.Contains(Cell(rules, "gold_direct_pack_no", row)))
                problems.Add(rules.File, row + 1, $"gold_direct_pack_no: gold pack {Cell(rules, "gold_direct_pack_no", row)} has no coin look");
            if (Cell(rules, "gold_direct_change_amount", row) > 0 && !looks.Contains(Cell(rules, "change_gold_direct_pack_no", row)))
                problems.Add(rules.File, row + 1, $"change_gold_direct_pack_no: gold pack {Cell(rules, "change_gold_direct_pack_no", row)} has no coin look");
        }
        for (int row = 0; row < monsters.Rows; row++)
        {
            int rule = Cell(monsters, "mon_gold_direct", row), grade = Cell(monsters, "mon_grade_type", row);
            if (!rulePacks.ContainsKey(rule)) problems.Add(monsters.File, row + 1, $"mon_gold_direct: gold rule {rule} does not exist");
            if (grade is < 1 or > 6) problems.Add(monsters.File, row + 1, $"mon_grade_type: {grade} is no monster grade (1-6)");
            if (Cell(monsters, "break_amount", row) > 0 && Cell(monsters, "break_time", row) <= 0)
                problems.Add(monsters.File, row + 1, "break_time: a breakable monster needs a break time (ms)");
        }
    }

    const int LastFormation = 14, AreaBossStage = 3, StageBoss = 2, WeightCeiling = 10000;

    // Waves are drawn from the area's groups until the formation is full: a group without a free monster never fills.
    public static void Areas(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("area_stage_pack", out var areas) || !sheets.TryGetValue("mon_group", out var spawns)) return;
        var groups = Numbers(sheets, "mon_group_pack");
        var locked = Numbers(sheets, "mon_appear_lock", "mon_no");
        var free = new HashSet<int>();
        var filled = new HashSet<int>();
        var bosses = new HashSet<int>();
        for (int row = 0; row < spawns.Rows; row++)
        {
            int group = Cell(spawns, "mon_group_pack_no", row);
            filled.Add(group);
            if (spawns.Cell("area_boss", row) == "TRUE") bosses.Add(group);
            if (!locked.Contains(Cell(spawns, "mon_no", row)) && Cell(spawns, "mon_spawn_ratio", row) > 0) free.Add(group);
        }
        int openAtStart = 0;
        for (int row = 0; row < areas.Rows; row++)
        {
            int open = Cell(areas, "open_difficulty", row);
            if (open == 1) openAtStart++;
            if (row == 0 && open != 1) problems.Add(areas.File, 1, "open_difficulty: the first area must be open at difficulty 1");
            string formation = areas.Cell("default_spawn_formation_no", row);
            if (CheckedSheet.Whole(formation) is not (>= 0 and <= LastFormation))
                problems.Add(areas.File, row + 1, $"default_spawn_formation_no: \"{formation}\" is no formation (0-{LastFormation})");
            foreach (var column in new[] { "area_boss_mon_group_pack_no", "unique_mon_group_pack_no", "rare_mon_group_pack_no", "common_mon_group_pack_no" })
            {
                int group = Cell(areas, column, row);
                if (!groups.Contains(group) || !filled.Contains(group))
                    problems.Add(areas.File, row + 1, $"{column}: group {group} needs a mon_group_pack row and mon_group rows");
            }
            int boss = Cell(areas, "area_boss_mon_group_pack_no", row);
            if (filled.Contains(boss) && spawns.Columns.ContainsKey("area_boss") && !bosses.Contains(boss))
                problems.Add(areas.File, row + 1, $"area_boss_mon_group_pack_no: group {boss} has no row marked area_boss, so the boss is never listed");
            int common = Cell(areas, "common_mon_group_pack_no", row);
            if (filled.Contains(common) && !free.Contains(common))
                problems.Add(areas.File, row + 1, $"common_mon_group_pack_no: group {common} has no weighted monster outside mon_appear_lock, so waves never fill");
            if (Cell(areas, "unique_mon_spawn_ratio", row) >= WeightCeiling)
                problems.Add(areas.File, row + 1, "unique_mon_spawn_ratio: must stay well below 10000");
        }
        if (areas.Rows > 0 && openAtStart < 2)
            problems.Add(areas.File, 0, "open_difficulty: at least two areas must be open at difficulty 1, or a new difficulty is never recorded");
        if (!sheets.TryGetValue("stage", out var stages)) return;
        for (int row = 0; row < stages.Rows; row++)
        {
            int type = Cell(stages, "stage_type", row);
            if (type is StageBoss or AreaBossStage && !groups.Contains(Cell(stages, "replaced_mon_group_pack_no", row)))
                problems.Add(stages.File, row + 1, "replaced_mon_group_pack_no: a boss stage needs the group that follows its boss");
        }
    }

    /// <summary>Sheets whose rows name an enchant pack.</summary>
    static readonly string[] EnchantUsers = ["equip_weapon_pack", "skill_pack", "char_class"];

    // A level is bought with the row of the level held; a gap stops levelling there, and the top level has no row.
    public static void EnchantLevels(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("enchant_material", out var levels)) return;
        foreach (var (pack, rows) in Lists(levels, "enchant_material_pack_no")) CountsUp(levels, rows, "enchant_lv", 0, $"enchant pack {pack}", problems);
        var packs = Numbers(sheets, "enchant_material", "enchant_material_pack_no");
        foreach (var name in EnchantUsers)
        {
            if (!sheets.TryGetValue(name, out var sheet)) continue;
            for (int row = 0; row < sheet.Rows; row++)
                if (!packs.Contains(Cell(sheet, "enchant_material_pack_no", row)))
                    problems.Add(sheet.File, row + 1, $"enchant_material_pack_no: enchant pack {Cell(sheet, "enchant_material_pack_no", row)} does not exist");
        }
    }

    // Growth and class lines are built by walking the rows in order; a step must come after the one it follows.
    // A skill levels by its enchant pack up to its grade's last cap.
    public static void Chains(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        foreach (var name in new[] { "char_grow", "char_class" })
        {
            if (!sheets.TryGetValue(name, out var sheet)) continue;
            var at = new Dictionary<int, int>();
            for (int row = 0; row < sheet.Rows; row++) at[Cell(sheet, "no", row)] = row;
            for (int row = 0; row < sheet.Rows; row++)
            {
                int next = Cell(sheet, "next_step_no", row);
                if (next > 0 && (!at.TryGetValue(next, out int r) || r <= row))
                    problems.Add(sheet.File, row + 1, $"next_step_no: step {next} must be a later row");
            }
        }
        if (!sheets.TryGetValue("skill_pack", out var skills) || !sheets.TryGetValue("skill_evolution", out var steps) || !sheets.TryGetValue("enchant_material", out var levels)) return;
        var cap = new Dictionary<int, int>();
        for (int row = 0; row < steps.Rows; row++)
            cap[Cell(steps, "skill_grade_type", row)] = Math.Max(cap.GetValueOrDefault(Cell(steps, "skill_grade_type", row)), Cell(steps, "skill_max_lv", row));
        var rows = Lists(levels, "enchant_material_pack_no").ToDictionary(l => l.Pack, l => l.Rows.Count, StringComparer.Ordinal);
        for (int row = 0; row < skills.Rows; row++)
        {
            int top = cap.GetValueOrDefault(Cell(skills, "skill_grade_type", row));
            int have = rows.GetValueOrDefault(skills.Cell("enchant_material_pack_no", row));
            if (have < top) problems.Add(skills.File, row + 1, $"enchant_material_pack_no: its {have} levels do not reach the grade's cap {top}");
        }
    }

    // Awakening walks a grade's steps in row order; the level cap must rise with them.
    public static void SkillSteps(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("skill_evolution", out var steps)) return;
        foreach (var (grade, rows) in Lists(steps, "skill_grade_type"))
        {
            CountsUp(steps, rows, "skill_evolution_step_no", 0, $"grade {grade}", problems);
            for (int i = 1; i < rows.Count; i++)
                if (Cell(steps, "skill_max_lv", rows[i]) <= Cell(steps, "skill_max_lv", rows[i - 1]))
                    problems.Add(steps.File, rows[i] + 1, $"skill_max_lv: grade {grade} does not raise the level cap at step {i}");
        }
    }

    /// <summary>Stats counted in parts of a million (5 in a cell = 5 %); the others are plain amounts or thousandths.</summary>
    static bool IsRatio(int stat) => Game.Values.StatBase.getMultiple(stat) == Game.Values.InfiniteUtil.SheatUnitValue;

    static readonly string[] StatAmountColumns = ["stat_amount", "stat_min", "stat_max", "stat_increment", "replaced_stat_amount"];

    // A ratio of -100 % or less zeroes or inverts the stat it lowers.
    public static void NegativeRatios(IReadOnlyList<CheckedSheet> sheets, Problems problems)
    {
        foreach (var sheet in sheets)
        {
            if (!sheet.Columns.ContainsKey("stat_no")) continue;
            for (int row = 0; row < sheet.Rows; row++)
            {
                if (!IsRatio(Cell(sheet, "stat_no", row))) continue;
                foreach (var column in StatAmountColumns)
                    if (double.TryParse(sheet.Cell(column, row), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double v) && v <= -100)
                        problems.Add(sheet.File, row + 1, $"{column}: {sheet.Cell(column, row)} % takes the whole stat away");
            }
        }
    }

    // A draw between the bounds needs the lower one first; a reward of nothing is a row that only looks like one.
    public static void AmountBounds(IReadOnlyList<CheckedSheet> sheets, Problems problems)
    {
        foreach (var sheet in sheets)
        {
            if (!sheet.Columns.ContainsKey("amount_min") || !sheet.Columns.ContainsKey("amount_max")) continue;
            for (int row = 0; row < sheet.Rows; row++)
            {
                int min = Cell(sheet, "amount_min", row), max = Cell(sheet, "amount_max", row);
                if (min < 1) problems.Add(sheet.File, row + 1, $"amount_min: {min} gives nothing");
                if (max < min) problems.Add(sheet.File, row + 1, $"amount_max: {max} is below amount_min {min}");
            }
        }
    }

    /// <summary>A sheet's ratio amounts are in display units (5 = 5 %); one this large was written in the client files'
    /// internal units (100 % = 1,000,000) and would multiply the stat ten-thousandfold.</summary>
    public const double LargestSheetRatio = 10_000;

    public static void StatUnits(IReadOnlyList<CheckedSheet> sheets, Problems problems)
    {
        foreach (var sheet in sheets)
        {
            if (!sheet.Columns.ContainsKey("stat_no")) continue;
            for (int row = 0; row < sheet.Rows; row++)
            {
                if (!IsRatio(Cell(sheet, "stat_no", row))) continue;
                foreach (var column in StatAmountColumns)
                    if (double.TryParse(sheet.Cell(column, row), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double v) && Math.Abs(v) >= LargestSheetRatio)
                        problems.Add(sheet.File, row + 1, $"{column}: {sheet.Cell(column, row)} % of stat {Cell(sheet, "stat_no", row)}: sheet ratios are in display units (5 = 5 %), not the internal 1,000,000 = 100 %");
            }
        }
    }

    static readonly string[] SummonItemSheets = ["summon_was_item", "summon_mon_item", "summon_holyrelic_item"];

    // An entry flagged use_not_research is drawn only while its monster is still unknown; a pack holding nothing else
    // has no entry left once they are all known, and the draw retries without end.
    public static void ResearchFreeEntries(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        foreach (var name in SummonItemSheets)
        {
            if (!sheets.TryGetValue(name, out var sheet) || !sheet.Columns.ContainsKey("use_not_research")) continue;
            foreach (var (pack, rows) in Lists(sheet, "summon_item_pack_no"))
                if (rows.Any(r => sheet.Cell("use_not_research", r) == "TRUE")
                    && !rows.Any(r => sheet.Cell("use_not_research", r) != "TRUE" && Cell(sheet, "ratio", r) > 0))
                    problems.Add(sheet.File, rows[0] + 1, $"use_not_research: item pack {pack} holds only entries for unknown monsters; once all are known nothing can be drawn");
        }
    }
}
