using System.Collections.Concurrent;

namespace Tovrin.Platform.Services;

/// <summary>
/// Hands work from any thread to the main thread. Outside services post their answers here; the queue runs them at
/// the start of the next frame (the input phase), so an answer never arrives inside the call that asked for it.
/// Work posted while the queue runs waits for the next frame.
/// </summary>
public sealed class MainThreadQueue : IFrameSystem
{
    static MainThreadQueue? shared;
    readonly ConcurrentQueue<Action> pending = new();
    readonly object idle = new();
    int outstanding;

    /// <summary>The queue of the running game; created on first use, installed by the host.</summary>
    public static MainThreadQueue Shared
    {
        get => shared ??= new MainThreadQueue();
        set => shared = value;
    }

    public int Count => pending.Count;

    public void Post(Action work) => pending.Enqueue(work ?? throw new ArgumentNullException(nameof(work)));

    /// <summary>Background operations begun and not yet completed: the headless host waits for them between frames.</summary>
    public int Outstanding => Volatile.Read(ref outstanding);

    /// <summary>Marks the start of background work that will answer through <see cref="Complete"/>.</summary>
    public void Begin() => Interlocked.Increment(ref outstanding);

    /// <summary>Posts the answer of work marked with <see cref="Begin"/>.</summary>
    public void Complete(Action answer)
    {
        Post(answer);
        lock (idle)
        {
            Interlocked.Decrement(ref outstanding);
            Monitor.PulseAll(idle);
        }
    }

    /// <summary>Blocks until no background work is outstanding; false when the time ran out first.</summary>
    public bool WaitForOutstanding(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (idle)
        {
            while (outstanding > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(idle, (int)Math.Min(left, int.MaxValue));
            }
        }
        return true;
    }

    /// <summary>Registers the queue with an engine, at the front of the input phase.</summary>
    public void Install(Engine engine)
    {
        if (engine.GetSystem<MainThreadQueue>() == null) engine.AddSystem(FramePhase.Input, int.MinValue, this);
    }

    public void Tick() => RunPending();

    /// <summary>Runs what was posted before this call; a failing callback is logged and the rest still run.</summary>
    public int RunPending()
    {
        int n = pending.Count, ran = 0;
        for (; ran < n && pending.TryDequeue(out var work); ran++)
        {
            try { work(); }
            catch (Exception e)
            {
                Log.Exception(e, "a service callback");
                Engine.CurrentOrNull?.ReportFailure(e);
            }
        }
        return ran;
    }
}
