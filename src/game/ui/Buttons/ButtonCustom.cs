using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>A button look with an enabled and a disabled object, switched by <see cref="interactable"/>.</summary>
public sealed class ButtonCustom : Component
{
    public Node? objAble, objDisable;
    bool _interactable = true;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            objAble?.SetActive(value);
            objDisable?.SetActive(!value);
        }
    }
}
