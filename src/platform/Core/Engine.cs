using Tovrin.Platform.Graphics;

namespace Tovrin.Platform;

/// <summary>Where a frame system runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>Before anything else: input routing.</summary>
    Input,
    /// <summary>After component updates, timed calls and routines: tweens, animations, particles.</summary>
    Animate,
    /// <summary>After late updates, before removals: layout and other caches.</summary>
    Late,
}

public interface IFrameSystem
{
    void Tick();
}

/// <summary>
/// The frame loop of one game. One frame: input, starts, updates, due timed calls, routines, animation,
/// late updates, layout, then removals, scene loads and a memory reclaim when one was asked for. Hosts call <see cref="Frame"/> and <see cref="Draw"/>.
/// </summary>
public sealed class Engine
{
    static Engine? current;
    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running");
    public static Engine? CurrentOrNull => current;

    // Only components whose type overrides the hook are walked for it: most that update have no late update, and a
    // call that does nothing still reads each of them from memory every frame.
    readonly List<Component> updating = new();
    readonly List<Component> lateUpdating = new();
    readonly List<Component> starting = new();
    readonly List<Node> destroyQueue = new();
    readonly List<(FramePhase phase, int order, IFrameSystem system)> systems = new();
    // A copy to walk, so a system added during a tick runs from the next frame, without a new array every frame.
    (FramePhase phase, int order, IFrameSystem system)[] systemsToRun = Array.Empty<(FramePhase, int, IFrameSystem)>();
    readonly List<IDrawPass> passes = new();

    public Engine(IGraphicsDevice? graphics = null)
    {
        current = this;
        Time.Reset();
        Graphics = graphics;
        PersistentRoot = new Node("Persistent") { IsRoot = true };
        PersistentRoot.activeInHierarchy = true;
        Scenes = new SceneManager(this);
    }

    public RoutineRunner Routines { get; } = new();
    public TimedCalls Timers { get; } = new();
    public SceneManager Scenes { get; }
    public InputState Input { get; } = new();
    public IGraphicsDevice? Graphics { get; }
    public DrawList DrawList { get; } = new();
    public Node PersistentRoot { get; }
    public Color ClearColor { get; set; } = new(0.06f, 0.04f, 0.09f, 1f);

    /// <summary>Set by the headless host: any exception in a hook, routine or timed call fails the run.</summary>
    public Action<Exception>? OnFailure { get; set; }

