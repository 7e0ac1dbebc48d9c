namespace Tovrin.Game.UI;

// A screen the main menu opens, still to be built: until its screen step replaces this declaration, the template is
// absent and the menu logs the missing key and opens nothing.

/// <summary>The adventure screen.</summary>
// TODO(content): delivery, quests, research and summons of monsters.
public partial class PopupAdventure : PopupBase { public override void onOpen() { } public override void onClose() { } }
