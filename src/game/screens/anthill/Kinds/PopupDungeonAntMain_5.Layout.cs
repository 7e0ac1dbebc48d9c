using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Anthill;

// The fifth anthill's tree: the list of steps reached (with a closing row while deeper steps remain) and the total
// of the stats the grades granted.
public sealed partial class PopupDungeonAntMain_5
{
    public static Node Template()
    {
        var s = new PopupDungeonAntMain_5();
        var list = Kit.List(out _, out s.itemParent, Kit.Gap / 2, "StepList");
        s.lastItem = Kit.Strip(Kit.Text(Tables.Strings.get(AnthillTexts.Deeper), TextStyle.Muted, HAlign.Center, "LblDeeper"))
            .Named("LastItem").Height(80);
        s.itemParent.AddChild(s.lastItem);
        var part = Kit.Column(Kit.Gap / 2,
            list.Grow(),
            Kit.Strip(Kit.Row(Kit.Gap,
                Kit.Text(Tables.Strings.get(AnthillTexts.TotalStat), TextStyle.Muted, HAlign.Left, "LblTotalCaption").Width(260),
                Kit.Text(out s.lbTotalStat, "", TextStyle.Good, HAlign.Left, "LblTotalStat").Grow())).Height(70));
        return PopupDungeonAntMainLayout.Frame(s, "Kind5", part, true);
    }
}
