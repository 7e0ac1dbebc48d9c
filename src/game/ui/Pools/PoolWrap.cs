using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.UI;

/// <summary>
/// A typed pool for small world widgets (health bars, names, buff icons), one per widget class in a static field.
/// The template "Prefabs/" + folder + class name is loaded on the first clone. Objects destroyed with their scene
/// while idle are skipped, never lent again; handing one back twice is refused.
/// </summary>
public sealed class PoolWrap<T> where T : Component, iPooledObject
{
    readonly ObjectPool<T> poolInst;
    public readonly string rootPath;
    Prefab? prefab;

    static readonly Action<T> actionOnGet = e => e.onGet();
    static readonly Action<T> actionOnRelease = e => e.onPut();

    public PoolWrap(string rootPath)
    {
        this.rootPath = rootPath;
        poolInst = new ObjectPool<T>(Create, actionOnGet, actionOnRelease, null, collectionCheck: true);
    }

    public int CountIdle => poolInst.CountIdle;

    /// <summary>An idle widget or a new clone, shown; none when the template is missing.</summary>
    public T? get()
    {
        while (true)
        {
            if (poolInst.CountIdle == 0 && !HasTemplate()) return null;
            var item = poolInst.Get();
            if (item.IsDestroyed) continue;
            item.Node.SetActive(true);
            return item;
        }
    }

    public void put(T element)
    {
        if (element.IsDestroyed) return;
        element.Node.SetActive(false);
        try { poolInst.Release(element); }
        catch (InvalidOperationException e) { Log.Error($"{typeof(T).Name}: {e.Message}"); }
    }

    public void clear() => poolInst.Clear();

    bool HasTemplate() => (prefab ??= ResManager.loadPrefab("Prefabs/" + rootPath + typeof(T).Name)) != null;

    T Create()
    {
        var node = prefab!.Instantiate();
        return node.Get<T>() ?? throw new InvalidOperationException($"the template {prefab.Key} holds no {typeof(T).Name}");
    }
}