    public void AddSystem(FramePhase phase, int order, IFrameSystem system)
    {
        systems.Add((phase, order, system));
        systems.Sort((a, b) => a.phase != b.phase ? a.phase.CompareTo(b.phase) : a.order.CompareTo(b.order));
        systemsToRun = systems.ToArray();
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems) if (s.system is T t) return t;
        return null;
    }

    public void AddDrawPass(IDrawPass pass) { if (!passes.Contains(pass)) passes.Add(pass); }
    public void RemoveDrawPass(IDrawPass pass) => passes.Remove(pass);

    internal void Track(Component c)
    {
        if (!c.started) starting.Add(c);
        if (c.WantsUpdate && !c.inUpdateList)
        {
            c.inUpdateList = true;
            var hooks = UpdateHooks.Of(c.GetType());
            if (hooks.Update) updating.Add(c);
            if (hooks.Late) lateUpdating.Add(c);
        }
    }

    internal void QueueDestroy(Node node) => destroyQueue.Add(node);

    internal void ReportFailure(Exception e) => OnFailure?.Invoke(e);

    /// <summary>A component's life hooks, run guarded by <see cref="Guard"/>.</summary>
    internal enum Hook { OnCreate, OnEnable, OnStart, OnDisable, OnDestroy }

    // Called directly rather than through a delegate: every activation of a pooled object runs several, and a delegate
    // for each would be made anew every time.
    internal static void Guard(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.OnCreate: c.OnCreate(); break;
                case Hook.OnEnable: c.OnEnable(); break;
                case Hook.OnStart: c.OnStart(); break;
                case Hook.OnDisable: c.OnDisable(); break;
                default: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{hook} of {c.GetType().Name} on {c.Node?.Path}");
            current?.ReportFailure(e);
        }
    }

    // The per-frame hooks, guarded like the others but without making a delegate for each call.
    static void GuardUpdate(Component c, bool late)
    {
        try { if (late) c.LateUpdate(); else c.Update(); }
        catch (Exception e)
        {
            Log.Exception(e, $"{(late ? "LateUpdate" : "Update")} of {c.GetType().Name} on {c.Node?.Path}");
            current?.ReportFailure(e);
        }
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Frame(float realSeconds)
    {
        current = this;
        Time.FrameCount++;
        Time.UnscaledDelta = realSeconds;
        Time.Delta = realSeconds * Time.Scale;
        Time.NowPrecise += Time.Delta;
        Time.RealSinceStart += realSeconds;

        Input.BeginFrame();
        RunSystems(FramePhase.Input);
        RunStarts();
        for (int i = 0; i < updating.Count; i++)
        {
            var c = updating[i];
            if (c.live && c.started) GuardUpdate(c, late: false);
        }
        Timers.Tick();
        Routines.Tick();
        RunSystems(FramePhase.Animate);
        RunStarts();
        for (int i = 0; i < lateUpdating.Count; i++)
        {
            var c = lateUpdating[i];
            if (c.live && c.started) GuardUpdate(c, late: true);
        }
        RunSystems(FramePhase.Late);
        EndFrame();
        Input.EndFrame();
    }

    void RunStarts()
    {
        if (starting.Count == 0) return;
        // Starts may create more objects; they start in this same pass.
        for (int i = 0; i < starting.Count; i++)
        {
            var c = starting[i];
            if (c.started || !c.live) continue;
            c.started = true;
            Guard(c, Hook.OnStart);
        }
        // One put away before it started waits outside the list: activated again, it comes back through Track.
        // Kept, every pooled object that never ran would be walked twice a frame for as long as it lies in its pool.
        starting.RemoveAll(c => c.started || !c.live);
    }

    void RunSystems(FramePhase phase)
    {
        foreach (var (p, _, s) in systemsToRun)
        {
            if (p != phase) continue;
            try { s.Tick(); }
            catch (Exception e) { Log.Exception(e, s.GetType().Name); ReportFailure(e); }
        }
    }

    void EndFrame()
    {
        for (int pass = 0; pass < 4 && (destroyQueue.Count > 0 || Scenes.HasPending); pass++)
        {
            while (destroyQueue.Count > 0)
            {
                var batch = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var n in batch) n.DestroyNow();
            }
            Scenes.ApplyPending();
        }
        updating.RemoveAll(Gone);
        lateUpdating.RemoveAll(Gone);
        Memory.ReclaimIfRequested();
    }

    // A component that left the active hierarchy leaves both lists in the same frame; activated again, Track adds it anew.
    static readonly Predicate<Component> Gone = c =>
    {
        if (c.live && !c.IsDestroyed) return false;
        c.inUpdateList = false;
        return true;
    };

    /// <summary>Gathers every camera's and canvas's quads into the draw list and hands it to the device.</summary>
    public DrawList Draw(bool present = true)
    {
        DrawList.Clear();
        SortPasses();
        foreach (var p in passes)
        {
            if (!p.DrawEnabled) continue;
            try { p.Collect(DrawList); }
            catch (Exception e) { Log.Exception(e, $"draw pass {p.GetType().Name}"); ReportFailure(e); }
        }
        if (present) Graphics?.Render(DrawList, ClearColor);
        return DrawList;
    }

    // Insertion sort keeps passes of equal depth in the order they came, as the event system hit-tests them; a sort
    // that does not could swap two canvases of one order from frame to frame.
    void SortPasses()
    {
        for (int i = 1; i < passes.Count; i++)
        {
            var p = passes[i];
            int j = i - 1;
            while (j >= 0 && passes[j].DrawDepth > p.DrawDepth) { passes[j + 1] = passes[j]; j--; }
            passes[j + 1] = p;
        }
    }

    /// <summary>Ends this game: destroys every object and forgets the engine.</summary>
    public void Shutdown()
    {
        Scenes.UnloadAll();
        PersistentRoot.DestroyNow();
        Routines.Clear();
        Timers.Clear();
        if (current == this) current = null;
    }
}
