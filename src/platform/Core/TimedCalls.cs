namespace Tovrin.Platform;

/// <summary>A delayed or repeating call on scaled time. It ends when cancelled or when its owner is destroyed.</summary>
public sealed class TimedCall
{
    internal TimedCall(Component? owner, Action call, double due, float period)
    {
        Owner = owner; Call = call; Due = due; Period = period;
    }

    public Component? Owner { get; }
    public Action Call { get; }
    /// <summary>Scaled time at which it fires next.</summary>
    public double Due { get; internal set; }
    /// <summary>Below zero: fires once.</summary>
    public float Period { get; }
    public bool IsCancelled { get; internal set; }
    public void Cancel() => IsCancelled = true;
}

/// <summary>Due timed calls fire before waiting routines resume; calls due in the same frame fire in the order they were made.</summary>
public sealed class TimedCalls
{
    readonly List<TimedCall> calls = new();

    public TimedCall Add(Component? owner, Action call, float delay, float period)
    {
        var t = new TimedCall(owner, call, Time.NowPrecise + Math.Max(0, delay), period);
        calls.Add(t);
        return t;
    }

    public void Cancel(Component owner, Action? call)
    {
        foreach (var t in calls)
            if (t.Owner == owner && (call == null || t.Call == call)) t.IsCancelled = true;
    }

    /// <summary>Cancels every call whose owner stands at or under <paramref name="root"/> (a scene being left).</summary>
    public void CancelUnder(Node root)
    {
        foreach (var t in calls)
            for (var n = t.Owner?.Node; n != null; n = n.Parent)
                if (n == root) { t.IsCancelled = true; break; }
    }

    public bool Any(Component owner) => calls.Exists(t => t.Owner == owner && !t.IsCancelled);

    internal void Tick()
    {
        double now = Time.NowPrecise;
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var t = calls[i];
            // A repeating call with a short period can be due several times in a long frame.
            for (int guard = 0; !t.IsCancelled && t.Due <= now && guard < 1000; guard++)
            {
                if (t.Period < 0) t.IsCancelled = true;
                else t.Due += Math.Max(t.Period, 1e-4f);
                try { t.Call(); }
                catch (Exception e) { Log.Exception(e, $"timed call of {t.Owner?.Node?.Path ?? "engine"}"); Engine.CurrentOrNull?.ReportFailure(e); }
            }
        }
        calls.RemoveAll(t => t.IsCancelled || (t.Owner != null && t.Owner.IsDestroyed));
    }

    internal void Clear() => calls.Clear();
}
