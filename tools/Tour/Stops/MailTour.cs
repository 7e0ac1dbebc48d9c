using Tovrin.Game.UI;
using Tovrin.Game.State;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The mailbox: the notice mails of a new account, then the empty box once all are received.</summary>
sealed class MailTour : ITourStop
{
    public int Order => 600;

    public void Run(GameRun run, Action<string> take)
    {
        SecondFloor.Open<PopupMail>(run, "BtnMail");
        take("mail");
        run.Host.Step(190);
        run.Driver.Click("BtnReceiveAll");
        run.Host.Step(60);
        take("mail-received");
        SecondFloor.CloseReward(run);
        take("mail-empty");
        SecondFloor.Close<PopupMail>(run);
    }
}

/// <summary>What the stops of the menu's second floor share: opening a screen from it and closing it again.</summary>
static class SecondFloor
{
    public static void Open<T>(GameRun run, string button) where T : PopupBase
    {
        var d = run.Driver;
        // A button of the same name may sit hidden in a closed screen: the menu opens unless the button shows.
        if (d.Find(button) is not { ActiveInHierarchy: true })
        {
            d.Click("BtnMenu");
            run.Host.Step(30);
            // A content's opening banner may cover the main display for a while first.
            run.Host.WaitUntil(() => d.Find(button) is { ActiveInHierarchy: true }, 20, button);
        }
        d.Click(button);
        run.Host.WaitUntil(() => Showing<T>(), 5, typeof(T).Name);
        run.Host.Step(40);
    }

    public static bool Showing<T>() where T : PopupBase => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true };

    public static void CloseReward(GameRun run)
    {
        if (!Showing<PopupReward>()) return;
        run.Host.Step(60);
        run.Driver.Click(UiNames.Ok);
        run.Host.WaitUntil(() => !Showing<PopupReward>(), 5, "the reward popup to close");
        run.Host.Step(10);
    }

    public static void Close<T>(GameRun run, string closeName = "BtnClose") where T : PopupBase
    {
        run.Driver.Click(closeName);
        run.Host.WaitUntil(() => !Showing<T>(), 5, typeof(T).Name + " to close");
        if (run.Driver.Exists("MenuSecondFloor")) run.Driver.Click("BtnMenu");
        run.Host.Step(30);
    }
}
