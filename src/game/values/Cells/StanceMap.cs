using Tovrin.Platform.Collections;

namespace Tovrin.Game.Values;

/// <summary>Keyed contributions per stance. The stances are walked Melee, Magic, All, None; keys in the order added.</summary>
public sealed class StanceMap
{
    static readonly PlayerStance[] Order = [PlayerStance.Melee, PlayerStance.Magic, PlayerStance.All, PlayerStance.None];

    readonly OrderedMap<PlayerStance, OrderedMap<string, InfiniteNumber>> groups = new();

    public StanceMap()
    {
        foreach (var s in Order) groups.Add(s, new OrderedMap<string, InfiniteNumber>());
    }

    public OrderedMap<string, InfiniteNumber> this[PlayerStance stance] => groups[stance];

    /// <summary>Sets the key in that stance, replacing an earlier value there.</summary>
    public void add(string key, InfiniteNumber v, PlayerStance stance) => groups[stance][key] = v;

    public void remove(string key)
    {
        foreach (var (_, g) in groups) g.Remove(key);
    }

    public void clear()
    {
        foreach (var (_, g) in groups) g.Clear();
    }

    /// <summary>A group counts when it is All or the asked stance: None counts All and None, All counts All alone.</summary>
    public static bool Counts(PlayerStance group, PlayerStance asked) => group == PlayerStance.All || group == asked;

    /// <summary>Every counted contribution, in walking order.</summary>
    public IEnumerable<InfiniteNumber> Counted(PlayerStance asked)
    {
        foreach (var (stance, g) in groups)
        {
            if (!Counts(stance, asked)) continue;
            foreach (var (_, v) in g) yield return v;
        }
    }
}
