/*
 * Pins down the order and timing of component hooks as nodes are attached, hidden, destroyed,
 * cloned and carried through scene loads. Most tests build a detached tree whose components write
 * to a shared log, attach it to the scene root, drive the engine with Frame, and compare the whole
 * log, so an extra, missing or misplaced hook fails. Others count routine steps to see when a
 * routine begins, ends or survives. Hooks and a routine's first step run inside the call that
 * causes them, while start, loads and destruction wait for a frame.
 */
using System.Collections;
using Tovrin.Platform;

namespace Tovrin.Tests.Platform;

public class NodeLifecycleTests
{
    /// <summary>Writes every hook it gets into a shared log as "name:hook"; can act inside a hook.</summary>
    sealed class Hooks : Component
    {
        /// <summary>
        /// Has to be set before the node goes live, because each hook writes to it without a null
        /// check.
        /// </summary>
        public List<string> Log = null!;
        public Action<Hooks>? OnCreated, OnEnabled;
        string Me => Node.Name;
        protected internal override void OnCreate() { Log.Add(Me + ":create"); OnCreated?.Invoke(this); }
        protected internal override void OnEnable() { Log.Add(Me + ":enable"); OnEnabled?.Invoke(this); }
        protected internal override void OnStart() => Log.Add(Me + ":start");
        protected internal override void OnDisable() => Log.Add(Me + ":disable");
        protected internal override void OnDestroy() => Log.Add(Me + ":destroy");
    }

    /// <summary>
    /// Loads an empty scene at once, so that Scenes.Root exists and a test can attach nodes without
    /// running a frame first.
    /// </summary>
    static Engine MakeEngine()
    {
        var engine = new Engine();
        engine.Scenes.Register("s", _ => { });
        engine.Scenes.LoadNow("s");
        return engine;
    }

    /// <summary>
    /// The tree stays detached, so no hook runs until the caller attaches it to a live root. That
    /// leaves time to set OnCreated or OnEnabled on a component after it has been built.
    /// </summary>
    static Node Build(List<string> log, string name, params Node[] children)
    {
        var n = new Node(name);
        n.Add(new Hooks { Log = log });
        foreach (var c in children) n.AddChild(c);
        return n;
    }

    [Fact]
    public void CreationRunsForObjectsThatHideThemselvesAndAllBeforeAnyStart()
    {
        var engine = MakeEngine();
        var log = new List<string>();
        var dim = Build(log, "dim", Build(log, "dimChild"));
        dim.Get<Hooks>()!.OnCreated = h => h.Node.SetActive(false);
        var panel = Build(log, "panel", dim, Build(log, "label"));
        engine.Scenes.Root!.AddChild(panel);
        // Parents come before children, and a node's create and enable come together. Since dim
        // hides itself in its create, its own enable and the creation of dimChild are held back,
        // while its sibling label carries on as usual.
        Assert.Equal(new[] { "panel:create", "panel:enable", "dim:create", "label:create", "label:enable" }, log);

        engine.Frame(0.016f);
        // The first five entries are the ones checked above. Neither dim nor dimChild starts,
        // because both are inactive when the frame runs.
        Assert.Equal(new[] { "panel:start", "label:start" }, log.Skip(5));

        // Shown again from outside: enable runs inside the call, creation does not repeat.
        log.Clear();
        dim.SetActive(true);
        // dim was created earlier and is only enabled now; dimChild was never reached, so its
        // create falls here.
        Assert.Equal(new[] { "dim:enable", "dimChild:create", "dimChild:enable" }, log);
        engine.Shutdown();
    }

    [Fact]
    public void NestedActivationChangesSettleAndDeactivationEndsRoutines()
    {
        var engine = MakeEngine();
        var log = new List<string>();
        var child = Build(log, "lock");
        var parent = Build(log, "row", child);
        // The lock widget hides its own object inside its "shown" hook.
        child.Get<Hooks>()!.OnEnabled = h => h.Node.SetActive(false);
        engine.Scenes.Root!.AddChild(parent);
        Assert.False(child.ActiveInHierarchy);
        // The disable follows directly on the enable that caused it, and the row itself stays
        // active.
        Assert.Equal(new[] { "row:create", "row:enable", "lock:create", "lock:enable", "lock:disable" }, log);

        int steps = 0;
        // Counts before it yields, so StartRoutine alone brings steps to 1.
        IEnumerator Loop() { while (true) { steps++; yield return null; } }
        var r = parent.Get<Hooks>()!.StartRoutine(Loop());
        log.Clear();
        parent.SetActive(false);
        // Only the row reports a disable; lock was already inactive and must not be disabled
        // twice.
        Assert.Equal(new[] { "row:disable" }, log);
        Assert.True(r.IsDone);
        parent.SetActive(true);
        engine.Frame(0.016f);
        // Still 1 after the row is shown again and a frame has run: hiding ended the routine, and
        // showing does not resume it.
        Assert.Equal(1, steps);
        engine.Shutdown();
    }

