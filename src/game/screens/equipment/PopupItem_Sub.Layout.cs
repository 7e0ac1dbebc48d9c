using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Equipment;

// The sub-equipment page: the smith in a well on the left, the pieces' list on the right.
public sealed partial class PopupItem_Sub
{
    const float HeroWidth = 420, HeroFeet = 150, SmithScale = 130;

    public static Node Page()
    {
        var tab = new PopupItem_Sub();
        var hero = Kit.Well().Named("SubHero");
        var figure = ScreenFigure.Create("SubSmith", ScreenFigures.Smith, SmithScale).Size(10, 10).Place(new(0.5f, 0), new(0, HeroFeet));
        tab.anim = figure.Require<ScreenFigure>();
        hero.AddChild(figure);
        var list = Kit.List(out var scroll, out tab.itemParent, name: "SubList").Grow();
        tab.autoScroll = new ListAutoScroll(scroll);
        var page = Kit.Box("TabSub", Kit.Row(Kit.Gap, hero.Width(HeroWidth).GrowY(), list).Fill());
        page.Add(tab);
        return page.Fill().Hidden();
    }
}
