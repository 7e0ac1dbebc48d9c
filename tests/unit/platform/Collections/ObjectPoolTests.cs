/*
 * Follows two objects through an ObjectPool that may keep one idle, logging its callbacks to check
 * reuse, the refusal of a double return, the cap and the counts.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Tests.Platform.Collections;

public class ObjectPoolTests
{
    sealed class Bar { public bool Shown; }

    [Fact]
    public void LendsBackWhatWasReturnedRefusesASecondReturnAndDropsBeyondTheCap()
    {
        var log = new List<string>();
        int made = 0;
        var pool = new ObjectPool<Bar>(() => { made++; return new Bar(); },
            onGet: b => { b.Shown = true; log.Add("get"); }, onRelease: b => { b.Shown = false; log.Add("put"); },
            onDestroy: _ => log.Add("drop"), maxIdle: 1);
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        Assert.Throws<InvalidOperationException>(() => pool.Release(a));
        pool.Release(b);   // one idle already: b is dropped
        Assert.Same(a, pool.Get());
        Assert.True(a.Shown);
        Assert.Equal(2, made);
        // A dropped object still gets its release callback before the destroy one, hence "put",
        // "drop" for b.
        Assert.Equal(new[] { "get", "get", "put", "put", "drop", "get" }, log);
        // The dropped object leaves CountAll as well, so two made count as one.
        Assert.Equal((1, 0, 1), (pool.CountAll, pool.CountIdle, pool.CountActive));

        pool.Release(a);
        pool.Clear();
        Assert.Equal((0, 0), (pool.CountAll, pool.CountIdle));
        Assert.NotSame(a, pool.Get());
    }
}
