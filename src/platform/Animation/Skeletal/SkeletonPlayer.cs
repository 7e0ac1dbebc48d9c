using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>
/// A skeleton with its animation state, as the world and the UI components share it. Time moves every frame the owner
/// is active, drawn or not, so events and completions keep coming with nothing on screen; the pose is worked out only
/// when drawn or when a bone is asked for.
/// </summary>
public sealed class SkeletonPlayer
{
    SkeletonData? data;
    int posedVersion = -1;
    // What the skeleton was last posed from: each track's entry and clip time.
    (TrackEntry? entry, float time)[] posedFrom = [];
    int posedTracks = -1;
    float timeScale = 1;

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

    /// <summary>The skeleton-wide speed; kept across <see cref="Initialize"/>.</summary>
    public float TimeScale
    {
        get => timeScale;
        set { timeScale = value; if (State != null) State.TimeScale = value; }
    }

    /// <summary>Builds a fresh skeleton (initial skin, set-up pose) and an empty animation state.</summary>
    public void Initialize(SkeletonData? rig)
    {
        data = rig;
        Skeleton = rig == null ? null : new Skeleton(rig);
        State = rig == null ? null : new AnimationState(rig) { TimeScale = timeScale };
        Forget();
    }

    /// <summary>
    /// As newly made on the same rig: a restarted skeleton (its bones kept), an empty animation state whose old entries
    /// can raise nothing more, the default speed and colours.
    /// </summary>
    public void Restart()
    {
        timeScale = 1;
        Color = Color.White;
        Black = Color.Black;
        UnscaledTime = false;
        Skeleton?.Restart();
        State = data == null ? null : new AnimationState(data);
        Forget();
    }

    /// <summary>Wears a skin by name and puts the slots back to set-up, so its attachments show.</summary>
    public bool SetSkin(string name)
    {
        if (Skeleton == null || !Skeleton.SetSkin(name)) return false;
        Skeleton.SetSlotsToSetupPose();
        Forget();
        return true;
    }

    /// <summary>Null only while no rig is set (logged); an unknown clip name gives a missing entry, which completes.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop) => Require()?.SetAnimation(track, name, loop);
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0) => Require()?.AddAnimation(track, name, loop, delay);

    AnimationState? Require()
    {
        if (State == null) Log.Warning("skeleton has no rig to play");
        return State;
    }

    public void Update() => State?.Update(UnscaledTime ? Time.UnscaledDelta : Time.Delta);

    /// <summary>Applies the clips to the skeleton if anything moved since it was last posed.</summary>
    public void EnsurePose()
    {
        if (Skeleton == null || State == null || State.Version == posedVersion) return;
        posedVersion = State.Version;
        if (PoseStands(Skeleton, State)) return;
        State.Apply(Skeleton);
        Skeleton.UpdateWorld();
        RememberPose(Skeleton, State);
    }

    /// <summary>Poses again at the next draw or bone query (after changing bones or slots by hand).</summary>
    public void MarkPoseDirty() => Forget();

    void Forget()
    {
        posedVersion = -1;
        posedTracks = -1;
        Array.Clear(posedFrom);
    }

    // Time moves on every frame, but a clip held still, played out or stopped by a time scale of 0 shows the pose it
    // showed: the pose stands while each track shows the same entry at the same clip time and nothing edited the skeleton.
    bool PoseStands(Skeleton skeleton, AnimationState state)
    {
        if (posedTracks != state.TrackCount || skeleton.Edited) return false;
        for (int i = 0; i < posedTracks; i++)
        {
            var e = state.GetCurrent(i);
            var (entry, time) = posedFrom[i];
            if (e != entry || (e?.Animation != null && !Bone.Same(e.AnimationTime, time))) return false;
        }
        return true;
    }

    void RememberPose(Skeleton skeleton, AnimationState state)
    {
        posedTracks = state.TrackCount;
        if (posedFrom.Length != posedTracks) posedFrom = new (TrackEntry?, float)[posedTracks];
        for (int i = 0; i < posedTracks; i++)
        {
            var e = state.GetCurrent(i);
            posedFrom[i] = (e, e?.AnimationTime ?? 0);
        }
        skeleton.Edited = false;
    }

    /// <summary>A bone's position through the given skeleton-to-space transform; false when the rig has no such bone.</summary>
    public bool TryGetBonePosition(string bone, in Matrix3x2 skeletonToSpace, out Vector2 position)
    {
        position = skeletonToSpace.Translation;
        var b = Skeleton?.FindBone(bone);
        if (b == null) return false;
        EnsurePose();
        position = Vector2.Transform(Skeleton!.BonePosition(b), skeletonToSpace);
        return true;
    }

    public void Draw(DrawList list, in Matrix3x2 skeletonToPixels, Color tint)
    {
        if (Skeleton == null) return;
        EnsurePose();
        SkeletonDraw.Draw(Skeleton, list, skeletonToPixels, Color * tint, Black);
    }
}
