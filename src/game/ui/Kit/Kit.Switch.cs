using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>
    /// An on/off switch the size of a button: blue while off, gold while on, its caption over it.
    /// <paramref name="onChange"/> hears a tap's new state; setting it from code with SetIsOnWithoutNotify stays silent.
    /// </summary>
    public static Node Switch(out Toggle toggle, string caption, Action<bool> onChange, string name = "Switch")
    {
        var root = Picture(KitSprites.ButtonBlue, name);
        var lit = Picture(out var litImage, KitSprites.ButtonGold, "On").Fill();
        litImage.RaycastTarget = false;
        root.AddChild(lit);
        toggle = root.Add<Toggle>();
        toggle.Graphic = litImage;
        toggle.Transition = Transition.None;
        root.Add<ButtonClickEffect>();
        root.AddChild(Caption(out _, caption, TextStyle.Button, 12));
        // The graphic follows the state only when it changes: start off, and dark.
        litImage.Enabled = false;
        toggle.OnValueChanged.AddListener(onChange);
        return root.Size(ButtonWidth, ButtonHeight);
    }
}
