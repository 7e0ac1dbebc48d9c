using Tovrin.Game.Battle;
using Tovrin.Game.Tables;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.World;
using Tovrin.Platform.Tweens;

namespace Tovrin.Tests.Battle;

// A new wave's monsters wear the bodies (skeleton, shadow, stat block) of those gone before: each one must start as new.
[Collection("Config")]
public class MonsterBodyTests
{
    // A boss with two phases and phase stats, and a plain monster of another kind.
    const int Boss = 1016, Plain = 303;

    [Fact]
    public void A_used_stat_block_reset_is_a_new_one()
    {
        var used = new PlayerableStat();
        used.init();
        used.SetAbility(5000, 70);
        used.addStat(StatType.s1_MaxHP, "buff", 300);
        used.addStat(StatType.s2_MaxHPRatioX10000, "buff", 2000);
        used.addStat(StatType.s13_MagicAttackPower, "phase", 50, PlayerStance.Magic);
        used.addStat(StatType.s19_MoveSpeedX10000, "slow", -2000);
        used.addStat(StatType.s57_FixedMaxHP, "boss", 9000);
        used.addStat(StatType.s81_CategoryAntMonDamageDoneRatioX10000, "relic", 500);
        used.addStat(StatType.Unbeat, "shield", 1);
        used.setStanceBaseDamage(PlayerStance.Melee, 40);
        used.getDataStance(PlayerStance.Magic);
        used.setStance(PlayerStance.Melee);
        used.CurMp = 3;
        used.actionChangeHp += _ => { };
        used.onStatChangeMoveSpeed += () => { };
        var fresh = new PlayerableStat();
        fresh.init();
        Assert.NotEmpty(FieldsAlike.Differences(fresh, used));

        used.reset();
        used.init();
        Assert.Empty(FieldsAlike.Differences(fresh, used));
    }

    [Fact]
    public void A_monster_on_a_kept_body_starts_as_a_new_one_after_a_fight_and_a_wave_of_another_kind()
    {
        using var kit = new BattleKit();
        var boss = kit.Spawn(0, 1000, 5, Boss)[0];
        var plain = kit.Spawn(0, 1000, 5, Plain)[0];
        Assert.NotEqual(boss.Node.Name, plain.Node.Name);
        var body = boss.Node;
        kit.StartFight();
        // What a fight leaves on a monster: a hit (bar, flash, trail), its second phase, a slow, a skin, a tint, a slide.
        boss.takeDamage(new DamageInfo(600), PlayerStance.Magic);
        kit.Host.WaitUntil(() => boss.currentPhase!.no == 2, 2, "the second phase");
        boss.stat.addStat(StatType.s19_MoveSpeedX10000, "slow", -2000);
        boss.skeletonColor!.setBaseColor(new Color(1, 0, 0, 1));
        boss.Node.MoveX(boss.X + 3, 5, Ease.Linear);
        var hitBar = boss.healthBar;
        Assert.NotNull(hitBar);
        foreach (var m in new[] { boss, plain }) m.forceKill();
        kit.Host.WaitUntil(() => kit.Enemy.players.Count == 0, 5, "the release");
        Assert.False(boss.Exists, "the monster that left is gone for whatever still holds it");
        Assert.Equal(1, kit.Enemy.bodies!.IdleCount(body.Name));

        // A wave of the other kind wears the other body; then two of the first kind, one on the kept body, one new.
        var between = kit.Spawn(0, 1000, 5, Plain)[0];
        Assert.Same(plain.Node, between.Node);
        between.forceKill();
        kit.Host.WaitUntil(() => kit.Enemy.players.Count == 0, 5, "the release");
        kit.Hero.state = UnitState.None;
        var worn = kit.Spawn(0, 1000, 5, Boss)[0];
        var fresh = kit.Spawn(0, 1000, 5, Boss)[0];
        kit.Host.Step();
        Assert.Same(body, worn.Node);
        Assert.NotSame(boss, worn);
        Assert.NotSame(body, fresh.Node);

        Assert.Empty(FieldsAlike.Differences(fresh, worn));
        Assert.Empty(FieldsAlike.Differences(fresh.anim, worn.anim));
        Assert.Empty(FieldsAlike.Differences(fresh.worldSet, worn.worldSet));
        Assert.Empty(FieldsAlike.Differences(fresh.skeletonColor, worn.skeletonColor));
        Assert.Equal(fresh.Node.Components.Select(c => c.GetType()), worn.Node.Components.Select(c => c.GetType()));
        Assert.Equal(Describe(fresh.Node), Describe(worn.Node));
        var shadows = new[] { fresh, worn }.Select(m => m.Node.FindDeep(nameof(GroundShadow))!).ToArray();
        Assert.Empty(FieldsAlike.Differences(shadows[0].Get<GroundShadow>(), shadows[1].Get<GroundShadow>()));
        Assert.Empty(FieldsAlike.Differences(shadows[0].Get<SpriteRenderer>(), shadows[1].Get<SpriteRenderer>()));
        Assert.Equal(1, worn.currentPhase!.no);
        Assert.Equal(worn.stat.MaxHp, worn.stat.CurHp);
        // The bar that showed the hit is lent again to one of the two, full, without its trail.
        Assert.Contains(hitBar, new[] { fresh.healthBar, worn.healthBar });
        Assert.Equal(Bar(fresh), Bar(worn));
        kit.Host.Step(30);
        Assert.Equal(fresh.Node.LocalPosition, worn.Node.LocalPosition);
    }

