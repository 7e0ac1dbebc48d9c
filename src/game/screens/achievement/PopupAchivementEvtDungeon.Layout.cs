using Tovrin.Game.Screens.Achievement;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

// The mission screen's tree: the category's name over its one tab of missions.
public sealed partial class PopupAchivementEvtDungeon
{
    public static Node Template()
    {
        var p = new PopupAchivementEvtDungeon();
        var root = Kit.Window(out p.lbTitle, "", p.close,
            PopupAchivement_evtDungeon.Template(p.sub = new PopupAchivement_evtDungeon()).Grow());
        root.Add(p);
        return root;
    }
}
