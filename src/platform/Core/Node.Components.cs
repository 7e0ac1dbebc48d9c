namespace Tovrin.Platform;

public sealed partial class Node
{
    // What the canvas's walk and hit test need of the components, kept until the list or a component's switch changes:
    // the walk then reads it here instead of visiting each component every frame.
    internal UI.UiParts uiParts;
    internal bool uiPartsKnown;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("a component belongs to one node");
        component.Node = this;
        components.Add(component);
        uiPartsKnown = false;
        if (activeInHierarchy) Activate(component);
        return component;
    }

    /// <summary>
    /// Adds a component ahead of the node's others, so that it is activated and updated before them: the new behaviour
    /// of a kept node takes the place that a newly built node of its kind gives it.
    /// </summary>
    public T AddFirst<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("a component belongs to one node");
        component.Node = this;
        components.Insert(0, component);
        uiPartsKnown = false;
        if (activeInHierarchy) Activate(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetAll<T>() where T : class
    {
        foreach (var c in components) if (c is T t) yield return t;
    }

    /// <summary>This node's and its descendants' components of a kind, depth first in sibling order.</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components) if (c is T t) into.Add(t);
        foreach (var child in children) child.CollectInChildren(into, includeInactive);
    }

    public List<T> GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetInParents<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.Get<T>() is { } t) return t;
        return null;
    }

    public void Remove(Component component)
    {
        if (component.Node != this || component.removed) return;
        Deactivate(component);
        Engine.Current.Routines.StopAll(component);
        Engine.Current.Timers.Cancel(component, null);
        if (component.created) Engine.Guard(component, Engine.Hook.OnDestroy);
        components.Remove(component);
        uiPartsKnown = false;
        // It keeps its node for reading, but is dead: switching it on again must not bring its hooks back.
        component.removed = true;
    }

    // ---- activation ----
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        ApplyHierarchy();
    }

    bool ComputeActive()
    {
        if (IsDestroyed || !activeSelf) return false;
        if (IsRoot) return true;
        return Parent != null && Parent.activeInHierarchy;
    }

    // Hooks run synchronously; a hook may change activation again, so each node's state is recomputed
    // fresh rather than passed down, and nested changes settle.
    internal void ApplyHierarchy()
    {
        bool now = ComputeActive();
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            foreach (var c in components.ToArray())
            {
                if (!activeInHierarchy) break;
                if (c.Node == this) Activate(c);
            }
        }
        else
        {
            Engine.CurrentOrNull?.Routines.StopAllOf(this);
            foreach (var c in components.ToArray()) Deactivate(c);
        }
        foreach (var child in children.ToArray())
            if (child.Parent == this) child.ApplyHierarchy();
    }

    internal void RefreshComponent(Component c)
    {
        if (c.Enabled && activeInHierarchy) Activate(c); else Deactivate(c);
    }

    void Activate(Component c)
    {
        if (!c.created)
        {
            c.created = true;
            Engine.Guard(c, Engine.Hook.OnCreate);
            if (!activeInHierarchy) return;
        }
        if (c.live || !c.Enabled) return;
        c.live = true;
        uiPartsKnown = false;
        Engine.Current.Track(c);
        Engine.Guard(c, Engine.Hook.OnEnable);
    }

    static void Deactivate(Component c)
    {
        if (!c.live) return;
        c.live = false;
        c.Node.uiPartsKnown = false;
        Engine.Guard(c, Engine.Hook.OnDisable);
    }

    // ---- destruction and cloning ----
    /// <summary>Removes the node and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || pendingDestroy) return;
        pendingDestroy = true;
        Engine.Current.QueueDestroy(this);
    }

    public bool IsDestroyPending => pendingDestroy;

    /// <summary>
    /// Removes the node and its subtree now, inside the call: for an object that must not take part in the frame at
    /// all, such as a second copy of a single root that destroys itself while being created, before its children are.
    /// </summary>
    public void DestroyImmediate()
    {
        if (IsRoot) throw new InvalidOperationException("an engine root is destroyed by the engine");
        DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        activeSelf = false;
        ApplyHierarchy();
        foreach (var child in children.ToArray()) child.DestroyNow();
        foreach (var c in components.ToArray())
        {
            Engine.Current.Timers.Cancel(c, null);
            Engine.Current.Routines.StopAll(c);
            if (c.created) Engine.Guard(c, Engine.Hook.OnDestroy);
        }
        IsDestroyed = true;
        Parent?.children.Remove(this);
        if (Destroyed == null) return;
        // Like a hook: a failing listener is logged, and the rest of the frame's removals still happen.
        try { Destroyed(this); }
        catch (Exception e)
        {
            Log.Exception(e, $"a destroy listener of {Path}");
            Engine.CurrentOrNull?.ReportFailure(e);
        }
    }

    public event Action<Node>? Destroyed;

    /// <summary>
    /// Builds a new copy by running this node's recipe again, with this node's own active flag, and places it under
    /// <paramref name="parent"/>.
    /// </summary>
    public Node Clone(Node? parent = null)
    {
        var recipe = Recipe ?? throw new InvalidOperationException($"{Path} has no recipe and cannot be cloned");
        var copy = recipe();
        copy.Recipe ??= recipe;
        copy.TemplateKey ??= TemplateKey;
        // A copy of a hidden template is hidden too, as any copy would be: the caller fills it in before showing it.
        copy.SetActive(ActiveSelf);
        copy.SetParent(parent);
        return copy;
    }
}
