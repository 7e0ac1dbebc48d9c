using Tovrin.Game.Screens.Summon;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

// The summon screen's tree: the window with the currencies beside its close button and the three panels in a row.
public sealed partial class PopupSummonWas
{
    const float HudRight = -190, HudY = -78, HudWidth = 940;

    public static Node Template()
    {
        var p = new PopupSummonWas();
        var root = Kit.Window(Tables.Strings.get(SummonTexts.Screen), p.close,
            p.panelParent = Kit.Row(Kit.Gap).Named("Panels").Grow());
        root.AddChild(Hud_UI.Bar(out p.hud).Width(HudWidth).Place(new(1, 1), new(HudRight, HudY), new(1, 0.5f)));
        root.Add(p);
        return root;
    }
}
