/*
 * Builds the achievement window's node tree and fills the popup's fields on the way, so onOpen and
 * show can use the tabs, pages, figure and pulse without searching for them. Each page's tab
 * object is created inside the call that lays it out.
 */
using Tovrin.Game.Screens.Achievement;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

// The achievement screen's tree: the three tabs above the shown tab's rows, the chronicler standing beside them.
public sealed partial class PopupAchivement
{
    public static Node Template()
    {
        var p = new PopupAchivement();
        var sage = AchieveFigure.Stand(out p.anim);
        // The tab order must follow AchieveTab, because onTab turns index 0, 1, 2 into Daily 1,
        // Event 2, Hero 3.
        var root = Kit.Window(Strings.get(AchieveTexts.Title), p.close,
            Kit.Tabs(out p.tabs, p.onTab, Strings.get(AchieveTexts.Daily), Strings.get(AchieveTexts.Event), Strings.get(AchieveTexts.Hero))
                .Named("AchieveTabs").Height(Kit.TabHeight),
            Kit.Row(Kit.Gap, sage,
                Kit.Box("Pages",
                    PopupAchivementBase.Template(p.subDaily = new PopupAchivement_daily(), "Daily").Fill(),
                    PopupAchivementBase.Template(p.subEvent = new PopupAchivement_event(), "Event").Fill(),
                    PopupAchivementBase.Template(p.subHero = new PopupAchivement_hero(), "Hero").Fill()).Grow()).Grow());
        var row = root.FindDeep("AchieveTabs")!.Get<Platform.UI.RowLayout>();
        if (row != null) row.ChildAlignment = Platform.UI.Alignment.MiddleLeft;
        p.tabs.Tab(0).Node.AddChild(p.selectBtnEffect = SelectionPulse.Make());
        p.selectBtnEffect.SetAsFirstSibling();
        root.Add(p);
        return root;
    }
}
