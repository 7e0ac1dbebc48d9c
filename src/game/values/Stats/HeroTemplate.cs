namespace Tovrin.Game.Values;

/// <summary>
/// The base values that the hero's unit template gives its stat block. Every other hit point comes from growth,
/// class, relics and equipment, none of which a new account has, so without this base a new hero starts at 0.
/// The battle's hero template (content/templates/hero.json) supplies them; <see cref="Default"/> matches it for code
/// that runs without the art package.
/// </summary>
public record HeroTemplate(long baseMaxHp, long damageMagic = 20, long damageMelee = 24, float moveSpeed = 3,
    float attackSpeed = 1, float criticalPercent = 0.05f, float criticalAmount = 0.5f)
{
    public const int DefaultBaseMaxHp = 1000;

    /// <summary>The values in force: the loaded template's once the battle has read it.</summary>
    public static HeroTemplate Default { get; set; } = new(DefaultBaseMaxHp);

    /// <summary>Sets the block's bases through their setters, so a block at full health stays full.</summary>
    public void applyTo(StatBase stat)
    {
        stat.MaxHp = baseMaxHp;
        stat.setStanceBaseDamage(PlayerStance.Magic, damageMagic);
        stat.setStanceBaseDamage(PlayerStance.Melee, damageMelee);
        stat.dataMoveSpeed.baseValue = moveSpeed;
        stat.dataAttackSpeed.baseValue = attackSpeed;
        stat.dataCriProbability.baseValue = criticalPercent;
        stat.dataCriAmount.baseValue = criticalAmount;
        stat.refreshAll(stat.currStance);
    }
}
