/*
 * Fires projectiles in a BattleKit fight, either directly from a template made in the test or
 * through a skill that launches them, and counts hits, frames and health. The direct way registers
 * the template by name, takes a projectile from ProjectileManager, sets its callbacks and count,
 * and only then plays it. Other tests follow damage reservations from launch to landing or
 * cancelling, and the reuse of pooled acts. The last class checks the bookkeeping of
 * PoolBundles.refresh on hand-made pools, without a fight.
 */
using System.Numerics;
using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// Projectiles arrive, hit their count of times and finish; pooled acts and projectiles start clean for the next cast.
[Collection("Config")]
public class ProjectileTests
{
    /// <summary>
    /// Plays one projectile from the hero to the target and reports its hits. The template is
    /// registered first because the manager finds it by name, and the callbacks are set before play
    /// so that no hit is missed. The finish callback hands the projectile back to its pool, so it
    /// must not be used afterwards.
    /// </summary>
    static (int hits, bool finished) Fly(BattleKit kit, ProjectileTemplate t, PlayerableObject target, int hitCount, float seconds)
    {
        BattleTemplates.projectiles[t.name] = t;
        var p = ProjectileManager.get(t.name, true)!;
        int hits = 0;
        bool finished = false;
        p.setCallback(_ => { }, _ => hits++, q => { finished = true; q.releaseToPool(); });
        p.hitCount = hitCount;
        p.play(kit.Hero, target, 1);
        kit.Host.WaitUntil(() => finished, seconds, t.name + " to finish");
        return (hits, finished);
    }

    /// <summary>
    /// The target stands left of the hero, on his X, and right of him. At 0 the start and finish
    /// share their X, so the shot has no sideways distance by which to judge its arrival.
    /// </summary>
    [Theory]
    [InlineData(-3f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void AShotArrivesAlsoWhenItsFinishStandsAtTheOwnersX(float targetDx)
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 100, 0, 1011)[0];
        mon.Node.WorldPosition = kit.Hero.Node.WorldPosition + new Vector3(targetDx, 0, 0);
        var t = new ProjectileTemplate
        {
            name = "t_shot", kind = ProjectileTemplate.Kind.Shoot, moveSpeed = 10, dontMoveAferHit = true, hitInterval = 0.1f,
            posStartData = { type = ProjectilePositionData.Type.Owner, addPosition = new Vector3(0, 2, 0) },
            posFinishData = { type = ProjectilePositionData.Type.Target },
        };
        var (hits, finished) = Fly(kit, t, mon, 3, 3);
        Assert.True(finished);
        Assert.Equal(3, hits);
    }

