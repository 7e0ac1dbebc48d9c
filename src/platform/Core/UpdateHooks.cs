using System.Reflection;

namespace Tovrin.Platform;

/// <summary>Which of the per-frame hooks a component type overrides, worked out once for each type.</summary>
readonly record struct UpdateHooks(bool Update, bool Late)
{
    static readonly Dictionary<Type, UpdateHooks> known = new();

    public static UpdateHooks Of(Type type)
    {
        lock (known)
        {
            if (!known.TryGetValue(type, out var hooks)) known[type] = hooks = new(Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
            return hooks;
        }
    }

    // An override of the hook, not a method that merely hides it by name.
    static bool Overrides(Type type, string hook)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == hook && m.GetParameters().Length == 0 && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        return false;
    }
}
