/*
 * Drives an act from play to onfinish. play copies the row's numbers into fields and starts
 * coStart for the animations and coData for buffs, spawns and waits, plus coAbsorb and coSpawn
 * where the row asks for them. The two main coroutines meet through isFinishData and aniState:
 * coData calls setEnd if the main stage has been reached, otherwise coStart does so when its start
 * stage ends. coEnd applies the finish effects and reports through onfinish. The object is pooled:
 * onGet comes before play, and onPut clears what the next cast must not inherit.
 */
using Tovrin.Game.State;
using System.Collections;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// One act of a cast, made from its row at the skill's level: it chooses targets, fires projectiles whose hits deal
/// damage or heal, applies and clears buffs at their timings, may pull or summon, and reports its end to the skill.
/// Its presentation and its data run side by side; whichever ends last ends the act.
/// </summary>
public sealed partial class Skill_Act : Component, IPooled
{
    /// <summary>
    /// EveryTime spawns totalSpawnCnt times. The other two spawn once and repeat the hits:
    /// One_HitFromProjectile from a projectile's hit, One_HitImmediate straight after the spawn.
    /// </summary>
    public enum SpawnType { EveryTime = 0, One_HitFromProjectile = 1, One_HitImmediate = 2 }
    public enum AniState { None = 0, Start = 1, Main = 2, End = 3 }
    public enum DamageType { NormalMagic = 0, NormalMelee = 1, SkillMagic = 2, SkillMelee = 3, NormalNone = 4 }

