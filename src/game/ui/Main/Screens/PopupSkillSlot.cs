namespace Tovrin.Game.UI;

// A screen the main menu opens, still to be built: until its screen step replaces this declaration, the template is
// absent and the menu logs the missing key and opens nothing.

/// <summary>The skill slot editor.</summary>
// TODO(character): slot editing; setSlot with the content, the stance and the save handler.
public partial class PopupSkillSlot : PopupBase
{
    public override void onOpen() { }
    public override void onClose() { }
    public virtual void setSlot(Tables.Defines.ContentType content, Values.PlayerStance stance, Action onSave) { }
}
