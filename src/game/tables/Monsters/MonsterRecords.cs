using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>A monster of the master table.</summary>
public class InfoMonster
{
    public string name = "";
    public int nameId;
    public int id;
    public string mon_icon_image = "";
    public string mon_port_image = "";
    public string prefabName = "";
    public Defines.MonGrade grade;
    public PlayerStance weakness_type;
    public Defines.MonCategory category;
    public string initialSkin = "";
    public int dropType;
    public int dropPack;
    public int mon_gold_direct;
    public int skillPassivePack;
    public int skillActivePack;
    public int break_amount;
    public int adventure_hunt_count;
    public bool info_mon_disappear;
    public string ui_unknown_icon_image = "";
    public string ui_unknown_icon_frame_image = "";
    public int break_time;
    public int tooltip_name_text_no;
    public int tooltip_description_text_no;
}

/// <summary>A monster group and its spawn formation (-1 for none).</summary>
public class InfoMonsterGroup
{
    public int id;
    public int formation;
}

/// <summary>One monster of a group; the spawn ratio is its weight when one row is picked.</summary>
public class InfoMonsterSpawn
{
    public int id;
    public int groupId;
    public int monsterId;
    public float spawnRatio;
    public int fix_position;
    public bool appear_condition;
    public int stage_scenario_pack;
    public int event_scenario_pack;
    public int stage_scenario_difficulty;
    public int event_scenario_difficulty;
    public bool area_boss;
    public bool area_boss_info_disappear;
}

/// <summary>How a monster grade is shown.</summary>
public class InfoMonsterGrade
{
    public int no;
    public Defines.MonGrade type;
    public string icon_frame = "";
    public string icon_bg = "";
    public string name_tag_text_color = "";
}

/// <summary>A monster whose appearance waits for the item that stands for it.</summary>
public class InfoMonsterAppear
{
    public int no;
    public int item_no;
    public int mon_no;
    public bool use_research_icon;
    public string ui_unknown_icon_frame_image = "";
    public string ui_unknown_icon_image = "";
}

/// <summary>A monster group that a skill summons.</summary>
public class InfoSkilSummonPack
{
    public int no;
    public int mon_spawn_formation_no;
}

/// <summary>A monster template name and the name under which the art packages hold it, entry by entry.</summary>
public class MonsterPrefabNameLinker
{
    public List<string> keys = new();
    public List<string> values = new();
}
