using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The second floor of the menu: a touch anywhere but on its own buttons closes it and brings the guide quest back.</summary>
public sealed class UIMenuSecondFloor : Component
{
    public Node guideQuest = null!, objMenuImg2 = null!;
    /// <summary>Rectangles where a touch leaves the menu open (the menu's own buttons).</summary>
    public readonly List<UiRect> ignoreLst = new();

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.PointerPressedThisFrame) return;
        var at = input.PointerPosition;
        foreach (var r in ignoreLst) if (r.IsActiveAndEnabled && r.PixelBounds.Contains(at)) return;
        guideQuest.SetActive(true);
        Node.SetActive(false);
        objMenuImg2.SetActive(false);
    }
}
