using System.Drawing;
using System.Numerics;
using Tovrin.Platform;

namespace Tovrin.Headless;

/// <summary>
/// What the driver asks of the widget toolkit: where a widget is on screen, what a touch at a point reaches, and
/// what a label shows. The toolkit's adapter answers from the same hit test that the player's touches go through.
/// </summary>
public interface IUiProbe
{
    /// <summary>The widget's rectangle in window pixels (y down), or null when it is not a widget on screen.</summary>
    RectangleF? ScreenRect(Node node);

    /// <summary>The object that a press at this pixel reaches: its handler, or whatever blocks it; null for none.</summary>
    Node? HitAt(Vector2 pixel);

    /// <summary>Why the widget would ignore a press it receives (turned off, in a locked group), or null when it would act.</summary>
    string? Refusal(Node widget) => null;

    /// <summary>The text a label shows, or null when the node has no label.</summary>
    string? ReadText(Node node);
}
