namespace Tovrin.Platform.Collections;

/// <summary>
/// Objects lent out and taken back instead of made anew. <see cref="Get"/> takes the most recently returned idle
/// object, or makes one; <see cref="Release"/> keeps it idle unless <see cref="MaxIdle"/> are idle already, in which case
/// it is dropped through the destroy action. With the collection check on, handing back an object that is already
/// idle is refused, so no object is ever idle twice (and then lent to two users).
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    public const int DefaultCapacity = 10;
    public const int DefaultMaxIdle = 10000;

    readonly Stack<T> idle;
    readonly HashSet<T>? idleSet;
    readonly Func<T> create;
    readonly Action<T>? onGet, onRelease, onDestroy;

    public ObjectPool(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, Action<T>? onDestroy = null,
        bool collectionCheck = true, int defaultCapacity = DefaultCapacity, int maxIdle = DefaultMaxIdle)
    {
        if (maxIdle <= 0) throw new ArgumentOutOfRangeException(nameof(maxIdle), "a pool keeps at least one idle object");
        this.create = create; this.onGet = onGet; this.onRelease = onRelease; this.onDestroy = onDestroy;
        idle = new Stack<T>(defaultCapacity);
        if (collectionCheck) idleSet = new HashSet<T>(ReferenceEqualityComparer.Instance);
        MaxIdle = maxIdle;
    }

    public int MaxIdle { get; }
    public int CountIdle => idle.Count;
    /// <summary>Objects made by this pool and not dropped.</summary>
    public int CountAll { get; private set; }
    public int CountActive => CountAll - CountIdle;

    public T Get()
    {
        T item;
        if (idle.Count > 0)
        {
            item = idle.Pop();
            idleSet?.Remove(item);
        }
        else
        {
            item = create();
            CountAll++;
        }
        onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (idleSet != null && idleSet.Contains(item))
            throw new InvalidOperationException("this object was already handed back to the pool");
        onRelease?.Invoke(item);
        if (idle.Count < MaxIdle)
        {
            idle.Push(item);
            idleSet?.Add(item);
            return;
        }
        CountAll--;
        onDestroy?.Invoke(item);
    }

    /// <summary>Drops every idle object through the destroy action; objects lent out are not touched.</summary>
    public void Clear()
    {
        while (idle.Count > 0)
        {
            var item = idle.Pop();
            CountAll--;
            onDestroy?.Invoke(item);
        }
        idleSet?.Clear();
    }
}
