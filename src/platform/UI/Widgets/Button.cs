namespace Tovrin.Platform.UI;

/// <summary>A tap target. A button that is not interactable swallows the tap and shows its disabled look.</summary>
public sealed class Button : Selectable, IPointerClick
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}
