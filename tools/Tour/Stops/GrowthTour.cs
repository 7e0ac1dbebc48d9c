using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The growth screen: a card held to level up, the class and talent tabs, and the stat sheet.</summary>
sealed class GrowthTour : ITourStop
{
    const int TourGold = 200_000;

    public int Order => 300;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        Data.Item.addCount(Defines.ItemNo.gold, TourGold);
        d.Click("BtnGrowth");
        run.Host.WaitUntil(() => d.Exists("BtnGrow1"), 5, "the growth screen");
        take("growth");
        d.Hold("BtnGrow1", 2);
        take("growth-held");
        for (int tab = 1; tab <= 3; tab++)
        {
            d.Click("Tab" + tab);
            take("growth-tab" + tab);
        }
        d.Click("Tab0");
        d.Click("BtnDetail");
        take("growth-stat-sheet");
        d.Click("BtnDetailClose");
        d.Click(UiNames.Close);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupPlayerState>() is null or { IsActiveAndEnabled: false }, 5, "the growth screen to close");
    }
}
