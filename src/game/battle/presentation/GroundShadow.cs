using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.World;

namespace Tovrin.Game.Battle;

/// <summary>
/// A monster's ground shadow, drawn apart from its figure on the layer under the units. The shadows of every rig
/// come from one shared picture page; drawn inside each figure they split every monster into two draw calls, drawn
/// here they all share one. The figure's shadow slot is emptied, again whenever a skin change fills it, and its
/// colour (which the clips fade) is followed every frame.
/// </summary>
public sealed class GroundShadow : Component
{
    public const string SlotName = "shadow", Layer = "Default";
    SkeletonRenderer body = null!;
    SpriteRenderer picture = null!;
    Color tint = Color.White;

    /// <summary>Takes the figure's shadow into a child of its own; a body worn again keeps its child and takes the shadow anew.</summary>
    public static GroundShadow? detach(SkeletonRenderer body)
    {
        if (body.Skeleton?.FindSlot(SlotName) == null) return null;
        if (body.Node.Find(nameof(GroundShadow))?.Get<GroundShadow>() is { } kept)
        {
            // Last among the figure's children, where a new one is made.
            kept.Node.SetAsLastSibling();
            kept.take();
            return kept;
        }
        var n = body.Node.AddChild(new Node("GroundShadow"));
        var g = n.Add<GroundShadow>();
        g.body = body;
        g.picture = n.Add(new SpriteRenderer { SortingLayer = Layer });
        g.take();
        return g;
    }

    protected override bool WantsUpdate => true;
    protected override void LateUpdate() => take();

    void take()
    {
        var slot = body.Skeleton?.FindSlot(SlotName);
        if (slot == null) { picture.Enabled = false; return; }
        if (slot.Attachment is { Sprite: { } sprite } a)
        {
            picture.Sprite = sprite;
            tint = a.Color;
            var size = picture.Size;
            Node.LocalPosition = new Vector3(a.X, a.Y, 0);
            Node.LocalScale = size.X > 0 && size.Y > 0 ? new Vector3(a.Width / size.X, a.Height / size.Y, 1) : Vector3.One;
            // The figure no longer draws it.
            slot.AttachmentName = null;
        }
        picture.Enabled = picture.Sprite != null;
        picture.Color = slot.Color * tint;
    }
}
