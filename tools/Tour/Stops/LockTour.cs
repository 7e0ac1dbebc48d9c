using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>A locked menu button tapped on a new account: the message names the guide quest up to which to go.</summary>
sealed class LockTour : ITourStop
{
    public int Order => 150;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        d.Click("BtnAdventure/Lock");
        run.WaitShown<PopupNoti>(5, "the lock's message");
        run.Host.Step(20);
        take("lock-reason");
        run.WaitGone<PopupNoti>(10, "the lock's message to go");
    }
}
