using System.Drawing;
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Headless;

/// <summary>
/// The driver's view of the widget toolkit: rectangles from <see cref="UiRect"/>, hits from the event system's own
/// raycast (so the same graphic that would take a player's touch is the one found), text from labels and text boxes.
/// </summary>
public sealed class UiProbe : IUiProbe
{
    public RectangleF? ScreenRect(Node node)
    {
        if (node.Get<UiRect>() is not { } rect) return null;
        var b = rect.PixelBounds;
        return new RectangleF(b.X, b.Y, b.Width, b.Height);
    }

    public Node? HitAt(Vector2 pixel)
    {
        var hit = EventSystem.Current?.Raycast(pixel);
        // The press goes to the nearest handler above the graphic hit; with none, the graphic swallows it.
        for (var n = hit; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c.IsActiveAndEnabled && c is IPointerDown or IPointerClick or IDrag or IScroll) return n;
        return hit;
    }

    public string? Refusal(Node widget) =>
        widget.Get<Selectable>() is { } s && !s.IsInteractable() ? "it is not interactable" : null;

    public string? ReadText(Node node) => node.Get<Label>()?.Text ?? node.Get<TextBox>()?.Text;
}
