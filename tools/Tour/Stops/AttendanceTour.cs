/*
 * Pictures the attendance board, then receives the day's reward and pictures it again.
 */
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The attendance board: the day due, then received.</summary>
sealed class AttendanceTour : ITourStop
{
    public int Order => 630;

    public void Run(GameRun run, Action<string> take)
    {
        SecondFloor.Open<PopupDailyReward>(run, "BtnDailyReward");
        take("attendance");
        run.Host.Step(190);
        // With nothing to receive the button is off; the claim and its picture are skipped, and
        // the stop still closes the board.
        if (PopupManager.getPopup<PopupDailyReward>()!.btnReceive.Interactable)
        {
            run.Driver.Click("BtnDailyReceive");
            run.Host.Step(40);
            SecondFloor.CloseReward(run);
            take("attendance-received");
        }
        SecondFloor.Close<PopupDailyReward>(run, PopupDailyReward.CloseName);
    }
}
