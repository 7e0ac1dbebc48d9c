/*
 * Runs one monster's fight. init dresses the node from its template, enters the first phase and
 * adds the weak mark and name; onCombatStart then starts the life countdown and sets it idle. From
 * there onUpdate repeats one decision: change phase if the conditions hold, cast the skill
 * skillGen has selected, or else walk toward the closest living target until the current attack
 * reaches it. The state field ties these together, as animation callbacks check it before
 * returning to idle. Skills cast stay in usedSkill until the phase changes or the monster is
 * released.
 */
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>
/// A monster: made from its template and table row, it fights by phases, each with its stats, animations, bar and
/// skill groups; conditions on its own stats move it to the next phase.
/// </summary>
public sealed partial class EnemyBaseController : PlayerableObject
{
    /// <summary>
    /// Tags the stats a phase adds, so leaving the phase can remove them without touching stats
    /// from other sources.
    /// </summary>
    const string PhaseStatKey = "PhaseStat";
    public Action<PlayerableObject>? onRemove;
    public InfoMonster infoMonster = new();
    public InfiniteNumber gold;
    public Vector3 originPos;
    public readonly PhaseSkillGenerator skillGen = new();
    /// <summary>
    /// Skills cast since the last phase change. Entries can outlive their use, so test Held and
    /// owner before acting on one.
    /// </summary>
    public readonly List<SkillBase> usedSkill = new();
    /// <summary>
    /// True when the skeleton has an "atk" event; skills are then cast at that event instead of at
    /// the start of the clip.
    /// </summary>
    public bool useSkeletonAtkEvt, isAreaBoss;
    public MonsterTemplate template = new();
    public InfoPhaseGroup? currentPhase;
    public DeadTimer? deadTimer;
    public EffectCommon? suicideEffect, effEscape;
    /// <summary>
    /// The skill whose clip was started last, kept for OnSkillEvent, which receives only the event.
    /// </summary>
    DataSkill? castingData;

    public EnemyBaseController() { }

    /// <summary>A monster on the stat block of one that left the fight, reset.</summary>
    public EnemyBaseController(StatBase stat) : base(stat) { }

    /// <summary>A monster as the kill count reads it, without a scene (tests of the kill bookkeeping).</summary>
    public EnemyBaseController(InfoMonster infoMonster, bool isAreaBoss)
    {
        this.infoMonster = infoMonster;
        this.isAreaBoss = isAreaBoss;
    }

    /// <summary>Dresses the unit from its template: the rig, the facing, the scale.</summary>
    void Dress(InfoMonster info)
    {
        // A missing template is logged and replaced by one with default values, so the code after
        // it can rely on template being set.
        if (BattleTemplates.findMonster(info.prefabName) is not { } t)
        {
            Log.Error($"no monster template: {info.prefabName}");
            t = new MonsterTemplate { name = info.prefabName };
        }
        template = t;
        frontDir = t.frontDir;
        // A node that already carries a renderer keeps it, and a renderer that already has data
        // keeps its rig: Initialize runs only on an empty one.
        var r = Node.Get<SkeletonRenderer>() ?? Node.Add(new SkeletonRenderer { SortingLayer = MonsterBodies.SkeletonLayer });
        if (r.Data == null) r.Initialize(RigLibrary.find(t.rig));
        anim = r;
    }

    /// <summary>The monster's draw order (the drops of a kill are placed around it).</summary>
    public int sortOrder
    {
        get => getSortOrder();
        set => worldSet?.forceRefresh(value);
    }

    public void setPos(Vector3 origin, Vector3 add)
    {
        // Only the origin is remembered. With origin 5 and add 10 the monster stands at 15, and
        // onStageMoveStart later walks it to 5.
        originPos = origin;
        Node.LocalPosition = origin + add;
    }

