/*
 * Checks two object pools, CustomPool and PoolWrap, which lend an object with get and keep it idle
 * once it is handed back. The test objects count their onGet and onPut calls, so a refused
 * hand-back shows as a count that did not move. Pools find their template in ResManager by key, so
 * a test registers one before it asks, except where asking too early is the point.
 */
using Tovrin.Platform;

namespace Tovrin.Tests.UI;

/// <summary>A pooled object that counts its hooks.</summary>
sealed class Counted : PooledObject
{
    public int gets, puts;
    public override void onGet() => gets++;
    public override void onPut() => puts++;
}

sealed class CountedWidget : Component, iPooledObject
{
    public int gets, puts;
    public void onGet() => gets++;
    public void onPut() => puts++;
}

public class PoolTests
{
    public PoolTests() => TestWorld.Reset();

    /// <summary>
    /// WidgetKey has to match what PoolWrap looks up from its "World/" argument and the widget's
    /// type name.
    /// </summary>
    const string Key = "Prefabs/Test/Counted", WidgetKey = "Prefabs/World/" + nameof(CountedWidget);

    static CustomPool Pool(UiHost ui)
    {
        ResManager.Register(Key, () => { var n = new Node("Counted"); n.Add(new Counted()); return n; });
        var pool = new CustomPool();
        pool.loadPrefab(Key);
        return pool;
    }

    [Fact]
    public void HandingBackAnIdleOrDestroyedObjectDoesNothing()
    {
        using var ui = new UiHost();
        var pool = Pool(ui);
        var a = (Counted)pool.get()!;
        a.release();
        a.release();
        pool.releaseObj(a);
        // Three hand-backs count as one: a single onPut and a single idle entry.
        Assert.Equal((1, 1, 1), (a.puts, a.gets, pool.IdleCount));
        // Lent twice from one queue entry would give one object to two owners.
        var b = (Counted)pool.get()!;
        // The queue held only one object and b took it, so the pool has to build another.
        var c = (Counted)pool.get()!;
        Assert.Same(a, b);
        Assert.NotSame(b, c);
        c.Node.SetParent(ui.Host.Engine.Scenes.Root);
        c.Node.Destroy();
        ui.Step();
        c.release();
        // A destroyed object is turned away before its onPut hook runs.
        Assert.Equal(0, c.puts);
        Assert.False(PoolUtil.valid(c));
        Assert.False(PoolUtil.valid(null));
    }

    [Fact]
    public void AnIdleObjectDestroyedMeanwhileIsSkippedAndAPoolThatKeepsNothingDestroys()
    {
        using var ui = new UiHost();
        var pool = Pool(ui);
        var a = (Counted)pool.get()!;
        a.Node.SetParent(ui.Host.Engine.Scenes.Root);
        a.release();
        a.Node.Destroy();
        ui.Step();
        // The destroyed object was idle in the pool, so get has to pass over it and build a new
        // one.
        var b = (Counted)pool.get()!;
        Assert.NotSame(a, b);

        // With usePool off, a release still calls onPut once, but then destroys the node instead
        // of keeping it.
        pool.usePool = false;
        b.release();
        ui.Step();
        Assert.Equal(1, b.puts);
        Assert.True(b.Node.IsDestroyed);
        Assert.Equal(0, pool.IdleCount);
    }

    [Fact]
    public void APoolAskedBeforeItsTemplateExistedFindsItLater()
    {
        using var ui = new UiHost();
        ui.Host.LogSink.AllowedErrorPrefixes.Add("Invalid asset path: prefabs/test/late");
        var pool = new CustomPool();
        pool.loadPrefab("Prefabs/Test/Late");
        // The failed lookup must not be remembered: the same pool, with no second loadPrefab,
        // succeeds once the template is registered.
        Assert.Null(pool.get());
        ResManager.Register("Prefabs/Test/Late", () => { var n = new Node("Late"); n.Add(new Counted()); return n; });
        Assert.NotNull(pool.get());
    }

    [Fact]
    public void AWorldWidgetPoolSkipsDestroyedIdleObjectsAndRefusesASecondHandBack()
    {
        using var ui = new UiHost();
        ui.Host.LogSink.AllowedErrorPrefixes.Add(nameof(CountedWidget) + ": ");
        ResManager.Register(WidgetKey, () => { var n = new Node("W"); n.Add(new CountedWidget()); return n; });
        var pool = new PoolWrap<CountedWidget>("World/");
        var a = pool.get()!;
        a.Node.SetParent(ui.Host.Engine.Scenes.Root);
        pool.put(a);
        pool.put(a);
        Assert.Equal(1, a.puts);
        // The scene went and took the idle widget with it: the pool lends a fresh one, not the dead one.
        ui.Host.Engine.Scenes.LoadNow(UiHost.EmptyScene);
        var b = pool.get()!;
        Assert.NotSame(a, b);
        Assert.False(b.IsDestroyed);
    }
}
