using System.Collections;
using System.Linq.Expressions;
using Tovrin.Platform.Collections;

namespace Tovrin.Platform.Data;

/// <summary>
/// Adds to and reads out of the collections a record may hold, through delegates compiled once per type:
/// lists and sets (ordered sets too) as arrays; dictionaries and ordered maps (text or int keys) as objects, in enumeration order.
/// </summary>
sealed class CollectionAccess
{
    static readonly Type[] MapTypes = [typeof(Dictionary<,>), typeof(SortedDictionary<,>), typeof(OrderedMap<,>)];
    static readonly Type[] ListTypes = [typeof(List<>), typeof(HashSet<>), typeof(SortedSet<>), typeof(LinkedList<>), typeof(OrderedSet<>)];

    public Action<object, object?> Add = null!;
    public Action<object, object, object?> Put = null!;
    public Func<object, object> KeyOf = null!;
    public Func<object, object?> ValueOf = null!;

    public static bool IsList(Type def) => ListTypes.Contains(def);
    public static bool IsMap(Type def) => MapTypes.Contains(def);

    public static CollectionAccess ForList(Type t, Type item)
    {
        var c = Expression.Parameter(typeof(object));
        var v = Expression.Parameter(typeof(object));
        var add = Expression.Call(Expression.Convert(c, typeof(ICollection<>).MakeGenericType(item)), "Add", null, Expression.Convert(v, item));
        return new CollectionAccess { Add = Expression.Lambda<Action<object, object?>>(add, c, v).Compile() };
    }

    public static CollectionAccess ForMap(Type t, Type key, Type value)
    {
        var m = Expression.Parameter(typeof(object));
        var k = Expression.Parameter(typeof(object));
        var v = Expression.Parameter(typeof(object));
        // The indexer replaces a repeated key, as the last of repeated members wins elsewhere.
        var slot = Expression.MakeIndex(Expression.Convert(m, t), t.GetProperty("Item", [key]), [Expression.Convert(k, key)]);
        var put = Expression.Lambda<Action<object, object, object?>>(Expression.Assign(slot, Expression.Convert(v, value)), m, k, v).Compile();

        var pairType = typeof(KeyValuePair<,>).MakeGenericType(key, value);
        var p = Expression.Parameter(typeof(object));
        var pair = Expression.Unbox(p, pairType);
        return new CollectionAccess
        {
            Put = put,
            KeyOf = Expression.Lambda<Func<object, object>>(Expression.Convert(Expression.Property(pair, "Key"), typeof(object)), p).Compile(),
            ValueOf = Expression.Lambda<Func<object, object?>>(Expression.Convert(Expression.Property(pair, "Value"), typeof(object)), p).Compile(),
        };
    }

    /// <summary>Every enumerable of these types yields its entries boxed through the non-generic interface.</summary>
    public static IEnumerable Items(object collection) => (IEnumerable)collection;
}
