using Tovrin.Platform;

namespace Tovrin.Headless;

public sealed partial class Driver
{
    /// <summary>
    /// A node by name (anywhere) or by path ("Panel/Ok", from the scene root or from any node named like its first
    /// part), in the scene and then among the persistent objects. A shown match wins over a hidden one.
    /// </summary>
    public Node? Find(string nameOrPath)
    {
        Node? hidden = null;
        foreach (var root in Roots())
        {
            var found = nameOrPath.Contains('/') ? FindPath(root, nameOrPath, ref hidden) : FindName(root, nameOrPath, ref hidden);
            if (found != null) return found;
        }
        return hidden;
    }

    /// <summary>
    /// The shortest name or path by which <see cref="Find"/> reaches this very node (its name, else a path from the
    /// nearest ancestor that leads to it), or null when none does: for a node whose name others share.
    /// </summary>
    public string? NameOf(Node node)
    {
        string path = node.Name;
        for (var p = node; p != null; p = p.Parent)
        {
            if (p != node) path = p.Name + "/" + path;
            if (Find(path) == node) return path;
        }
        return null;
    }

    IEnumerable<Node> Roots()
    {
        if (host.Engine.Scenes.Root is { } scene) yield return scene;
        yield return host.Engine.PersistentRoot;
    }

    static Node? FindName(Node under, string name, ref Node? hidden)
    {
        foreach (var c in under.Children)
        {
            if (c.IsDestroyed) continue;
            if (c.Name == name)
            {
                if (c.ActiveInHierarchy) return c;
                hidden ??= c;
            }
            var deeper = FindName(c, name, ref hidden);
            if (deeper != null) return deeper;
        }
        return null;
    }

    static Node? FindPath(Node root, string path, ref Node? hidden)
    {
        var direct = root.Find(path);
        if (direct is { ActiveInHierarchy: true }) return direct;
        if (direct != null) hidden ??= direct;
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        var heads = new List<Node>();
        CollectNamed(root, path[..slash], heads);
        foreach (var head in heads)
        {
            var n = head.Find(path[(slash + 1)..]);
            if (n == null) continue;
            if (n.ActiveInHierarchy) return n;
            hidden ??= n;
        }
        return null;
    }

    static void CollectNamed(Node under, string name, List<Node> into)
    {
        foreach (var c in under.Children)
        {
            if (c.Name == name) into.Add(c);
            CollectNamed(c, name, into);
        }
    }
}
