namespace Tovrin.Game.UI;

// A screen the main menu opens, still to be built: until its screen step replaces this declaration, the template is
// absent and the menu logs the missing key and opens nothing.

/// <summary>The settings.</summary>
// TODO(settings): the settings screen: sound, quality, account linking and coupons.
public partial class PopupSetting : PopupBase { public override void onOpen() { } public override void onClose() { } }