    public override int getGrade() => (int)infoMonster.grade;
    public override Defines.MonCategory getCategory() => infoMonster.category;
    public override int getId() => infoMonster.id;
    public override PlayerStance weakStance() => infoMonster.weakness_type;
    public override bool isInFiniteHP() => ant7Boss();
    public override bool isSameMon(int monNo) => infoMonster.id == monNo;
    /// <summary>
    /// The table value is in thousandths: 2500 gives 2.5.
    /// </summary>
    public override float getBreakTime() => infoMonster.break_time * 0.001f;

    public override HealthBar getHealthBar() => ant7Boss() ? HealthBar.getAnt7Boss() : HealthBar.get();

    /// <summary>
    /// Without current content the comparison is false, so the monster counts as an ordinary one.
    /// </summary>
    public bool ant7Boss() => isAreaBoss && Data.Stage.currentContent?.config.type == Defines.ContentType.dungeon_anthill_07;

    public void init(TeamManager teamMy, TeamManager teamTarget, Action<PlayerableObject> fcRemove, InfoMonster info, bool isAreaBoss)
    {
        this.isAreaBoss = isAreaBoss;
        // Must come before the steps below that read anim, template and frontDir.
        Dress(info);
        base.init(teamMy, teamTarget);
        if (anim?.Data == null) Log.Warning($"{Node.Name}: monster without a skeleton");
        useSkeletonAtkEvt = hasEvent("atk");
        // Has to be set before showWeak and showName, which read the weakness and grade from it.
        infoMonster = info;
        // Monster figures are drawn facing left, their usual front: only a monster facing right is mirrored.
        if (worldSet != null) { worldSet.baseScale = template.scale; worldSet.facing = frontDir.X > 0 ? -1 : 1; worldSet.refresh(); }
        if (template.phase_group.Count > 0) setPhaseInfo(template.phase_group[0]);
        if (info.initialSkin.Length > 0) anim?.SetSkin(info.initialSkin);
        onRemove = fcRemove;
        // The maximum is set first because fillBreak fills up to it.
        stat.MaxBreak = info.break_amount;
        fillBreak();
        showWeak();
        showName();
        if (anim != null) GroundShadow.detach(anim);
    }

    public void SetAbility(InfiniteNumber maxHp, InfiniteNumber damage, InfiniteNumber goldValue)
    {
        // The maxima must be in place before the current values are copied from them, or the
        // monster would start with its former amounts.
        stat.SetAbility(maxHp, damage);
        stat.CurHp = stat.MaxHp;
        stat.CurMp = stat.MaxMp;
        gold = goldValue;
    }

    public void setDamage(InfiniteNumber damage) => stat.setBaseDamage(damage);

    /// <summary>The base damage of the monster's hits.</summary>
    public InfiniteNumber damage
    {
        get => stat.dataAttack.baseValue;
        set => setDamage(value);
    }

    public override void onTakeDamage(InfiniteNumber dmg)
    {
        // A boss with infinite HP skips the base handling, but the damage is still announced to
        // listeners.
        if (!isInFiniteHP()) base.onTakeDamage(dmg);
        GlobalEvent.onTakeDamageMonster?.Invoke(dmg);
    }

    public void setPhaseInfo(InfoPhaseGroup phase)
    {
        // Entering the phase already running would otherwise stop its skills and start its skill
        // groups over.
        if (phase == currentPhase) return;
        if (currentPhase != null)
        {
            if (currentPhase.phase_change.phase_change_direct_animation.Length > 0)
            {
                state = UnitState.Switch;
                // The state is tested because the monster may have died or begun something else
                // before the clip ended; idle must not overwrite that.
                SetAnimStateSkill(currentPhase.phase_change.phase_change_direct_animation, 1, _ => { if (state == UnitState.Switch) setIdle(); });
            }
            else setIdle();
            // Old stats go before new ones come: both phases use the same key, so removing
            // afterwards could take the new phase's stats too.
            foreach (var s in currentPhase.phase_stat) stat.removeStat(s.action, PhaseStatKey);
        }
        currentPhase = phase;
        foreach (var s in phase.phase_stat) stat.addStat(s.action, PhaseStatKey, s.value, PlayerStance.All);
        setCurrAnimAssetMap(phase.base_info.phaseAnimation);
        useHealthBar = phase.base_info.useHealthBar;
        // Gives the bar back as soon as a phase without one begins.
        if (healthBar != null && !useHealthBar) { healthBar.release(); healthBar = null; }
        // Skills of the former phase are cut off here, before skillGen receives the new groups.
        StopOwnSkills();
        standardMoveSpeed = phase.base_info.StandardMoveSpeed;
        skillGen.setPhase(phase.phase_skill_group);
    }

