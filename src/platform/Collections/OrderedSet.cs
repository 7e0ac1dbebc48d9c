namespace Tovrin.Platform.Collections;

/// <summary>
/// A set that always enumerates in insertion order, also after removals: a plain hash set reuses freed slots, so a
/// value added after a removal can come out first. <see cref="Last"/> is the most recent one still in the set.
/// </summary>
public sealed class OrderedSet<T> : ICollection<T>, IReadOnlyCollection<T> where T : notnull
{
    readonly Dictionary<T, LinkedListNode<T>> index;
    readonly LinkedList<T> order = new();

    public OrderedSet() => index = new();
    public OrderedSet(IEqualityComparer<T> comparer) => index = new(comparer);

    public int Count => index.Count;
    bool ICollection<T>.IsReadOnly => false;

    /// <summary>Adds at the end; false, and the set unchanged, when the value is there already.</summary>
    public bool Add(T value)
    {
        if (index.ContainsKey(value)) return false;
        index.Add(value, order.AddLast(value));
        return true;
    }

    void ICollection<T>.Add(T value) => Add(value);

    public bool Remove(T value)
    {
        if (!index.Remove(value, out var node)) return false;
        order.Remove(node);
        return true;
    }

    public bool Contains(T value) => index.ContainsKey(value);

    public void Clear() { index.Clear(); order.Clear(); }

    /// <summary>The oldest value still in the set; throws when it is empty.</summary>
    public T First => order.First is { } n ? n.Value : throw new InvalidOperationException("the set is empty");
    /// <summary>The most recent value still in the set; throws when it is empty.</summary>
    public T Last => order.Last is { } n ? n.Value : throw new InvalidOperationException("the set is empty");

    public void CopyTo(T[] array, int arrayIndex) => order.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => order.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
