using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

public static partial class Rules
{
    const int NoSkipTarget = 0, AreaBannerPopup = 12;

    // A story's banner that names an area gives it the sub-line and colour the stage's banner gives it: both read the
    // area's type, so one area has one subtitle wherever it is announced.
    public static void AreaBanners(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("event_scenario", out var steps) || !sheets.TryGetValue("area_stage_pack", out var areas)
            || !sheets.TryGetValue("type_area_type", out var types)) return;
        var typeOf = new Dictionary<int, int>();
        for (int r = 0; r < areas.Rows; r++) typeOf.TryAdd(Cell(areas, "area_name_text_no", r), Cell(areas, "area_type", r));
        for (int r = 0; r < steps.Rows; r++)
        {
            if (Cell(steps, "event_popup_type", r) != AreaBannerPopup || !typeOf.TryGetValue(Cell(steps, "event_text1_no", r), out int type)) continue;
            int typeRow = Enumerable.Range(0, types.Rows).FirstOrDefault(t => Cell(types, "no", t) == type, -1);
            if (typeRow < 0) continue;
            int sub = Cell(types, "text_no", typeRow);
            string colour = types.Cell("text_color", typeRow).Trim();
            string where = $"the story banner of area text {Cell(steps, "event_text1_no", r)} (pack {Cell(steps, "event_scenario_pack_no", r)}, step {Cell(steps, "no", r)})";
            if (Cell(steps, "event_text2_no", r) != sub)
                problems.Add(steps.File, r + 1, $"event_text2_no: {where} names sub-line {Cell(steps, "event_text2_no", r)}, the stage's banner {sub} (the area type's)");
            if (!string.Equals(steps.Cell("event_popup_12", r).Trim(), colour, StringComparison.OrdinalIgnoreCase))
                problems.Add(steps.File, r + 1, $"event_popup_12: {where} colours its sub-line {steps.Cell("event_popup_12", r)}, the stage's banner {colour} (the area type's)");
        }
    }

    // How a story step plays: a touch on the screen moves on at once, so a step that waits for a popup, a choice or a
    // touch on a figure must turn it off (else the touch overwrites the chosen target), and one step shows one of them.
    // A resumed story starts on an empty stage, so the first step and every resume point set the actors, the
    // background and the music. The nickname step can be neither skipped nor jumped over by a skip.
    public static void StoryFlow(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("event_scenario", out var steps)) return;
        bool Flag(string column, int row) => steps.Cell(column, row) == "TRUE";
        foreach (var (pack, rows) in Lists(steps, "event_scenario_pack_no"))
        {
            int nickname = rows.Where(r => Cell(steps, "event_popup_type", r) == NicknamePopup).Select(r => Cell(steps, "no", r)).DefaultIfEmpty(0).First();
            for (int i = 0; i < rows.Count; i++)
            {
                int r = rows[i], no = Cell(steps, "no", r);
                var waits = new List<string>();
                if (Cell(steps, "event_popup_type", r) > 0) waits.Add("a popup");
                if (Cell(steps, "event_select_text_pack_no", r) > 0) waits.Add("a choice");
                if (Cell(steps, "touch_slot_no", r) > 0) waits.Add("a touch on a figure");
                if (waits.Count > 1) problems.Add(steps.File, r + 1, $"story pack {pack} step {no} shows {string.Join(" and ", waits)}; a step shows one");
                if (waits.Count > 0 && !Flag("next_flow_touch_off", r))
                    problems.Add(steps.File, r + 1, $"next_flow_touch_off: story pack {pack} step {no} waits for {waits[0]}, so a touch on the screen must not move on");
                if (i == 0 || Flag("skip_save_step", r))
                    foreach (var column in new[] { "event_scenario_actor_pack", "bg_prefabs_name", "bgm" })
                        if (steps.Cell(column, r).Trim() is "" or "0")
                            problems.Add(steps.File, r + 1, $"{column}: story pack {pack} starts or resumes at step {no}, which must set it (the stage is empty there)");
                if (nickname == 0 || Flag("skip_btn_disappear", r)) continue;
                if (no == nickname) { problems.Add(steps.File, r + 1, $"skip_btn_disappear: the nickname step {no} of story pack {pack} must not be skippable"); continue; }
                int skip = Cell(steps, "skip_move_flow_no", r);
                int target = skip > NoSkipTarget ? skip : no + 1;
                if (no < nickname && target > nickname)
                    problems.Add(steps.File, r + 1, $"skip_move_flow_no: a skip at step {no} of story pack {pack} jumps to {target}, over the nickname step {nickname}");
            }
        }
    }
}
