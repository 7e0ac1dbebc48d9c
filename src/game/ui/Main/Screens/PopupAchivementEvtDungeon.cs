namespace Tovrin.Game.UI;

// A screen the event list opens, still to be built: until its screen step replaces this declaration, the template is
// absent and the list logs the missing key and opens nothing.

/// <summary>The missions of an event category.</summary>
// TODO(content): the event category's missions and their claims.
public partial class PopupAchivementEvtDungeon : PopupBase
{
    public override void onOpen() { }
    public override void onClose() { }
    public void show(int catPackNo) { }
}
