/*
 * Plain records for the stage and event scenario sheets, filled row by row by the parsers in
 * Config. Lines, steps, actors and choices carry their own number plus the number of the pack that
 * groups them into a list; pack records hold what applies to the whole group. The fields are
 * writable and the Config getters hand out the stored objects, so treat them as read-only after
 * loading.
 */
namespace Tovrin.Game.Tables;

/// <summary>One line of a stage scenario.</summary>
public class InfoScenario
{
    public int no;
    /// <summary>
    /// Grouping key of the line; it matches InfoScenarioPack.no.
    /// </summary>
    public int stage_scenario_pack_no;
    public bool skip_btn_disappear;
    public string icon_image = "";
    public int title_text_no;
    public int description_text_no;
    public int description_text_no2;
    public int sys_text_no;
    public bool own_team;
    /// <summary>
    /// -1 when the sheet names no slot.
    /// </summary>
    public int formation_slot_no;
    public string ani_mon = "", ani_mon_loop = "", ani_mon_loop_end = "";
    public string ani_char_a = "", ani_char_a_loop = "", ani_char_a_loop_end = "";
    public string ani_char_b = "", ani_char_b_loop = "", ani_char_b_loop_end = "";
    /// <summary>
    /// The third name breaks the pattern of the first two, and the parser reads a column of exactly
    /// that name, so renaming it means changing the sheet as well.
    /// </summary>
    public string ani_char_masin = "", ani_char_masin_loop = "", ani_char_a_masin_end = "";
}

/// <summary>A stage scenario; a one-time pack is not played again once shown.</summary>
public class InfoScenarioPack
{
    public int no;
    public bool one_time;
}

/// <summary>One step of an event scenario. Facings: 0 normal, 1 mirrored, anything else keeps the current one.</summary>
public class InfoEventScena
{
    public int no;
    public bool skip_save_step;
    public int event_scenario_pack_no;
    public int event_scenario_actor_pack;
    public string bg_prefabs_name = "";
    public string bgm = "";
    public bool skip_btn_disappear;
    public int skip_move_flow_no;
    public Defines.FadeType fade_in_out;
    /// <summary>
    /// Config.DefaultFadeTime, 0.5, when the row gives no time; a record created by hand starts at
    /// 0 instead.
    /// </summary>
    public float fade_in_out_time;
    public bool next_flow_touch_off;
    public float next_flow_move_wait_time;
    public int move_flow_no;
    public int main_text_no;
    public string icon_image = "";
    public int title_text_no;
    public int description_text_no;
    public int sys_text_no;
    public bool scenario_text_bar_off;
    public int actor1_no;
    /// <summary>
    /// The parser gives -1 for an absent start or end facing, which leaves the actor as it stands.
    /// </summary>
    public int actor1_direction_start;
    public int actor1_direction_end;
    public int actor1_move_slot_no;
    public float actor1_move_time;
    public string ani_actor1_move = "";
    public string ani_actor1 = "", ani_actor1_loop = "", ani_actor1_end = "";
    public string vfx_prefabs_name = "";
    public string vfx_disappear_prefabs_name = "";
    public int vfx_use_slot_no;
    public int event_select_text_pack_no;
    public int event_popup_type;
    public int event_text1_no, event_text2_no, event_text3_no;
    public string event_popup_12 = "";
    public int event_ex_text_no;
    public int touch_slot_no;
    public int touch_slot_radius;
    public string indicate_prefab_name = "";
    public string indicate_animation_name = "";
}

/// <summary>
/// Applies to all steps whose event_scenario_pack_no equals no.
/// </summary>
public class InfoEventScenaPack
{
    public int no;
    public int event_scenario_type;
    public bool one_time;
}

/// <summary>
/// Placed in a list with the other actors that share its event_scenario_actor_pack_no.
/// </summary>
public class InfoEventScenaActor
{
    public int no;
    public int event_scenario_actor_pack_no;
    public string actor_prefabs_name = "";
    public int actor_no;
    public int formation_slot_no;
    /// <summary>
    /// 0 when absent from the sheet, unlike the facings of a step, which fall back to -1.
    /// </summary>
    public int direction;
    public string default_ani = "";
}

/// <summary>
/// Its no is the value the actors carry as event_scenario_actor_pack_no.
/// </summary>
public class InfoEventScenaActorPack
{
    public int no;
    public int formation_no;
}

/// <summary>One choice of a choice pack.</summary>
public class InfoEventScenaSelectText
{
    public int no;
    /// <summary>
    /// Grouping key: choices with the same number are returned together by
    /// getInfoEvtScenaSelectText.
    /// </summary>
    public int select_text_pack_no;
    public int select_no;
    public int select_text_no;
    public int move_event_scenario_no;
}
