/*
 * Holds the template data of the hero and the monsters, which BattleTemplates.load reads from JSON
 * and keeps in its tables. The objects are shared: EnemyBaseController stores a reference to the
 * table's MonsterTemplate and reads it throughout the fight, so a write to one reaches each
 * monster of that name. Monster behaviour hangs on the phase groups, which carry stats,
 * animations, skills and the conditions for moving on.
 */
using Tovrin.Game.State;
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>A unit animation by role: the kind ("idle", "attack0" ...) and the clip that plays it.</summary>
public sealed class SkeletonAniWarp
{
    public string aniType = "";
    public string clip = "";
    public float baseTimescale = 1;

    /// <summary>
    /// Missing data makes the ?. chain null and so the result false, the same as an empty name or a
    /// clip the skeleton lacks.
    /// </summary>
    public bool valid(Tovrin.Platform.Animation.SkeletonData? data) =>
        aniType.Length > 0 && clip.Length > 0 && data?.FindAnimation(clip) != null;
}

/// <summary>The animations and first normal attack of one stance of the hero.</summary>
public sealed class CombatInfo
{
    public List<SkeletonAniWarp> animAssets = new();
    public int idNormalAttack;
    [NonSerialized] public DataSkill? normalAttackData;

    /// <summary>
    /// The row found is kept, so changing idNormalAttack afterwards has no effect. A null result is
    /// not kept and is looked up again on the next call.
    /// </summary>
    public DataSkill? getAttackData() => normalAttackData ??= Data.Skill.getSkill(idNormalAttack);
}

/// <summary>The hero's unit template: its rig, stat bases, stand points, stance records and companion.</summary>
public sealed class HeroUnitTemplate
{
    public string rig = "hero";
    public long baseMaxHp = HeroTemplate.DefaultBaseMaxHp;
    public int baseMaxMp = 100;
    public long damageMagic = 20, damageMelee = 24;
    public float moveSpeed = 3, attackSpeed = 1, criticalPercent = 0.05f, criticalAmount = 0.5f;
    public float posInit = -12, posEnter = -8, posCombatStart = -4, posY = -2;
    public Vector3 frontDir = new(1, 0, 0);
    public CombatInfo infoStanceShort = new(), infoStanceLong = new();
    public string weaponSlotMelee = "weapon", weaponSlotMagic = "weapon";
    public MasinTemplate masin = new();

    /// <summary>
    /// Copies the values at the time of the call. BattleTemplates.load makes the result
    /// HeroTemplate.Default when it reads the hero, so later edits to these fields do not reach it.
    /// </summary>
    public HeroTemplate bases() => new(baseMaxHp, damageMagic, damageMelee, moveSpeed, attackSpeed, criticalPercent, criticalAmount);
}

/// <summary>The companion: its rig, the three looks of each of its clips, and its hand points.</summary>
public sealed class MasinTemplate
{
    public string rig = "";
    public string[] disappear = [], appear = [], idle = [], dead = [], runStart = [], runLoop = [], runEnd = [];
    public Vector3 leftHand = new(-0.3f, 1, 0), rightHand = new(0.3f, 1, 0);
    public Vector3 offset = new(-1.2f, 0.3f, 0);
}

public sealed class InfoPhaseSkill
{
    public int skill_no;
    public float skill_after_wait_time;
    public float skill_launch_ratio = 1;
}

public sealed class InfoPhaseSkillLst { public List<InfoPhaseSkill> skills = new(); }

public sealed class InfoPhaseSkillGroup
{
    public float skill_group_duration;
    public List<InfoPhaseSkillLst> skill_list = new();
}

public sealed class InfoPhaseChangeCondition
{
    public StatType phase_change_condition_type;
    public long condition_type_value;
    public LimitType condition_value_range;
}

public sealed class InfoPhaseChange
{
    /// <summary>
    /// Matched against InfoPhaseGroup.no, not the position in the list. Zero or less means this
    /// phase has no successor.
    /// </summary>
    public int next_phase_group_no;
    /// <summary>
    /// Played when this phase is left, not when the next one is reached by init. Empty goes
    /// straight to idle.
    /// </summary>
    public string phase_change_direct_animation = "";
    /// <summary>
    /// All must hold at once. An empty list counts as fulfilled, so the next check already moves
    /// on.
    /// </summary>
    public List<InfoPhaseChangeCondition> phase_change_condition_group = new();
}

public sealed class PhaseStatEntry
{
    public StatType action;
    public long value;
}

public sealed class InfoPhaseGroupBase
{
    public float StandardMoveSpeed = 3;
    public bool useHealthBar = true;
    public bool useEscape;
    public string escapeAnimation = "", escapeFx = "";
    public Vector3 escapeFxScale = Vector3.One;
    /// <summary>
    /// Wait before removal, read only when useEscape is off. Zero waits a single frame.
    /// </summary>
    public float monRemoveTime;
    public bool useDeadEffectScale, useDeadEffectPos;
    /// <summary>
    /// The position replaces the aim bone's place and is not added to it.
    /// </summary>
    public Vector3 deadEffectScale = Vector3.One, deadEffectPos;
    public List<SkeletonAniWarp> phaseAnimation = new();
}

public sealed class InfoPhaseGroup
{
    public int no;
    public InfoPhaseGroupBase base_info = new();
    public InfoPhaseChange phase_change = new();
    public List<InfoPhaseSkillGroup> phase_skill_group = new();
    public List<PhaseStatEntry> phase_stat = new();
}

public sealed class DeadEffectInfo
{
    public enum Type { DontUse = 0, UseDefault = 1, UseCustom = 2 }

    public Type useType = Type.UseDefault;
    public string prefabName = "";
}

public sealed class SuicideAttackInfo
{
    /// <summary>
    /// AllDead sets off the attack on any death, LifetimeFinish only when the countdown ends,
    /// InRange only on the suicide that onUpdate triggers.
    /// </summary>
    public enum Type { DontUse = 0, InRange = 1, AllDead = 2, LifetimeFinish = 3 }

    public Type type;
    /// <summary>
    /// The percentage is of the victim's own maximum HP: 25 against 200 HP deals 50. The three
    /// delays run side by side, each from the moment of death.
    /// </summary>
    public float damageLifePercent0_100, delayBeforeDamage, damageRange, delayBeforeEffect, delayBeforeAnimation;
    public string effectPrefabName = "", animation = "";
}

/// <summary>A monster template: rig, facing, phases, death, suicide and life time.</summary>
public sealed class MonsterTemplate
{
    public string name = "";
    public string rig = "";
    public float scale = 1;
    public Vector3 frontDir = new(-1, 0, 0);
    /// <summary>
    /// The first entry is the starting phase. With none, currentPhase stays null and no phase
    /// checks run.
    /// </summary>
    public List<InfoPhaseGroup> phase_group = new();
    public DeadEffectInfo deadEffectInfo = new();
    public SuicideAttackInfo suicideAttackInfo = new();
    public float lifeTime;
}
