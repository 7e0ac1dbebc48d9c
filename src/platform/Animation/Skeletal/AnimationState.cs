namespace Tovrin.Platform.Animation;

/// <summary>
/// The clips playing on a skeleton, one per track; higher tracks are applied over lower ones. <see cref="Update"/>
/// advances time and raises the entries' events (every frame, drawn or not); <see cref="Apply"/> poses the skeleton.
/// Handlers may set or clear tracks, or destroy the unit, from inside any callback.
/// </summary>
public sealed partial class AnimationState
{
    /// <summary>At most this many cycles are played out in one update; the rest of a huge step is skipped.</summary>
    const int MaxCyclesPerUpdate = 64;

    readonly List<TrackEntry?> tracks = new();

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }
    /// <summary>Speed of all tracks (the skeleton's time scale); 0 stops them.</summary>
    public float TimeScale { get; set; } = 1;
    public int TrackCount => tracks.Count;
    /// <summary>Bumped whenever time moves or a track changes, so a pose is worked out again only when needed.</summary>
    public int Version { get; private set; }

    public event Action<TrackEntry>? Started, Interrupted, Ended, Completed;
    public event Action<TrackEntry, SkeletonEvent>? EventRaised;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays a clip now, replacing what the track plays (which is interrupted, not completed) and its queue.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = Make(track, name, loop);
        Replace(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues a clip after the last one of the track. A delay above 0 counts from the previous entry's start; 0 or less
    /// counts from the end of its first cycle. On an empty track it plays now.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        var last = GetCurrent(track);
        if (last == null) return SetAnimation(track, name, loop);
        while (last.next != null) last = last.next;
        var entry = Make(track, name, loop);
        entry.Delay = delay > 0 ? delay : Math.Max(0, last.AnimationEnd + delay);
        last.next = entry;
        Version++;
        return entry;
    }

    /// <summary>Stops the track: its entry is interrupted and ended now, its queue dropped; the pose stays as it was.</summary>
    public void ClearTrack(int track) => Replace(track, null);

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
        tracks.Clear();
    }

    TrackEntry Make(int track, string name, bool loop)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track));
        var clip = Data.FindAnimation(name);
        if (clip == null) Log.Warning($"skeleton {Data.Name} has no animation {name}");
        return new TrackEntry(this, track, name, clip, loop);
    }

    void Replace(int track, TrackEntry? entry)
    {
        Version++;
        while (tracks.Count <= track) tracks.Add(null);
        var old = tracks[track];
        tracks[track] = entry;
        if (old != null)
        {
            old.next = null;
            old.RaiseInterrupt();
            old.RaiseEnd();
        }
        // A handler of the old entry may have set the track again: then that newer entry stands.
        if (entry != null && tracks[track] == entry) entry.RaiseStart();
    }

    internal void RaiseStart(TrackEntry e) => e.Guard(Started, "start");
    internal void RaiseInterrupt(TrackEntry e) => e.Guard(Interrupted, "interrupt");
    internal void RaiseEnd(TrackEntry e) => e.Guard(Ended, "end");
    internal void RaiseComplete(TrackEntry e) => e.Guard(Completed, "complete");

    internal void RaiseEvent(TrackEntry e, SkeletonEvent ev)
    {
        try { EventRaised?.Invoke(e, ev); }
        catch (Exception ex) { e.Report(ex, "event " + ev.Name); }
    }
}
