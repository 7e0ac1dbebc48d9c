namespace Tovrin.Platform;

/// <summary>
/// Scenes are built by code registered under their names. A load takes effect after the frame: the old scene's
/// objects are destroyed (their routines end) and the new one is built. Objects under the persistent root stay.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly Dictionary<string, Action<Node>> builders = new();
    string? pending;

    internal SceneManager(Engine engine) => this.engine = engine;

    public string? CurrentName { get; private set; }
    public Node? Root { get; private set; }
    public bool HasPending => pending != null;

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<Node> build) => builders[name] = build;

    /// <summary>Loads a scene by name after this frame; loading the current scene again rebuilds it.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) { Log.Error($"scene not found: {name}"); return; }
        pending = name;
    }

    /// <summary>Loads at once; for hosts and tests before the first frame.</summary>
    public void LoadNow(string name) { pending = name; ApplyPending(); }

    /// <summary>Moves a node to the persistent root, keeping it across scene loads.</summary>
    public void KeepAcrossLoads(Node node) => node.SetParent(engine.PersistentRoot);

    internal void ApplyPending()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        Root?.DestroyNow();
        var root = new Node(name) { IsRoot = true };
        root.activeInHierarchy = true;
        Root = root;
        CurrentName = name;
        // A scene that fails to build is logged and left as far as it got; the frame loop goes on.
        try
        {
            builders[name](root);
            Loaded?.Invoke(name);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building the scene {name}");
            engine.ReportFailure(e);
        }
    }

    internal void UnloadAll()
    {
        Root?.DestroyNow();
        Root = null;
        CurrentName = null;
    }
}
