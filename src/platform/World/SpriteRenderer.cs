using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.World;

/// <summary>
/// Draws one sprite as a quad placed by its node's world matrix, in world units of <see cref="PixelsPerUnit"/>
/// sprite pixels. "_Fill" cuts it from the right, so 0.3 shows the left 30 % (gauges, bars).
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    public const float DefaultPixelsPerUnit = 100f;
    float fill = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Normal;
    public float PixelsPerUnit { get; set; } = DefaultPixelsPerUnit;
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>The horizontal fill from the left, clamped to 0..1.</summary>
    public float Fill
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float SortZ => Node.WorldPosition.Z;
    public bool Visible => IsActiveAndEnabled && Sprite != null && Color.A > 0 && fill > 0;

    /// <summary>The sprite's size in world units before the node's scale.</summary>
    public Vector2 Size => Sprite is { } s ? new Vector2(s.PixelWidth, s.PixelHeight) / PixelsPerUnit : Vector2.Zero;

    protected internal override void OnEnable() => WorldDrawables.Register(this);
    protected internal override void OnDisable() => WorldDrawables.Unregister(this);

    public void DrawWorld(DrawList list, in Matrix3x2 worldToPixels)
    {
        if (Sprite is not { } s) return;
        var size = Size;
        float x0 = -s.PivotX * size.X, y0 = -s.PivotY * size.Y;
        float x1 = x0 + size.X * fill, y1 = y0 + size.Y;
        float u1 = s.U0 + (s.U1 - s.U0) * fill;
        if (FlipX) (x0, x1) = (-x0, -x1);
        if (FlipY) (y0, y1) = (-y0, -y1);

        var world = Node.WorldMatrix;
        var toPixels = new Matrix4x4(worldToPixels);
        var m = world * toPixels;
        list.AddQuad(s.Texture, Corner(m, x0, y0), Corner(m, x1, y0), Corner(m, x1, y1), Corner(m, x0, y1),
            s.U0, s.V0, u1, s.V1, Color.Packed, Blend);
    }

    static Vector2 Corner(in Matrix4x4 m, float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }
}
