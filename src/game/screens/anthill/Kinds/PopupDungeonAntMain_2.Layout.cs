using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Anthill;

// The second anthill's tree: the kind's picture filling the frame above the entrance.
public sealed partial class PopupDungeonAntMain_2
{
    public static Node Template()
    {
        var s = new PopupDungeonAntMain_2();
        var art = Kit.Picture(AnthillArt.Kind(Tables.Defines.ContentType.dungeon_anthill_02), "KindArt").Size(420, 420);
        art.Get<Platform.UI.Image>()!.PreserveAspect = true;
        var part = Kit.Column(0, Kit.Spacer(), Kit.Row(0, Kit.Spacer(), art, Kit.Spacer()).Height(420), Kit.Spacer());
        return PopupDungeonAntMainLayout.Frame(s, "Kind2", part, true);
    }
}
