using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

/// <summary>
/// The one touch as handlers see it. The event system reuses a single instance, so keep values, not the object.
/// Positions are in canvas units (y up) unless named as screen positions (window pixels, y up).
/// </summary>
public sealed class PointerEvent
{
    /// <summary>The pointer in window pixels as the host gives it (y down).</summary>
    public Vector2 Pixel { get; internal set; }
    public Vector2 PressPixel { get; internal set; }
    /// <summary>Movement since the last drag event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }
    public float Wheel { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>The node that got the down, and the topmost graphic under the pointer now.</summary>
    public Node? PressNode { get; internal set; }
    public Node? Hit { get; internal set; }

    public Vector2 Position => Screen.PixelsToCanvas(Pixel);
    public Vector2 PressPosition => Screen.PixelsToCanvas(PressPixel);
    public Vector2 ScreenPosition => new(Pixel.X, Screen.PixelHeight - Pixel.Y);
    public Vector2 PressScreenPosition => new(PressPixel.X, Screen.PixelHeight - PressPixel.Y);

    /// <summary>Set by a handler to keep later handlers of this event from running.</summary>
    public bool Used { get; set; }
}
