using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// A fight drawn on the headless screen: units, bars, numbers and sparks reach the picture.
[Collection("Config")]
public class DrawTests
{
    [Fact]
    public void AFightInProgressDrawsItsUnitsBarsAndNumbers()
    {
        using var kit = new BattleKit(seed: 3);
        var monsters = kit.Spawn(4, 400, 2, 1011, 1012, 1013, 1014, 1016);
        kit.StartFight();
        kit.Host.WaitUntil(() => Effects.effects.OfType<EffectDamage>().Any() && Effects.effects.OfType<EffectHit>().Any() && monsters.Count(m => m.healthBar != null) >= 2, 20, "hits with numbers and bars");
        string dir = Path.Combine(BattleKit.ContentRoot(), "..", "out", "battle");
        Directory.CreateDirectory(dir);
        string png = Path.Combine(dir, "fight.png");
        kit.Host.SavePng(png);
        var px = kit.Host.Render();
        int lit = 0;
        for (int i = 0; i < px.Length; i += 4) if (px[i] + px[i + 1] + px[i + 2] > 60) lit++;
        Assert.True(lit > px.Length / 4 / 50, $"only {lit} lit pixels");
        Assert.True(new FileInfo(png).Length > 1000);
        Assert.All(monsters.Where(m => m.Exists), m => Assert.Matches("^<.+>$", m.objName!.Text));
    }
}

// A boss in its second phase with its pack, the hero in the melee stance: throws, splashes, bars with break gauges.
[Collection("Config")]
public class BossDrawTests
{
    [Fact]
    public void ABossFightDrawsThrowsSummonsAndTheBreakGauge()
    {
        using var kit = new BattleKit(seed: 5);
        kit.Hero.stat.addStat(Tovrin.Game.Values.StatType.s1_MaxHP, "test", 1_000_000);
        kit.Hero.stat.setStance(Tovrin.Game.Values.PlayerStance.Melee);
        var boss = kit.Spawn(0, 1_000_000, 1, 1036)[0];
        kit.StartFight();
        boss.stat.CurHp = boss.stat.MaxHp * 0.4f;
        kit.Host.WaitUntil(() => kit.Enemy.players.Count == 3, 40, "the summoned pack");
        kit.Host.WaitUntil(() => ProjectileManager.poolMap.TryGetValue("Monster/p_mon_rock", out var p) && p.Lent > 0, 30, "a thrown rock");
        kit.Host.Step(20);
        string dir = Path.Combine(BattleKit.ContentRoot(), "..", "out", "battle");
        Directory.CreateDirectory(dir);
        kit.Host.SavePng(Path.Combine(dir, "boss.png"));
        Assert.NotNull(boss.healthBar);
        Assert.True(boss.healthBar!.maxBreak > 0);
    }
}
