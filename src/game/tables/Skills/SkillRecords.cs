/*
 * Data shapes of the skill client files, which Json.FromJson fills through WarperSkillList, so
 * field names have to match the JSON keys. An InfoSkill holds a list of acts, and each act bundles
 * its target, stats, buffs and optional effects. Config indexes the skills by id and later writes
 * the sheet columns onto them. UIString walks the acts to collect the numbers of a description.
 */
using System.Numerics;
using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>A skill of the hero or of a monster, with its acts; player skills take their economy from a sheet.</summary>
public class InfoSkill
{
    public enum KeyEventOwner { Character = 0, Masin = 1 }

    public string name = "";
    public bool showInPopup = true;
    public string prefabName = "";
    public string animation = "";
    public float skillSpeedRate = 1;
    public bool waitAnimation;
    public string aniMasin = "";
    public bool useAniMasin_Melee;
    public string aniMasinUpgrade = "";
    public KeyEventOwner keyEventOwner;
    public int skillGroupId;
    /// <summary>
    /// The key in Config's skill tables and the number that a skill_pack row names in its no
    /// column.
    /// </summary>
    public int id;
    public int skillEvolutionLv;
    public int evolution_desc_pack_no;
    /// <summary>
    /// Together with an item_no above 0, this lets loadSecondSkill link the item back to the skill.
    /// </summary>
    public bool evolution_desc_use;
    public PlayerStance stance;
    public SkillGrade skill_grade_type;
    public float coolTime;
    public SkillGrowData spendMana = new();
    public List<InfoLimit> limits = new();
    public List<InfoLimit> autoLimits = new();
    /// <summary>
    /// The order matters beyond play: UIString collects the values act by act and replaces
    /// placeholders in that same order.
    /// </summary>
    public List<InfoSkill_act> actList = new();
    public InfoSkill_dash dash = new();
    public int info_text_no;
    /// <summary>
    /// This field and the four below are set by parseInfoSkillPlayer from the skill_pack sheet;
    /// monster skills are not touched by it.
    /// </summary>
    public int item_no;
    public int enchant_material_pack_no;
    public int first_reward_item_no;
    public int first_reward_item_amount;
    public int skill_name_text_no;
}

/// <summary>The skill is usable only while the caster's stat passes this limit.</summary>
public class InfoLimit
{
    public StatType statType;
    public LimitType limitType;
    public InfiniteNumber value;
}

/// <summary>
/// One act of a skill. A new act already has its part objects, with the use flags of push, break,
/// absorb and spawn off, so a part counts only once its flag is set.
/// </summary>
public class InfoSkill_act
{
    /// <summary>
    /// The default of a new act is AttackMelee, the zero value, and not None, which is 7.
    /// </summary>
    public enum ActType { AttackMelee = 0, AttackMagic = 1, HealHp = 2, HealMp = 3, AttackMeleeNormal = 4, AttackMagicNormal = 5, AttackNoneNormal = 6, None = 7 }

    public string prefabName = "";
    public string projectilePrefabName = "";
    public ActType actType;
    public InfoSkill_target target = new();
    /// <summary>
    /// Only entries whose value has a strReplace appear in the description. A RatioX10000 value of
    /// 2500 is divided by 10000 there and shown as 0.25 when two decimals are asked for.
    /// </summary>
    public List<SkillStatDataGrow> statData = new();
    public InfoPush push = new();
    public List<DamageUpTargetBuff> multipleTargetBuff = new();
    public SkillGrowData multipleCommonRatioX10000 = new();
    public SkillGrowData multipleUncommonRatioX10000 = new();
    public List<DamageUpCategory> multipleCategoryX10000 = new();
    public InfoSkillBreak attackBreak = new();
    public InfoSkill_absorb absorb = new();
    public InfoSkill_Spawn spawn = new();
    public List<InfoBuffClear> clearBuff = new();
    /// <summary>
    /// Ids that UIString resolves with Config.getBuffActive, one buff group for each.
    /// </summary>
    public List<int> buffDataActive = new();
    /// <summary>
    /// Ids of random sets: Config.getBuffRandActive gives several buff groups for one id, and the
    /// description takes values from each of them.
    /// </summary>
    public List<int> buffDataRandActive = new();
}

public class InfoSkill_target
{
    public enum TargetType { Own = 0, Front_Target = 1, Rand_Target = 2, TargetTeam = 3, OwnTeam = 4 }

    public TargetType type;
    public float range;
    /// <summary>
    /// Starts at 1, so a new target is a single one.
    /// </summary>
    public int count = 1;
}

/// <summary>Knock-back; the ease is an easing code.</summary>
public class InfoPush
{
    public bool use;
    public SkillGrowData distX10000 = new();
    public InfiniteNumber secX1000;
    public int ease;
}

public class DamageUpTargetBuff
{
    public string buffGroupTag = "";
    public SkillGrowData addRatioRatioX10000 = new();
}

public class DamageUpCategory
{
    public Defines.MonCategory category;
    /// <summary>
    /// The scale is named on the list that holds these entries, multipleCategoryX10000, and not
    /// here.
    /// </summary>
    public SkillGrowData addRatio = new();
}

public class InfoSkillBreak
{
    public enum Timing { First = 0, Every = 1 }

    public bool use;
    public int magic;
    public int melee;
    public Timing timing;
}

public class InfoSkill_absorb
{
    public enum Position { Own = 0, World = 1 }

    public bool use;
    public float range;
    public float delay_start;
    public float duration;
    public float dist_perSec;
    public Position posType;
    public Vector3 pos;
}

public class InfoSkill_Spawn
{
    public bool use;
    public List<int> dontSpawnEnemyNo = new();
    public float delay_start;
    public int skill_summon_mon_group_pack_No;
    public string effect_prefab_name = "";
    /// <summary>
    /// A new spawn starts at ui_bone_firepoint_1, which is 0; no attachment has to be set
    /// explicitly as none.
    /// </summary>
    public PosBoneName effectAttachBone;
}

/// <summary>The caster's dash before the acts; the curve is an easing code, linear at first.</summary>
public class InfoSkill_dash
{
    public const int EaseLinear = 1;

    public bool use;
    public float moveTime;
    public int curve = EaseLinear;
    public float distTarget;
}

/// <summary>Attachment points of a unit's skeleton, named as the bones.</summary>
public enum PosBoneName
{
    /// <summary>
    /// none is -1 because 0 is already a real bone, so a field left at its default does not mean
    /// none.
    /// </summary>
    none = -1, ui_bone_firepoint_1 = 0, ui_bone_aim = 1, ui_bone_buff = 2, ui_bone_cc_bind = 3, ui_bone_cc_silence = 4,
    ui_bone_cc_stun = 5, ui_bone_defence = 6, ui_bone_reaction = 7, ui_bone_text_1 = 8, ui_bone_text_2 = 9,
    ui_bone_caution = 10, ui_bone_root = 11, m_ball_y = 12, m_ball_y2 = 13,
}

/// <summary>A skill client file.</summary>
public class WarperSkillList
{
    /// <summary>
    /// Used for both player and monster files: Config moves the list into a SkillSetting or a
    /// MonsterSkillSetting and drops this wrapper.
    /// </summary>
    public List<InfoSkill> skillLst = new();
}

/// <summary>
/// One per player skill file; Config.skillSetting keeps them as an array, and loadInfoSkill merges
/// their lists into one table.
/// </summary>
public class SkillSetting
{
    public List<InfoSkill> skillLst = new();
}

public class MonsterSkillSetting
{
    public List<InfoSkill> skillLst = new();
}
