namespace Tovrin.Platform.Tweens;

/// <summary>
/// Runs the running tweens of one engine once a frame, after routines. Made on first use. A tween made during a frame's
/// updates begins in that frame's animation step without advancing (a zero-length one has snapped before late updates);
/// one made between frames advances from the next frame on.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    /// <summary>Among the animation systems, tweens run first: skeletons and particles then see this frame's moves.</summary>
    public const int Order = 0;

    readonly List<Tween> running = new();
    readonly Dictionary<(object target, string property), Tween> byProperty = new();
    readonly Predicate<Tween> forget;

    TweenSystem() => forget = Forget;

    public static TweenSystem Of(Engine engine)
    {
        var system = engine.GetSystem<TweenSystem>();
        if (system == null)
        {
            system = new TweenSystem();
            engine.AddSystem(FramePhase.Animate, Order, system);
        }
        return system;
    }

    public static TweenSystem Current => Of(Engine.Current);

    public int RunningCount { get { int n = 0; foreach (var t in running) if (!t.IsDone && t.parent == null) n++; return n; } }

    internal void Add(Tween tween)
    {
        tween.createdFrame = Time.FrameCount;
        running.Add(tween);
        if (tween.Target == null || tween.Property == null) return;
        var key = (tween.Target, tween.Property);
        if (byProperty.TryGetValue(key, out var older) && older != tween && older.parent == null) older.Kill();
        byProperty[key] = tween;
    }

    public void Tick()
    {
        // Tweens added by callbacks during this pass run from the next frame on.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var t = running[i];
            if (t.IsDone || t.parent != null) continue;
            // A tween of something destroyed ends, uncompleted, rather than drive a dead object.
            if (t.Target is Node { IsDestroyed: true } or Component { IsDestroyed: true }) { t.Kill(); continue; }
            float dt = t.createdFrame == Time.FrameCount ? 0 : t.Unscaled ? Time.UnscaledDelta : Time.Delta;
            t.Advance(dt);
        }
        running.RemoveAll(forget);
    }

    bool Forget(Tween t)
    {
        if (!t.IsDone && t.parent == null) return false;
        if (t.Target != null && t.Property != null && byProperty.TryGetValue((t.Target, t.Property), out var k) && k == t)
            byProperty.Remove((t.Target, t.Property));
        return true;
    }

    /// <summary>Kills every running tween of the target; with <paramref name="complete"/> each jumps to its end first.</summary>
    public int Kill(object target, bool complete = false)
    {
        int count = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.IsDone || t.parent != null || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in running) if (!t.IsDone && t.parent == null && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < running.Count; i++) if (running[i].parent == null) running[i].Kill(complete);
    }
}
