using System.Numerics;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Platform.Animation;

/// <summary>
/// A skeleton inside the UI, drawn where its node stands in the widget order. Its opacity is the graphic's alpha times
/// the canvas groups above. Rig units are scaled to canvas units by <see cref="UnitsPerRigUnit"/>. It takes no touches
/// unless told to.
/// </summary>
public sealed class SkeletonGraphic : UiGraphic
{
    /// <summary>Canvas units for one rig unit, unless set otherwise (a figure of 1.7 units stands 170 high).</summary>
    public const float DefaultUnitsPerRigUnit = 100;

    public SkeletonGraphic() => RaycastTarget = false;

    public SkeletonPlayer Player { get; } = new();
    public float UnitsPerRigUnit { get; set; } = DefaultUnitsPerRigUnit;

    public SkeletonData? Data { get => Player.Data; set => Player.Data = value; }
    /// <summary>A fresh skeleton and animation state of the rig (or none), even when it is the rig already set.</summary>
    public void Initialize(SkeletonData? rig) => Player.Initialize(rig);
    public Skeleton? Skeleton => Player.Skeleton;
    public AnimationState? State => Player.State;
    public float TimeScale { get => Player.TimeScale; set => Player.TimeScale = value; }
    /// <summary>The dark tint, as on a world skeleton; the graphic's alpha gives the opacity.</summary>
    public Color Black { get => Player.Black; set => Player.Black = value; }
    public TrackEntry? SetAnimation(int track, string name, bool loop) => Player.SetAnimation(track, name, loop);
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0) => Player.AddAnimation(track, name, loop, delay);
    public bool SetSkin(string name) => Player.SetSkin(name);

    protected internal override bool WantsUpdate => true;
    protected internal override void Update() => Player.Update();

    protected override void AddQuads(DrawList list, uint color)
    {
        // The canvas's own mapping of this node to pixels, read back as a transform, then rig units scaled in.
        var origin = ToPixels(Vector2.Zero);
        var ex = ToPixels(Vector2.UnitX) - origin;
        var ey = ToPixels(Vector2.UnitY) - origin;
        var toPixels = Matrix3x2.CreateScale(UnitsPerRigUnit) * new Matrix3x2(ex.X, ex.Y, ey.X, ey.Y, origin.X, origin.Y);
        var tint = Color.FromBytes((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
        Player.Draw(list, toPixels, tint);
    }
}
