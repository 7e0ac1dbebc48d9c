namespace Tovrin.Platform.UI;

/// <summary>
/// A widget's listeners, called in the order they were added. A raise calls a snapshot, so listeners may add or
/// remove listeners while it runs; removing takes the latest matching one; an added duplicate runs twice.
/// </summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();
    Action<T>[] snapshot = Array.Empty<Action<T>>();
    bool changed;

    public int Count => listeners.Count;
    public void AddListener(Action<T> a) { listeners.Add(a); changed = true; }

    public void RemoveListener(Action<T> a)
    {
        int i = listeners.LastIndexOf(a);
        if (i >= 0) { listeners.RemoveAt(i); changed = true; }
    }

    public void RemoveAllListeners() { listeners.Clear(); changed = true; }

    public void Invoke(T value)
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        var run = snapshot;
        foreach (var a in run) a(value);
    }
}

/// <summary>A widget event without a value (a button's click).</summary>
public sealed class UiEvent
{
    readonly UiEvent<bool> inner = new();
    readonly Dictionary<Action, Action<bool>> wrappers = new();

    public int Count => inner.Count;

    public void AddListener(Action a)
    {
        if (!wrappers.TryGetValue(a, out var w)) { w = _ => a(); wrappers[a] = w; }
        inner.AddListener(w);
    }

    public void RemoveListener(Action a) { if (wrappers.TryGetValue(a, out var w)) inner.RemoveListener(w); }
    public void RemoveAllListeners() { inner.RemoveAllListeners(); wrappers.Clear(); }
    public void Invoke() => inner.Invoke(true);
}
