namespace Tovrin.Game.UI;

// A screen the main menu opens, still to be built: until its screen step replaces this declaration, the template is
// absent and the menu logs the missing key and opens nothing.

/// <summary>The boss choice.</summary>
// TODO(content): the bosses of the areas cleared.
public partial class PopupBossSelect : PopupBase { public override void onOpen() { } public override void onClose() { } }
