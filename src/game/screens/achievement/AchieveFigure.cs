using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>The chronicler's stand of the achievement and mission screens: a well at the left of the rows, the figure on its floor.</summary>
public static class AchieveFigure
{
    const float Width = 320, Scale = 120, Feet = 40, Halo = 300, Left = -30;

    public static Node Stand(out ScreenFigure figure)
    {
        var sage = ScreenFigure.Create("Sage", ScreenFigures.Sage, Scale);
        figure = sage.Require<ScreenFigure>();
        return Kit.Well(
            Kit.Picture(Tovrin.Game.UI.Art.KitSprites.Glow, "Halo").Size(Halo, Halo).Place(new(0.5f, 0), new(0, Feet + Halo / 2)),
            sage.Size(10, 10).Place(new(0.5f, 0), new(Left, Feet))).Named("SageStand").Width(Width).GrowY();
    }
}