    // Only skills this monster still owns: a pooled skill it started may since serve another caster.
    void StopOwnSkills()
    {
        foreach (var s in usedSkill) if (s.Held && s.owner == this) SkillManager.forceClear(s);
        usedSkill.Clear();
    }

    void checkPhase()
    {
        if (currentPhase == null) return;
        skillGen.updateLoop();
        // Needs a second phase to go to and a successor number above zero.
        if (template.phase_group.Count < 2 || currentPhase.phase_change.next_phase_group_no <= 0) return;
        // The first condition that fails ends the check, so the phase changes only when all hold
        // in the same update.
        foreach (var c in currentPhase.phase_change.phase_change_condition_group)
            if (!stat.checkLimit(c.phase_change_condition_type, c.condition_type_value, c.condition_value_range)) return;
        // If no group has that number, the monster stays in its phase.
        var next = template.phase_group.Find(p => p.no == currentPhase.phase_change.next_phase_group_no);
        if (next != null) setPhaseInfo(next);
    }

    public override void onUpdate()
    {
        if (!isRestable) return;
        checkPhase();
        // Asked again because checkPhase may just have put the monster into its switch animation.
        if (!isRestable) return;
        // A cast that starts takes the whole update, so the monster does not also walk.
        if (processSkill()) return;
        var data = getCurrentAttackData();
        bool reach = data != null && UtilSkill.haveTarget(data, this);
        bool near = false;
        var sui = template.suicideAttackInfo;
        // Counts targets within the suicide range. InRange dies on the spot; the other types only
        // note that someone is near.
        if (sui.type != SuicideAttackInfo.Type.DontUse && teamTarget.getPlayersCnt(this, sui.damageRange) > 0)
        {
            if (sui.type == SuicideAttackInfo.Type.InRange) { setDead(DeadReason.suicide); return; }
            near = true;
        }
        // While there is a current skill, its reach alone decides when to stop; near matters only
        // without one.
        bool stop = data != null ? reach : near;
        if (state == UnitState.Move)
        {
            var target = teamTarget.getCloseLive(Node.WorldPosition);
            // Steps along X only. At speed 3 and a frame of 0.02 seconds, a target to the left
            // moves it by -0.06. With no living target it goes idle.
            if (!stop && target != null) Node.LocalPosition += new Vector3(MathF.Sign(target.X - X) * stat.MoveSpeed * Time.Delta, 0, 0);
            else setIdle();
        }
        else if (state == UnitState.Idle && !stop && stat.MoveSpeed > 0) setMove();
    }

    public override DataSkill? getCurrentAttackData() => skillGen.getCurrentskill();

    public override bool processSkill()
    {
        // Each selection is cast once: the completion callback in coSkill reports it used, and
        // until skillGen has a fresh one nothing starts.
        if (!skillGen.hasUnusedSelection) return false;
        var data = skillGen.getCurrentskill();
        if (UtilSkill.useable(data, this) != UtilSkill.SkillUseableResult.Ok) return false;
        StartRoutine(coSkill(data!));
        return true;
    }

