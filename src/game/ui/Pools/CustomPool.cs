using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// A pool of objects cloned from one template, with an idle queue (oldest first). A pool whose template was missing
/// looks it up again at the next get, so one asked for before the art arrived works once it has.
/// </summary>
public sealed class CustomPool
{
    /// <summary>When false, objects coming back are destroyed instead of kept.</summary>
    public bool usePool = true;
    public Prefab? prefab;
    readonly Queue<PooledObject> poolQ = new();
    string? prefabPath;

    public int IdleCount => poolQ.Count;

    public void loadPrefab(string resourcesPath)
    {
        prefabPath = resourcesPath;
        prefab = ResManager.loadPrefab(resourcesPath);
    }

    /// <summary>Lends an idle object, or a new clone; none when the template cannot be found.</summary>
    public PooledObject? get()
    {
        PooledObject? obj = null;
        while (usePool && obj == null && poolQ.Count > 0)
        {
            var idle = poolQ.Dequeue();
            // One destroyed meanwhile (with its scene) is skipped.
            if (!idle.IsDestroyed) obj = idle;
        }
        obj ??= create();
        if (obj == null) return null;
        obj.Node.SetActive(true);
        obj.releaseCallback = releaseObj;
        obj.valid = true;
        obj.onGet();
        return obj;
    }

    /// <summary>A new clone of the template, without a parent.</summary>
    public PooledObject? create()
    {
        if (prefab == null && prefabPath != null) prefab = ResManager.loadPrefab(prefabPath);
        if (prefab == null) return null;
        var node = prefab.Instantiate();
        return node.Get<PooledObject>() ?? throw new InvalidOperationException($"the template {prefab.Key} holds no pooled object");
    }

    /// <summary>Takes an object back; an idle or destroyed one is left alone.</summary>
    public void releaseObj(PooledObject obj)
    {
        if (!obj.valid || obj.IsDestroyed) return;
        obj.valid = false;
        obj.onPut();
        obj.Node.SetActive(false);
        if (usePool) poolQ.Enqueue(obj);
        else obj.Node.Destroy();
    }

    /// <summary>Destroys the idle objects; those lent out stay and are queued when they come back.</summary>
    public void clear()
    {
        while (poolQ.Count > 0)
        {
            var idle = poolQ.Dequeue();
            if (!idle.IsDestroyed) idle.Node.Destroy();
        }
    }

    /// <summary><see cref="clear"/>, and forgets the template so the next load takes a fresh one.</summary>
    public void clearBundle()
    {
        clear();
        prefab = null;
        prefabPath = null;
    }
}
