namespace Tovrin.Game.UI;

// A screen the main menu opens, still to be built: until its screen step replaces this declaration, the template is
// absent and the menu logs the missing key and opens nothing.

/// <summary>The passes.</summary>
// TODO(content): pass groups and rewards.
public partial class PopupPass : PopupBase { public override void onOpen() { } public override void onClose() { } }
