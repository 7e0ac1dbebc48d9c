using Tovrin.Platform.Collections;

namespace Tovrin.Game.Values;

/// <summary>Keyed contributions per stance. The stances are walked Melee, Magic, All, None; keys in the order added.</summary>
public sealed class StanceMap
{
    static readonly PlayerStance[] Order = [PlayerStance.Melee, PlayerStance.Magic, PlayerStance.All, PlayerStance.None];

    // One group per stance in walking order, made when the first key is set there: a unit's stat block holds
    // dozens of these cells and most never get a contribution, so a fight's new monsters need not build them.
    readonly OrderedMap<string, InfiniteNumber>?[] groups = new OrderedMap<string, InfiniteNumber>?[Order.Length];

    public OrderedMap<string, InfiniteNumber> this[PlayerStance stance] => groups[Slot(stance)] ??= new();

    static int Slot(PlayerStance stance)
    {
        int at = Array.IndexOf(Order, stance);
        return at >= 0 ? at : throw new KeyNotFoundException($"no stance group {stance}");
    }

    /// <summary>Sets the key in that stance, replacing an earlier value there.</summary>
    public void add(string key, InfiniteNumber v, PlayerStance stance) => this[stance][key] = v;

    public void remove(string key)
    {
        foreach (var g in groups) g?.Remove(key);
    }

    public void clear()
    {
        foreach (var g in groups) g?.Clear();
    }

    /// <summary>A group counts when it is All or the asked stance: None counts All and None, All counts All alone.</summary>
    public static bool Counts(PlayerStance group, PlayerStance asked) => group == PlayerStance.All || group == asked;

    /// <summary>Every counted contribution, in walking order; a refresh walks them without making an enumerator object.</summary>
    public Contributions Counted(PlayerStance asked) => new(groups, asked);

    /// <summary>The walk of <see cref="Counted"/>, for <c>foreach</c>.</summary>
    public struct Contributions(OrderedMap<string, InfiniteNumber>?[] groups, PlayerStance asked)
    {
        int group = -1;
        bool inGroup;
        LinkedList<KeyValuePair<string, InfiniteNumber>>.Enumerator inner;

        public InfiniteNumber Current { get; private set; }

        public readonly Contributions GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                if (inGroup && inner.MoveNext()) { Current = inner.Current.Value; return true; }
                inGroup = false;
                if (++group >= Order.Length) return false;
                if (groups[group] is { } g && Counts(Order[group], asked)) { inner = g.GetEnumerator(); inGroup = true; }
            }
        }
    }
}
