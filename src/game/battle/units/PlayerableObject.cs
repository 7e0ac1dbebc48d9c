/*
 * Holds a unit's state and drives it frame by frame. init subscribes to the stat block, joins the
 * team and finds the components; release undoes the subscriptions and lets go of the bar and the
 * icon row. In between, state decides what the unit may do: the set methods change it together
 * with the clip, and Update pulls the unit and calls onUpdate only as far as state allows. Pushes
 * and breaks wait in routines that clearAsync stops, and they check state before putting the unit
 * back to idle.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>
/// The base of every fighting unit: state, stat block, team links, skeleton and animation table, buffs, reserved
/// damage and break stance, health bar, regeneration and pull. Each frame it regenerates, follows a pull and hands
/// over to the unit's own step.
/// </summary>
public abstract partial class PlayerableObject : Component
{
    public TeamManager teamTarget = null!, teamMy = null!;
    public bool isPlayer;
    public UnitState state = UnitState.None;
    public StatBase stat;
    public int positionIdx;
    public SkeletonRenderer? anim;
    public readonly Dictionary<string, SkeletonAniWarp> skeletonAniMap = new(StringComparer.Ordinal);
    /// <summary>
    /// Clip name of the loop now running, or empty. Emptying it lets the same loop be started anew.
    /// </summary>
    public string lastAni = "";
    public PosBoneName currDamgeEffectPos = PosBoneName.ui_bone_text_1;
    public SkeletonColor? skeletonColor;
    public WorldObjectSetter? worldSet;
    public float lastAttackTime;
    public float standardMoveSpeed = 3;
    public bool useHealthBar = true;
    public HealthBar? healthBar;
    public BuffIconRow? buffContainer;
    public PlayerStance breakType = PlayerStance.None;
    /// <summary>
    /// Compared by reference: two hits of equal value are two reservations, and a cancel needs the
    /// very object that was reserved.
    /// </summary>
    public readonly HashSet<DamageInfo> reservedDamages = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// healTimeStack counts down the seconds to the next regeneration and is then set back to
    /// HealInterval.
    /// </summary>
    public float HealInterval = 1, healTimeStack = 1;
    public Vector3 frontDir = new(-1, 0, 0);
    public AbsorbInfo? absorbInfo;
    Routine? pushCo;

    protected PlayerableObject() : this(new PlayerableStat()) { }

    /// <summary>A unit on a stat block it is given (a kept one, reset).</summary>
    protected PlayerableObject(StatBase stat) => this.stat = stat;

    public bool Exists => !IsDestroyed;
    public float X => Node.WorldPosition.X;
    /// <summary>
    /// Broken, pushed, pulled and casting units still count as playable.
    /// </summary>
    public bool isPlayable => state is not (UnitState.None or UnitState.Dead);
    public bool isRestable => state is UnitState.Idle or UnitState.Move;
    public bool isSkillState => state is UnitState.Skill or UnitState.Skill2;
    public bool isDead => state == UnitState.Dead;
    public bool combatFinishAble => state is UnitState.None or UnitState.Idle or UnitState.Move or UnitState.Dead;

    public virtual int getGrade() => -1;
    public virtual Defines.MonCategory getCategory() => 0;
    public virtual int getId() => 0;
    public virtual PlayerStance weakStance() => PlayerStance.None;
    public virtual bool isInFiniteHP() => false;
    public virtual bool isSameMon(int monNo) => false;
    public virtual bool useDeadFromHp() => true;
    public virtual bool possibleDash() => false;

    // A unit kind overrides what it does; the plain defaults let a bare member stand in a team (the flow's tests).
    public virtual bool processSkill() => false;
    public abstract void onEnterArea();
    public virtual void onStageMoveStart(float dist, float time) { }
    public virtual void onStageMoveFinish() { }
    public virtual void onCombatStart() => setIdle();
    public virtual void onCombatFinish() { }
    public virtual void onUpdate() { }
    public virtual DataSkill? getCurrentAttackData() => null;
    public virtual void setAttack() { }
    public virtual void onDead(DeadReason deadReason) { }

    public virtual void init(TeamManager teamMy, TeamManager teamTarget)
    {
        stat.init();
        // Each subscription needs its match in release: the stat block may be a kept one, and
        // another init would otherwise add the handlers again.
        stat.onStatChangeMoveSpeed += onStatChangeMoveSpeed;
        stat.actionChangeBreak += refreshBreakMax;
        stat.actionChangeMaxHp += refreshHealthMax;
        stat.actionChangeHp += refreshHealth;
        this.teamMy = teamMy;
        this.teamTarget = teamTarget;
        teamMy.addPlayer(this);
        // What an earlier init found or added is kept, so running it again on the same node adds
        // no second component.
        anim ??= Node.Get<SkeletonRenderer>();
        if (skeletonColor == null) { skeletonColor = Node.Add<SkeletonColor>(); skeletonColor.anim = anim; }
        if (worldSet == null) { worldSet = Node.Get<WorldObjectSetter>() ?? Node.Add<WorldObjectSetter>(); worldSet.setRender(anim); }
    }

    public virtual void release()
    {
        StopAllRoutines();
        CancelInvoke();
        Node.KillTweens();
        stat.onStatChangeMoveSpeed -= onStatChangeMoveSpeed;
        stat.actionChangeBreak -= refreshBreakMax;
        stat.actionChangeMaxHp -= refreshHealthMax;
        stat.actionChangeHp -= refreshHealth;
        healthBar?.fadeOut();
        healthBar = null;
        buffContainer?.release();
        buffContainer = null;
    }

    public virtual void clearAsync()
    {
        StopAllRoutines();
        Node.KillTweens();
    }

    public void setNone()
    {
        clearAsync();
        absorbFinish();
        state = UnitState.None;
        // Forgetting the loop makes idle start anew. absorbFinish may just have started it through
        // setIdle, and SetAnimState refuses a loop that is already running.
        lastAni = "";
        SetAnimState(getAni("idle"), true, getMoveTImescale());
    }

    public void setMove()
    {
        state = UnitState.Move;
        setRunAni();
    }

    public virtual void setIdle()
    {
        state = UnitState.Idle;
        // A pull outlasts a break: setBroken leaves absorbInfo in place, so a unit broken while
        // pulled comes back to Absorb here.
        if (absorbInfo != null)
        {
            state = UnitState.Absorb;
            SetAnimState(getAni("debuff"), true, 1);
        }
        else SetAnimState(getAni("idle"), true, getMoveTImescale());
    }

    public void absorbTry(AbsorbInfo info)
    {
        if (stat.hasBuffEtcValue(StatType.Unbeat) || stat.hasBuffEtcValue(StatType.ImmuneMove)) return;
        // The first pull holds until absorbFinish. A broken unit cannot be caught by a new one,
        // though a pull begun before the break goes on.
        if (state == UnitState.Broken || absorbInfo != null) return;
        absorbInfo = info;
        state = UnitState.Absorb;
        SetAnimState(getAni("debuff"), true, 1);
    }

    /// <summary>The last anthill boss's part destruction: its own clip, then standing again.</summary>
    public void setAnt7DestroyParts()
    {
        state = UnitState.Ant7DestroyParts;
        anim?.State?.ClearTracks();
        anim?.SetSkin(Ant7Skin);
        // Without the clip the callback runs at once and the unit goes straight to idle. The state
        // test keeps a late end from undoing a state set in the meantime.
        SetAnimStateSkill(Ant7DestroyClip, 1, _ => { if (state == UnitState.Ant7DestroyParts) setIdle(); });
    }

    const string Ant7Skin = "freyja2", Ant7DestroyClip = "mon_ant_freyja_phase1_destroy_part1";

    public void absorbFinish()
    {
        // Cleared before setIdle, which would otherwise see the pull and return to Absorb.
        absorbInfo = null;
        if (state == UnitState.Absorb) setIdle();
    }

    /// <summary>
    /// A speed of 4.5 against a standard of 3 gives 1.5; a standard of 0 or less gives 1 and avoids
    /// the division.
    /// </summary>
    public float getMoveTImescale() => standardMoveSpeed > 0 ? stat.MoveSpeed / standardMoveSpeed : 1;

    public SkeletonAniWarp? getRunAni() =>
        stat.MoveSpeedRate > BattleSettings.s.MoveSpeedRateUseFastAni && getAni("run_fast") != null ? getAni("run_fast") : getAni("run");

    public void setRunAni()
    {
        var run = getRunAni();
        // run_fast plays at a fixed scale; only the plain run follows the move speed.
        if (run != null && run.aniType == "run_fast") SetAnimState(run, true, 1);
        else SetAnimState(run, true, getMoveTImescale());
    }

    void onStatChangeMoveSpeed()
    {
        if (state == UnitState.Move) setRunAni();
        else if (state == UnitState.Idle) SetAnimState(getAni("idle"), true, getMoveTImescale());
    }

    public Vector3 getWorldPos(PosBoneName bone)
    {
        if (bone != PosBoneName.none && anim != null && anim.Skeleton != null && anim.TryGetBoneWorldPosition(BoneName(bone), out var p)) return p;
        // With no bone asked for, no skeleton or no such bone, the node's own position stands in,
        // so callers need no failure case.
        return Node.WorldPosition;
    }

    // The bones' names by number, made once: a flying projectile asks for its target's bone every frame.
    static readonly string[] boneNames = BoneNames();

    static string[] BoneNames()
    {
        var bones = Enum.GetValues<PosBoneName>();
        // Sized by the highest value. Gaps in the numbering stay null and negative members are
        // left out; BoneName falls back to ToString for both.
        var names = new string[bones.Max(b => (int)b) + 1];
        foreach (var b in bones) if (b >= 0) names[(int)b] = b.ToString();
        return names;
    }

    /// <summary>
    /// The cast to uint lets one comparison reject negatives as well: -1 becomes 4294967295.
    /// </summary>
    static string BoneName(PosBoneName bone) => (uint)bone < (uint)boneNames.Length && boneNames[(int)bone] is { } name ? name : bone.ToString();

    public int getSortOrder() => worldSet?.drawOrder ?? 0;

    public SkillBase? generateAttack()
    {
        var data = getCurrentAttackData();
        return data == null ? null : SkillManager.get(data, this, true);
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (state == UnitState.Dead) return;
        Regenerate();
        // Tested again because Regenerate can kill the unit. A unit in None regenerates but is
        // neither pulled nor stepped.
        if (state == UnitState.Dead || state == UnitState.None) return;
        if (absorbInfo != null)
        {
            var target = absorbInfo.target_pos + (absorbInfo.addPosTransform?.WorldPosition ?? Vector3.Zero);
            var v = target - Node.WorldPosition;
            v.Z = 0;
            // The length is squared, so the pull stops about 1.41 short of the target, and a zero
            // vector is never normalized. The step is speed times frame time: 5 per second over
            // 0.02 seconds moves 0.1.
            if (v.LengthSquared() > 2) Node.WorldPosition += Vector3.Normalize(v) * absorbInfo.dist_perSec * Time.Delta;
        }
        if (isPlayable) onUpdate();
    }

    void Regenerate()
    {
        healTimeStack -= Time.Delta;
        if (healTimeStack > 0) return;
        float k = 1 + stat.dataHealTake.getResultValue();
        InfiniteNumber hp = stat.dataHealHp.getCalc(stat.MaxHp);
        if (hp < 0 && isInFiniteHP()) hp = 0;
        // k scales gains only. A negative result is a loss and goes in as it is, except on a unit
        // with infinite health, where it was set to 0 above.
        if (hp > 0) hp *= k;
        int mp = stat.dataHealMp.getCalc(stat.MaxMp);
        // The cast drops the fraction: with k at 1.5, an mp of 3 becomes 4.
        if (mp >= 1) mp = (int)(k * mp);
        stat.CurHp = stat.CurHp + hp;
        stat.CurMp = stat.CurMp + mp;
        healTimeStack = HealInterval;
        // A loss can bring the health to zero, so death can come from here without any hit, and no
        // shield is asked.
        if (stat.CurHp <= 0 && !isInFiniteHP()) setDead(DeadReason.kill);
    }

    public void push(Ease ease, float pushSec, float pushValue, PlayerableObject taker)
    {
        if (state == UnitState.Dead || stat.hasBuffEtcValue(StatType.Unbeat) || stat.hasBuffEtcValue(StatType.ImmuneMove)) return;
        // Only an idle or moving unit enters Push. One that is casting or broken slides as well
        // but keeps its state and clip.
        if (isRestable) state = UnitState.Push;
        float x = Node.LocalPosition.X - frontDir.X * pushValue;
        // The push runs against frontDir: facing -1 at 2, a pushValue of 3 aims at 5. l lies one
        // frontDir ahead of the taker's root and bounds the slide: with l at 1, a pushValue of -5
        // aims at -3 and ends at 1.
        float l = taker.getWorldPos(PosBoneName.ui_bone_root).X + taker.frontDir.X;
        if (frontDir.X < 0) { if (x < l) x = l; }
        else if (x > l) x = l;
        // Past 9 the unit ends at the edge behind it: facing -1, a target of 11 becomes 9.
        if (MathF.Abs(x) > 9) x = frontDir.X * -9;
        if (state == UnitState.Push) SetAnimState(getAni("hitted"), false, 1);
        // An earlier push's routine has to go, or it could set the unit idle in the middle of this
        // one.
        StopRoutine(pushCo);
        pushCo = StartRoutine(coPush(ease, pushSec, x));
    }

    System.Collections.IEnumerator coPush(Ease ease, float sec, float x)
    {
        var tw = Node.MoveLocalX(x, sec, ease);
        yield return Wait.Until(() => tw.IsDone);
        if (state == UnitState.Push) setIdle();
    }
}
