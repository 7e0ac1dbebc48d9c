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
        boneRuns = new BoneRun[bones.Length];
        boneKeys = new BoneKey[bones.Sum(t => t.Keys.Length)];
        for (int i = 0, at = 0; i < bones.Length; at += bones[i].Keys.Length, i++)
        {
            bones[i].MoveKeysTo(boneKeys, at);
            boneRuns[i] = new BoneRun(bones[i].Bone, bones[i].Property, at, bones[i].Keys.Length);
        }
    }

    // The bone timelines packed for posing: one run of keys each, in one array for the whole clip.
    readonly record struct BoneRun(int Bone, BoneProperty Property, int Start, int Count);
    readonly BoneRun[] boneRuns;
    readonly BoneKey[] boneKeys;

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
        var bones = skeleton.Bones;
        foreach (var r in boneRuns) BoneKey.Apply(bones[r.Bone], r.Property, boneKeys.AsSpan(r.Start, r.Count), time);
        foreach (var t in AttachmentTimelines) t.Apply(skeleton, time);
        foreach (var t in ColorTimelines) t.Apply(skeleton, time);
        DrawOrder?.Apply(skeleton, time);
    }
}
