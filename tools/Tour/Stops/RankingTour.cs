using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The boards: each tab with the server's rows, and the reward table beside them.</summary>
sealed class RankingTour : ITourStop
{
    public int Order => 640;

    public void Run(GameRun run, Action<string> take)
    {
        // Invented rivals fill the boards; the board opens with the difficulty the tour has not reached.
        foreach (var board in new[] { 20, 21, 22 }) run.Services.Server?.AddRivals(board, 60, board == 21 ? 312_345_678 : board == 20 ? 200_010_010 : 900);
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.ranking_btn);
        // Opening the content may show its banner over the main display first.
        run.Host.WaitUntil(() => run.Driver.Find("BtnMenu") is { ActiveInHierarchy: true }, 20, "the main display after the opening banner");
        run.Host.Step(10);
        SecondFloor.Open<PopupRanking>(run, "BtnRank");
        run.Host.WaitUntil(() => !PopupManager.getPopup<PopupRanking>()!.loadEffect.ActiveInHierarchy, 10, "the stage board");
        run.Host.Step(10);
        take("ranking-stage");
        foreach (var tab in new[] { "BoardBoss", "BoardHunt" })
        {
            run.Driver.Click(tab);
            run.Host.WaitUntil(() => !PopupManager.getPopup<PopupRanking>()!.loadEffect.ActiveInHierarchy, 10, tab);
            run.Host.Step(10);
            take("ranking-" + tab[5..].ToLowerInvariant());
        }
        run.Driver.Click("BtnReward");
        run.Host.Step(20);
        take("ranking-rewards");
        SecondFloor.Close<PopupRanking>(run);
    }
}
