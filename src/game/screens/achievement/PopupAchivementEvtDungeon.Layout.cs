using Tovrin.Game.Screens.Achievement;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

// The mission screen's tree: the category's name over its one tab of missions, the chronicler beside them.
public sealed partial class PopupAchivementEvtDungeon
{
    public static Node Template()
    {
        var p = new PopupAchivementEvtDungeon();
        var sage = AchieveFigure.Stand(out p.anim);
        var root = Kit.Window(out p.lbTitle, "", p.close,
            Kit.Row(Kit.Gap, sage, PopupAchivement_evtDungeon.Template(p.sub = new PopupAchivement_evtDungeon()).Grow()).Grow());
        root.Add(p);
        return root;
    }
}
