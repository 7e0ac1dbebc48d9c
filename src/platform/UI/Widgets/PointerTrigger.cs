namespace Tovrin.Platform.UI;

/// <summary>Plain down and up hooks for a node, for widgets that act on the press rather than the tap.</summary>
public sealed class PointerTrigger : Component, IPointerDown, IPointerUp
{
    public UiEvent<PointerEvent> OnDown { get; } = new();
    public UiEvent<PointerEvent> OnUp { get; } = new();

    public void OnPointerDown(PointerEvent e) => OnDown.Invoke(e);
    public void OnPointerUp(PointerEvent e) => OnUp.Invoke(e);
}
