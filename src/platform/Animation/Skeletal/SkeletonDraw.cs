using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>
/// Turns a posed skeleton into quads. The dark tint ("_Black") is drawn as a second, additive pass of the same quads in
/// the dark colour, after the whole figure: black adds nothing, so it leaves the figure unchanged; any other colour
/// lifts the dark tones toward it (light tones saturate). Where two parts overlap the lift is added twice.
/// </summary>
public static class SkeletonDraw
{
    public static void Draw(Skeleton skeleton, DrawList list, in Matrix3x2 skeletonToPixels, Color tint, Color black, float opacity = 1)
    {
        tint = tint with { A = tint.A * opacity };
        if (tint.A <= 0) return;
        foreach (var slot in skeleton.DrawOrder) Quad(slot, list, skeletonToPixels, tint, BlendMode.Normal, null);
        if (black.R <= 0 && black.G <= 0 && black.B <= 0) return;
        foreach (var slot in skeleton.DrawOrder) Quad(slot, list, skeletonToPixels, tint, BlendMode.Additive, black);
    }

    static void Quad(Slot slot, DrawList list, in Matrix3x2 toPixels, Color tint, BlendMode mode, Color? dark)
    {
        var a = slot.Attachment;
        if (a == null || a.Sprite is not { } sprite) return;
        var color = tint * slot.Color * a.Color;
        if (color.A <= 0) return;
        if (dark is { } d) color = new Color(d.R, d.G, d.B, color.A);
        var m = a.Local * slot.Bone.World * toPixels;
        float hw = a.Width / 2, hh = a.Height / 2;
        list.AddQuad(sprite.Texture,
            Vector2.Transform(new Vector2(-hw, -hh), m), Vector2.Transform(new Vector2(hw, -hh), m),
            Vector2.Transform(new Vector2(hw, hh), m), Vector2.Transform(new Vector2(-hw, hh), m),
            sprite.U0, sprite.V0, sprite.U1, sprite.V1, color.Packed, mode);
    }

    /// <summary>A node's placement as a 2D transform (x, y and the turn and scale in the screen plane; a turn about y mirrors).</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