    [Fact]
    public void AnObjectPutAwayBeforeItsStartStartsOnceWhenShownAgain()
    {
        var engine = MakeEngine();
        var log = new List<string>();
        // A pooled object: made, then put away in the same frame, before it could start.
        var pooled = Build(log, "pooled");
        engine.Scenes.Root!.AddChild(pooled);
        pooled.SetActive(false);
        for (int i = 0; i < 3; i++) engine.Frame(0.016f);
        // Frames that pass while the node is hidden do not use up its start; it stays owed until
        // the node is active in a frame.
        Assert.DoesNotContain("pooled:start", log);

        log.Clear();
        pooled.SetActive(true);
        engine.Frame(0.016f);
        pooled.SetActive(false);
        pooled.SetActive(true);
        engine.Frame(0.016f);
        // The second hide and show adds a disable and an enable but no second start, although
        // another frame follows.
        Assert.Equal(new[] { "pooled:enable", "pooled:start", "pooled:disable", "pooled:enable" }, log);
        engine.Shutdown();
    }

    [Fact]
    public void DestroyTakesEffectAtFrameEndAndLeavesATestableState()
    {
        var engine = MakeEngine();
        var log = new List<string>();
        var node = Build(log, "unit");
        engine.Scenes.Root!.AddChild(node);
        var hooks = node.Get<Hooks>()!;
        node.Destroy();
        // Destroy only marks the node. Until the frame ends it still exists and is active, which
        // is why the log below has a start even though Destroy was called before the first frame.
        Assert.True(node.Exists && node.IsDestroyPending && node.ActiveInHierarchy);
        engine.Frame(0.016f);
        Assert.True(node.IsDestroyed);
        Assert.True(hooks.IsDestroyed);
        // The name stays readable after destruction, so code holding an old reference can still
        // ask for it.
        Assert.Equal("unit", node.Name);
        Assert.Equal(new[] { "unit:create", "unit:enable", "unit:start", "unit:disable", "unit:destroy" }, log);

        // A removed component is destroyed too, and switching it on again brings nothing back.
        var other = Build(log, "other");
        engine.Scenes.Root.AddChild(other);
        var removed = other.Get<Hooks>()!;
        other.Remove(removed);
        // Cleared after the removal, so that the log shows only what the later toggling and the
        // repeated Remove cause, which must be nothing.
        log.Clear();
        removed.Enabled = false;
        removed.Enabled = true;
        other.Remove(removed);
        Assert.True(removed.IsDestroyed);
        Assert.False(removed.IsActiveAndEnabled);
        Assert.Empty(log);
        engine.Shutdown();
    }

    /// <summary>
    /// Keeps the first instance alive across loads and makes later ones destroy their own node
    /// during creation.
    /// </summary>
    sealed class SingleRoot : Component
    {
        public static SingleRoot? Inst;
        protected internal override void OnCreate()
        {
            // DestroyImmediate matters here: Destroy waits for the end of the frame, and the
            // children of the second root would be created meanwhile. Returning leaves Inst
            // pointing at the first one.
            if (Inst != null) { Node.DestroyImmediate(); return; }
            Inst = this;
            Engine.Scenes.KeepAcrossLoads(Node);
        }
    }

    [Fact]
    public void ASecondSingleRootDiesBeforeItsChildrenAreCreated()
    {
        var engine = new Engine();
        var log = new List<string>();
        // The static field outlives an engine, so it is cleared for the first root of this test to
        // be taken as the first.
        SingleRoot.Inst = null;
        engine.Scenes.Register("Load", root =>
        {
            var n = new Node("root");
            n.Add<SingleRoot>();
            n.AddChild(Build(log, "manager"));
            root.AddChild(n);
        });
        engine.Scenes.LoadNow("Load");
        var first = SingleRoot.Inst!;
        // Load is only a request that the frame loop carries out, unlike LoadNow. The builder then
        // runs again and makes a second root with a manager of its own.
        engine.Scenes.Load("Load");
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        Assert.Same(first, SingleRoot.Inst);
        Assert.False(first.IsDestroyed);
        // One set of manager entries for two builds: the second manager was never created, and the
        // kept one did not start again.
        Assert.Equal(new[] { "manager:create", "manager:enable", "manager:start" }, log);
        engine.Shutdown();
    }