    [Fact]
    public void Bodies_built_ahead_are_worn_as_new_by_the_first_wave_and_those_of_another_area_go()
    {
        using var kit = new BattleKit();
        var bodies = kit.Enemy.bodies!;
        string boss = EnemyManager.kindOf(Config.getInfoMonster(Boss)), plain = EnemyManager.kindOf(Config.getInfoMonster(Plain));
        var kinds = new List<string> { boss, plain };
        int built = 0;
        while (bodies.buildOneAhead(kinds, 2)) built++;
        Assert.Equal(4, built);
        // Each kept body's next controller is made ahead too, one at a time; one readied is one worn.
        int readied = 0;
        while (bodies.readyOne()) readied++;
        Assert.Equal(4, readied);
        kit.Hero.state = UnitState.None;
        var worn = kit.Spawn(0, 1000, 5, Boss, Boss);
        Assert.Equal(2, bodies.Worn);
        Assert.False(bodies.buildOneAhead(kinds, 2), "with two of the kind fighting none is short");
        Assert.False(bodies.readyOne(), "the bodies still kept have their controllers");
        var fresh = kit.Spawn(0, 1000, 5, Boss)[0];
        Assert.Equal(2, bodies.Worn);
        kit.Host.Step();
        Assert.Empty(FieldsAlike.Differences(fresh, worn[0]));
        Assert.Empty(FieldsAlike.Differences(fresh.anim, worn[0].anim));
        // A body built ahead comes with its shadow, which it takes as a new monster's does.
        Assert.Equal(Describe(fresh.Node), Describe(worn[0].Node));
        var shadows = new[] { fresh, worn[0] }.Select(m => m.Node.FindDeep(nameof(GroundShadow))!).ToArray();
        Assert.Empty(FieldsAlike.Differences(shadows[0].Get<SpriteRenderer>(), shadows[1].Get<SpriteRenderer>()));

        bodies.keepOnly([boss]);
        Assert.Equal(0, bodies.IdleCount(plain));
        foreach (var m in worn) m.forceKill();
        kit.Host.WaitUntil(() => bodies.IdleCount(boss) == 2, 5, "the release");

        // The fight's step makes one thing ahead at a time until none is left; a body that comes back is readied again.
        int made = 0;
        while (bodies.prepareOne([boss], 2)) made++;
        Assert.Equal(2, made);
        var again = kit.Spawn(0, 1000, 5, Boss)[0];
        Assert.False(bodies.prepareOne([boss], 2), "the body left kept has its controller");
        again.forceKill();
        kit.Host.WaitUntil(() => bodies.IdleCount(boss) == 2, 5, "the second release");
        Assert.True(bodies.prepareOne([boss], 2), "the body that came back gets its controller");
        Assert.False(bodies.prepareOne([boss], 2));
    }

    static (float, float, float, float)? Bar(EnemyBaseController m) =>
        m.healthBar is { } b ? (b.HpFill, b.TrailFill, b.TrailAlpha, b.BreakFill) : null;

    // The subtree as names, placements and component kinds.
    static List<string> Describe(Tovrin.Platform.Node n)
    {
        var lines = new List<string> { $"{n.Name} {n.LocalPosition} {n.LocalScale} {n.LocalEuler} {n.ActiveSelf}: {string.Join(", ", n.Components.Select(c => c.GetType().Name))}" };
        for (int i = 0; i < n.ChildCount; i++) lines.AddRange(Describe(n.GetChild(i)).Select(l => "  " + l));
        return lines;
    }
}
