/*
 * Casts skills built in the test, each with a single act row, to check an act's pull and its
 * summon. Row makes a bare act, the test switches on the absorb or spawn part, and Skill wraps it
 * for SkillManager.get. The checks then fall at frames chosen before and after the configured
 * times. The summon test also writes to static Config tables, which is workable because xUnit runs
 * the classes of one collection one after another.
 */
using System.Numerics;
using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// An act's pull draws the enemies in its area toward a point and lets them go; its summon brings a group in formation.
[Collection("Config")]
public class PullSummonTests
{
    static DataSkill Skill(int id, InfoSkill_act row) =>
        Data.Skill.createSkill(new InfoSkill { id = id, prefabName = "Skill_Default", stance = PlayerStance.All, actList = { row } });

    /// <summary>
    /// The duration is given in seconds and stored in thousandths: 1 becomes 1000. Both values of
    /// the growth data are equal.
    /// </summary>
    static InfoSkill_act Row(float duration) => new()
    {
        prefabName = "act_empty", actType = InfoSkill_act.ActType.None, target = new InfoSkill_target { type = InfoSkill_target.TargetType.Own },
        statData = { new SkillStatDataGrow { type = SkillStatType.TimeMSx1000, value = new SkillGrowData((long)(duration * 1000), (long)(duration * 1000)) } },
    };

    [Fact]
    public void APullDrawsTheEnemiesInItsAreaTowardTheOwnerAndReleasesThemAtItsEnd()
    {
        using var kit = new BattleKit();
        var mons = kit.Spawn(3, 1_000_000, 0, 1011, 1012, 1021);
        kit.StartFight();
        kit.Hero.state = UnitState.None;
        var row = Row(1);
        row.absorb = new InfoSkill_absorb { use = true, range = 6, duration = 1, dist_perSec = 4, posType = InfoSkill_absorb.Position.Own, pos = new Vector3(1, 0, 0) };
        float[] before = mons.Select(m => m.X).ToArray();
        SkillManager.get(Skill(990001, row), kit.Hero, true);
        kit.Host.Step(30);
        // Thirty frames are half of the one-second pull, so all three monsters must still be held.
        Assert.All(mons, m => Assert.Equal(UnitState.Absorb, m.state));
        for (int i = 0; i < mons.Count; i++)
            if (before[i] - kit.Hero.X > 2.5f) Assert.True(mons[i].X < before[i] - 0.5f, $"monster {i} drawn from {before[i]} to {mons[i].X}");
        kit.Host.WaitUntil(() => mons.All(m => m.state != UnitState.Absorb), 1.5f, "the pull's end");
        Assert.All(mons, m => Assert.Null(m.absorbInfo));
    }

    [Fact]
    public void ASummonBringsItsGroupInFormationAfterItsDelayUnlessABlockerLives()
    {
        using var kit = new BattleKit();
        const int Pack = 97001;
        Config.tableSkillSummonPack[Pack] = new InfoSkilSummonPack { no = Pack, mon_spawn_formation_no = 2 };
        Config.tableSkillSummonFromPack[Pack] = [new InfoMonsterSpawn { monsterId = 1011 }, new InfoMonsterSpawn { monsterId = 1012 }];
        try
        {
            var caster = kit.Spawn(0, 1_000_000, 0, 1016)[0];
            kit.StartFight();
            kit.Hero.state = UnitState.None;
            var row = Row(0);
            row.spawn = new InfoSkill_Spawn { use = true, delay_start = 0.5f, skill_summon_mon_group_pack_No = Pack, effect_prefab_name = "fx_portal", dontSpawnEnemyNo = { 1066 } };
            SkillManager.get(Skill(990002, row), caster, false);
            kit.Host.Step(10);
            Assert.Equal(1, kit.Enemy.players.Count);
            // Ten frames are well short of the half-second delay: nobody has arrived, but a portal
            // stands for each of the two monsters to come.
            Assert.Equal(2, Effects.effects.OfType<EffectCommon>().Count());
            kit.Host.Step(30);
            Assert.Equal(3, kit.Enemy.players.Count);
            Assert.All(kit.Enemy.players.Members(), p => Assert.True(p.isPlayable));

            // While a monster of the blocking list lives, the same summon brings nobody.
            kit.Spawn(0, 1_000_000, 0, 1066);
            SkillManager.get(Skill(990003, row), caster, false);
            kit.Host.Step(60);
            // Caster, first pair and blocker make four; a summon that ignored the blocker would
            // give six.
            Assert.Equal(4, kit.Enemy.players.Count);
        }
        finally
        {
            // The tables outlive this test, so its pack is taken out again even after a failed
            // assertion.
            Config.tableSkillSummonPack.Remove(Pack);
            Config.tableSkillSummonFromPack.Remove(Pack);
        }
    }
}
