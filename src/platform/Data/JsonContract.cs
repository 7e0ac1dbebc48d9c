using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Tovrin.Platform.Data;

enum ValueKind
{
    Bool, Byte, SByte, Int16, UInt16, Int32, UInt32, Int64, UInt64, Single, Double, Decimal, Char, String,
    Enum, Vector2, Vector3, BigInteger, List, Array, Map, Record,
}

/// <summary>How one type is written and read, worked out once per type: this runs on every save.</summary>
sealed class JsonContract
{
    static readonly ConcurrentDictionary<Type, JsonContract> cache = new();

    public readonly Type Type;
    public readonly ValueKind Kind;
    /// <summary>Item type of lists and arrays, value type of maps, underlying type of enums.</summary>
    public readonly Type? Element;
    /// <summary>For maps: whether keys are integers (written as decimal member names).</summary>
    public readonly bool IntKeys;
    public readonly JsonMember[] Members = [];
    /// <summary>Member positions by name; a repeated name (a base field hidden by a derived one) keeps the last.</summary>
    public readonly Dictionary<string, int> MemberIndex = new(StringComparer.Ordinal);
    /// <summary>Adding and reading entries, for lists and maps.</summary>
    public readonly CollectionAccess? Access;
    readonly ConstructorInfo? constructor;

    public static JsonContract For(Type t) => cache.GetOrAdd(t, static t => new JsonContract(t));

    JsonContract(Type t)
    {
        Type = t;
        Kind = Classify(t, out Element, out IntKeys);
        if (Kind == ValueKind.Record)
        {
            Members = CollectMembers(t);
            for (int i = 0; i < Members.Length; i++) MemberIndex[Members[i].Name] = i;
            constructor = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        }
        else if (Kind is ValueKind.List or ValueKind.Map)
        {
            constructor = t.GetConstructor(Type.EmptyTypes);
            var args = t.GetGenericArguments();
            Access = Kind == ValueKind.List ? CollectionAccess.ForList(t, args[0]) : CollectionAccess.ForMap(t, args[0], args[1]);
        }
    }

    /// <summary>Whether a missing or null value of this type is replaced by a new empty one.</summary>
    public bool CreatesWhenMissing => !Type.IsValueType && Kind is ValueKind.List or ValueKind.Array or ValueKind.Map or ValueKind.Record;

    public object Create()
    {
        if (Kind == ValueKind.Array) return System.Array.CreateInstance(Element!, 0);
        if (Type.IsValueType) return Activator.CreateInstance(Type)!;
        if (constructor == null) throw new NotSupportedException($"{Type.Name} has no parameterless constructor");
        return constructor.Invoke(null);
    }

