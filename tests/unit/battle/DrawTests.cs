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

// In melee the monsters crowd round the hero, some of them standing lower (nearer) than him: still none of them
// or the numbers of the hits they take is drawn over him (their names are, so that none hides behind him).
[Collection("Config")]
public class HeroInFrontTests
{
    [Fact]
    public void NoMonsterOrItsDamageNumberDrawsOverTheHeroInMelee()
    {
        using var kit = new BattleKit(seed: 4);
        kit.Hero.stat.addStat(Tovrin.Game.Values.StatType.s1_MaxHP, "test", 1_000_000);
        kit.Hero.stat.setStance(Tovrin.Game.Values.PlayerStance.Melee);
        var monsters = kit.Spawn(4, 100_000, 0, 1011, 1012, 1013, 1014, 1016);
        kit.StartFight();
        kit.Host.WaitUntil(() => Effects.effects.OfType<EffectDamage>().Any(), 20, "hits with numbers");
        // One of them steps in front of the hero: lower on the screen than he stands.
        var near = monsters[0];
        near.Node.LocalPosition = kit.Hero.Node.LocalPosition with { Y = kit.Hero.Node.LocalPosition.Y - 0.5f };
        kit.Host.Step(2);
        string dir = Path.Combine(BattleKit.ContentRoot(), "..", "out", "battle");
        Directory.CreateDirectory(dir);
        kit.Host.SavePng(Path.Combine(dir, "melee.png"));
        var sorted = new List<Tovrin.Platform.Graphics.IWorldDrawable>();
        Tovrin.Platform.Graphics.WorldDrawables.CollectSorted(sorted);
        int hero = sorted.IndexOf(kit.Hero.Node.Get<Tovrin.Platform.Animation.SkeletonRenderer>()!);
        Assert.True(hero >= 0);
        var theirs = monsters.Where(m => m.Exists).Select(m => m.Node)
            .Concat(Effects.effects.OfType<EffectDamage>().Select(e => e.Node))
            .OfType<Tovrin.Platform.Node>().ToList();
        var names = monsters.Where(m => m.Exists).Select(m => m.objName?.Node).OfType<Tovrin.Platform.Node>().ToList();
        var drawnOver = sorted.Skip(hero + 1).Where(d => d is Tovrin.Platform.Component c && theirs.Any(n => Under(c.Node, n)) && !names.Any(n => Under(c.Node, n))).ToList();
        Assert.Empty(drawnOver.Select(d => ((Tovrin.Platform.Component)d).Node.Path));
    }

    static bool Under(Tovrin.Platform.Node? node, Tovrin.Platform.Node ancestor)
    {
        for (; node != null; node = node.Parent) if (node == ancestor) return true;
        return false;
    }
}
