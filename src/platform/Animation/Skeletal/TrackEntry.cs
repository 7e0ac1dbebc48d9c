namespace Tovrin.Platform.Animation;

/// <summary>
/// One clip playing (or queued) on a track. Handlers are attached after the set call. <see cref="Complete"/> fires at
/// the end of every cycle; <see cref="Interrupt"/> when another clip replaces this one or the track is cleared, inside
/// that call; <see cref="End"/> when the entry stops for any reason. Events fire once per cycle in time order, before
/// that cycle's completion. A missing clip plays as an empty one of length 0: it completes in its first update.
/// Clips switch hard, with no cross-fade, so there is no blend time to set.
/// </summary>
public sealed class TrackEntry
{
    internal int eventIndex, cycles;
    internal bool started, finished, ended;
    internal TrackEntry? next;

    internal TrackEntry(AnimationState state, int track, string name, AnimationClip? clip, bool loop)
    {
        State = state; TrackIndex = track; AnimationName = name; Animation = clip; Loop = loop;
        AnimationEnd = clip?.Duration ?? 0;
        TrackEnd = float.PositiveInfinity;
    }

    public AnimationState State { get; }
    public int TrackIndex { get; }
    public string AnimationName { get; }
    /// <summary>The clip, or null when the rig has none of that name.</summary>
    public AnimationClip? Animation { get; }
    public bool IsMissing => Animation == null;
    /// <summary>May be switched while playing: turned off, the clip stops at the end of the cycle it is in.</summary>
    public bool Loop { get; set; }
    /// <summary>Speed of this entry (the track's time scale); 0 holds it still. Multiplied by the state's time scale.</summary>
    public float TimeScale { get; set; } = 1;
    /// <summary>Seconds played on this entry, scaled.</summary>
    public float TrackTime => (float)Time;
    // Summed in double precision: an idle loop plays all session long, and a float sum would step coarsely after hours.
    internal double Time;
    /// <summary>The track stops this entry once <see cref="TrackTime"/> reaches this (infinity by default).</summary>
    public float TrackEnd { get; set; }
    /// <summary>Length of one cycle.</summary>
    public float AnimationEnd { get; }
    /// <summary>For a queued entry: seconds after the previous entry started at which this one takes over.</summary>
    public float Delay { get; internal set; }
    /// <summary>True from the end of the first cycle on, and stays true; also for a missing clip once updated.</summary>
    public bool IsComplete { get; private set; }
    /// <summary>
    /// Played out or gone: complete, or stopped by a replacement, a clear or its end time. A wait for an entry to play
    /// out tests this, so a replaced clip cannot hold it up (a missing clip completes in its first update).
    /// </summary>
    public bool IsDone => IsComplete || ended;
    /// <summary>The time within the clip that is shown; a finished clip holds its last pose.</summary>
    public float AnimationTime => finished ? AnimationEnd : (float)Math.Clamp(Time - (double)cycles * AnimationEnd, 0, AnimationEnd);
    /// <summary>The entry queued after this one, if any.</summary>
    public TrackEntry? Next => next;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void RaiseStart() { if (started) return; started = true; Guard(Start, "start"); State.RaiseStart(this); }
    internal void RaiseInterrupt() { Guard(Interrupt, "interrupt"); State.RaiseInterrupt(this); }

    internal void RaiseEnd()
    {
        if (ended) return;
        ended = true;
        Guard(End, "end");
        State.RaiseEnd(this);
    }

    internal void RaiseComplete()
    {
        IsComplete = true;
        Guard(Complete, "complete");
        State.RaiseComplete(this);
    }

    internal void RaiseEvent(SkeletonEvent e)
    {
        try { Event?.Invoke(this, e); }
        catch (Exception ex) { Report(ex, "event " + e.Name); }
        State.RaiseEvent(this, e);
    }

    internal void Guard(Action<TrackEntry>? handler, string what)
    {
        try { handler?.Invoke(this); }
        catch (Exception ex) { Report(ex, what); }
    }

    internal void Report(Exception ex, string what)
    {
        Log.Exception(ex, $"{what} handler of {AnimationName}");
        Engine.CurrentOrNull?.ReportFailure(ex);
    }

    public override string ToString() => AnimationName;
}
