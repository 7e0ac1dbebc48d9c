namespace Tovrin.Game.UI;

// A screen the main menu opens, still to be built: until its screen step replaces this declaration, the template is
// absent and the menu logs the missing key and opens nothing.

/// <summary>The mailbox.</summary>
// TODO(content): mail list and receiving.
public partial class PopupMail : PopupBase { public override void onOpen() { } public override void onClose() { } }