    [Fact]
    public void AShortThrowStillTakesItsLeastTime()
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 100, 0, 1011)[0];
        mon.Node.WorldPosition = kit.Hero.Node.WorldPosition + new Vector3(0.5f, 0, 0);
        // At speed 20 half a unit would take 0.025 seconds, so the flight's length comes from
        // throwMinTime, which is one second.
        var t = new ProjectileTemplate { name = "t_throw", kind = ProjectileTemplate.Kind.Throw, moveSpeed = 20, throwMinTime = 1, hitInterval = 0.1f, posFinishData = { type = ProjectilePositionData.Type.Target } };
        long start = kit.Host.Frames;
        var (hits, _) = Fly(kit, t, mon, 1, 3);
        Assert.Equal(1, hits);
        // One second is 60 frames; the 20 above that leave room for the hit and the finish.
        Assert.InRange(kit.Host.Frames - start, 60, 80);
    }

    [Fact]
    public void AThrowFallsFromTheFrameItsRiseEnds()
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 100, 0, 1011)[0];
        mon.Node.WorldPosition = kit.Hero.Node.WorldPosition + new Vector3(0.5f, 0, 0);
        var t = new ProjectileTemplate { name = "t_arc", kind = ProjectileTemplate.Kind.Throw, moveSpeed = 20, throwMinTime = 1, throwUpPosY = 2, hitInterval = 0.1f, posFinishData = { type = ProjectilePositionData.Type.Target } };
        BattleTemplates.projectiles[t.name] = t;
        // The steps of Fly are written out here because the projectile itself is needed, to read
        // its height in each frame.
        var p = ProjectileManager.get(t.name, true)!;
        bool finished = false;
        p.setCallback(_ => { }, _ => { }, q => { finished = true; q.releaseToPool(); });
        p.hitCount = 1;
        p.play(kit.Hero, mon, 1);
        var heights = new List<float>();
        // Heights are taken only until the finish, since the projectile is then back in its pool
        // and its position no longer belongs to this throw.
        kit.Host.WaitUntil(() => { if (!finished) heights.Add(p.Node.WorldPosition.Y); return finished; }, 3, "the throw to finish");
        // The top is passed in one frame: the arc does not stand still at it while the fall is set up.
        float top = heights.Max();
        Assert.Equal(kit.Hero.Node.WorldPosition.Y + 2, top, 0.05f);
        // Exactly one sample may lie within 0.0001 of the top; a second one would mean the arc had
        // paused there.
        Assert.Equal(1, heights.Count(h => MathF.Abs(h - top) < 1e-4f));
        int peak = heights.IndexOf(top);
        Assert.True(heights[peak + 1] < top, "the fall starts the frame after the top");
    }

    [Fact]
    public void AReservedNormalHitDealsTheRolledDamageAndAnUndeliveredOneIsCancelled()
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 1_000_000, 0, 1011)[0];
        kit.StartFight();
        mon.Node.WorldPosition = kit.Hero.Node.WorldPosition + new Vector3(2, 0, 0);
        kit.Hero.state = UnitState.None;
        var normal = Data.Skill.getSkill(1)!;
        SkillManager.get(normal, kit.Hero, true);
        kit.Host.WaitUntil(() => mon.reservedDamages.Count > 0, 0.2f, "the bolt's reservation");
        // The reservation is read while the bolt flies, because it leaves the list on landing and
        // its value would be lost.
        var reserved = mon.reservedDamages.First();
        var before = mon.stat.CurHp;
        kit.Host.WaitUntil(() => mon.reservedDamages.Count == 0, 3, "the bolt to land");
        // The health lost must equal the value reserved at launch, so the damage is not rolled
        // anew on impact.
        Assert.Equal((double)(before - reserved.value), (double)mon.stat.CurHp, 0);

        // A skill cleared while its bolt flies gives its reservation back.
        SkillManager.get(normal, kit.Hero, true);
        kit.Host.WaitUntil(() => mon.reservedDamages.Count > 0, 0.2f, "the second bolt's reservation");
        SkillManager.clear();
        Assert.Empty(mon.reservedDamages);
        // The effect pool is left out of this check; the others must have nothing lent as soon as
        // the clear returns.
        Assert.Empty(BattleKit.LentPools(except: "Effect"));
    }

    [Fact]
    public void AStandingHitLandsTheExtraNormalHitsOfTheOwnersStat()
    {
        using var kit = new BattleKit();
        var mon = kit.Spawn(0, 1_000_000, 0, 1011)[0];
        kit.StartFight();
        kit.Hero.state = UnitState.None;
        mon.Node.WorldPosition = kit.Hero.Node.WorldPosition + new Vector3(1, 0, 0);
        // Two extra hits on top of the skill's own one make the three expected below.
        kit.Hero.stat.addStat(StatType.s58_NormalAttackCount, "test", 2);
        var hp = mon.stat.CurHp;
        int hits = 0;
        // Hits are counted as health changes of the monster, so one blow with the summed damage
        // would count as 1 and fail.
        mon.stat.actionChangeHp += _ => hits++;
        SkillManager.get(Data.Skill.getSkill(11)!, kit.Hero, true);
        kit.Host.Step(60);
        Assert.Equal(3, hits);
        Assert.True(mon.stat.CurHp < hp);
    }

    [Fact]
    public void APooledActForgetsTheHitCountAndStanceOfItsLastCast()
    {
        using var kit = new BattleKit();
        var act = Skill_ActManager.get("act_empty", true);
        // Both fields are moved off their defaults before the release; otherwise the checks after
        // the second get would prove nothing.
        act.spawnHitCnt = 4;
        act.takerStance = PlayerStance.Melee;
        act.releaseToPool();
        var again = Skill_ActManager.get("act_empty", true);
        // The pool must hand back the very same object, or the defaults below might be those of a
        // newly made act.
        Assert.Same(act, again);
        Assert.Equal(1, again.spawnHitCnt);
        Assert.Equal(PlayerStance.None, again.takerStance);
        again.releaseToPool();
    }
}

// The area's monster templates: each name is handed out to load once, and names dropped from the area lose their pool.
[Collection("Config")]
public class PoolBundleTests
{
    /// <summary>
    /// refresh returns the names still to be loaded and remembers them in the loaded set, so an
    /// identical second call returns none. When the area changes to Monster/b, Monster/a loses its
    /// pool and is reported to removeSkillPrefab in lower case. p_empty is missing from that list
    /// too, but keeps its pool because it is passed as the last argument.
    /// </summary>
    [Fact]
    public void TheAreasTemplatesLoadOnceAndDroppedOnesLoseTheirPools()
    {
        var loaded = new HashSet<string>();
        var pools = new Dictionary<string, BattlePool>
        {
            ["Monster/a"] = new("Monster/a", () => new Tovrin.Platform.Node(), true),
            ["p_empty"] = new("p_empty", () => new Tovrin.Platform.Node(), true),
        };
        var removed = new List<string>();
        PoolBundles.removeSkillPrefab = removed.Add;
        try
        {
            Assert.Equal(["Monster/a", "p_empty"], PoolBundles.refresh(["Monster/a", "p_empty"], loaded, pools, "p_empty"));
            Assert.Empty(PoolBundles.refresh(["Monster/a", "p_empty"], loaded, pools, "p_empty"));
            Assert.Equal(["Monster/b"], PoolBundles.refresh(["Monster/b"], loaded, pools, "p_empty"));
            Assert.Equal(["monster/a"], removed);
            Assert.False(pools.ContainsKey("Monster/a"));
            Assert.True(pools.ContainsKey("p_empty"));
        }
        finally { PoolBundles.removeSkillPrefab = null; }
    }
}
