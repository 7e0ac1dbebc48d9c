using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

/// <summary>The damage of one hit; a projectile and its target share the record, so a reserved hit deals what was rolled.</summary>
public sealed class DamageInfo
{
    public InfiniteNumber value;
    public bool isCritical;

    public DamageInfo(InfiniteNumber value) => this.value = value;

    public InfiniteNumber getValue() => value;
}