    static ValueKind Classify(Type t, out Type? element, out bool intKeys)
    {
        element = null; intKeys = false;
        if (t.IsEnum) { element = Enum.GetUnderlyingType(t); return ValueKind.Enum; }
        switch (Type.GetTypeCode(t))
        {
            case TypeCode.Boolean: return ValueKind.Bool;
            case TypeCode.Byte: return ValueKind.Byte;
            case TypeCode.SByte: return ValueKind.SByte;
            case TypeCode.Int16: return ValueKind.Int16;
            case TypeCode.UInt16: return ValueKind.UInt16;
            case TypeCode.Int32: return ValueKind.Int32;
            case TypeCode.UInt32: return ValueKind.UInt32;
            case TypeCode.Int64: return ValueKind.Int64;
            case TypeCode.UInt64: return ValueKind.UInt64;
            case TypeCode.Single: return ValueKind.Single;
            case TypeCode.Double: return ValueKind.Double;
            case TypeCode.Decimal: return ValueKind.Decimal;
            case TypeCode.Char: return ValueKind.Char;
            case TypeCode.String: return ValueKind.String;
        }
        if (t == typeof(Vector2)) return ValueKind.Vector2;
        if (t == typeof(Vector3)) return ValueKind.Vector3;
        if (t == typeof(BigInteger)) return ValueKind.BigInteger;
        if (t.IsArray)
        {
            if (t.GetArrayRank() != 1) throw new NotSupportedException($"{t.Name}: only one-dimensional arrays map");
            element = t.GetElementType();
            return ValueKind.Array;
        }
        if (t.IsGenericType)
        {
            var def = t.GetGenericTypeDefinition();
            var args = t.GetGenericArguments();
            if (CollectionAccess.IsList(def)) { element = args[0]; return ValueKind.List; }
            if (CollectionAccess.IsMap(def))
            {
                if (args[0] != typeof(string) && args[0] != typeof(int))
                    throw new NotSupportedException($"{t.Name}: map keys must be text or int");
                intKeys = args[0] == typeof(int);
                element = args[1];
                return ValueKind.Map;
            }
        }
        if (t.IsPrimitive || t.IsPointer || typeof(Delegate).IsAssignableFrom(t) || t.IsInterface || t.IsAbstract)
            throw new NotSupportedException($"{t.Name} does not map to a document");
        // Any other collection would come out as an empty object and lose its entries.
        if (typeof(System.Collections.IEnumerable).IsAssignableFrom(t))
            throw new NotSupportedException($"{t.Name}: only lists, sets, arrays and maps with text or int keys map");
        return ValueKind.Record;
    }

    // Base class members first, each class's fields in declaration order.
    static JsonMember[] CollectMembers(Type t)
    {
        var chain = new List<Type>();
        for (var c = t; c != null && c != typeof(object) && c != typeof(ValueType); c = c.BaseType) chain.Add(c);
        chain.Reverse();
        var list = new List<JsonMember>();
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var c in chain)
        {
            foreach (var f in c.GetFields(Declared).OrderBy(f => f.MetadataToken))
            {
                if (f.IsInitOnly || f.IsLiteral || IsNonSerialized(f)) continue;
                if (f.IsDefined(typeof(NotSerializedAttribute))) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializedAttribute))) continue;
                if (IsLiveObject(f.FieldType)) continue;
                list.Add(new JsonMember(f));
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// Callbacks, engine objects and fields typed by an interface or base class are live links, not data:
    /// a record may hold them, and they stay out of its document.
    /// </summary>
    static bool IsLiveObject(Type t) =>
        typeof(Delegate).IsAssignableFrom(t) || t == typeof(object) || t.IsInterface || t.IsAbstract || t.IsPointer
        || typeof(Component).IsAssignableFrom(t) || typeof(Node).IsAssignableFrom(t) || typeof(Graphics.Texture).IsAssignableFrom(t);

    // [NonSerialized] is kept as a field flag, not as an ordinary attribute.
#pragma warning disable SYSLIB0050
    static bool IsNonSerialized(FieldInfo f) => (f.Attributes & FieldAttributes.NotSerialized) != 0;
#pragma warning restore SYSLIB0050
}

/// <summary>One mapped field of a record, read and written through delegates compiled once.</summary>
sealed class JsonMember
{
    public readonly string Name;
    public readonly Type Type;
    public readonly Func<object, object?> Get;
    public readonly Action<object, object?> Set;
    JsonContract? contract;

    public JsonMember(FieldInfo field)
    {
        Name = field.Name;
        Type = field.FieldType;
        if (field.DeclaringType!.IsValueType)
        {
            // A boxed struct is changed in place only through reflection.
            Get = field.GetValue;
            Set = field.SetValue;
            return;
        }
        var owner = Expression.Parameter(typeof(object), "owner");
        var value = Expression.Parameter(typeof(object), "value");
        var access = Expression.Field(Expression.Convert(owner, field.DeclaringType), field);
        Get = Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), owner).Compile();
        Set = Expression.Lambda<Action<object, object?>>(Expression.Assign(access, Expression.Convert(value, Type)), owner, value).Compile();
    }

    public JsonContract Contract => contract ??= JsonContract.For(Type);
}
