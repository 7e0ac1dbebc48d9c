/*
 * Keeps two structures in step: a dictionary from each key to its linked-list node, and the list
 * of pairs that holds the order. Lookups go through the dictionary and enumeration walks the list.
 * Every change of membership must therefore touch both, or lookup and enumeration would disagree.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tovrin.Platform.Collections;

/// <summary>
/// A dictionary that always enumerates in insertion order, also after removals (a plain dictionary reuses
/// freed slots, which breaks "most recent" and first-match rules). Adding an existing key is refused.
/// </summary>
public sealed class OrderedMap<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    readonly Dictionary<TKey, LinkedListNode<KeyValuePair<TKey, TValue>>> index;
    readonly LinkedList<KeyValuePair<TKey, TValue>> order = new();

    public OrderedMap() => index = new();
    public OrderedMap(IEqualityComparer<TKey> comparer) => index = new(comparer);

    public int Count => index.Count;

    public TValue this[TKey key]
    {
        get => index[key].Value.Value;
        set
        {
            // An existing key keeps its place: after a, b, setting a still enumerates a, b. The
            // stored pair takes the key just passed, which a custom comparer may deem equal though
            // it differs.
            if (index.TryGetValue(key, out var node)) node.Value = new(key, value);
            else index.Add(key, order.AddLast(new KeyValuePair<TKey, TValue>(key, value)));
        }
    }

    public void Add(TKey key, TValue value)
    {
        // Checked first because AddLast runs before index.Add; a duplicate refused only there
        // would leave a stray pair in the list.
        if (index.ContainsKey(key)) throw new ArgumentException($"key already present: {key}");
        index.Add(key, order.AddLast(new KeyValuePair<TKey, TValue>(key, value)));
    }

    public bool TryAdd(TKey key, TValue value)
    {
        if (index.ContainsKey(key)) return false;
        index.Add(key, order.AddLast(new KeyValuePair<TKey, TValue>(key, value)));
        return true;
    }

    public bool ContainsKey(TKey key) => index.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (index.TryGetValue(key, out var node)) { value = node.Value.Value; return true; }
        value = default;
        return false;
    }

    public bool Remove(TKey key)
    {
        if (!index.Remove(key, out var node)) return false;
        // The node came from the dictionary, so unlinking needs no search through the list.
        order.Remove(node);
        return true;
    }

    public void Clear() { index.Clear(); order.Clear(); }

    /// <summary>
    /// Evaluated lazily over the live list, so adding or removing during the walk makes its next
    /// step throw.
    /// </summary>
    public IEnumerable<TKey> Keys => order.Select(p => p.Key);
    public IEnumerable<TValue> Values => order.Select(p => p.Value);

    /// <summary>The pairs in order; <c>foreach</c> walks them without making an enumerator object.</summary>
    public LinkedList<KeyValuePair<TKey, TValue>>.Enumerator GetEnumerator() => order.GetEnumerator();
    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => order.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => order.GetEnumerator();
}