    [Fact]
    public void ALoadEndsTheOldScenesRoutinesAfterTheFrameButPersistentOnesGoOn()
    {
        var engine = new Engine();
        engine.Scenes.Register("Load", root => root.AddChild(new Node("screen")).Add(new Hooks { Log = new() }));
        engine.Scenes.LoadNow("Load");
        var keeper = new Node("server");
        // The keeper is never added to the scene root; this call alone takes it into the engine,
        // so routines on it run and the reload passes it by.
        engine.Scenes.KeepAcrossLoads(keeper);
        var server = keeper.Add(new Hooks { Log = new() });
        var screen = engine.Scenes.Root!.Find("screen")!.Get<Hooks>()!;
        int sceneSteps = 0, serverSteps = 0;
        IEnumerator Count(Action step) { while (true) { step(); yield return null; } }
        var sceneRoutine = screen.StartRoutine(Count(() => sceneSteps++));
        var request = server.StartRoutine(Count(() => serverSteps++));

        // A reload of the running scene, asked for by a routine in the middle of the frame.
        IEnumerator Reload() { yield return null; engine.Scenes.Load("Load"); yield return null; }
        screen.StartRoutine(Reload());
        engine.Frame(0.016f);
        // One step ran inside StartRoutine and one in the frame that asked for the reload. By the
        // time Frame returns, the old scene's objects are destroyed.
        Assert.Equal(2, sceneSteps);
        Assert.True(sceneRoutine.IsDone && screen.IsDestroyed);
        engine.Frame(0.016f);
        Assert.False(request.IsDone);
        // One step at the start and one for each of the two frames, so the reload cost the
        // persistent routine nothing.
        Assert.Equal(3, serverSteps);
        Assert.NotSame(screen, engine.Scenes.Root!.Find("screen")!.Get<Hooks>());
        engine.Shutdown();
    }

    [Fact]
    public void ASceneThatFailsToBuildIsReportedAndTheFrameLoopGoesOn()
    {
        var engine = new Engine();
        var failures = new List<Exception>();
        engine.OnFailure = failures.Add;
        // Adds a node before it throws, to show what becomes of a half-built scene: it stays
        // current and keeps the node.
        engine.Scenes.Register("Broken", root => { root.AddChild(new Node("half")); throw new InvalidOperationException("no table"); });
        engine.Scenes.Load("Broken");
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        // Two frames but one report, so the failed load is not tried again on the next frame.
        Assert.Single(failures);
        Assert.Equal("Broken", engine.Scenes.CurrentName);
        Assert.NotNull(engine.Scenes.Root!.Find("half"));
        engine.Shutdown();
    }

    [Fact]
    public void ARoutineMayStopAllOfItsOwnerItselfIncludedThenStartAnother()
    {
        var engine = MakeEngine();
        var node = Build(new List<string>(), "story");
        engine.Scenes.Root!.AddChild(node);
        var owner = node.Get<Hooks>()!;
        var log = new List<string>();
        IEnumerator Other() { log.Add("other"); yield return null; log.Add("other again"); }
        IEnumerator First()
        {
            yield return null;
            // Ends Sibling and this routine too, but the running step goes on to its next yield.
            // Other is started after the stop and so is not caught by it.
            owner.StopAllRoutines();
            owner.StartRoutine(Other());
            log.Add("rest of step");
            yield return null;
            log.Add("never");
        }
        IEnumerator Sibling() { while (true) { yield return null; log.Add("sibling"); } }
        owner.StartRoutine(Sibling());
        var first = owner.StartRoutine(First());
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        Assert.True(first.IsDone);
        // In the first frame Sibling, started earlier, logs first; then First resumes, and Other
        // logs inside StartRoutine, ahead of the rest of the step. The second frame brings only
        // "other again", and the third nothing.
        Assert.Equal(new[] { "sibling", "other", "rest of step", "other again" }, log);
        engine.Shutdown();
    }

    sealed class Row : Component
    {
        public Node? Icon;
        public int Taps;
        public Action? OnTap;
    }

