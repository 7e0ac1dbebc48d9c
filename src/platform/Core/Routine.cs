using System.Collections;

namespace Tovrin.Platform;

/// <summary>A running routine: a plain iterator stepped once a frame while its wait is over.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    internal object? waiting;
    internal long startFrame;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsDone { get; private set; }
    public bool IsRunning => !IsDone;

    /// <summary>Ends the routine. Called from inside, the current step finishes and it never resumes.</summary>
    public void Stop() => IsDone = true;

    /// <summary>
    /// Runs every remaining step now, ignoring waits (skipping a typing effect, say). A tween the routine is holding for
    /// jumps to its end and completes, so what it drives shows its final state.
    /// </summary>
    public void RunToEnd()
    {
        for (int guard = 0; !IsDone && guard < MaxStepsToEnd; guard++)
        {
            waiting = null;
            if (stack.Count > 0 && stack.Peek() is Tweens.Tween { IsDone: false } held) held.Kill(complete: true);
            Step(double.MaxValue, double.MaxValue);
        }
    }

    /// <summary>A routine that still has not ended after this many steps is left running (it loops for ever).</summary>
    const int MaxStepsToEnd = 100000;

    internal bool CanResume(double now, double realNow)
    {
        try
        {
            return waiting switch
            {
                null => true,
                Wait w => w.Ready(now, realNow),
                Routine r => r.IsDone,
                _ => true,
            };
        }
        catch (Exception e)
        {
            // A failing wait condition ends its routine like a failing step, and the frame goes on.
            Fail(e);
            return false;
        }
    }

    void Fail(Exception e)
    {
        Log.Exception(e, $"routine of {Owner?.Node?.Path ?? "engine"}");
        IsDone = true;
        Engine.CurrentOrNull?.ReportFailure(e);
    }

    // Advances until the next wait. Nested iterators run inside the same step.
    internal void Step(double now, double realNow)
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Fail(e);
                return;
            }
            if (IsDone) return;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0) { IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait w:
                    w.Begin(now, realNow);
                    waiting = w;
                    return;
                case Routine r:
                    waiting = r;
                    return;
                default:
                    waiting = null;
                    return;
            }
        }
    }
}

/// <summary>Steps all routines in the order they were started.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> routines = new();

    public Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner != null && !owner.Node.ActiveInHierarchy)
        {
            Log.Error($"routine not started: {owner.Node.Path} is inactive");
            r.Stop();
            return r;
        }
        routines.Add(r);
        r.startFrame = Time.FrameCount;
        r.Step(Time.NowPrecise, Time.RealSinceStart);
        return r;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOf(Node node)
    {
        foreach (var r in routines) if (r.Owner?.Node == node) r.Stop();
    }

    public int Count => routines.Count(r => !r.IsDone);

    internal void Tick()
    {
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r.IsDone) continue;
            if (r.startFrame == Time.FrameCount) continue; // its first step ran in this frame already
            if (r.CanResume(Time.NowPrecise, Time.RealSinceStart)) r.Step(Time.NowPrecise, Time.RealSinceStart);
        }
        routines.RemoveAll(r => r.IsDone);
    }

    internal void Clear() => routines.Clear();
}
