using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Tests.Battle;

// Every monster of the content spawned, fought and killed, and every hero skill cast, with no fault logged and
// every pool back at its idle size once the fight is over.
[Collection("Config")]
public class SweepTests
{
    const float FightLimit = 90;

    [Fact]
    public void EveryMonsterFightsAndDiesAndEverySkillCastsWithThePoolsBackIdle()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        hero.stat.addStat(StatType.s1_MaxHP, "sweep", 1_000_000);
        hero.stat.CurHp = hero.stat.MaxHp;
        int kills = 0;
        GlobalEvent.onKillMonster += _ => kills++;
        var monsters = Config.tableInfoMonster.Values.ToList();
        int expectedKills = 0;
        for (int i = 0; i < monsters.Count; i += 3)
        {
            var group = monsters.Skip(i).Take(3).Select(m => m.id).ToArray();
            var made = kit.Spawn(i / 3 % 15, 60, 3, group);
            expectedKills += made.Count(m => m.template.suicideAttackInfo.type != SuicideAttackInfo.Type.InRange && m.template.lifeTime <= 0);
            kit.StartFight();
            kit.Host.WaitUntil(() => kit.Enemy.players.Members().All(p => p.isDead), FightLimit, $"the fight of {string.Join(",", group)}");
            kit.Host.WaitUntil(() => kit.Enemy.players.Count == 0, 10, "the dead to leave");
            kit.FinishFight();
        }
        Assert.True(kills >= expectedKills, $"{kills} kills of {expectedKills}");

        // Every skill of the hero, in its own stance, once the last fight is over and a new one has a target.
        kit.Spawn(0, 1_000_000, 0, monsters[0].id);
        kit.StartFight();
        foreach (var s in Data.Skill.userSkills.Values.ToList())
        {
            if (s.config.stance != PlayerStance.All && s.config.stance != hero.stat.currStance) hero.stat.setStance(s.config.stance);
            hero.stat.CurMp = hero.stat.MaxMp;
            hero.skill(s, null);
            kit.Host.Step(90);
        }
        // Every monster skill, cast by a monster against the hero.
        var caster = kit.Enemy.players.Members().OfType<EnemyBaseController>().First();
        caster.Node.WorldPosition = hero.Node.WorldPosition + new System.Numerics.Vector3(1.2f, 0, 0);
        int monsterSkills = 0;
        foreach (var row in Config.tableInfoSkill.Values.Where(r => !Data.Skill.isUserskill(r.id)).ToList())
        {
            caster.stat.CurMp = caster.stat.MaxMp;
            Assert.NotNull(SkillManager.getMon(row.id, caster));
            monsterSkills++;
            kit.Host.Step(60);
        }
        Assert.True(monsterSkills >= 40, $"{monsterSkills} monster skills");
        kit.Enemy.clearAll();
        kit.FinishFight();
        kit.Host.Step(240);
        Assert.Empty(BattleKit.LentPools());
    }
}
