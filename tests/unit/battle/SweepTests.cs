using System.Numerics;
using Tovrin.Game.Battle;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Battle;

// The whole game on its packages: every area of every content preloaded as its entry does, every monster of the
// content spawned, fought and killed in the real battle world with its packed template, rig and skills, then every
// hero skill and every monster skill cast, with no fault logged and every pool back at its idle size at the end.
[Collection("Config")]
public sealed class SweepTests : WholeGameTests
{
    const float FightLimit = 90, LeaveLimit = 10;
    const int WaveSize = 3, Formations = 15, SkillFrames = 90, MonsterSkillFrames = 60;
    static readonly InfiniteNumber MonsterHp = 60, MonsterDamage = 3, MonsterGold = 10;


    [Fact]
    public void Every_monster_fights_and_dies_and_every_skill_casts_with_the_pools_back_idle()
    {
        using var run = fx.Start();
        run.EnterGame();
        var host = run.Host;
        var machine = GameStateMachine.inst!;
        host.WaitUntil(() => machine.currState is StateCombat && machine.enemyMan.getCount() > 0, 60, "the first fight");
        var hero = machine.player;
        hero.stat.addStat(StatType.s1_MaxHP, "sweep", 1_000_000_000);
        hero.stat.CurHp = hero.stat.MaxHp;
        // From here the sweep makes the waves: the machine stops where it stands and its wave leaves.
        machine.stop();
        var enemy = machine.enemyMan;
        enemy.clearAll();
        machine.stage.onCombatFinish();
        SkillManager.clearDataLogic();

        int kills = 0, expectedKills = 0, waves = 0;
        void onKill(EnemyBaseController _) => kills++;
        GlobalEvent.onKillMonster += onKill;
        try
        {
            var fought = new HashSet<int>();
            void fight(IEnumerable<int> monsters)
            {
                foreach (var group in monsters.Where(fought.Add).Chunk(WaveSize))
                {
                    var made = group.Select((no, k) =>
                    {
                        var mon = enemy.makeEnemy(Config.getInfoMonster(no), k, enemy.GetSpawnFormationPosition(waves % Formations, k), BattleTemplates.hero.posCombatStart, false);
                        mon.SetAbility(MonsterHp, MonsterDamage, MonsterGold);
                        mon.setNone();
                        return mon;
                    }).ToList();
                    waves++;
                    expectedKills += made.Count(m => m.template.suicideAttackInfo.type != SuicideAttackInfo.Type.InRange && m.template.lifeTime <= 0);
                    startFight(machine);
                    string what = string.Join(",", group);
                    host.WaitUntil(() => enemy.players.Members().All(p => p.isDead), FightLimit, $"the fight of {what}");
                    host.WaitUntil(() => enemy.getCount() == 0, LeaveLimit, $"the dead of {what} to leave");
                    machine.stage.onCombatFinish();
                }
            }

            // Area by area, as entering it loads its monsters, their summons and their skills' art.
            foreach (var content in Data.Stage.contentMap.Values)
                for (var area = content.areaLst.First; area != null; area = area.Next)
                {
                    content.lastArea = area;
                    ResManager.preloadBundle(content);
                    fight(ResManager.getMonstersInContent(content, area.Value));
                    fight(ResManager.monsterMap.Keys.SelectMany(p => Config.tableInfoMonster.Values.Where(m => m.prefabName == p).Select(m => m.id)));
                }
            // Any monster that no area names comes from its package when it is made.
            fight(Config.tableInfoMonster.Keys);
            Assert.Equal(Config.tableInfoMonster.Count, fought.Count);
            Assert.True(kills >= expectedKills, $"{kills} kills of {expectedKills}");
        }
        finally { GlobalEvent.onKillMonster -= onKill; }

        // Every skill of the hero, in its own stance, against a monster that outlasts them all.
        var target = enemy.makeEnemy(Config.tableInfoMonster.Values.First(), 0, enemy.GetSpawnFormationPosition(0, 0), BattleTemplates.hero.posCombatStart, false);
        target.SetAbility(1_000_000_000, 0, MonsterGold);
        target.setNone();
        startFight(machine);
        foreach (var s in Data.Skill.userSkills.Values.ToList())
        {
            if (s.config.stance != PlayerStance.All && s.config.stance != hero.stat.currStance) hero.stat.setStance(s.config.stance);
            hero.stat.CurMp = hero.stat.MaxMp;
            hero.skill(s, null);
            host.Step(SkillFrames);
        }
        // Every monster skill, cast by that monster at the hero, with the art of all of them loaded as a preload does.
        var monsterSkills = Config.tableInfoSkill.Values.Where(r => !Data.Skill.isUserskill(r.id)).ToList();
        foreach (var name in ResManager.skillActsToLoad!(monsterSkills)) ResManager.loadSkillPrefab("prefabs/skill/act/" + name.ToLowerInvariant(), name);
        foreach (var name in ResManager.projectilesToLoad!(monsterSkills)) ResManager.loadSkillPrefab("prefabs/skill/projectile/" + name.ToLowerInvariant(), name);
        target.Node.WorldPosition = hero.Node.WorldPosition + new Vector3(1.2f, 0, 0);
        foreach (var row in monsterSkills)
        {
            target.stat.CurMp = target.stat.MaxMp;
            Assert.NotNull(SkillManager.getMon(row.id, target));
            host.Step(MonsterSkillFrames);
        }
        Assert.True(monsterSkills.Count >= 40, $"{monsterSkills.Count} monster skills");
        enemy.clearAll();
        SkillManager.clearDataLogic();
        machine.stage.onCombatFinish();
        host.Step(240);
        Assert.Empty(BattleKit.LentPools());
        Assert.Empty(host.LogSink.Failures);
    }

    static void startFight(GameStateMachine machine)
    {
        var hero = machine.player;
        hero.Node.LocalPosition = new Vector3(BattleTemplates.hero.posCombatStart, BattleTemplates.hero.posY, 0);
        hero.stat.CurHp = hero.stat.MaxHp;
        machine.stage.onCombatStart();
    }
}