    System.Collections.IEnumerator coSkill(DataSkill data)
    {
        state = UnitState.Skill;
        castingData = data;
        // The skill's own clip comes first, then the phase's "skill" clip, then an empty name.
        var clip = data.config.animation.Length > 0 ? data.config.animation : getAni("skill")?.clip ?? "";
        var entry = SetAnimStateSkill(clip, stat.CastSpeed * data.config.skillSpeedRate, _ =>
        {
            // Idle only if the skill state still holds; the selection is marked used either way.
            if (state == UnitState.Skill) setIdle();
            skillGen.useCurrentSkill();
        });
        // Mana is paid when the clip starts, not when the skill is cast, so an interrupted clip
        // has still cost it.
        stat.CurMp -= (int)stat.dataMpUse.getCalc((float)data.getLevelValue(data.config.spendMana));
        // With events, each "atk" in the clip casts once, so two of them cast twice. Without
        // events or without an entry, the cast happens right here.
        if (entry != null && useSkeletonAtkEvt) entry.Event += OnSkillEvent;
        else Cast(data);
        // A missing clip completes at once; a used selection must not cast twice.
        if (entry == null && state == UnitState.Skill) setIdle();
        yield return Wait.Frame;
    }

    void OnSkillEvent(TrackEntry e, SkeletonEvent ev)
    {
        if (castingData == null) return;
        if (ev.Name == "atk") Cast(castingData);
        else if (ev.Name == "dash" && castingData.config.dash.use) Dash(castingData.config.dash);
    }

    void Cast(DataSkill data)
    {
        // When getMon returns no skill, nothing is recorded.
        if (SkillManager.getMon(data.config.id, this) is { } s) usedSkill.Add(s);
    }

    void Dash(InfoSkill_dash dash)
    {
        var t = teamTarget.getCloseHitable(Node.WorldPosition);
        // No dash without a target or when already closer than the wanted distance.
        if (t == null || MathF.Abs(t.X - X) < dash.distTarget) return;
        // Stops short of the target on the monster's side. With distTarget 2, facing left (-1) and
        // a target at 3, it lands at 3 + 2 = 5.
        Node.MoveX(t.X - dash.distTarget * frontDir.X, dash.moveTime, Easing.FromCode(dash.curve));
    }

    /// <summary>
    /// Attacks start from processSkill in onUpdate, so nothing happens here.
    /// </summary>
    public override void setAttack() { }
    public override void onEnterArea() { }
    public override void onStageMoveFinish() { }

    public override void onStageMoveStart(float dist, float time) =>
        Node.MoveLocalX(isDead ? Node.LocalPosition.X - dist : originPos.X, time, Ease.Linear);

    public override void onCombatStart()
    {
        // Damage still queued from before the fight is dropped, and the life countdown starts now
        // rather than at spawning.
        reservedDamages.Clear();
        startDeadTimer();
        if (!isDead) setIdle();
    }

    public override void onCombatFinish() { if (!isDead) setNone(); }

    public MonsterName? objName;
    public WeakIcon? weakIcon;

    protected override bool HasNameLabel => objName != null;

    void showWeak()
    {
        // No mark for a monster without a weakness, nor for the infinite-HP boss.
        if (infoMonster.weakness_type == PlayerStance.None || ant7Boss()) return;
        var w = WeakIcon.get();
        // Kept only when setInit reports success, so release later handles just an icon that is
        // really in place.
        if (w.setInit(Node, infoMonster.weakness_type, worldSet, UnitHead.of(this))) weakIcon = w;
    }

    public override void showName()
    {
        base.showName();
        // A grade without a table row or without a text colour gets no name label, and objName
        // stays null.
        if (!Config.tableInfoMonsterGrade.TryGetValue(infoMonster.grade, out var g) || g.name_tag_text_color.Length == 0) return;
        objName = MonsterName.get();
        // A colour text that cannot be parsed falls back to white.
        objName.setData(infoMonster, Tovrin.Platform.Graphics.Color.TryParseHtml(g.name_tag_text_color, out var c) ? c : Tovrin.Platform.Graphics.Color.White);
        objName.setInit(Node, worldSet, UnitHead.of(this));
    }
}
