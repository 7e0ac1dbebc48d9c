/*
 * Drives single monsters through a BattleKit fight and checks what ends or changes them. The tests
 * spawn by monster number, start the fight, then force one condition, such as low health, a lethal
 * hit or a short life, and step the host until the result shows. Kill counters are hooked to
 * GlobalEvent.onKillMonster before the monster can die, so that a death that counts as a kill can
 * be told from one that does not. Emptied player lists and pools show that a monster has really
 * left.
 */
using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// Monsters change phase by their own stats, blow up, run out of life and flee at a fight's time-out.
[Collection("Config")]
public class MonsterTests
{
    [Fact]
    public void ABossTakesItsSecondPhaseAtHalfHealthWithTheNewSkillsAndStats()
    {
        using var kit = new BattleKit();
        var boss = kit.Spawn(0, 1000, 1, 1016)[0];
        kit.StartFight();
        kit.Hero.state = UnitState.None;
        Assert.Equal(1, boss.currentPhase!.no);
        // Of 1000 health, 600 is still above half and must leave phase 1 in place; 500, set
        // further down, is exactly half and must already switch.
        boss.stat.CurHp = 600;
        kit.Host.Step(2);
        Assert.Equal(1, boss.currentPhase.no);
        boss.stat.CurHp = 500;
        kit.Host.WaitUntil(() => boss.currentPhase.no == 2, 1, "the second phase");
        Assert.Equal(UnitState.Switch, boss.state);
        kit.Host.WaitUntil(() => boss.isRestable && boss.skillGen.selectedSkill != null, 2, "the phase clip's end");
        // currentPhase is read again after the switch, so the expected skill comes from the second
        // phase's own list; a skill kept from phase 1 would fail here.
        Assert.Contains(boss.currentPhase.phase_skill_group[0].skill_list[0].skills[0].skill_no, new[] { boss.skillGen.selectedSkill!.skill_no });
    }

    [Fact]
    public void AMonsterThatBlowsUpOnDeathIsStillAKillAndHurtsTheHeroNearby()
    {
        using var kit = new BattleKit();
        var mimic = kit.Spawn(0, 100, 0, 1035)[0];
        Assert.Equal(SuicideAttackInfo.Type.AllDead, mimic.template.suicideAttackInfo.type);
        kit.StartFight();
        kit.Hero.state = UnitState.Idle;
        // The blast has to reach the hero, so the mimic is put one unit beside him before it dies.
        mimic.Node.WorldPosition = kit.Hero.Node.WorldPosition + new System.Numerics.Vector3(1, 0, 0);
        int kills = 0;
        GlobalEvent.onKillMonster += _ => kills++;
        var hp = kit.Hero.stat.CurHp;
        mimic.takeDamage(new DamageInfo(1000), PlayerStance.Magic);
        // Checked before another frame is stepped: the kill must be counted inside takeDamage, not
        // when the blast is over.
        Assert.Equal(1, kills);
        kit.Host.WaitUntil(() => kit.Enemy.players.Count == 0, 3, "the blast and the release");
        // The blast costs a tenth of the hero's maximum health. Precision 0 rounds both sides to
        // whole points, which absorbs float error.
        Assert.Equal((double)(hp - kit.Hero.stat.MaxHp * 0.1f), (double)kit.Hero.stat.CurHp, 0);
    }

    [Fact]
    public void AMonsterWhoseLifeRunsOutDiesWithoutAKill()
    {
        using var kit = new BattleKit();
        var m = kit.Spawn(0, 1_000_000, 0, 303)[0];
        // The life is shortened before StartFight, and once the fight has started the monster must
        // hold a deadTimer.
        m.template.lifeTime = 1;
        kit.StartFight();
        kit.Hero.state = UnitState.None;
        int kills = 0;
        GlobalEvent.onKillMonster += _ => kills++;
        Assert.NotNull(m.deadTimer);
        kit.Host.WaitUntil(() => m.isDead, 1.5f, "the end of its life");
        Assert.Equal(0, kills);
        kit.Host.WaitUntil(() => kit.Enemy.players.Count == 0, 3, "the release");
    }

    [Fact]
    public void AUniqueFleesAtTheTimeOutAndLeavesWithoutAKill()
    {
        using var kit = new BattleKit();
        var goblin = kit.Spawn(0, 1_000_000, 0, 1065)[0];
        kit.StartFight();
        kit.Hero.state = UnitState.None;
        float x = goblin.X;
        int kills = 0;
        GlobalEvent.onKillMonster += _ => kills++;
        // figures are drawn facing their front: a monster faces the hero unmirrored, and turns its back to flee
        Assert.True(goblin.Node.LocalScale.X > 0, "a monster facing the hero is mirrored");
        kit.Enemy.allRunaway();
        kit.Host.Step(60);
        // The hero stands to the left, so fleeing means a growing X: more than 5 units within the
        // 60 frames just stepped.
        Assert.True(goblin.X > x + 5, $"fled from {x} to {goblin.X}");
        Assert.True(goblin.Node.LocalScale.X < 0, "the fleeing monster still faces the hero");
        kit.Host.WaitUntil(() => kit.Enemy.players.Count == 0, 2, "the escape's end");
        Assert.Equal(0, kills);
        kit.Host.Step(60);
        Assert.Empty(BattleKit.LentPools());
    }

    [Fact]
    public void APhaseChangeStopsOnlyTheSkillsTheMonsterStillOwns()
    {
        using var kit = new BattleKit();
        var boss = kit.Spawn(0, 1000, 1, 1016)[0];
        kit.StartFight();
        var mine = SkillManager.getMon(boss.currentPhase!.phase_skill_group[0].skill_list[0].skills[0].skill_no, boss)!;
        // Both skills go into the same usedSkill list, one cast by the boss and one by the hero,
        // so only the owner tells the phase change which of them to stop.
        boss.usedSkill.Add(mine);
        var lent = SkillManager.get(Data.Skill.getSkill(1)!, kit.Hero, true);
        boss.usedSkill.Add(lent);             // a pooled skill that serves another caster now
        Assert.True(lent.Held);
        boss.stat.CurHp = 400;
        kit.Host.Step(2);
        Assert.Equal(2, boss.currentPhase.no);
        Assert.False(mine.Held);
        Assert.True(lent.Held, "the hero's cast goes on");
        Assert.Same(kit.Hero, lent.owner);
    }

    [Fact]
    public void AnAreaBossInItsSecondPhaseSummonsItsPackOnceWhileItsMinionsLive()
    {
        using var kit = new BattleKit();
        // The wait below may last 40 seconds and 600 more frames follow, so the hero needs health
        // enough to outlive them.
        kit.Hero.stat.addStat(StatType.s1_MaxHP, "test", 1_000_000);
        var boss = kit.Spawn(0, 1_000_000, 1, 1036)[0];
        kit.StartFight();
        boss.stat.CurHp = boss.stat.MaxHp * 0.4f;
        // Three players are the boss and two summoned monsters.
        kit.Host.WaitUntil(() => kit.Enemy.players.Count == 3, 40, "the summoned pack");
        var pack = Config.tableSkillSummonFromPack[1].Select(r => r.monsterId).ToHashSet();
        Assert.All(kit.Enemy.players.Members().Where(p => p != boss), p => Assert.Contains(((EnemyBaseController)p).infoMonster.id, pack));
        kit.Host.Step(600);
        // An upper bound and not an equality, because minions may die in these 600 frames; a
        // second pack beside a living first one would exceed three.
        Assert.True(kit.Enemy.players.Count <= 3, "no second pack while the first lives");
    }
}
