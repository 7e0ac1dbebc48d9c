using System.Numerics;

namespace Tovrin.Platform.Graphics;

/// <summary>
/// Something a world camera draws: skeletons, particles, frame animations, sprites. The camera gathers the registered
/// ones, sorts them with <see cref="WorldDrawables.Compare"/> and asks each to add its triangles.
/// </summary>
public interface IWorldDrawable
{
    string SortingLayer { get; }
    int SortingOrder { get; }
    /// <summary>World z; larger is further away and draws first.</summary>
    float SortZ { get; }
    bool Visible { get; }
    void DrawWorld(DrawList list, in Matrix3x2 worldToPixels);
}

/// <summary>The live world drawables (components register while enabled) and the order of sorting layers.</summary>
public static class WorldDrawables
{
    static readonly List<IWorldDrawable> items = new();
    static readonly Dictionary<string, int> layerIndex = new(StringComparer.Ordinal);
    static string[] layers = Array.Empty<string>();

    static WorldDrawables() => SetLayers("Background", "Default", "Char", "BGFront", "Effect", "UI");

    public static IReadOnlyList<IWorldDrawable> Items => items;
    public static IReadOnlyList<string> Layers => layers;

    public static void Register(IWorldDrawable d) { if (!items.Contains(d)) items.Add(d); }
    public static void Unregister(IWorldDrawable d) => items.Remove(d);
    /// <summary>Forgets every drawable (a host starting a new game in the same process).</summary>
    public static void Clear() => items.Clear();

    /// <summary>Sets the layers from back to front. A layer not in the list sorts as "Default".</summary>
    public static void SetLayers(params string[] order)
    {
        layers = (string[])order.Clone();
        layerIndex.Clear();
        for (int i = 0; i < layers.Length; i++) layerIndex[layers[i]] = i;
    }

    public static int LayerIndex(string? layer)
    {
        // A drawable's layer is nearly always the very string the order was set with (a literal), so it is found by
        // reference before any hashing; from the back, as the later of two equal names stands.
        var order = layers;
        for (int i = order.Length - 1; i >= 0; i--)
            if (ReferenceEquals(order[i], layer)) return i;
        return layer != null && layerIndex.TryGetValue(layer, out int found) ? found : layerIndex.GetValueOrDefault("Default");
    }

    /// <summary>Back to front: layer, then order, then z (larger z first).</summary>
    public static int Compare(IWorldDrawable a, IWorldDrawable b)
    {
        int c = LayerIndex(a.SortingLayer).CompareTo(LayerIndex(b.SortingLayer));
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : b.SortZ.CompareTo(a.SortZ);
    }

    /// <summary>What <see cref="Compare"/> reads of a drawable, read once a frame rather than at every comparison.</summary>
    readonly record struct SortKey(int Layer, int Order, float Z)
    {
        public int CompareTo(in SortKey o)
        {
            int c = Layer.CompareTo(o.Layer);
            if (c != 0) return c;
            c = Order.CompareTo(o.Order);
            return c != 0 ? c : o.Z.CompareTo(Z);
        }
    }

    static SortKey[] keys = new SortKey[64];

    /// <summary>Fills <paramref name="into"/> with the visible drawables, sorted back to front (stable for equal keys).</summary>
    public static void CollectSorted(List<IWorldDrawable> into)
    {
        into.Clear();
        foreach (var d in items) if (d.Visible) into.Add(d);
        if (keys.Length < into.Count) keys = new SortKey[Math.Max(into.Count, keys.Length * 2)];
        for (int i = 0; i < into.Count; i++) keys[i] = new SortKey(LayerIndex(into[i].SortingLayer), into[i].SortingOrder, into[i].SortZ);
        // Insertion sort keeps registration order among equals and allocates nothing.
        for (int i = 1; i < into.Count; i++)
        {
            var x = into[i];
            var k = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j].CompareTo(k) > 0) { into[j + 1] = into[j]; keys[j + 1] = keys[j]; j--; }
            into[j + 1] = x;
            keys[j + 1] = k;
        }
    }
}
