using System.Numerics;

namespace Tovrin.Platform;

/// <summary>
/// An object of the scene tree: a name, a placement relative to its parent, ordered children and components.
/// Sibling order is draw, layout and hit order (first child is behind).
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = new();
    readonly List<Component> components = new();
    Vector3 position, euler, scale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true, activeSelf = true;
    internal bool activeInHierarchy, pendingDestroy;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    /// <summary>The children as the list itself, for walks that run every frame and should not pay for the interface.</summary>
    internal List<Node> ChildList => children;
    public int ChildCount => children.Count;
    public Node GetChild(int i) => children[i];
    public IReadOnlyList<Component> Components => components;

    /// <summary>The recipe that built this subtree; cloning runs it again.</summary>
    public Func<Node>? Recipe { get; set; }
    /// <summary>The template key this node was made from, if any.</summary>
    public string? TemplateKey { get; set; }

    /// <summary>True once the node has been removed at the end of a frame. Its plain fields stay readable.</summary>
    public bool IsDestroyed { get; internal set; }
    public bool Exists => !IsDestroyed;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    /// <summary>An engine root (the persistent root or a scene's root) sits at the top of every live tree.</summary>
    public bool IsRoot { get; internal set; }

    // ---- placement ----
    public Vector3 LocalPosition { get => position; set { position = value; MarkDirty(); } }
    /// <summary>Rotation in degrees about x, y and z, applied z first, then x, then y.</summary>
    public Vector3 LocalEuler { get => euler; set { euler = value; MarkDirty(); } }
    public Vector3 LocalScale { get => scale; set { scale = value; MarkDirty(); } }
    public float LocalRotationZ { get => euler.Z; set { euler.Z = value; MarkDirty(); } }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            const float deg = MathF.PI / 180f;
            var m = Matrix4x4.CreateScale(scale);
            if (euler != Vector3.Zero)
                m *= Matrix4x4.CreateRotationZ(euler.Z * deg) * Matrix4x4.CreateRotationX(euler.X * deg) * Matrix4x4.CreateRotationY(euler.Y * deg);
            m.Translation += position;
            return m;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>The product of the scales down to here (x may be negative when mirrored).</summary>
    public Vector3 WorldScale => Parent == null ? scale : scale * Parent.WorldScale;

    internal void MarkDirty()
    {
        if (worldDirty && children.Count == 0) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
        Changed?.Invoke(this);
    }

    /// <summary>Raised when the placement of this node (or an ancestor) changes; layout and caches listen.</summary>
    public event Action<Node>? Changed;

    // ---- tree ----
    /// <summary>Moves the node under a new parent, keeping its local placement, as the last child.</summary>
    public void SetParent(Node? parent)
    {
        if (parent == Parent) { if (parent != null) SetSiblingIndex(parent.children.Count - 1); return; }
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become its own descendant");
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkDirty();
        for (int i = 0; i < components.Count; i++) components[i].OnParentChanged();
        ApplyHierarchy();
    }

    public Node AddChild(Node child) { child.SetParent(this); return child; }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.ChildrenReordered?.Invoke(Parent);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Raised when the order of this node's children changes.</summary>
    public event Action<Node>? ChildrenReordered;

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        // Part by part from the path itself: a split would make an array and its strings on every call, and some
        // components look a child up every frame.
        var node = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Node? next = null;
            foreach (var c in node.children) if (part.SequenceEqual(c.Name)) { next = c; break; }
            if (next == null) return null;
            node = next;
            if (slash < 0) return node;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>The first node of this name anywhere below, depth first.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public string Path => Parent == null || Parent.IsRoot ? Name : $"{Parent.Path}/{Name}";

    public override string ToString() => Path;
}
