using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>A region of play with its own background, music and monster groups.</summary>
public class InfoArea
{
    public int id;
    public string area_bgm = "";
    public string area_bg_prefab = "";
    public int area_type;
    public int area_boss_mon_group_pack_no;
    public int unique_mon_group_pack_no;
    public int unique_mon_spawn_ratio;
    public int rare_mon_group_pack_no;
    public int rare_mon_spawn_ratio;
    public int rare_mon_max_spawn;
    public int common_mon_group_pack_no;
    public int default_spawn_formation_no;
    public InfoArea_Main? subMain;
    public InfoArea_Ant? subAnt;
}

/// <summary>The main-stage part of an area.</summary>
public class InfoArea_Main
{
    public int area_name_text_no;
    public int open_difficulty;
}

/// <summary>The dungeon part of an area, shared by the anthill and event dungeons.</summary>
public class InfoArea_Ant
{
    public int dungeon_pack_no;
    public int auto_difficulty;
    public float gold_ratio;
    public bool drop_gain_clear;
    public bool use_quick_play;
    public bool use_battle_setting_skill;
    public string tip_image = "";
    public int tip_text_no;
    public int tip_text2_no;
}

/// <summary>The numbered, named unit of progress inside an area.</summary>
public class InfoStagePack
{
    public int id;
    public int area_pack_no;
    public int stage_name_text_no;
    public InfoStagePack_Ant? subAnt;
}

/// <summary>The dungeon part of a stage pack.</summary>
public class InfoStagePack_Ant
{
    public float stage_time_limit;
    public int anthill_reward_pack_no;
    public int difficulty_text_no;
    public PlayerStance mon_weakness_type = PlayerStance.None;
    public int boss_destroy_mon_no;
    public int event_dungeon_type3_reward_pack;
}

/// <summary>One fight of a stage pack.</summary>
public class InfoStage
{
    public int id;
    public int stage_pack_no;
    public Defines.StageType stage_type;
    public int enemy_count;
    public int mon_group_pack_no;
    public int wave_spawn_formation_no;
    public bool use_fix_position;
    public int replaced_mon_group_pack_no;
    public int replaced_wave_spawn_formation_no;
    public int boss_stage_ui_info;
    public int event_req_difficulty;
    public int event_scenario_pack;
    public bool before_wave_start_popup;
    public string popup_ui_icon = "";
    public int popup_ui_title;
    public int popup_ui_description;
}
