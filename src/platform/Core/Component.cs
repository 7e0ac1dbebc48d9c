using System.Collections;

namespace Tovrin.Platform;

/// <summary>
/// Behaviour attached to a node. Hooks run like this: <see cref="OnCreate"/> once, when the node is first active in the
/// hierarchy (creation hooks of a whole new subtree all run before any <see cref="OnStart"/>); <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> synchronously with effective activation; <see cref="OnStart"/> before the first update;
/// <see cref="OnDestroy"/> when the node is removed at frame end.
/// </summary>
public abstract class Component
{
    public Node Node { get; internal set; } = null!;
    bool enabled = true;
    internal bool created, started, live, inUpdateList, removed;

    /// <summary>The component's own switch; the node must also be active in the hierarchy for hooks and updates.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!removed) Node?.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => live;
    /// <summary>True once the component was removed from its node or the node was destroyed; distinct from a null reference.</summary>
    public bool IsDestroyed => removed || Node == null || Node.IsDestroyed;
    public Engine Engine => Engine.Current;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>Right after the node moved under another parent (before any change of activation that follows).</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>Whether <see cref="Update"/> and <see cref="LateUpdate"/> are called at all.</summary>
    protected internal virtual bool WantsUpdate => false;
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }

    // Routines belong to their component and end when its node leaves the active hierarchy or is destroyed.
    public Routine StartRoutine(IEnumerator body) => Engine.Current.Routines.Start(this, body);
    public void StopRoutine(Routine? r) => r?.Stop();
    public void StopAllRoutines() => Engine.Current.Routines.StopAll(this);

    // Timed calls outlive deactivation: they end only when cancelled or when the node is destroyed.
    public TimedCall Invoke(Action call, float delay) => Engine.Current.Timers.Add(this, call, delay, -1);
    public TimedCall InvokeRepeating(Action call, float firstDelay, float period) => Engine.Current.Timers.Add(this, call, firstDelay, period);
    public void CancelInvoke() => Engine.Current.Timers.Cancel(this, null);
    public void CancelInvoke(Action call) => Engine.Current.Timers.Cancel(this, call);
    public bool IsInvoking() => Engine.Current.Timers.Any(this);

    public T? Get<T>() where T : class => Node.Get<T>();
}
