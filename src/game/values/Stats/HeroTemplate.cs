namespace Tovrin.Game.Values;

/// <summary>
/// The base values that the hero's unit template gives its stat block. Every other hit point comes from growth,
/// class, relics and equipment, none of which a new account has, so without this base a new hero starts at 0.
/// </summary>
// TODO(battle): the hero's unit template in the art package supplies these values (with its per-stance base damage,
// critical, speed and stance-change bases); until it exists the hero takes the defaults below.
public record HeroTemplate(int baseMaxHp)
{
    public const int DefaultBaseMaxHp = 1000;

    public static HeroTemplate Default { get; } = new(DefaultBaseMaxHp);

    /// <summary>Sets the block's base maximum through its setter, so a block at full health stays full.</summary>
    public void applyTo(StatBase stat) => stat.MaxHp = baseMaxHp;
}
