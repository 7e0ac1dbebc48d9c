using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>A skeleton drawn in the world by the world camera, sorted by layer, order and z.</summary>
public sealed class SkeletonRenderer : Component, IWorldDrawable
{
    public SkeletonPlayer Player { get; } = new();

    // The player's members most callers need, at hand.
    public SkeletonData? Data { get => Player.Data; set => Player.Data = value; }
    /// <summary>A fresh skeleton and animation state of the rig (or none), even when it is the rig already set.</summary>
    public void Initialize(SkeletonData? rig) => Player.Initialize(rig);
    public Skeleton? Skeleton => Player.Skeleton;
    public AnimationState? State => Player.State;
    public float TimeScale { get => Player.TimeScale; set => Player.TimeScale = value; }
    public Color Black { get => Player.Black; set => Player.Black = value; }
    public TrackEntry? SetAnimation(int track, string name, bool loop) => Player.SetAnimation(track, name, loop);
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0) => Player.AddAnimation(track, name, loop, delay);
    public bool SetSkin(string name) => Player.SetSkin(name);

    /// <summary>As a new renderer of the same rig and layer: see <see cref="SkeletonPlayer.Restart"/>; the order and switch back to their defaults.</summary>
    public void Restart()
    {
        Player.Restart();
        SortingOrder = 0;
        RendererEnabled = true;
    }

    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public float SortZ => Node.WorldPosition.Z;
    /// <summary>The renderer's own switch (culling turns it off); animation goes on either way.</summary>
    public bool RendererEnabled { get; set; } = true;
    public bool Visible => RendererEnabled && IsActiveAndEnabled && Player.Skeleton != null;

    /// <summary>Skeleton space to world space: the node's placement.</summary>
    public Matrix3x2 SkeletonToWorld => SkeletonDraw.Flatten(Node.WorldMatrix);

    /// <summary>A bone's world position; false, and the node's position, when the rig has no such bone.</summary>
    public bool TryGetBoneWorldPosition(string bone, out Vector3 position)
    {
        bool found = Player.TryGetBonePosition(bone, SkeletonToWorld, out var p);
        position = new Vector3(p, Node.WorldPosition.Z);
        return found;
    }

    public Vector3 GetBoneWorldPosition(string bone) { TryGetBoneWorldPosition(bone, out var p); return p; }

    protected internal override bool WantsUpdate => true;
    protected internal override void Update() => Player.Update();
    protected internal override void OnEnable() => WorldDrawables.Register(this);
    protected internal override void OnDisable() => WorldDrawables.Unregister(this);

    public void DrawWorld(DrawList list, in Matrix3x2 worldToPixels) => Player.Draw(list, SkeletonToWorld * worldToPixels, Color.White);
}
