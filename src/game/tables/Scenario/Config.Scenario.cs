/*
 * Reads seven scenario sheets into static tables and answers lookups by pack number.
 * loadInfoScenario hands each sheet to its own parser, which turns a row into a record and stores
 * it through fill or fillPacks. fill keys single records by their own number, while fillPacks
 * gathers rows that share a pack number into one list. The getters read these tables directly, so
 * loadInfoScenario has to run before the first lookup. Records refer to other tables by number
 * only, and the caller does the joining.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Stage scenarios (lines per pack) and event scenarios (steps, actors and choices per pack).
public static partial class Config
{
    /// <summary>
    /// Used by readEventScena for a step whose row gives no fade_in_out_time. It is a fallback for
    /// the time only and does not decide whether the step fades.
    /// </summary>
    public const float DefaultFadeTime = 0.5f;

    /// <summary>
    /// Shares its key with tableScenarioFromPack: for pack 3, the one_time flag is found here under
    /// 3 and the lines to show are in the other table under 3.
    /// </summary>
    public static readonly OrderedMap<int, InfoScenarioPack> tableScenarioPack = new();
    /// <summary>
    /// Keyed by stage_scenario_pack_no, not by the line's own no.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoScenario>> tableScenarioFromPack = new();
    /// <summary>
    /// Keyed by event_scenario_pack_no; the matching pack record is in evtScenaPack under the same
    /// number.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoEventScena>> evtScenaFromPack = new();
    public static readonly OrderedMap<int, InfoEventScenaPack> evtScenaPack = new();
    /// <summary>
    /// Keyed by event_scenario_actor_pack_no. An actor pack without actor rows gets no list from
    /// the sheet, which is why getInfoEvtScenaActors allows for a missing key.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoEventScenaActor>> evtScenaActorFromPack = new();
    public static readonly OrderedMap<int, InfoEventScenaActorPack> evtScenaActorPack = new();
    /// <summary>
    /// Keyed by select_text_pack_no, so the choices offered together come back as one list.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoEventScenaSelectText>> evtScenaSelectTextFromPack = new();

    /// <summary>
    /// Each parser writes a table of its own and reads none of the others, so the order of these
    /// calls does not matter. A new sheet needs its table, its parser and a call here.
    /// </summary>
    static partial void loadInfoScenario()
    {
        parseInfoScenario(sheet("stage_scenario"));
        parseInfoScenarioPack(sheet("stage_scenario_pack"));
        parseInfoEvtScena(sheet("event_scenario"));
        parseInfoEvtScenaPack(sheet("event_scenario_pack"));
        parseInfoEvtScenaActor(sheet("event_scenario_actor"));
        parseInfoEvtScenaActorPack(sheet("event_scenario_actor_pack"));
        parseInfoEvtScenaSelectText(sheet("event_select_text"));
    }

    /// <summary>
    /// The last argument picks the grouping key: two rows with stage_scenario_pack_no 4 end up in
    /// one list under 4. A row without a pack number falls into group 0. formation_slot_no falls
    /// back to -1 rather than 0, so a line that names no slot can be told from one that names slot
    /// 0.
    /// </summary>
    static void parseInfoScenario(FieldMap data) => fillPacks(tableScenarioFromPack, data, (d, i) => new InfoScenario
    {
        no = d.getInt(i, "no", 0),
        stage_scenario_pack_no = d.getInt(i, "stage_scenario_pack_no", 0),
        skip_btn_disappear = d.getBool(i, "skip_btn_disappear"),
        icon_image = d.getStr(i, "icon_image"),
        title_text_no = d.getInt(i, "title_text_no", 0),
        description_text_no = d.getInt(i, "description_text_no", 0),
        description_text_no2 = d.getInt(i, "description_text_no2", 0),
        sys_text_no = d.getInt(i, "sys_text_no", 0),
        own_team = d.getBool(i, "own_team"),
        formation_slot_no = d.getInt(i, "formation_slot_no", -1),
        ani_mon = d.getStr(i, "ani_mon"),
        ani_mon_loop = d.getStr(i, "ani_mon_loop"),
        ani_mon_loop_end = d.getStr(i, "ani_mon_loop_end"),
        ani_char_a = d.getStr(i, "ani_char_a"),
        ani_char_a_loop = d.getStr(i, "ani_char_a_loop"),
        ani_char_a_loop_end = d.getStr(i, "ani_char_a_loop_end"),
        ani_char_b = d.getStr(i, "ani_char_b"),
        ani_char_b_loop = d.getStr(i, "ani_char_b_loop"),
        ani_char_b_loop_end = d.getStr(i, "ani_char_b_loop_end"),
        ani_char_masin = d.getStr(i, "ani_char_masin"),
        ani_char_masin_loop = d.getStr(i, "ani_char_masin_loop"),
        ani_char_a_masin_end = d.getStr(i, "ani_char_a_masin_end"),
    }, r => r.stage_scenario_pack_no);

    /// <summary>
    /// Keyed by the pack's own no, the number that the scenario lines carry as
    /// stage_scenario_pack_no.
    /// </summary>
    static void parseInfoScenarioPack(FieldMap data) =>
        fill(tableScenarioPack, data, (d, i) => new InfoScenarioPack { no = d.getInt(i, "no", 0), one_time = d.getBool(i, "one_time") }, r => r.no);

    /// <summary>
    /// The row reader is a named method instead of a lambda only in form: fillPacks uses
    /// readEventScena for a row just as the other parsers use their inline readers.
    /// </summary>
    static void parseInfoEvtScena(FieldMap data) => fillPacks(evtScenaFromPack, data, readEventScena, r => r.event_scenario_pack_no);

    /// <summary>
    /// event_scenario_type is kept as the sheet's plain number, unlike the fade type of a step,
    /// which is converted from text while reading.
    /// </summary>
    static void parseInfoEvtScenaPack(FieldMap data) => fill(evtScenaPack, data, (d, i) => new InfoEventScenaPack
    {
        no = d.getInt(i, "no", 0),
        event_scenario_type = d.getInt(i, "event_scenario_type", 0),
        one_time = d.getBool(i, "one_time"),
    }, r => r.no);

    /// <summary>
    /// formation_slot_no and direction fall back to 0 here, whereas a stage line's slot and a
    /// step's facings fall back to -1. An actor row that leaves them out therefore starts with
    /// definite values.
    /// </summary>
    static void parseInfoEvtScenaActor(FieldMap data) => fillPacks(evtScenaActorFromPack, data, (d, i) => new InfoEventScenaActor
    {
        no = d.getInt(i, "no", 0),
        event_scenario_actor_pack_no = d.getInt(i, "event_scenario_actor_pack_no", 0),
        actor_prefabs_name = d.getStr(i, "actor_prefabs_name"),
        actor_no = d.getInt(i, "actor_no", 0),
        formation_slot_no = d.getInt(i, "formation_slot_no", 0),
        direction = d.getInt(i, "direction", 0),
        default_ani = d.getStr(i, "default_ani"),
    }, r => r.event_scenario_actor_pack_no);

    /// <summary>
    /// Holds the formation number for a whole actor pack; the actors themselves are grouped
    /// separately under the same pack number.
    /// </summary>
    static void parseInfoEvtScenaActorPack(FieldMap data) => fill(evtScenaActorPack, data, (d, i) => new InfoEventScenaActorPack
    {
        no = d.getInt(i, "no", 0),
        formation_no = d.getInt(i, "formation_no", 0),
    }, r => r.no);

    /// <summary>
    /// Grouping is by select_text_pack_no; select_no is only stored and plays no part in the key or
    /// in any sorting here.
    /// </summary>
    static void parseInfoEvtScenaSelectText(FieldMap data) => fillPacks(evtScenaSelectTextFromPack, data, (d, i) => new InfoEventScenaSelectText
    {
        no = d.getInt(i, "no", 0),
        select_text_pack_no = d.getInt(i, "select_text_pack_no", 0),
        select_no = d.getInt(i, "select_no", 0),
        select_text_no = d.getInt(i, "select_text_no", 0),
        move_event_scenario_no = d.getInt(i, "move_event_scenario_no", 0),
    }, r => r.select_text_pack_no);

    /// <summary>
    /// Builds one step from row i. Most absent numbers become 0, but the two facings become -1,
    /// because 0 is a real facing and would turn the actor. A row with no start facing and an end
    /// facing of 1 gives -1 and 1: the actor keeps its facing at the start and is mirrored at the
    /// end. The column keys must match the sheet's spelling exactly, since they are plain strings
    /// the compiler cannot check.
    /// </summary>
    static InfoEventScena readEventScena(FieldMap d, int i) => new()
    {
        no = d.getInt(i, "no", 0),
        skip_save_step = d.getBool(i, "skip_save_step"),
        event_scenario_pack_no = d.getInt(i, "event_scenario_pack_no", 0),
        event_scenario_actor_pack = d.getInt(i, "event_scenario_actor_pack", 0),
        bg_prefabs_name = d.getStr(i, "bg_prefabs_name"),
        bgm = d.getStr(i, "bgm"),
        skip_btn_disappear = d.getBool(i, "skip_btn_disappear"),
        skip_move_flow_no = d.getInt(i, "skip_move_flow_no", 0),
        fade_in_out = Defines.toFadeType(d.getStr(i, "fade_in_out")),
        fade_in_out_time = d.getFloat(i, "fade_in_out_time", DefaultFadeTime),
        next_flow_touch_off = d.getBool(i, "next_flow_touch_off"),
        next_flow_move_wait_time = d.getFloat(i, "next_flow_move_wait_time", 0),
        move_flow_no = d.getInt(i, "move_flow_no", 0),
        main_text_no = d.getInt(i, "main_text_no", 0),
        icon_image = d.getStr(i, "icon_image"),
        title_text_no = d.getInt(i, "title_text_no", 0),
        description_text_no = d.getInt(i, "description_text_no", 0),
        sys_text_no = d.getInt(i, "sys_text_no", 0),
        scenario_text_bar_off = d.getBool(i, "scenario_text_bar_off"),
        actor1_no = d.getInt(i, "actor1_no", 0),
        actor1_direction_start = d.getInt(i, "actor1_direction_start", -1),
        actor1_direction_end = d.getInt(i, "actor1_direction_end", -1),
        actor1_move_slot_no = d.getInt(i, "actor1_move_slot_no", 0),
        actor1_move_time = d.getFloat(i, "actor1_move_time", 0),
        ani_actor1_move = d.getStr(i, "ani_actor1_move"),
        ani_actor1 = d.getStr(i, "ani_actor1"),
        ani_actor1_loop = d.getStr(i, "ani_actor1_loop"),
        ani_actor1_end = d.getStr(i, "ani_actor1_end"),
        vfx_prefabs_name = d.getStr(i, "vfx_prefabs_name"),
        vfx_disappear_prefabs_name = d.getStr(i, "vfx_disappear_prefabs_name"),
        vfx_use_slot_no = d.getInt(i, "vfx_use_slot_no", 0),
        event_select_text_pack_no = d.getInt(i, "event_select_text_pack_no", 0),
        event_popup_type = d.getInt(i, "event_popup_type", 0),
        event_text1_no = d.getInt(i, "event_text1_no", 0),
        event_text2_no = d.getInt(i, "event_text2_no", 0),
        event_text3_no = d.getInt(i, "event_text3_no", 0),
        event_popup_12 = d.getStr(i, "event_popup_12"),
        event_ex_text_no = d.getInt(i, "event_ex_text_no", 0),
        touch_slot_no = d.getInt(i, "touch_slot_no", 0),
        touch_slot_radius = d.getInt(i, "touch_slot_radius", 0),
        indicate_prefab_name = d.getStr(i, "indicate_prefab_name"),
        indicate_animation_name = d.getStr(i, "indicate_animation_name"),
    };

    static partial void loadSecondScenario() { }

    /// <summary>
    /// Indexes the table with no fallback, so the caller must pass a pack number that the sheet
    /// contains.
    /// </summary>
    public static InfoScenarioPack getInfoScenarioPack(int scenarioPackNo) => tableScenarioPack[scenarioPackNo];
    /// <summary>
    /// Returns the table's own list, so a caller that sorts or edits it changes the scenario for
    /// later callers too.
    /// </summary>
    public static List<InfoScenario> getInfoScenario(int scenarioPackNo) => tableScenarioFromPack[scenarioPackNo];
    public static List<InfoEventScena> getInfoEvtScenario(int packNo) => evtScenaFromPack[packNo];
    public static InfoEventScenaPack getInfoEvtScenarioPack(int packNo) => evtScenaPack[packNo];
    /// <summary>
    /// The one lookup here that accepts an unknown number: it returns null, not an empty list, so
    /// test the result before looping over it.
    /// </summary>
    public static List<InfoEventScenaActor>? getInfoEvtScenaActors(int packNo) => evtScenaActorFromPack.TryGetValue(packNo, out var l) ? l : null;
    public static InfoEventScenaActorPack getInfoEvtScenaActorPack(int packNo) => evtScenaActorPack[packNo];
    /// <summary>
    /// Expects a pack that has at least one choice row, because lists are made from rows; look it
    /// up only for a step that offers choices.
    /// </summary>
    public static List<InfoEventScenaSelectText> getInfoEvtScenaSelectText(int packNo) => evtScenaSelectTextFromPack[packNo];
}
