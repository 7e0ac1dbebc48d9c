using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>
/// A skeleton on a node, with its animation state. Time moves every frame while the node is active, drawn or not, so
/// events and completions keep coming with nothing on screen; the pose is worked out only when drawn or when a bone is asked for.
/// </summary>
public abstract class SkeletonComponent : Component
{
    SkeletonData? data;
    int posedVersion = -1;

    public SkeletonData? Data
    {
        get => data;
        set { if (value != data) Initialize(value); }
    }

    public Skeleton? Skeleton { get; private set; }
    public AnimationState? State { get; private set; }
    /// <summary>Multiplies every colour of the figure.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>The dark tint: dark tones shift toward it; black leaves the figure as drawn.</summary>
    public Color Black { get; set; } = Color.Black;
    /// <summary>Runs on real time, ignoring the global time scale.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The skeleton-wide speed.</summary>
    public float TimeScale
    {
        get => State?.TimeScale ?? 1;
        set { if (State != null) State.TimeScale = value; }
    }

    /// <summary>Builds a fresh skeleton (initial skin, set-up pose) and an empty animation state.</summary>
    public void Initialize(SkeletonData? rig)
    {
        float scale = TimeScale;
        data = rig;
        Skeleton = rig == null ? null : new Skeleton(rig);
        State = rig == null ? null : new AnimationState(rig) { TimeScale = scale };
        posedVersion = -1;
    }

    /// <summary>Wears a skin by name and puts the slots back to set-up, so its attachments show.</summary>
    public bool SetSkin(string name)
    {
        if (Skeleton == null || !Skeleton.SetSkin(name)) return false;
        Skeleton.SetSlotsToSetupPose();
        posedVersion = -1;
        return true;
    }

    public TrackEntry? SetAnimation(int track, string name, bool loop) => State?.SetAnimation(track, name, loop);
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0) => State?.AddAnimation(track, name, loop, delay);

    protected internal override bool WantsUpdate => true;

    protected internal override void Update()
    {
        if (State == null) return;
        State.Update(UnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    /// <summary>Applies the clips to the skeleton if anything moved since it was last posed.</summary>
    public void EnsurePose()
    {
        if (Skeleton == null || State == null || State.Version == posedVersion) return;
        State.Apply(Skeleton);
        Skeleton.UpdateWorld();
        posedVersion = State.Version;
    }

    /// <summary>Poses again at the next draw or bone query (after changing bones or slots by hand).</summary>
    public void MarkPoseDirty() => posedVersion = -1;

    /// <summary>Skeleton space to world space.</summary>
    public Matrix3x2 SkeletonToWorld => SkeletonDraw.Flatten(Node.WorldMatrix);

    /// <summary>A bone's world position; false (and the node's position) when the rig has no such bone.</summary>
    public bool TryGetBoneWorldPosition(string bone, out Vector3 position)
    {
        position = Node.WorldPosition;
        var b = Skeleton?.FindBone(bone);
        if (b == null) return false;
        EnsurePose();
        var p = Vector2.Transform(Skeleton!.BonePosition(b), SkeletonToWorld);
        position = new Vector3(p, position.Z);
        return true;
    }

    public Vector3 GetBoneWorldPosition(string bone) { TryGetBoneWorldPosition(bone, out var p); return p; }
}