    [Fact]
    public void AClonePointsAtItsOwnChildrenAndHandlers()
    {
        var engine = MakeEngine();
        var log = new List<string>();
        // Makes a new row on each call. Icon and the handler's captured r belong to that call, so
        // a clone built this way cannot point into the template.
        Node Recipe()
        {
            var row = Build(log, "row");
            var icon = row.AddChild(new Node("icon"));
            var r = row.Add<Row>();
            r.Icon = icon;
            r.OnTap = () => r.Taps++;
            return row;
        }
        var template = Recipe();
        template.Recipe = Recipe;
        engine.Scenes.Root!.AddChild(template);
        template.LocalPosition = new(5, 0, 0);
        var list = engine.Scenes.Root.AddChild(new Node("list"));
        var copy = template.Clone(list);
        var (a, b) = (template.Get<Row>()!, copy.Get<Row>()!);
        Assert.Same(copy.Find("icon"), b.Icon);
        Assert.NotSame(a.Icon, b.Icon);
        b.OnTap!();
        // Tapping the copy raises only its own counter; a handler shared with the template would
        // give (1, 0).
        Assert.Equal((0, 1), (a.Taps, b.Taps));
        Assert.Same(list, copy.Parent);
        // A live object clones from its recipe, again and again.
        Assert.NotNull(copy.Clone(list).Get<Row>()!.Icon);
        Assert.Equal(2, list.ChildCount);

        // A row cloned from a hidden template comes out hidden, and wakes only when shown, after it was filled in.
        template.SetActive(false);
        // Cleared after hiding the template, whose own disable would otherwise be in the log.
        log.Clear();
        var hidden = template.Clone(list);
        Assert.False(hidden.ActiveSelf);
        Assert.Empty(log);
        hidden.SetActive(true);
        Assert.Equal(new[] { "row:create", "row:enable" }, log);
        engine.Shutdown();
    }

    // Per-frame hooks, overridden in the type itself, in a base type, or one of each.
    class Ticks : Component
    {
        public List<string> Log = null!;
        protected internal override bool WantsUpdate => true;
        protected string Me => Node.Name;
    }
    sealed class UpdateOnly : Ticks { protected internal override void Update() => Log.Add(Me + ":update"); }
    sealed class LateOnly : Ticks { protected internal override void LateUpdate() => Log.Add(Me + ":late"); }
    class UpdatesBelow : Ticks { protected internal override void Update() => Log.Add(Me + ":update"); }
    /// <summary>
    /// Update comes from the base type and LateUpdate from this one, so both must be found wherever
    /// in the chain they are overridden.
    /// </summary>
    sealed class LateAbove : UpdatesBelow { protected internal override void LateUpdate() => Log.Add(Me + ":late"); }

    [Fact]
    public void EachPerFrameHookRunsWhereOverriddenInOrderOnlyWhileActive()
    {
        var engine = MakeEngine();
        var log = new List<string>();
        var root = engine.Scenes.Root!;
        var a = root.AddChild(new Node("a"));
        a.Add(new UpdateOnly { Log = log });
        var b = root.AddChild(new Node("b"));
        b.Add(new LateOnly { Log = log });
        var c = root.AddChild(new Node("c"));
        c.Add(new LateAbove { Log = log });
        engine.Frame(0.016f);
        // All updates run before any late update, rather than node by node: c:update comes ahead
        // of b:late.
        Assert.Equal(new[] { "a:update", "c:update", "b:late", "c:late" }, log);

        // Hidden, none runs; hidden and shown again within one frame, or shown in a later one, each runs once.
        log.Clear();
        b.SetActive(false);
        c.SetActive(false);
        engine.Frame(0.016f);
        Assert.Equal(new[] { "a:update" }, log);
        log.Clear();
        a.SetActive(false);
        a.SetActive(true);
        b.SetActive(true);
        c.SetActive(true);
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        // Two frames give the same four entries twice. Hiding and showing neither doubles a hook
        // nor moves a behind c.
        Assert.Equal(new[] { "a:update", "c:update", "b:late", "c:late", "a:update", "c:update", "b:late", "c:late" }, log);
        engine.Shutdown();
    }

    /// <summary>
    /// Names must match whole, so "pan" finds nothing, and an empty step, whether in the middle, at
    /// the end or as the whole path, finds nothing either.
    /// </summary>
    [Theory]
    [InlineData("panel", "panel")]
    [InlineData("panel/ok", "ok")]
    [InlineData("panel/ok/", null)]
    [InlineData("panel//ok", null)]
    [InlineData("pan", null)]
    [InlineData("panel/okay", null)]
    [InlineData("", null)]
    public void FindFollowsAPathOfExactNamesOneChildAtATime(string path, string? found)
    {
        var root = new Node("root");
        var panel = root.AddChild(new Node("panel"));
        // This decoy comes first and holds an "ok" of its own, so a prefix match or a deep search
        // would return the wrong node. The parent check below tells the two apart.
        panel.AddChild(new Node("okay-not")).AddChild(new Node("ok"));
        panel.AddChild(new Node("ok"));
        var hit = root.Find(path);
        Assert.Equal(found, hit?.Name);
        if (hit != null) Assert.Same(path.Contains('/') ? panel : root, hit.Parent);
    }
}
