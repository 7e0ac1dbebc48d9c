namespace Tovrin.Platform.UI;

/// <summary>
/// Clips everything below its node to its rectangle, for drawing and for hits. Nested masks intersect.
/// Scroll viewports carry one. The node's own graphic is not clipped by it.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>How far inside the rectangle the drawing clip stands, in canvas units: a framed viewport clips inside its frame's edge.</summary>
    public float Inset { get; set; }
}
