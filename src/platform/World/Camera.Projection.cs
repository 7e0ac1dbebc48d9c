using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.World;

// Viewport coordinates run 0..1 from the bottom left of the shown part of the window; z is the distance from the camera.
public sealed partial class Camera
{
    /// <summary>Width over height of what the camera shows.</summary>
    public static float Aspect => (float)Screen.Viewport.Width / Math.Max(1, Screen.Viewport.Height);

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => HalfHeight * Aspect;

    /// <summary>Window pixels (y down) per world unit.</summary>
    public float PixelsPerUnit => Screen.Viewport.Height / (2 * HalfHeight);

    /// <summary>World x, y to window pixels (y down).</summary>
    public Matrix3x2 WorldToPixels
    {
        get
        {
            var vp = Screen.Viewport;
            var c = Node.WorldPosition;
            float s = PixelsPerUnit;
            return new Matrix3x2(s, 0, 0, -s, vp.X + vp.Width * 0.5f - c.X * s, vp.Y + vp.Height * 0.5f + c.Y * s);
        }
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var c = Node.WorldPosition;
        return new Vector3(c.X + (viewport.X - 0.5f) * 2 * HalfWidth, c.Y + (viewport.Y - 0.5f) * 2 * HalfHeight, c.Z + viewport.Z);
    }

    public Vector3 WorldToViewport(Vector3 world)
    {
        var c = Node.WorldPosition;
        return new Vector3((world.X - c.X) / (2 * HalfWidth) + 0.5f, (world.Y - c.Y) / (2 * HalfHeight) + 0.5f, world.Z - c.Z);
    }

    /// <summary>Where a world point lands in the window, in pixels with y down.</summary>
    public Vector2 WorldToScreenPixels(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToPixels);

    /// <summary>The world point under a window pixel, at <paramref name="depth"/> in front of the camera.</summary>
    public Vector3 ScreenPixelsToWorld(Vector2 pixel, float depth = 0)
    {
        var vp = Screen.Viewport;
        var viewport = new Vector3((pixel.X - vp.X) / vp.Width, (vp.Y + vp.Height - pixel.Y) / vp.Height, depth);
        return ViewportToWorld(viewport);
    }
}
