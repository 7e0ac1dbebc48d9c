/*
 * Checks the game's data tables against one another and reports each broken rule to a shared
 * problem list. The four public methods, for anthill dungeons, events, stories and smaller
 * adventure systems, don't call one another and can run in any order; they share only constants
 * and the sheets passed in. Within a method, early loops build lookups by number and later loops
 * test other sheets against them, so that order matters. A check whose main sheet is absent is
 * skipped without a report. Rows are indexed from 0, so a problem gives row + 1, or 0 when it
 * concerns a whole sheet or a missing row.
 */
using Tovrin.Game.Tables;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

// Rules for the dungeons, events, story, pass and the small systems the adventure screens open on.
public static partial class Rules
{
    /// <summary>
    /// FirstAnthill and LastAnthill are content_type values, while TimedAnthill and ScoredAnthill
    /// are anthill numbers, counted from 1. The number is content_type - 4 + 1, so content_type 8
    /// is anthill 5, the timed one. Comparing a raw content_type with TimedAnthill would pick
    /// anthill 2 instead.
    /// </summary>
    const int FirstAnthill = 4, LastAnthill = 10, TimedAnthill = 5, ScoredAnthill = 7, ScoredPacks = 3, NicknamePopup = 11;

    /// <summary>
    /// Works from dungeon_pack outwards: the first loop fills kinds, and the area, ticket, stage
    /// pack and step checks after it find their dungeons through that map. Without dungeon_pack
    /// nothing here can be resolved, so the method returns at once.
    /// </summary>
    public static void Anthills(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("dungeon_pack", out var dungeons)) return;
        // Maps an anthill number to its dungeon's no. Only types in range get in, and the first
        // row of a type wins, so every later check follows that first dungeon.
        var kinds = new Dictionary<int, int>();
        var ticketOf = new Dictionary<int, int>();
        for (int row = 0; row < dungeons.Rows; row++)
        {
            ticketOf[Cell(dungeons, "no", row)] = Cell(dungeons, "content_ticket_no", row);
            int type = Cell(dungeons, "content_type", row);
            // The range test comes first so that a foreign type is reported once and never becomes
            // a key. For a repeated type TryAdd returns false and leaves the earlier dungeon in
            // place.
            if (type is < FirstAnthill or > LastAnthill) problems.Add(dungeons.File, row + 1, $"content_type: {type} is no anthill (4-10)");
            else if (!kinds.TryAdd(type - FirstAnthill + 1, Cell(dungeons, "no", row))) problems.Add(dungeons.File, row + 1, $"content_type: anthill {type - FirstAnthill + 1} has a second row");
        }
        // Types 4 to 10 give seven anthills, and each must have a row. There is no row to point
        // at, so the problem is given as 0.
        for (int kind = 1; kind <= LastAnthill - FirstAnthill + 1; kind++)
            if (!kinds.ContainsKey(kind)) problems.Add(dungeons.File, 0, $"anthill {kind} has no dungeon_pack row");
        // Maps a dungeon no to the set of its area numbers. The assignment in the loop stores a
        // new set and also yields it, so the first area of a dungeon is added to the set just
        // stored. When the area sheet is absent, the map stays empty and areas is null, which is
        // tested further down.
        var areasOf = new Dictionary<int, HashSet<int>>();
        if (sheets.TryGetValue("dungeon_area_stage_pack", out var areas))
            for (int row = 0; row < areas.Rows; row++)
                (areasOf.TryGetValue(Cell(areas, "dungeon_pack_no", row), out var set) ? set : areasOf[Cell(areas, "dungeon_pack_no", row)] = new()).Add(Cell(areas, "no", row));
        var rewarded = Numbers(sheets, "dungeon_anthill_reward", "anthill_reward_pack_no");
        // Turns kinds round, from dungeon no to anthill number, so that an area row can find its
        // anthill. ToDictionary throws on a repeated key, so two anthills must not share a dungeon
        // no.
        var kindOf = kinds.ToDictionary(k => k.Value, k => k.Key);
        if (areas != null)
            for (int row = 0; row < areas.Rows; row++)
            {
                // An area of a dungeon that is no anthill gets 0 here, which matches neither list
                // of kinds below, so it passes unchecked.
                int kind = kindOf.GetValueOrDefault(Cell(areas, "dungeon_pack_no", row));
                bool gains = areas.Cell("drop_gain_clear", row) == "TRUE";
                // The "or" belongs to the pattern, so the flag test applies to both numbers: (kind
                // is 2 or 4) && !gains. Anthills 5 and 6 are in neither list and may have the flag
                // either way.
                if (kind is 2 or 4 && !gains) problems.Add(areas.File, row + 1, $"drop_gain_clear: anthill {kind} shows its drops only with it on");
                if (kind is 1 or 3 or 7 && gains) problems.Add(areas.File, row + 1, $"drop_gain_clear: anthill {kind} must keep it off (a loss would open a hub under the result)");
            }
        if (kinds.TryGetValue(4, out int fourth) && sheets.TryGetValue("content_ticket", out var tickets))
        {
            // The lookup can't miss: fourth came from a dungeon_pack row, and the first loop
            // records a ticket for every such row.
            int ticket = ticketOf[fourth];
            for (int row = 0; row < tickets.Rows; row++)
                if (Cell(tickets, "no", row) == ticket && Cell(tickets, "max_ticket", row) != 0)
                    problems.Add(tickets.File, row + 1, "max_ticket: anthill 4's ticket never refills and shows as \"/1\": keep it 0");
        }
        foreach (var (kind, dungeon) in kinds)
        {
            string packsName = $"dungeon_anthill{kind:00}_stage_pack", stagesName = $"dungeon_anthill{kind:00}_stage";
            // Sheet names carry the anthill number in two digits, such as
            // dungeon_anthill05_stage_pack. If either of the two sheets is absent, this anthill's
            // remaining checks are skipped, including the challenge checks for anthill 7.
            if (!sheets.TryGetValue(packsName, out var packs) || !sheets.TryGetValue(stagesName, out var stages)) continue;
            // A dungeon without areas gets an empty set, so besides the problem on the next line
            // each of its packs is reported as having a foreign area.
            var own = areasOf.GetValueOrDefault(dungeon) ?? new HashSet<int>();
            if (own.Count == 0) problems.Add(dungeons.File, 0, $"anthill {kind} has no area");
            var stagePacks = Numbers(sheets, stagesName, "stage_pack_no");
            for (int row = 0; row < packs.Rows; row++)
            {
                if (!own.Contains(Cell(packs, "anthill_stage_pack_no", row)))
                    problems.Add(packs.File, row + 1, $"anthill_stage_pack_no: area {Cell(packs, "anthill_stage_pack_no", row)} is not one of anthill {kind}'s");
                if (!stagePacks.Contains(Cell(packs, "no", row))) problems.Add(packs.File, row + 1, $"no: pack {Cell(packs, "no", row)} has no stages");
                // Only anthills 1, 3 and 6 need their reward pack number to appear in
                // dungeon_anthill_reward; for the others the column isn't checked.
                if (kind is 1 or 3 or 6 && !rewarded.Contains(Cell(packs, "anthill_reward_pack_no", row)))
                    problems.Add(packs.File, row + 1, $"anthill_reward_pack_no: anthill {kind} pays per monster and needs dungeon_anthill_reward rows");
                if (kind is TimedAnthill or ScoredAnthill && Cell(packs, "stage_time_limit", row) <= 0)
                    problems.Add(packs.File, row + 1, "stage_time_limit: this anthill is played against the clock");
            }
            if (kind == ScoredAnthill && packs.Rows < ScoredPacks) problems.Add(packs.File, 0, $"anthill 7 needs at least {ScoredPacks} packs");
            if (kind == ScoredAnthill && sheets.TryGetValue("challenge_reward_pack", out var challenges))
            {
                // The column is named after a stage pack, but its values are compared with area
                // numbers from anthill_stage_pack_no. The two loops cover both ends of the chain:
                // every pack's area needs a challenge pack, and every challenge pack needs reward
                // rows.
                var challenged = Numbers(sheets, "challenge_reward_pack", "dungeon_anthill07_stage_pack_no");
                var paid = Numbers(sheets, "challenge_reward", "challenge_reward_pack_no");
                for (int row = 0; row < packs.Rows; row++)
                    // The challenge ladders belong to the packs' areas, as the result and the challenge screen look them up.
                    if (!challenged.Contains(Cell(packs, "anthill_stage_pack_no", row)))
                        problems.Add(packs.File, row + 1, $"anthill_stage_pack_no: area {Cell(packs, "anthill_stage_pack_no", row)} has no challenge pack");
                for (int row = 0; row < challenges.Rows; row++)
                    if (!paid.Contains(Cell(challenges, "no", row))) problems.Add(challenges.File, row + 1, $"challenge pack {Cell(challenges, "no", row)} has no reward rows");
            }
        }
        if (sheets.TryGetValue("dungeon_mon_stat", out var steps))
            foreach (var (dungeon, rows) in Lists(steps, "dungeon_pack_no"))
            {
                CountsUp(steps, rows, "step", 1, $"dungeon {dungeon}", problems);
                // Lists gives its keys as text, so the dungeon number is turned into invariant
                // text before comparing. Only the timed anthill's steps are matched with drop
                // rows, and by step number alone.
                if (dungeon == kinds.GetValueOrDefault(TimedAnthill).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    && sheets.TryGetValue("dungeon_anthill05_step_drop_info", out var drops))
                {
                    var dropped = Numbers(sheets, "dungeon_anthill05_step_drop_info", "step");
                    foreach (var row in rows.Where(r => !dropped.Contains(Cell(steps, "step", r))))
                        problems.Add(drops.File, 0, $"step {Cell(steps, "step", row)} of anthill 5 has no drop row");
                }
            }
        if (sheets.TryGetValue("dungeon_anthill07_freyja_score_weight", out var scores))
        {
            // Without settings the clear step counts as 0, and then a single row is enough to pass
            // the length check below.
            int clear = Config.settings?.ant7ClearStep ?? 0;
            foreach (var (area, rows) in Lists(scores, "dungeon_area_stage_pack_no"))
            {
                CountsUp(scores, rows, "step", 1, $"area {area}", problems);
                // Each time must be strictly greater than the one before it, so 30, 60, 60 is
                // reported at the third row. The loop starts at 1 because the first row has
                // nothing before it.
                for (int i = 1; i < rows.Count; i++)
                    if (Cell(scores, "step_change_time", rows[i]) <= Cell(scores, "step_change_time", rows[i - 1]))
                        problems.Add(scores.File, rows[i] + 1, $"step_change_time: area {area} must count its times up (they add up)");
                // The row count stands for the last step number, which holds when the steps count
                // up from 1 as checked above. With a clear step of 3, three rows are reported and
                // four pass.
                if (rows.Count <= clear) problems.Add(scores.File, rows[^1] + 1, $"step: area {area} ends at step {rows.Count}, not past the clear step {clear}");
            }
        }
    }

    public static void Events(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("event_dungeon_pack", out var events)) return;
        var types = new HashSet<int>();
        var contents = new HashSet<int>();
        for (int row = 0; row < events.Rows; row++)
        {
            types.Add(Cell(events, "dungeon_type", row));
            int content = Cell(events, "content_type", row);
            // Event contents start at 11, just past the last anthill type, so the two ranges don't
            // overlap. A value out of range is never added to contents; a repeated one is reported
            // at its later row, because Add returns false there.
            if (content is < 11 or > 110 || !contents.Add(content)) problems.Add(events.File, row + 1, $"content_type: {content} must be an event content (11-110) of its own");
        }
        foreach (var type in new[] { 1, 2, 3 }.Where(t => !types.Contains(t)))
            problems.Add(events.File, 0, $"no event dungeon of type {type}");
        // Called before the category sheet is looked up, so the reward checks still run when that
        // sheet is absent.
        EventRewards(sheets, problems);
        if (!sheets.TryGetValue("event_dungeon_category_pack", out var categories)) return;
        var missions = Numbers(sheets, "event_dungeon_quest", "event_dungeon_quest_pack_no");
        bool lasting = false;
        for (int row = 0; row < categories.Rows; row++)
        {
            // Becomes true once any category has end_schedule 0, which means it doesn't expire,
            // and stays true for the rest of the loop.
            lasting |= Cell(categories, "end_schedule", row) == 0;
            int pack = Cell(categories, "event_dungeon_quest_pack_no", row);
            // A pack number of 0 or less counts as having no missions and is let through; only a
            // positive number must have quests.
            if (pack > 0 && !missions.Contains(pack)) problems.Add(categories.File, row + 1, $"event_dungeon_quest_pack_no: mission pack {pack} has no quests");
        }
        if (categories.Rows > 0 && !lasting) problems.Add(categories.File, 0, "end_schedule: every event category expires; keep one at 0");
    }

    // Type 2 pays per monster killed; type 3 pays by step, a first-clear and an ordinary drop for every step it has.
    static void EventRewards(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        var perMonster = Numbers(sheets, "event_dungeon_type2_reward", "event_dungeon_type2_reward_pack_no");
        if (sheets.TryGetValue("event_dungeon_type2_stage_pack", out var type2))
            for (int row = 0; row < type2.Rows; row++)
                if (!perMonster.Contains(Cell(type2, "event_dungeon_type2_reward_pack", row)))
                    problems.Add(type2.File, row + 1, $"event_dungeon_type2_reward_pack: pack {Cell(type2, "event_dungeon_type2_reward_pack", row)} has no reward rows");
        // Leaving here also skips the step checks at the end, which need this sheet. The type 2
        // check above has already run by then.
        if (!sheets.TryGetValue("event_dungeon_type3_reward", out var type3)) return;
        var drops = Numbers(sheets, "event_dungeon_drop", "drop_item_pack_no");
        // Both drop columns are tested for each row, so one row can be reported twice. There is no
        // exemption for 0 as there is for mission packs: the value must be found among the drop
        // packs.
        for (int row = 0; row < type3.Rows; row++)
            foreach (var column in new[] { "event_dungeon_drop_pack_no", "event_dungeon_first_drop_pack_no" })
                if (!drops.Contains(Cell(type3, column, row)))
                    problems.Add(type3.File, row + 1, $"{column}: drop pack {Cell(type3, column, row)} has no event_dungeon_drop rows");
        if (!sheets.TryGetValue("event_dungeon_mon_stat", out var steps) || !sheets.TryGetValue("event_dungeon_pack", out var events)) return;
        var rewardedSteps = Numbers(sheets, "event_dungeon_type3_reward", "step");
        // Keyed by the text of no, because the dungeon keys from Lists are text as well. A dungeon
        // missing from event_dungeon_pack gets type 0 below, so only its step order is checked,
        // not its rewards.
        var typeOf = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int row = 0; row < events.Rows; row++) typeOf[events.Cell("no", row)] = Cell(events, "dungeon_type", row);
        foreach (var (dungeon, rows) in Lists(steps, "event_dungeon_pack_no"))
        {
            CountsUp(steps, rows, "step", 1, $"event dungeon {dungeon}", problems);
            if (typeOf.GetValueOrDefault(dungeon) == 3)
                foreach (var r in rows.Where(r => !rewardedSteps.Contains(Cell(steps, "step", r))))
                    problems.Add(type3.File, 0, $"step {Cell(steps, "step", r)} of event dungeon {dungeon} has no reward row");
        }
    }

    // The opening story is the only place a nickname is chosen.
    public static void Story(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("event_scenario_pack", out var packs) || !sheets.TryGetValue("event_scenario", out var steps)) return;
        bool opening = false;
        for (int row = 0; row < packs.Rows; row++)
            if (Cell(packs, "event_scenario_type", row) == 1 && packs.Cell("one_time", row) == "TRUE")
            {
                opening = true;
                string pack = packs.Cell("no", row);
                // A pack with no steps falls back to an empty list, so it is reported as never
                // asking for a nickname instead of failing on a null.
                var rows = Lists(steps, "event_scenario_pack_no").FirstOrDefault(l => l.Pack == pack).Rows ?? [];
                if (!rows.Any(r => Cell(steps, "event_popup_type", r) == NicknamePopup))
                    problems.Add(packs.File, row + 1, $"story pack {pack} opens the game but never asks for a nickname (popup {NicknamePopup})");
            }
        if (!opening) problems.Add(packs.File, 0, "no opening story (type 1, one_time)");
        // Within a pack each no must be exactly one more than the last. For 101, 102, 104 the row
        // of 104 is reported as a skip from 102 to 104; a repeated number is reported too.
        foreach (var (pack, rows) in Lists(steps, "event_scenario_pack_no"))
            for (int i = 1; i < rows.Count; i++)
                if (Cell(steps, "no", rows[i]) != Cell(steps, "no", rows[i - 1]) + 1)
                    problems.Add(steps.File, rows[i] + 1, $"no: story pack {pack} skips from step {Cell(steps, "no", rows[i - 1])} to {Cell(steps, "no", rows[i])}, which ends it");
    }

    /// <summary>
    /// PassShop is a shop_category_type value; the two bag constants are values of
    /// bag_expand_pack_no.
    /// </summary>
    const int PassShop = 101, DeliveryBag = 1, TaliaBag = 3;

    // Small systems whose screens index straight into their rows.
    public static void Adventure(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (sheets.TryGetValue("pass_group", out var tracks) && sheets.TryGetValue("pass_quest", out var passQuests))
        {
            // Counts the quest rows of each pass track; that count is taken as the track's number
            // of steps.
            var steps = Lists(passQuests, "pass_group_no").ToDictionary(l => l.Pack, l => l.Rows.Count, StringComparer.Ordinal);
            var shopCategory = new Dictionary<int, int>();
            if (sheets.TryGetValue("shop_pack", out var shop))
                for (int row = 0; row < shop.Rows; row++) shopCategory[Cell(shop, "no", row)] = Cell(shop, "shop_category_type", row);
            foreach (var (pass, rows) in Lists(tracks, "pass_pack_no"))
            {
                // A track without quests counts as 0 steps, so tracks with 30 and 0 give two
                // distinct counts and are reported, while 30 and 30 give one and pass.
                if (rows.Select(r => steps.GetValueOrDefault(tracks.Cell("no", r))).Distinct().Count() > 1)
                    problems.Add(tracks.File, rows[0] + 1, $"pass {pass}: its tracks must have the same steps");
                // A shop pack that isn't found reads as category 0 and so is reported like one in
                // the wrong tab. If the whole shop_pack sheet is absent, that applies to every
                // track.
                foreach (var r in rows.Where(r => shopCategory.GetValueOrDefault(Cell(tracks, "shop_pack_no", r)) != PassShop))
                    problems.Add(tracks.File, r + 1, $"shop_pack_no: pack {Cell(tracks, "shop_pack_no", r)} is no pass pack (shop tab {PassShop})");
            }
        }
        // Bag steps are checked with a start of 0, unlike the dungeon steps, which use 1. bagSteps
        // is read again below and is null when the sheet is absent, hence the test there.
        if (sheets.TryGetValue("bag_expand_step", out var bagSteps))
            foreach (var (group, rows) in Lists(bagSteps, "bag_expand_group_no"))
                CountsUp(bagSteps, rows, "step", 0, $"bag group {group}", problems);
        if (sheets.TryGetValue("bag_expand_group", out var bags) && bagSteps != null)
            for (int row = 0; row < bags.Rows; row++)
                if (Cell(bags, "bag_expand_pack_no", row) == TaliaBag)
                    foreach (var (group, rows) in Lists(bagSteps, "bag_expand_group_no").Where(l => l.Pack == bags.Cell("no", row)))
                        foreach (var r in rows.Where(r => Cell(bagSteps, "max_capacity", r) <= 0))
                            problems.Add(bagSteps.File, r + 1, $"max_capacity: stone bag group {group} must hold something (empty reads as always full)");
        // Packs are found through their recipe rows, so this catches a pack with exactly one
        // recipe; a pack with none never shows up here.
        if (sheets.TryGetValue("buff_food_recipe", out var recipes))
            foreach (var (pack, rows) in Lists(recipes, "buff_food_pack_no").Where(l => l.Rows.Count < 2))
                problems.Add(recipes.File, rows[0] + 1, $"food pack {pack} needs at least two recipes to draw between");
        if (sheets.TryGetValue("offline_battle_reward", out var offline) && !Numbers(sheets, "offline_battle_reward", "reward_item_no").Contains(Gold))
            problems.Add(offline.File, 0, "offline rewards must include gold (3001)");
        if (sheets.TryGetValue("daily_reward", out var daily))
            foreach (var pack in new[] { 1, 2 }.Where(p => !Numbers(sheets, "daily_reward", "daily_reward_pack_no").Contains(p)))
                problems.Add(daily.File, 0, $"daily reward pack {pack} is missing");
        if (sheets.TryGetValue("mon_research", out var research))
        {
            var seen = new HashSet<int>();
            for (int row = 0; row < research.Rows; row++)
            {
                if (!seen.Add(Cell(research, "ui_icon_mon_no", row))) problems.Add(research.File, row + 1, $"ui_icon_mon_no: monster {Cell(research, "ui_icon_mon_no", row)} is researched twice");
                if (Cell(research, "req_item_amount", row) <= 0) problems.Add(research.File, row + 1, "req_item_amount: must be above 0");
            }
        }
        if (sheets.TryGetValue("adventure_hunting_quest_pack", out var hunts))
        {
            var withQuests = Numbers(sheets, "adventure_hunting_quest", "adventure_hunting_quest_pack_no");
            var withPortraits = Numbers(sheets, "adventure_hunting_quest_ui_port", "adventure_hunting_quest_pack_no");
            // Quests and portraits live in separate sheets, and lacking either one gives the same
            // single problem.
            for (int row = 0; row < hunts.Rows; row++)
                if (!withQuests.Contains(Cell(hunts, "no", row)) || !withPortraits.Contains(Cell(hunts, "no", row)))
                    problems.Add(hunts.File, row + 1, $"hunting pack {Cell(hunts, "no", row)} needs quests and portraits");
        }
        if (sheets.TryGetValue("adventure_delivery", out var orders))
        {
            var listed = Numbers(sheets, "adventure_delivery_list", "delivery_item_no");
            var drops = Numbers(sheets, "drop_item", "item_no");
            for (int row = 0; row < orders.Rows; row++)
            {
                int item = Cell(orders, "delivery_item_no", row);
                if (!listed.Contains(item)) problems.Add(orders.File, row + 1, $"delivery_item_no: item {item} is not in adventure_delivery_list, so the bag never shows it");
                if (!drops.Contains(item)) problems.Add(orders.File, row + 1, $"delivery_item_no: item {item} never drops");
                // A cap of -1 means no limit was found, so the amount isn't tested. A cap of 0 is
                // a real limit that any positive amount breaks; with a cap of 50, an order for 50
                // passes and one for 51 is reported.
                int cap = DeliveryBagStart(sheets, item);
                if (cap >= 0 && Cell(orders, "delivery_item_amount", row) > cap)
                    problems.Add(orders.File, row + 1, $"delivery_item_amount: {Cell(orders, "delivery_item_amount", row)} of item {item} is more than a new bag holds ({cap})");
            }
        }
        // Uses the recipes sheet fetched for the recipe count above, which is null when it is
        // absent.
        if (recipes != null)
        {
            var materials = Numbers(sheets, "buff_food_material_list", "food_material_item_no");
            for (int row = 0; row < recipes.Rows; row++)
                if (!materials.Contains(Cell(recipes, "req_item_no", row)))
                    problems.Add(recipes.File, row + 1, $"req_item_no: item {Cell(recipes, "req_item_no", row)} is not in buff_food_material_list");
        }
        if (sheets.TryGetValue("adventure_delivery_renewal", out var renewals) && !Numbers(sheets, "adventure_delivery_renewal", "renewal_step").Contains(1))
            problems.Add(renewals.File, 0, "deliveries need a renewal row for step 1");
    }

    // What a bag not yet expanded holds of a delivery item: the first step of its grade's delivery group; -1 when none limits it.
    static int DeliveryBagStart(IReadOnlyDictionary<string, CheckedSheet> sheets, int item)
    {
        // Follows the item to its grade, the grade to its delivery bag group, and the group to its
        // lowest step. A stage that finds nothing leaves -1, which is carried on to the next.
        if (!sheets.TryGetValue("item", out var items) || !sheets.TryGetValue("bag_expand_group", out var groups) || !sheets.TryGetValue("bag_expand_step", out var steps)) return -1;
        int grade = -1;
        // The test for grade < 0 in the loop condition ends the search at the first matching row;
        // the group search below works the same way.
        for (int r = 0; r < items.Rows && grade < 0; r++)
            if (Cell(items, "no", r) == item) grade = Cell(items, "item_grade_type", r);
        int group = -1;
        for (int r = 0; r < groups.Rows && group < 0; r++)
            if (Cell(groups, "bag_expand_pack_no", r) == DeliveryBag && Cell(groups, "item_grade_type", r) == grade) group = Cell(groups, "no", r);
        // Finds the lowest step whatever the row order. With steps 2, 0, 1 holding 80, 30, 50,
        // start becomes 80, then 30, and stays there because 1 is not below 0. With no matching
        // row it remains -1.
        int start = -1, lowest = int.MaxValue;
        for (int r = 0; r < steps.Rows; r++)
            if (Cell(steps, "bag_expand_group_no", r) == group && Cell(steps, "step", r) < lowest) (lowest, start) = (Cell(steps, "step", r), Cell(steps, "max_capacity", r));
        return start;
    }
}
