/*
 * Runs a buff through two routines that setData starts: coData applies and removes the effects on
 * the clock of delay and duration, while coPlay runs the animations and ends by returning the
 * object to its pool. The two share isFinishData, which tells coPlay that the effects are already
 * over, and aniState, which says how far the animations have come. buffTarget is non-null only
 * while effects are applied, so setBuffData and removeBuffData use it to avoid applying or
 * removing twice. setFinish and takeDamage end the buff early, and onPut undoes whatever is still
 * applied at release. onGet has to build the animations before setData starts playing them.
 */
using Tovrin.Game.State;
using System.Collections;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Battle;

/// <summary>
/// One running buff: it registers on its target, waits its delay, applies its effects under its key, shows their
/// texts, lasts its time, then removes them (with its follow-up when it ran out on its own), applies its finish
/// actions to the caster, plays its end and goes back to its pool.
/// </summary>
public class BuffBase : Component, IPooled
{
    public enum PositionType { Target = 0, World = 1 }
    public enum AniState { None = 0, Start = 1, Main = 2, End = 3 }

    public BuffTemplate template = new();
    public int instanceId;
    public DataBuffGroup? data;
    /// <summary>
    /// target is the unit the buff was aimed at; buffTarget is the unit that carries its effects
    /// now, and is null before they are applied and after they are removed.
    /// </summary>
    public PlayerableObject? owner, target, buffTarget;
    public Action<BuffBase>? cbRemove;
    public float skillSpeed = 1;
    public bool isSlowEffect, isFinishData;
    public AniState aniState;
    /// <summary>
    /// Hits left before takeDamage ends the buff; filled from the ShieldCount effect.
    /// </summary>
    public int shieldCnt;
    readonly AniWarper startAni = new(), mainStartAni = new(), mainAni = new(), endAni = new();
    readonly List<EffectBuffString> buffEffectLst = new();

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }

    /// <summary>
    /// The key under which stats are added and later removed, so it must not change in between. For
    /// group 7 and instance 42 it is "buff7" with useOverwrite, shared by all instances of the
    /// group, and "buff7-42" without it. It needs data to be set.
    /// </summary>
    public string getKey() => data!.useOverwrite ? $"buff{data.id}" : getKeyNotOverwrite();
    public string getKeyNotOverwrite() => $"buff{data!.id}-{instanceId}";

    public void onGet()
    {
        shieldCnt = 0;
        startAni.build(Node, template.startAni);
        mainStartAni.build(Node, template.mainStartAni);
        mainAni.build(Node, template.mainAni);
        endAni.build(Node, template.endAni);
    }

    public void onPut()
    {
        StopAllRoutines();
        Node.KillTweens();
        // Passing false means that a buff cut off by its release starts no follow-up buff. When
        // the effects were already removed, this call returns at once.
        removeBuffData(false);
        if (target is { Exists: true } && data != null) target.removeBuff(this);
        // The loop walks a copy because the onReleased handler set in coBuffStr takes the text out
        // of this same list.
        foreach (var e in buffEffectLst.ToArray()) e.release();
        buffEffectLst.Clear();
        cbRemove?.Invoke(this);
        cbRemove = null;
    }

    public void releaseToPool() => Pool?.release(this);

    public void setData(DataBuffGroup data, PlayerableObject owner, PlayerableObject target, Action<BuffBase> cbRemove, float skillSpeed)
    {
        this.data = data;
        this.owner = owner;
        this.target = target;
        this.cbRemove = cbRemove;
        this.skillSpeed = skillSpeed;
        isFinishData = false;
        aniState = AniState.Start;
        // The value test applies to both stats: an attack speed or move speed effect of -2000
        // marks the buff as a slow, one of +2000 does not.
        isSlowEffect = data.buffs.Any(b => b.action is StatType.s18_AttackSpeedX10000 or StatType.s19_MoveSpeedX10000 && b.value < 0);
        if (template.posType == PositionType.World) Node.WorldPosition = System.Numerics.Vector3.Zero;
        else { Node.SetParent(target.Node); Node.WorldPosition = target.getWorldPos(template.posBoneName); }
        StartRoutine(coPlay());
        StartRoutine(coData());
    }

    IEnumerator coData()
    {
        if (target is { Exists: true }) target.addBuff(this);
        // The buff is already registered on the target during the delay, but no stat changes until
        // setBuffData runs.
        if (data!.delay > 0) yield return Wait.Seconds(data.delay);
        if (target is { Exists: true })
        {
            setBuffData(target);
            // The owner's stats may alter the duration; without an owner the raw duration counts.
            // A result of zero or less skips the wait, so the effects are removed straight after
            // being applied.
            float t = owner?.stat.getBuffTime(data.duration) ?? data.duration;
            if (t > 0) yield return Wait.Seconds(t);
        }
        isFinishData = true;
        removeBuffData(true);
        if (aniState == AniState.Start) setFinish();
    }

    public void setBuffData(PlayerableObject target)
    {
        if (buffTarget != null || data == null) return;
        var st = target.stat;
        // Three reasons to refuse: a debuff on a unit with Unbeat, a "Slow" tag on one with
        // ImmuneSlow, or a "SlowMove" tag on one with ImmuneMoveSpeed. The check comes before
        // buffTarget is set, so the release finds no effects to undo.
        if ((data.type == BuffType.Debuff && st.hasBuffEtcValue(StatType.Unbeat))
            || (st.hasBuffEtcValue(StatType.ImmuneSlow) && data.tag.Contains("Slow"))
            || (st.hasBuffEtcValue(StatType.ImmuneMoveSpeed) && data.tag.Contains("SlowMove")))
        {
            releaseToPool();
            return;
        }
        buffTarget = target;
        target.addBuffData(data);
        if (isSlowEffect) target.skeletonColor?.setBaseColor(new Color(0, 0, 1, 1));
        var texts = new List<DataBuffActive>();
        foreach (var b in data.buffs)
        {
            // Shield hits stay in this object, a normal attack buff goes to the owner rather than
            // the target, and everything else becomes a stat on the target. Only that last group
            // gets a text.
            if (b.action == StatType.ShieldCount) shieldCnt = (int)b.value;
            else if (b.action == StatType.NormalAttackBuffID) owner?.addNormalAttackBuff(this, Config.getBuffActive((int)b.value));
            else { st.addStat(b.action, getKey(), b.value, PlayerStance.All); texts.Add(b); }
        }
        StartRoutine(coBuffStr(texts));
    }

    IEnumerator coBuffStr(List<DataBuffActive> list)
    {
        var carrier = buffTarget;
        if (carrier == null) yield break;
        var offset = carrier.getWorldPos(PosBoneName.ui_bone_aim) - Node.WorldPosition;
        int order = carrier.getSortOrder() + 2;
        foreach (var e in list)
        {
            // Effects numbered 1001 and up show a text only if their config has a forceTextNo
            // above zero; lower numbers always show one.
            if ((int)e.action >= 1001 && (e.config?.forceTextNo ?? 0) <= 0) continue;
            var t = Effects.getObj<EffectBuffString>("EffectBuffString");
            t.Node.SetParent(Node);
            t.play(e, data!.type, offset, order);
            buffEffectLst.Add(t);
            t.onReleased = x => buffEffectLst.Remove((EffectBuffString)x);
            // Spaces the texts out: three of them start at 0, 0.3 and 0.6 seconds.
            yield return Wait.Seconds(0.3f);
        }
    }

    public void removeBuffData(bool useFinishBuff)
    {
        var carrier = buffTarget;
        if (carrier == null || data == null) return;
        // Cleared before anything else happens, so a further call from another ending path, such
        // as onPut after coData, finds null and does nothing.
        buffTarget = null;
        if (useFinishBuff && data.idFinishBuff > 0 && owner is { Exists: true })
        {
            var entry = Data.Skill.createActiveBuffData(Config.getBuffActive(data.idFinishBuff), data.currLevel, data.maxLevel);
            bool pool = owner.isPlayer;
            // The follow-up entry picks its own targets, which can be the owner or a whole team
            // instead of the unit that carried this buff.
            foreach (var u in BuffTargets(entry.target, owner, target))
                Buffs.getObj(entry.common, owner, u, pool, 1);
        }
        carrier.removeBuffData(data);
        foreach (var b in data.buffs)
        {
            if (b.action == StatType.ShieldCount) continue;
            if (b.action == StatType.NormalAttackBuffID) owner?.removeNormalAttackBuff(this);
            else carrier.stat.removeStat(b.action, getKey());
        }
        // Finish actions go to the owner however the buff ended, provided its effects had been
        // applied.
        if (owner is { Exists: true })
            foreach (var f in data.finishActions) owner.stat.addStat(f.action, getKey(), f.value, PlayerStance.All);
        // The tint is shared by all slows on the unit, so the colour is reset only when no other
        // unfinished slow remains. This buff is left out explicitly because it may still be in
        // buffMap.
        if (!carrier.buffMap.Values.Any(b => b != this && !b.isFinishData && b.isSlowEffect)) carrier.skeletonColor?.setBaseColorToDefault();
    }

    /// <summary>
    /// A vanished unit gives an empty list for Target, and any kind not named here means the
    /// opposing team's active players.
    /// </summary>
    public static IEnumerable<PlayerableObject> BuffTargets(SkillTarget kind, PlayerableObject owner, PlayerableObject? unit) => kind switch
    {
        SkillTarget.Own => [owner],
        SkillTarget.Target => unit is { Exists: true } ? [unit] : [],
        SkillTarget.TeamOwn => owner.teamMy.getActivePlayers(),
        _ => owner.teamTarget.getActivePlayers(),
    };

    public void setMoveStageInfo(float moveTime, float moveDist) => Node.MoveX(Node.WorldPosition.X - moveDist, moveTime, Ease.Linear);

    public void setFinish()
    {
        isFinishData = true;
        removeBuffData(true);
        // During the start animation coPlay is left running: it will see isFinishData, skip the
        // duration wait and finish by itself. Later it may be sitting in that wait, so all
        // routines are stopped and the ending is started directly.
        if (aniState == AniState.Start) return;
        StopAllRoutines();
        StartRoutine(coFinish());
    }

    public void takeDamage()
    {
        // A count of 3 survives two hits and ends on the third. The effects are removed at once,
        // while the end animation may still follow.
        shieldCnt--;
        if (shieldCnt > 0) return;
        isFinishData = true;
        removeBuffData(true);
        if (aniState != AniState.End) setFinish();
    }

    IEnumerator coPlay()
    {
        yield return coStart();
        aniState = AniState.Main;
        if (!isFinishData)
        {
            StartRoutine(coMain());
            float t = owner?.stat.getBuffTime(data!.duration) ?? data!.duration;
            if (t > 0) yield return Wait.Seconds(t);
        }
        aniState = AniState.End;
        isFinishData = true;
        yield return coFinish();
    }

    IEnumerator coFinish()
    {
        aniState = AniState.End;
        yield return coEnd();
        releaseToPool();
    }

    protected virtual IEnumerator coStart()
    {
        if (mainStartAni.valid()) mainStartAni.play(skillSpeed);
        // Only startAni holds the buff in its Start state; mainStartAni plays alongside it without
        // being waited for.
        if (startAni.valid()) yield return Wait.Seconds(startAni.play(skillSpeed));
        yield return Wait.Frame;
    }

    protected virtual IEnumerator coMain()
    {
        if (mainAni.valid()) mainAni.play(skillSpeed);
        yield return Wait.Frame;
    }

    protected virtual IEnumerator coEnd()
    {
        mainStartAni.stop();
        startAni.stop();
        mainAni.stop();
        if (endAni.valid()) yield return Wait.Seconds(endAni.play(skillSpeed));
        else yield return Wait.Frame;
    }
}
