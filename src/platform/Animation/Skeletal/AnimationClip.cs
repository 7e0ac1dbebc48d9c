namespace Tovrin.Platform.Animation;

/// <summary>One named clip of a rig: its timelines, its events in time order and its length.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, BoneTimeline[] bones, AttachmentTimeline[] attachments,
        ColorTimeline[] colors, DrawOrderTimeline? drawOrder, IReadOnlyList<SkeletonEvent> events)
    {
        Name = name; Duration = duration; BoneTimelines = bones; AttachmentTimelines = attachments;
        ColorTimelines = colors; DrawOrder = drawOrder;
        Events = events.OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }
    /// <summary>Seconds; the length an entry plays before it completes.</summary>
    public float Duration { get; }
    public BoneTimeline[] BoneTimelines { get; }
    public AttachmentTimeline[] AttachmentTimelines { get; }
    public ColorTimeline[] ColorTimelines { get; }
    public DrawOrderTimeline? DrawOrder { get; }
    /// <summary>In time order.</summary>
    public SkeletonEvent[] Events { get; }

    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var t in BoneTimelines) t.Apply(skeleton, time);
        foreach (var t in AttachmentTimelines) t.Apply(skeleton, time);
        foreach (var t in ColorTimelines) t.Apply(skeleton, time);
        DrawOrder?.Apply(skeleton, time);
    }
}
