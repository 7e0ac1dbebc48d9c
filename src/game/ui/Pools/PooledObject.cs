using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>What a pool calls on the objects it lends: when lent out, and when taken back.</summary>
public interface iPooledObject
{
    void onGet();
    void onPut();
}

/// <summary>
/// A scene object that a <see cref="CustomPool"/> lends out and takes back. It goes back by its own
/// <see cref="release"/>; releasing one that is idle already, or destroyed, does nothing, so two owners that both
/// hand back the same object (a bulk close and then its screen) cannot put it in the idle queue twice.
/// </summary>
public abstract class PooledObject : Component, iPooledObject
{
    /// <summary>True while lent out.</summary>
    public bool valid;
    /// <summary>Set by the pool that lent the object; <see cref="release"/> calls it.</summary>
    public Action<PooledObject>? releaseCallback;
    /// <summary>The template name of the pool it came from (the battle's pools set it).</summary>
    public string poolName = "";

    public abstract void onGet();
    public abstract void onPut();

    public void release()
    {
        if (!valid || IsDestroyed) return;
        releaseCallback?.Invoke(this);
    }

    // A destroyed object is never handed back.
    protected override void OnDestroy() => releaseCallback = null;
}

public static class PoolUtil
{
    /// <summary>Whether the object exists and is lent out.</summary>
    public static bool valid(PooledObject? obj) => obj != null && !obj.IsDestroyed && obj.valid;
}
