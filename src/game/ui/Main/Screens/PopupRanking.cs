namespace Tovrin.Game.UI;

// A screen the main menu opens, still to be built: until its screen step replaces this declaration, the template is
// absent and the menu logs the missing key and opens nothing.

/// <summary>The leaderboards.</summary>
// TODO(content): boards; show with a board type.
public partial class PopupRanking : PopupBase
{
    public override void onOpen() { }
    public override void onClose() { }
    public virtual void show(Tables.Defines.LeaderBoardType type) { }
}
