/*
 * Takes an act from launching projectiles to applying their hits. spawnProjectile gives each
 * projectile callbacks that lead back here: the start may reserve damage, a hit reaches the public
 * onHitProjectile, and the finish takes it out of spawns, which coData waits to see empty.
 * onHitProjectile gathers the struck units and picks attack, healHp or healMp by act type, and
 * these call afterAct for each unit. hittedTargets remembers who was struck during this cast, and
 * isSkipData turns hits into no-ops while projectiles still fly.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

// Projectiles, hits, reservations, damage, heals and the effects of every hit.
public sealed partial class Skill_Act
{
    static bool IsNormal(InfoSkill_act.ActType t) =>
        t is InfoSkill_act.ActType.AttackMeleeNormal or InfoSkill_act.ActType.AttackMagicNormal or InfoSkill_act.ActType.AttackNoneNormal;

    void spawnProjectile()
    {
        // One_HitImmediate gets no hit callback because coData ticks its hits itself; with one, a
        // touch would add further hits.
        Action<ProjectileBase>? onHit = template.spawnType switch
        {
            SpawnType.EveryTime => onHitProjectile,
            SpawnType.One_HitFromProjectile => onHitProjectileFromAct,
            _ => null,
        };
        // Targets are chosen again on each call, so repeated spawns can aim at different units.
        foreach (var unit in getTargetLst(data.target, owner, addTargetCnt))
        {
            var p = ProjectileManager.get(data.projectilePrefabName, userSkill);
            if (p == null) continue;
            p.Node.SetParent(Node);
            p.Node.LocalPosition = System.Numerics.Vector3.Zero;
            p.Node.LocalEuler = System.Numerics.Vector3.Zero;
            p.setCallback(onStartProjectile, onHit, onFinishProjectile);
            // The hit count and the registration come before play: a standing projectile schedules its hits in play.
            p.hitCount = spawnHitCnt;
            spawns.Add(p);
            p.play(owner, unit, skillSpeed);
        }
        currentSpawnCnt++;
    }

    void onStartProjectile(ProjectileBase p)
    {
        // A splash's victims are known only on impact, so nothing is reserved for it.
        if (isSkipData || splashRange > 0 || p.target == null) return;
        if (data.actType == InfoSkill_act.ActType.AttackMeleeNormal) attackReserve(p, DamageType.NormalMelee, [p.target]);
        else if (data.actType == InfoSkill_act.ActType.AttackMagicNormal) attackReserve(p, DamageType.NormalMagic, [p.target]);
    }

    void onHitProjectile(ProjectileBase p)
    {
        if (isSkipData || p.target == null) return;
        onHitProjectile(p.Node.WorldPosition.X, p.target, p.target.teamMy, p);
    }

    void onHitProjectileFromAct(ProjectileBase p)
    {
        if (isSkipData || p.target == null) return;
        // Position, target and team are taken now, so later splash ticks strike around the first
        // point of impact even if the projectile moves on.
        StartRoutine(coHit(p.Node.WorldPosition.X, p.target, p.target.teamMy, p));
    }

    System.Collections.IEnumerator coHit(float x, PlayerableObject main, TeamManager team, ProjectileBase p)
    {
        if (spawns.Count == 0) yield break;
        yield return HitTicks(() => onHitProjectile(x, main, team, p));
    }

    void onFinishProjectile(ProjectileBase p)
    {
        spawns.Remove(p);
        p.releaseToPool();
    }

    public void onHitProjectile(float x, PlayerableObject main, TeamManager team, ProjectileBase? p)
    {
        if (isSkipData) return;
        // With splash, the range is half-open: x 5 and range 2 take units from 3 up to but not
        // including 7. Without it, a main target that is gone or not playable leaves an empty list
        // and no effect.
        List<PlayerableObject> targets = splashRange != 0 ? team.getPlayers(x, splashRange)
            : main.Exists && main.isPlayable ? [main] : [];
        switch (data.actType)
        {
            case InfoSkill_act.ActType.AttackMelee: attack(p, DamageType.SkillMelee, targets); break;
            case InfoSkill_act.ActType.AttackMagic: attack(p, DamageType.SkillMagic, targets); break;
            case InfoSkill_act.ActType.HealHp: healHp(targets); break;
            case InfoSkill_act.ActType.HealMp: healMp(targets); break;
            case InfoSkill_act.ActType.AttackMeleeNormal: attack(p, DamageType.NormalMelee, targets); break;
            case InfoSkill_act.ActType.AttackMagicNormal: attack(p, DamageType.NormalMagic, targets); break;
            case InfoSkill_act.ActType.AttackNoneNormal: attack(p, DamageType.NormalNone, targets); break;
        }
    }

    void attackReserve(ProjectileBase p, DamageType type, List<PlayerableObject> targets)
    {
        foreach (var t in targets)
        {
            var info = makeDamage(type, owner, t);
            if (t.isInFiniteHP()) continue;
            // Target and projectile get the same info, so attack can later deal the very value and
            // crit that were reserved.
            t.reserveDamage(info);
            p.addReserve(t, info);
        }
    }

    void attack(ProjectileBase? p, DamageType type, List<PlayerableObject> targets)
    {
        if (isSkipData) return;
        foreach (var t in targets)
        {
            // Without a reservation, as for skill attacks, splash hits or endless HP, the damage
            // is rolled now.
            var info = (p != null && p.Held ? p.getReserve(t) : null) ?? makeDamage(type, owner, t);
            t.takeDamage(info, owner.stat.currStance);
            afterAct(t);
        }
    }

    void healHp(List<PlayerableObject> targets)
    {
        if (isSkipData) return;
        // The heal scales with the owner's MaxHp, not the target's: amount 50 + 1000 * 0.1 = 150,
        // times 1.2 given = 180, times 1.5 taken = 270 before the common multiple.
        InfiniteNumber heal = (InfiniteNumber)(long)amount + owner.stat.MaxHp * ratio;
        heal *= 1 + owner.stat.dataHealGive.getResultValue();
        foreach (var t in targets)
        {
            var taken = heal * (1 + t.stat.dataHealTake.getResultValue());
            // A dead target gains no HP, but afterAct still runs for it.
            if (!t.isDead) t.stat.CurHp = t.stat.CurHp + taken * getActMultipleCommon(owner, t);
            afterAct(t);
        }
    }

    void healMp(List<PlayerableObject> targets)
    {
        if (isSkipData) return;
        // Each cast drops the fraction: 5 + 0.1 * 57 = 10.7 becomes 10, a give bonus of 0.25 makes
        // 12, and a take bonus of 0.1 makes 13.
        int b = (int)(amount + ratio * owner.stat.MaxMp);
        int give = (int)((1 + owner.stat.dataHealGive.getResultValue()) * b);
        foreach (var t in targets)
        {
            int taken = (int)((1 + t.stat.dataHealTake.getResultValue()) * give);
            t.stat.CurMp = t.stat.CurMp + (int)(getActMultipleCommon(owner, t) * taken);
            afterAct(t);
        }
    }

    public void afterAct(PlayerableObject target)
    {
        if (pushDist != 0) target.push(Easing.FromCode(data.push.ease), pushSec, pushDist, owner);
        // Add returns false for a unit struck before in this cast, so the first-hit effects on the
        // target itself run once per unit, however many projectiles hit it.
        bool first = hittedTargets.Add(target);
        if (first)
        {
            foreach (var c in firstHitClearBuff) if (c.target == InfoBuffClear.TargetType.Target) target.finishBuff(c.type);
            foreach (var b in firstHitBuff) if (b.target == SkillTarget.Target) Buffs.getObj(b.common, owner, target, userSkill, skillSpeed);
        }
        if (data.attackBreak.use && (first || data.attackBreak.timing == InfoSkillBreak.Timing.Every)) attackBreak(target);
        if (hittedTargets.Count == 1 && firstHitBuff.Count > 0)
        {
            foreach (var c in firstHitClearBuff)
                if (c.target != InfoBuffClear.TargetType.Target)
                    foreach (var u in c.target == InfoBuffClear.TargetType.Own ? [owner] : c.target == InfoBuffClear.TargetType.TargetTeam ? owner.teamTarget.getActivePlayers() : owner.teamMy.getActivePlayers())
                        u.finishBuff(c.type);
            foreach (var b in firstHitBuff)
                if (b.target != SkillTarget.Target)
                    foreach (var u in BuffBase.BuffTargets(b.target, owner, target)) Buffs.getObj(b.common, owner, u, userSkill, skillSpeed);
        }
        foreach (var b in hitBuff)
            foreach (var u in BuffBase.BuffTargets(b.target, owner, target)) Buffs.getObj(b.common, owner, u, userSkill, skillSpeed);
    }

    public void attackBreak(PlayerableObject target)
    {
        if (isSkipData) return;
        // A base below 1 turns that stance's break off, whatever the owner's bonus; base 3 with
        // bonus 2.7 deals 5.
        if (data.attackBreak.magic >= 1) target.takeDamageBreak(data.attackBreak.magic + (int)owner.stat.dataBreakDamegeMagic.result, PlayerStance.Magic);
        if (data.attackBreak.melee >= 1) target.takeDamageBreak(data.attackBreak.melee + (int)owner.stat.dataBreakDamegeMelee.result, PlayerStance.Melee);
    }
}
