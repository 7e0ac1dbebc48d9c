/*
 * Pictures the daily, event and hero tabs of the achievement popup, opened and closed through
 * SecondFloor. The claimed picture is taken only when the top daily row's reward button can be
 * pressed.
 */
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The achievements: each tab, and a claimed daily row sorted to the bottom.</summary>
sealed class AchievementTour : ITourStop
{
    public int Order => 620;

    public void Run(GameRun run, Action<string> take)
    {
        SecondFloor.Open<PopupAchivement>(run, "BtnAchivement");
        take("achievement-daily");
        run.Host.Step(190);
        var top = PopupManager.getPopup<PopupAchivement>()!.subDaily.useItemLst[0];
        if (top.btnReward.Interactable)
        {
            run.Driver.Click("Achieve0/" + PathBelow(top.Node, top.btnReward.Node));
            run.Host.Step(40);
            SecondFloor.CloseReward(run);
            take("achievement-daily-claimed");
        }
        run.Driver.Click("TabEvent");
        run.Host.Step(30);
        take("achievement-event");
        run.Driver.Click("TabHero");
        run.Host.Step(30);
        take("achievement-hero");
        SecondFloor.Close<PopupAchivement>(run);
    }

    static string PathBelow(Tovrin.Platform.Node top, Tovrin.Platform.Node node)
    {
        // Climbs from the node to top, which is left out, then reverses the names: a button C in a
        // box B under the row gives "B/C". The node must lie below top, or the climb passes the
        // root and fails on a null parent.
        var parts = new List<string>();
        for (var n = node; n != top; n = n.Parent!) parts.Add(n.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
