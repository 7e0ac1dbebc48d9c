using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// What every family parser does alike: fetch a sheet, walk its rows, file rows under a key or into pack lists.
public static partial class Config
{
    static readonly FieldMap EmptySheet = new();

    /// <summary>A registered sheet, or an empty one when the package has no such sheet.</summary>
    static FieldMap sheet(string fileName, string sheetName = "") => getFieldMap(fileName, sheetName) ?? EmptySheet;

    /// <summary>Appends a row to the list of its key, creating the list at the key's first row.</summary>
    static void addToList<TKey, TValue>(OrderedMap<TKey, List<TValue>> map, TKey key, TValue row) where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list)) map.Add(key, list = new List<TValue>());
        list.Add(row);
    }

    /// <summary>The row records of a sheet, in row order.</summary>
    static List<T> readRows<T>(FieldMap data, Func<FieldMap, int, T> read)
    {
        var rows = new List<T>(Math.Max(data.rowCount, 0));
        for (int i = 0; i < data.rowCount; i++) rows.Add(read(data, i));
        return rows;
    }

    /// <summary>A map keyed by the record itself, never by an equality of its fields.</summary>
    static OrderedMap<TKey, TValue> identityMap<TKey, TValue>() where TKey : class => new(ReferenceEqualityComparer.Instance);

    // Rows inserted under their key, in sheet order or in the order of a sort key (stable: equal keys keep sheet
    // order). A repeated key is refused.
    static void fill<TKey, T>(OrderedMap<TKey, T> map, FieldMap data, Func<FieldMap, int, T> read, Func<T, TKey> key, Func<T, int>? sortKey = null)
        where TKey : notnull
    {
        map.Clear();
        var rows = readRows(data, read);
        foreach (var r in sortKey == null ? rows : (IEnumerable<T>)rows.OrderBy(sortKey)) map.Add(key(r), r);
    }

    /// <summary>Empties a pack index and refills it from a table by number, in the table's order.</summary>
    static void regroup<TKey, T>(OrderedMap<TKey, List<T>> index, OrderedMap<int, T> source, Func<T, TKey> key) where TKey : notnull
    {
        index.Clear();
        foreach (var r in source.Values) addToList(index, key(r), r);
    }

    /// <summary>Every row appended to the list of its pack, in sheet order, whatever order the packs come in.</summary>
    static void fillPacks<TKey, T>(OrderedMap<TKey, List<T>> map, FieldMap data, Func<FieldMap, int, T> read, Func<T, TKey> pack) where TKey : notnull
    {
        map.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = read(data, i);
            addToList(map, pack(r), r);
        }
    }
}
