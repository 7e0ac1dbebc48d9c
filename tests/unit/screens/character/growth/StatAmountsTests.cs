/*
 * Checks that the amounts looked up by kind number follow a hero's base damage, flat sums and
 * ratios, and that their change signals reach subscribers. Hero builds a block with different
 * melee and magic bases, so a mixed-up stance shows in the number. Each test then adds bonuses and
 * calls refresh before reading, and getAmount receives just the kind number, not the hero.
 */
using Tovrin.Game.Screens.Character;

namespace Tovrin.Tests.Screens.Character.Growth;

// The stat sheet's amounts read straight from a hero's stat block, with no tables behind them.
public class StatAmountsTests
{
    const int MeleeAttack = 11, MeleeAttackRatio = 12, MagicAttack = 13, MagicAttackRatio = 14, AttackSpeed = 18;

    static PlayerStat Hero()
    {
        var hero = new PlayerStat();
        hero.getDataStance(PlayerStance.Melee).baseDamage = 100;
        hero.getDataStance(PlayerStance.Magic).baseDamage = 200;
        return hero;
    }

    [Fact]
    public void AttackRatiosCountTheirStanceAndBothButNeverTheOther()
    {
        var hero = Hero();
        hero.dataAttack.addRatio("both", 50_000, PlayerStance.All).refresh(hero.currStance);
        Assert.Equal(50_000, StatAmounts.getAmount(MeleeAttackRatio));
        Assert.Equal(50_000, StatAmounts.getAmount(MagicAttackRatio));
        hero.dataAttack.removeRatio("both").addRatio("melee", 50_000, PlayerStance.Melee).refresh(hero.currStance);
        Assert.Equal(50_000, StatAmounts.getAmount(MeleeAttackRatio));
        Assert.Equal(0, StatAmounts.getAmount(MagicAttackRatio));
    }

    [Fact]
    public void FlatAttackIsTheStanceBaseWithItsOwnAndSharedBonuses()
    {
        var hero = Hero();
        hero.dataAttack.addSum("m", 7, PlayerStance.Melee).addSum("a", 3, PlayerStance.All).addSum("g", 1000, PlayerStance.Magic);
        hero.dataAttack.refresh(hero.currStance);
        // Melee is 100 + 7 + 3 = 110 and magic is 200 + 3 + 1000 = 1203: the shared 3 lands in
        // both, the stance bonuses in one each.
        Assert.Equal(110, StatAmounts.getAmount(MeleeAttack));
        Assert.Equal(1203, StatAmounts.getAmount(MagicAttack));
    }

    [Fact]
    public void AFifthFasterAttackShowsAsAWholeFifth()
    {
        var hero = Hero();
        // Ratios count in millionths, so 200,000 is a fifth.
        hero.dataAttackSpeed.addRatio("s", 200_000).refresh(hero.currStance);
        Assert.Equal(200_000, StatAmounts.getAmount(AttackSpeed));
    }

    [Theory]
    [InlineData(40)]
    [InlineData(60)]
    [InlineData(64)]
    [InlineData(83)]
    public void KindsWithoutACellShowZeroAndNeverChange(int kind)
    {
        Hero();
        Assert.Equal(0, StatAmounts.getAmount(kind));
        Assert.Null(StatAmounts.getStatChangeCallback(kind));
    }

    [Fact]
    public void ASignalCanBeJoinedByManyAndLeftByEach()
    {
        var hero = Hero();
        int a = 0, b = 0;
        void A() => a++;
        void B() => b++;
        var signal = StatAmounts.getStatChangeCallback(MeleeAttack)!.Value;
        signal.Subscribe(A);
        StatAmounts.getStatChangeCallback(MagicAttackRatio)!.Value.Subscribe(B);
        hero.dataAttack.refresh(hero.currStance);
        signal.Unsubscribe(A);
        hero.dataAttack.refresh(hero.currStance);
        // The first refresh raises both signals; A leaves before the second, which reaches B
        // alone.
        Assert.Equal((1, 2), (a, b));
    }
}
