namespace Tovrin.Game.UI;

// A screen the main menu opens, still to be built: until its screen step replaces this declaration, the template is
// absent and the menu logs the missing key and opens nothing.

/// <summary>The bag.</summary>
// TODO(character): the bag tabs.
public partial class PopupBag : PopupBase { public override void onOpen() { } public override void onClose() { } }
