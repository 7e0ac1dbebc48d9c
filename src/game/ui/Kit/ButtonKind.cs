using Tovrin.Game.UI.Art;

namespace Tovrin.Game.UI;

/// <summary>
/// The colour of a button: gold is the screen's main action, blue any other, red closes; grey is drawn when disabled.
/// A button that serves as a tab is drawn as an unlit tab, and gold when lit.
/// </summary>
public enum ButtonKind : byte { Gold, Blue, Grey, Red, Tab }

static class ButtonKinds
{
    public static string Sprite(this ButtonKind kind) => kind switch
    {
        ButtonKind.Gold => KitSprites.ButtonGold,
        ButtonKind.Grey => KitSprites.ButtonGrey,
        ButtonKind.Red => KitSprites.ButtonRed,
        ButtonKind.Tab => KitSprites.TabOff,
        _ => KitSprites.ButtonBlue,
    };
}
