namespace Tovrin.Game.Battle;

/// <summary>
/// The members of a team in the order the fight walks them: the order they joined, except that a newcomer takes the
/// slot of the member that left last. Targeting ties and "the first member" follow this order.
/// </summary>
public sealed class MemberSet
{
    readonly List<PlayerableObject?> slots = new();
    readonly Stack<int> freed = new();
    readonly Dictionary<PlayerableObject, int> index = new(ReferenceEqualityComparer.Instance);

    public int Count => index.Count;
    public bool Contains(PlayerableObject p) => index.ContainsKey(p);

    public void Add(PlayerableObject p)
    {
        if (index.ContainsKey(p)) return;
        int at;
        if (freed.Count > 0) slots[at = freed.Pop()] = p;
        else { at = slots.Count; slots.Add(p); }
        index[p] = at;
    }

    public bool Remove(PlayerableObject p)
    {
        if (!index.Remove(p, out int at)) return false;
        slots[at] = null;
        freed.Push(at);
        return true;
    }

    public void Clear()
    {
        slots.Clear();
        freed.Clear();
        index.Clear();
    }

    /// <summary>A copy in set order, safe to walk while members join or leave.</summary>
    public List<PlayerableObject> ToList()
    {
        var list = new List<PlayerableObject>(index.Count);
        foreach (var p in slots) if (p != null) list.Add(p);
        return list;
    }

    public IEnumerable<PlayerableObject> Members()
    {
        foreach (var p in ToList()) yield return p;
    }

    /// <summary>
    /// The members in set order, walked in place without a copy: for the queries asked every frame, which neither add
    /// nor remove a member while they walk.
    /// </summary>
    public InPlace Live => new(slots);

    public readonly struct InPlace(List<PlayerableObject?> slots)
    {
        public Walker GetEnumerator() => new(slots);
    }

    public struct Walker(List<PlayerableObject?> slots)
    {
        int at = -1;
        public PlayerableObject Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++at < slots.Count)
                if (slots[at] is { } p) { Current = p; return true; }
            return false;
        }
    }
}
