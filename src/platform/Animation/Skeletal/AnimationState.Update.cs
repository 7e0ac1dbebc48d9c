namespace Tovrin.Platform.Animation;

public sealed partial class AnimationState
{
    /// <summary>Advances every track by <paramref name="delta"/> seconds times the time scales and raises what happened.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        Version++;
        for (int i = 0; i < tracks.Count; i++)
        {
            var e = tracks[i];
            if (e != null) Advance(i, e, delta * e.TimeScale);
        }
    }

    /// <summary>
    /// Poses the skeleton: bones and draw order from set-up, then each track's clip at its time, lower tracks first.
    /// Slot attachments and colours are left as they are where no clip keys them, so code may set them.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        skeleton.SetDrawOrderToSetupPose();
        foreach (var e in tracks)
            if (e?.Animation != null) e.Animation.Apply(skeleton, e.AnimationTime);
    }

    void Advance(int track, TrackEntry e, float step)
    {
        // The entry plays only up to its hand-over (or its end); the time past that carries into the queued clip.
        var n = e.next;
        double to = e.Time + step;
        float stop = Math.Min(e.TrackEnd, n?.Delay ?? float.PositiveInfinity);
        e.Time = Math.Max(e.Time, Math.Min(to, stop));
        PlayOut(track, e);
        if (tracks[track] != e) return;
        if (e.Time >= e.TrackEnd)
        {
            tracks[track] = null;
            e.next = null;
            e.RaiseEnd();
            return;
        }
        if (n == null || e.next != n || e.Time < n.Delay) return;
        float over = (float)(to - n.Delay) * (e.TimeScale != 0 ? n.TimeScale / e.TimeScale : 1);
        e.next = null;
        tracks[track] = n;
        e.RaiseInterrupt();
        e.RaiseEnd();
        if (tracks[track] != n) return;
        n.RaiseStart();
        if (tracks[track] == n) Advance(track, n, Math.Max(0, over));
    }

    // Raises the events and completions between the last update and now, in order, stopping as soon as a
    // handler has replaced or cleared this entry.
    void PlayOut(int track, TrackEntry e)
    {
        if (e.finished) return;
        var events = e.Animation?.Events ?? Array.Empty<SkeletonEvent>();
        float length = e.AnimationEnd;
        for (int cycle = 0; ; cycle++)
        {
            double local = length <= 0 ? 0 : e.Time - (double)e.cycles * length;
            bool ends = length <= 0 || local >= length;
            while (e.eventIndex < events.Length && (ends || events[e.eventIndex].Time <= local))
            {
                e.RaiseEvent(events[e.eventIndex++]);
                if (tracks[track] != e) return;
            }
            if (!ends) return;
            e.RaiseComplete();
            if (tracks[track] != e) return;
            // A zero-length clip completes once, looping or not; a clip that stops looping holds its last pose.
            if (!e.Loop || length <= 0) { e.finished = true; return; }
            e.cycles++;
            e.eventIndex = 0;
            // A clip queued for this very moment takes over before the next cycle raises anything.
            if (e.next != null && e.Time >= e.next.Delay) return;
            if (cycle >= MaxCyclesPerUpdate)
            {
                e.cycles = (int)(e.Time / length);
                return;
            }
        }
    }
}
