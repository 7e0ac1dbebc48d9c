using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// The UI effect layer: small pooled objects that come and go in numbers (item cells, currency cells, floating texts),
/// lent out under any parent and handed back when no longer needed. Its own node is the default parent.
/// </summary>
public sealed class UIEffects : Component
{
    public const string TemplateFolder = "Prefabs/Effect/UI/";

    /// <summary>Registers an effect's template where <see cref="getObj{T}"/> looks for it: in the folder, under its name.</summary>
    public static void Register(string name, Func<Node> recipe) => ResManager.Register(TemplateFolder + name, recipe);

    public static UIEffects? inst { get; private set; }
    /// <summary>The effects lent out.</summary>
    public static readonly HashSet<UIEffectBase> effects = new();
    public static readonly Dictionary<string, CustomPool> poolMap = new(StringComparer.Ordinal);

    protected override void OnCreate() => inst = this;

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Takes an effect of a template under <paramref name="parent"/> (the layer when none); none when the template is missing.</summary>
    public static T? getObj<T>(string name, Node? parent) where T : UIEffectBase
    {
        if (!poolMap.TryGetValue(name, out var pool))
        {
            pool = new CustomPool();
            pool.loadPrefab(TemplateFolder + name);
            poolMap[name] = pool;
        }
        if (pool.get() is not { } obj) return null;
        var effect = obj as T ?? throw new InvalidOperationException($"the template {name} holds a {obj.GetType().Name}, not a {typeof(T).Name}");
        effect.setData(parent ?? inst?.Node ?? throw new InvalidOperationException("the UI effect layer is not installed"), onRemove);
        effects.Add(effect);
        return effect;
    }

    public static void onRemove(UIEffectBase effect) => effects.Remove(effect);

    /// <summary>Hands back every effect still lent out.</summary>
    public static void clear()
    {
        foreach (var e in effects.ToList()) if (PoolUtil.valid(e)) e.release();
        effects.Clear();
    }

    internal static void Forget()
    {
        effects.Clear();
        poolMap.Clear();
    }

    /// <summary>Hands everything back and destroys the idle effects (at the return to the login screen).</summary>
    public static void releasePool()
    {
        clear();
        foreach (var p in poolMap.Values) p.clear();
    }
}
