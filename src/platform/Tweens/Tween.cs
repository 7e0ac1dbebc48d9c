using System.Collections;

namespace Tovrin.Platform.Tweens;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// A change over time: a value tween or a sequence. It is run by the engine's <see cref="TweenSystem"/> (or by the
/// sequence it sits in), ends by completing or by being killed, and can be yielded from a routine to wait for its end.
/// Setters return the tween so a line reads as a sentence: <c>node.MoveTo(p, 0.3f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// </summary>
public abstract partial class Tween : IEnumerator
{
    float elapsed;
    int cyclesDone;
    bool begun;
    Action? onStart, onUpdate, onStepComplete, onComplete, onKill;
    internal Sequence? parent;
    internal long createdFrame;

    /// <summary>What kill-by-target matches; any object (a node, an image, a label).</summary>
    public object? Target { get; internal set; }
    /// <summary>The property of the target this tween drives; a later tween of the same target and property kills this one.</summary>
    public string? Property { get; internal set; }
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; }
    /// <summary>Number of cycles; -1 runs forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool Unscaled { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    /// <summary>Completed or killed: it will not change anything again.</summary>
    public bool IsDone => IsComplete || IsKilled;
    public bool IsPlaying => !IsDone && !IsPaused;
    /// <summary>Delay plus every cycle, or infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Math.Max(0, Duration) * Loops;
    public float Elapsed => elapsed;

    protected virtual Ease DefaultEase => Ease.Unset;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0, seconds); return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops < 0 ? -1 : Math.Max(1, loops); LoopType = type; return this; }
    /// <summary>Runs on real time, ignoring the global time scale (pause screens, network waits).</summary>
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween OnStart(Action call) { onStart += call; return this; }
    public Tween OnUpdate(Action call) { onUpdate += call; return this; }
    /// <summary>At the end of every cycle, the last included.</summary>
    public Tween OnStepComplete(Action call) { onStepComplete += call; return this; }
    /// <summary>When the tween reaches its end (or is killed with completion).</summary>
    public Tween OnComplete(Action call) { onComplete += call; return this; }
    /// <summary>When the tween ends for any reason: completed or killed. Runs once, after a completion callback.</summary>
    public Tween OnKill(Action call) { onKill += call; return this; }

    public Tween Pause() { IsPaused = true; return this; }
    public Tween Play() { IsPaused = false; return this; }

    /// <summary>Ends the tween where it stands, or, with <paramref name="complete"/>, jumps to its end and completes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (complete)
        {
            if (Loops >= 0) Seek(TotalDuration);
            if (IsDone) return;
            Begin();
            Render(EndFraction(Loops < 0 ? 1 : Loops));
            Finish();
            return;
        }
        IsKilled = true;
        Safe(onKill);
    }

    /// <summary>The first time the tween starts changing things: relative tweens read their start value here.</summary>
    protected virtual void OnBegin() { }
    /// <summary>Shows the tween at an eased fraction of one cycle.</summary>
    protected abstract void Render(float easedFraction);
    /// <summary>A new cycle of a restarting loop begins (sequences rewind their children).</summary>
    protected virtual void OnCycleStart() { }

    internal void Advance(float dt)
    {
        if (IsDone || IsPaused) return;
        Seek(elapsed + dt);
    }

    /// <summary>Moves to a time since creation, delay included, applying the value and raising callbacks on the way.</summary>
    internal void Seek(float time)
    {
        if (IsDone) return;
        elapsed = time;
        if (elapsed < Delay) return;
        Begin();
        float t = elapsed - Delay;
        if (Duration <= 0)
        {
            Render(EndFraction(Loops < 0 ? 1 : Loops));
            if (Loops < 0) { Safe(onUpdate); return; }
            cyclesDone = Loops;
            Safe(onStepComplete);
            Finish();
            return;
        }
        int cycle = (int)(t / Duration);
        if (Loops >= 0 && cycle >= Loops) cycle = Loops;
        while (cyclesDone < cycle)
        {
            Render(EndFraction(cyclesDone + 1));
            cyclesDone++;
            Safe(onStepComplete);
            if (IsDone) return;
            if (Loops >= 0 && cyclesDone >= Loops) { Finish(); return; }
            if (LoopType == LoopType.Restart) OnCycleStart();
        }
        if (Loops < 0 && cyclesDone >= 2)
        {
            // An endless loop keeps its clock within its first two cycles (an even count, so a yoyo keeps its
            // direction): a float time that grew for hours would step coarsely and at last stand still.
            int k = cyclesDone & ~1;
            elapsed -= k * Duration; t -= k * Duration; cycle -= k; cyclesDone -= k;
        }
        float local = (t - cycle * Duration) / Duration;
        bool backwards = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        Render(Eased(backwards ? 1 - local : local));
        Safe(onUpdate);
    }

    void Begin()
    {
        if (begun) return;
        begun = true;
        OnBegin();
        Safe(onStart);
    }

    float Eased(float f) => Easing.Evaluate(Ease == Ease.Unset ? DefaultEase : Ease, f);
    // Where the value stands at the end of cycle n: a yoyo ends even cycles back at the start.
    float EndFraction(int cycle) => LoopType == LoopType.Yoyo && cycle % 2 == 0 ? Eased(0) : Eased(1);

    void Finish()
    {
        IsComplete = true;
        Safe(onComplete);
        Safe(onKill);
    }

    /// <summary>Back to the start of the first cycle, keeping the start values read at the first begin.</summary>
    internal void Rewind()
    {
        elapsed = 0; cyclesDone = 0;
        IsComplete = IsKilled = false;
    }

    internal static void Safe(Action? call)
    {
        if (call == null) return;
        try { call(); }
        catch (Exception e) { Log.Exception(e, "tween callback"); Engine.CurrentOrNull?.ReportFailure(e); }
    }

    // A routine can yield a tween: it resumes in the first frame after the tween is done.
    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => !IsDone;
    void IEnumerator.Reset() => throw new NotSupportedException();
}
