using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>A battle object that lives in a pool: taken, used, and put back at the end of its life.</summary>
public interface IPooled
{
    BattlePool? Pool { get; set; }
    /// <summary>True from the take until the put; a second put of the same lending does nothing.</summary>
    bool Held { get; set; }
    void onGet();
    void onPut();
}

/// <summary>
/// The pool of one template: it builds objects by the template's recipe, lends them out and keeps the returned ones
/// inactive under its own node. A pool that does not keep objects destroys them when they come back.
/// </summary>
public sealed class BattlePool
{
    readonly Func<Node> build;
    readonly Stack<Node> idle = new();

    public BattlePool(string name, Func<Node> build, bool usePool)
    {
        poolName = name;
        this.build = build;
        this.usePool = usePool;
    }

    public string poolName { get; }
    public bool usePool { get; set; }
    public int Lent { get; private set; }
    public int Idle => idle.Count;

    public T get<T>() where T : Component, IPooled
    {
        // An idle object that went with its scene is skipped, never lent again.
        Node? node = null;
        while (idle.Count > 0 && node == null) { var n = idle.Pop(); if (!n.IsDestroyed) node = n; }
        node ??= build();
        var obj = node.Get<T>() ?? throw new InvalidOperationException($"the template {poolName} is no {typeof(T).Name}");
        node.SetParent(PoolRoots.World);
        node.SetActive(true);
        obj.Pool = this;
        obj.Held = true;
        Lent++;
        obj.onGet();
        return obj;
    }

    /// <summary>Puts an object back; only what is still held counts, so a second release of one lending does nothing.</summary>
    public void release(IPooled obj)
    {
        if (!obj.Held) return;
        obj.Held = false;
        Lent--;
        obj.onPut();
        var node = ((Component)obj).Node;
        if (node == null || node.IsDestroyed) return;
        if (!usePool) { node.Destroy(); return; }
        node.SetActive(false);
        node.SetParent(PoolRoots.Idle);
        idle.Push(node);
    }

    /// <summary>Destroys the idle objects; the pool and its recipe stay.</summary>
    public void clearIdle()
    {
        while (idle.Count > 0) { var n = idle.Pop(); if (!n.IsDestroyed) n.Destroy(); }
    }
}

/// <summary>Where lent and idle battle objects hang: under the scene root, so they are updated and drawn with it.</summary>
public static class PoolRoots
{
    static Node? world, idle;

    public static Node World => Live(ref world, "BattleObjects");
    public static Node Idle => Live(ref idle, "BattlePool");

    static Node Live(ref Node? node, string name)
    {
        if (node == null || node.IsDestroyed || node.Parent == null)
        {
            node = new Node(name);
            Engine.Current.Scenes.Root!.AddChild(node);
        }
        return node;
    }

    /// <summary>Forgets both roots (a new scene or a test makes them again).</summary>
    public static void reset() { world = null; idle = null; }
}
