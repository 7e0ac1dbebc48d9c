using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tovrin.Platform;

namespace Tovrin.Tests.Battle;

/// <summary>
/// Compares two object graphs field by field, private ones included, and lists where they differ: what shows that a
/// kept object, reset, is as a new one, however many fields its type grows. Collections compare by their items (a
/// missing one is as an empty one), listeners by their count and methods, and the scene's nodes and components not
/// at all: those are compared apart.
/// </summary>
public static class FieldsAlike
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Where the two differ; the two themselves are walked even when they are nodes or components.</summary>
    public static List<string> Differences(object? a, object? b)
    {
        var found = new List<string>();
        var seen = new HashSet<(object, object)>(PairComparer.Instance);
        if (a is Node or Component && b != null && a.GetType() == b.GetType()) Fields(a, b, a.GetType(), "", found, seen);
        else Walk(a, b, "", found, seen);
        return found;
    }

    static void Walk(object? a, object? b, string path, List<string> found, HashSet<(object, object)> seen)
    {
        if (ReferenceEquals(a, b)) return;
        if (a is Node or Component || b is Node or Component) return;
        if (a == null || b == null)
        {
            if ((a ?? b) is IEnumerable e and not string && !e.GetEnumerator().MoveNext()) return;
            found.Add($"{path}: {a ?? "null"} / {b ?? "null"}");
            return;
        }
        var type = a.GetType();
        if (type != b.GetType()) { found.Add($"{path}: {type.Name} / {b.GetType().Name}"); return; }
        if (a is Delegate da)
        {
            var db = (Delegate)b;
            var ma = da.GetInvocationList().Select(d => d.Method);
            if (!ma.SequenceEqual(db.GetInvocationList().Select(d => d.Method))) found.Add($"{path}: other listeners");
            return;
        }
        if (type.IsPrimitive || type.IsEnum || a is string or decimal || (type.IsValueType && !type.IsGenericType && type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true))
        {
            if (!a.Equals(b)) found.Add($"{path}: {a} / {b}");
            return;
        }
        if (!type.IsValueType && !seen.Add((a, b))) return;
        if (a is IEnumerable ea)
        {
            var la = ea.Cast<object?>().ToList();
            var lb = ((IEnumerable)b).Cast<object?>().ToList();
            if (la.Count != lb.Count) { found.Add($"{path}: {la.Count} items / {lb.Count}"); return; }
            for (int i = 0; i < la.Count; i++) Walk(la[i], lb[i], $"{path}[{i}]", found, seen);
            return;
        }
        Fields(a, b, type, path, found, seen);
    }

    static void Fields(object a, object b, Type type, string path, List<string> found, HashSet<(object, object)> seen)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Instance | BindingFlags.DeclaredOnly))
                Walk(f.GetValue(a), f.GetValue(b), $"{path}.{f.Name}", found, seen);
    }

    sealed class PairComparer : IEqualityComparer<(object, object)>
    {
        public static readonly PairComparer Instance = new();
        public bool Equals((object, object) x, (object, object) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);
        public int GetHashCode((object, object) p) => HashCode.Combine(RuntimeHelpers.GetHashCode(p.Item1), RuntimeHelpers.GetHashCode(p.Item2));
    }
}
