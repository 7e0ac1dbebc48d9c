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