    public ActTemplate template = new();
    public InfoSkill_act data = null!;
    public DataSkill skill = null!;
    public DataSkill? skillGroupMain;
    public int level, levelMax;
    public PlayerableObject owner = null!;
    public StageMan? stage;
    public float skillSpeed = 1, dataStartDelay, duration, interval, ratio, amount, splashRange, pushDist, pushSec;
    public int totalSpawnCnt, addTargetCnt, spawnHitCnt = 1, currentSpawnCnt;
    public readonly List<DataBuffGroupActive> activeBuffLst = new();
    public List<DataBuffGroupActive> firstHitBuff = new(), hitBuff = new();
    public List<InfoBuffClear> firstHitClearBuff = new();
    /// <summary>
    /// isFinishAni means the start animations have been set going, not that they have ended.
    /// isSkipData drops hits, pulls and summons while the presentation plays on.
    /// </summary>
    public bool userSkill, isFinishAni, isFinishData, isSkipData;
    public float multiple = 1, spawnStartTime;
    public Action<Skill_Act>? onfinish;
    public readonly HashSet<ProjectileBase> spawns = new();
    public readonly HashSet<PlayerableObject> hittedTargets = new();
    public PlayerStance takerStance = PlayerStance.None;
    public AniState aniState;
    public TeamManager? absorbTeam;
    Routine? aniStartCo, absorbCo, spawnCo;
    readonly AniWarper aniWaitStart = new(), aniWaitStart2 = new(), aniMain = new(), aniWaitFinish = new();

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }

    public void onGet()
    {
        // Cleared here and not in play, so a clearDataLogic call between the two still holds.
        isSkipData = false;
        aniWaitStart.build(Node, template.aniWaitStart);
        aniWaitStart2.build(Node, template.aniWaitStart2);
        aniMain.build(Node, template.aniMain);
        aniWaitFinish.build(Node, template.aniWaitFinish);
    }

    public void onPut()
    {
        // Routines stop first so that none runs on over cleared state; EndPull then does what a
        // stopped coAbsorb no longer can.
        StopAllRoutines();
        CancelInvoke();
        EndPull();
        // The copy keeps the loop valid if a release changes spawns.
        foreach (var p in spawns.ToArray()) p.releaseToPool();
        spawns.Clear();
        hittedTargets.Clear();
        firstHitBuff = new();
        hitBuff = new();
        firstHitClearBuff = new();
        activeBuffLst.Clear();
        currentSpawnCnt = 0;
        multiple = 1;
        // A pooled act serves other casts next: what one normal attack set must not carry over.
        spawnHitCnt = 1;
        takerStance = PlayerStance.None;
        onfinish = null;
        aniStartCo = absorbCo = spawnCo = null;
    }

    public void releaseToPool() => Pool?.release(this);

    public void play(InfoSkill_act row, DataSkill skill, PlayerableObject owner, StageMan? stage, float skillSpeed)
    {
        this.skill = skill;
        skillGroupMain = Data.Skill.getGroup(skill)?.main;
        data = row;
        level = skillGroupMain?.level ?? 0;
        levelMax = skillGroupMain?.maxLevel ?? 0;
        this.owner = owner;
        this.stage = stage;
        this.skillSpeed = skillSpeed;
        aniState = AniState.Start;
        Node.WorldPosition = template.posData.getPos(owner);
        isFinishData = false;

        dataStartDelay = InfiniteUtil.toSec(skill.getStatValue(row.statData, SkillStatType.DelayMSx1000));
        // getSkillTime is applied to the duration but not to the interval, so a changed duration
        // can also change how many spawns fit.
        duration = owner.stat.getSkillTime(InfiniteUtil.toSec(skill.getStatValue(row.statData, SkillStatType.TimeMSx1000)));
        interval = InfiniteUtil.toSec(skill.getStatValue(row.statData, SkillStatType.IntervalMSx1000));
        ratio = InfiniteUtil.toRatioPercent(skill.getStatRatioValue(row.statData, SkillStatType.RatioX10000, row.actType));
        amount = (int)skill.getStatValue(row.statData, SkillStatType.Amount);
        splashRange = InfiniteUtil.toRatio(skill.getStatValue(row.statData, SkillStatType.SplashRangeX10000));
        // Zero is what tells afterAct not to push, so a pushSec left from an earlier row has no
        // effect.
        pushDist = 0;
        if (row.push.use)
        {
            pushDist = InfiniteUtil.toRatio(skill.getLevelValue(row.push.distX10000));
            pushSec = (float)row.push.secX1000 / 1000f;
        }
        // Duration 2 and interval 0.5 give 4 spawns; an interval of 0 or longer than the duration
        // gives 1.
        totalSpawnCnt = 1;
        if (interval > 0 && interval <= duration) totalSpawnCnt = (int)(duration / interval);
        addTargetCnt = 0;
        // Appends to a list that onPut emptied, so playing twice without a release would double
        // the buffs.
        foreach (int no in row.buffDataActive) activeBuffLst.Add(Data.Skill.createActiveBuffData(Config.getBuffActive(no), level, levelMax));
        foreach (int no in row.buffDataRandActive)
            if (Config.getRandBuffActive(no) is { } list)
                foreach (var e in list) activeBuffLst.Add(Data.Skill.createActiveBuffData(e, level, levelMax));
        if (row.actType is InfoSkill_act.ActType.AttackMeleeNormal or InfoSkill_act.ActType.AttackMagicNormal or InfoSkill_act.ActType.AttackNoneNormal)
        {
            addTargetCnt = owner.stat.AttackNormalTargetAddCount;
            spawnHitCnt = owner.stat.AttackNormalAddCount + 1;
            foreach (var list in owner.normalAttackBuff.Values)
                foreach (var e in list) activeBuffLst.Add(Data.Skill.createActiveBuffData(e, 0, 0));
        }
        // Cached for afterAct once activeBuffLst is complete, the owner's normal-attack buffs
        // included.
        firstHitBuff = getActiveBuff(BuffTiming.FirstHit);
        hitBuff = getActiveBuff(BuffTiming.EveryHit);
        firstHitClearBuff = getClearBuff(InfoBuffClear.Timing.FirstHit);

        aniStartCo = StartRoutine(coStart());
        StartRoutine(coData());
        if (row.absorb.use && !isSkipData) absorbCo = StartRoutine(coAbsorb(row.absorb));
        if (!row.spawn.use || isSkipData) { spawnStartTime = 0; return; }
        // Summons join team B whichever side the owner is on, and need that side to be an
        // EnemyManager.
        var enemy = (owner.teamMy.team == TeamType.TeamB ? owner.teamMy : owner.teamTarget) as EnemyManager;
        if (enemy == null || row.spawn.dontSpawnEnemyNo.Any(enemy.hasLivedMonster)) return;
        spawnStartTime = Time.Now;
        spawnCo = StartRoutine(coSpawn(row.spawn, enemy));
    }

    public List<DataBuffGroupActive> getActiveBuff(BuffTiming timing) => activeBuffLst.Where(b => b.timing == timing).ToList();

    public List<InfoBuffClear> getClearBuff(InfoBuffClear.Timing timing) =>
        (data.clearBuff ?? new()).Where(c => c.timing == timing && c.type != BuffType.None).ToList();

    public void clearDataLogic()
    {
        isSkipData = true;
        // A stopped coroutine does not reach its closing lines, so the pull is ended by hand.
        if (absorbCo != null) { StopRoutine(absorbCo); absorbCo = null; EndPull(); }
        if (spawnCo != null) { StopRoutine(spawnCo); spawnCo = null; }
    }

    void EndPull()
    {
        if (absorbTeam == null) return;
        foreach (var u in absorbTeam.getActivePlayers()) u.absorbFinish();
        absorbTeam = null;
    }

    IEnumerator coData()
    {
        if (dataStartDelay > 0) yield return Wait.Seconds(dataStartDelay);
        if (owner.Exists && !owner.isDead) ApplyTiming(BuffTiming.Start, InfoBuffClear.Timing.Start);
        switch (template.spawnType)
        {
            case SpawnType.EveryTime:
                // Interval 0.5 and 4 spawns run at 0, 0.5, 1 and 1.5 seconds. The wait after the
                // loop keeps the test for empty spawns from passing before the later ones are
                // made.
                for (int k = 0; k < totalSpawnCnt; k++) Invoke(spawnProjectile, interval * k);
                yield return Wait.Seconds(duration > 0 ? duration : interval * totalSpawnCnt);
                break;
            case SpawnType.One_HitFromProjectile:
                spawnProjectile();
                break;
            case SpawnType.One_HitImmediate:
                spawnProjectile();
                if (spawns.Count > 0)
                    yield return HitTicks(() => { foreach (var p in spawns.ToArray()) onHitProjectile(p); });
                break;
        }
        yield return Wait.Until(() => spawns.Count == 0);
        if (template.waitSecAfterMain > 0) yield return Wait.Seconds(template.waitSecAfterMain);
        isFinishData = true;
        // If the start stage is still running, coStart finds isFinishData set and ends the act
        // itself.
        if (aniState == AniState.Main) setEnd();
    }

    // Ticks at 0, one interval, then every two intervals less the time a tick took, as the act has always timed them.
    IEnumerator HitTicks(Action tick)
    {
        // Set one interval back so that the first wait is one interval. With interval 0.5 and 3
        // quick ticks, hits come at 0, 0.5 and 1.5, and the last tick's wait ends at 2.5.
        float previous = Time.Now - interval;
        for (int i = 0; i < totalSpawnCnt; i++)
        {
            tick();
            float wait = interval - (Time.Now - previous - interval);
            if (wait > 0) yield return Wait.Seconds(wait);
            previous = Time.Now;
        }
    }

    IEnumerator coStart()
    {
        float start = Time.Now;
        isFinishAni = false;
        if (aniWaitStart.valid()) aniWaitStart.play(skillSpeed);
        StartRoutine(coStart2());
        yield return Wait.Until(() => isFinishAni && Time.Now - start >= template.aniStartStateTime);
        aniWaitStart.stop();
        aniWaitStart2.stop();
        // aniStartCo is cleared first, or setEnd would stop the coroutine that is calling it.
        if (isFinishData) { aniStartCo = null; setEnd(); yield break; }
        aniState = AniState.Main;
        if (template.waitSecAfterStart > 0) yield return Wait.Seconds(template.waitSecAfterStart);
        if (aniMain.valid()) aniMain.play(skillSpeed);
        aniStartCo = null;
    }

    IEnumerator coStart2()
    {
        if (!aniWaitStart2.valid()) { isFinishAni = true; yield break; }
        if (template.delaySecForAniWaitStart2 > 0) yield return Wait.Seconds(template.delaySecForAniWaitStart2);
        aniWaitStart2.play(skillSpeed);
        isFinishAni = true;
    }

    public void setEnd()
    {
        // Data may end during the wait before the main animation; stopping coStart keeps that
        // animation from starting after the end.
        if (aniStartCo != null) { StopRoutine(aniStartCo); aniStartCo = null; }
        StartRoutine(coEnd());
    }

    IEnumerator coEnd()
    {
        aniState = AniState.End;
        aniMain.stop();
        if (aniWaitFinish.valid()) yield return Wait.Seconds(aniWaitFinish.play(skillSpeed));
        if (owner.Exists && !owner.isDead) ApplyTiming(BuffTiming.Finish, InfoBuffClear.Timing.Finish);
        if (!isSkipData && data.spawn.use)
        {
            // Returning the act to its pool would stop a pending coSpawn, so the end waits for it:
            // started at 10 with delay 2, it holds until 12.03.
            float wait = spawnStartTime + data.spawn.delay_start + 0.03f - Time.Now;
            if (wait > 0) yield return Wait.Seconds(wait);
        }
        yield return Wait.Frame;
        // Cleared before the call, so it fires once and a handler set during the callback is kept.
        var f = onfinish;
        onfinish = null;
        f?.Invoke(this);
    }
}
