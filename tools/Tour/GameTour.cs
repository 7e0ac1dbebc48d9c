using Tovrin.Game.Startup;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The game's screens, reached by real clicks from an empty data folder: title, login, loading, the main display, then
/// each screen's own stop (<see cref="ITourStop"/>), then the quit and connection dialogs.
/// </summary>
static class GameTour
{
    const float LoadingShotAt = 0.3f;
    const ulong FirstAccount = 0x70B2_1000_0000_0001;

    /// <summary>
    /// The ids the tour's new accounts get, one after another from a fixed number: the settings and the pictures after
    /// them show the account's id, and a tour must come out the same byte for byte each time.
    /// </summary>
    public static Func<string> AccountIds()
    {
        long next = (long)FirstAccount - 1;
        return () => "TV" + ((ulong)Interlocked.Increment(ref next)).ToString("X16", System.Globalization.CultureInfo.InvariantCulture);
    }

    public static void Run(Func<HeadlessHost, Action<string>> shotsFor)
    {
        string packages = GamePackages.Pack();
        string data = GamePackages.NewDataFolder("tour");
        try
        {
            using var run = GameRun.Start(data, packages, accountIds: AccountIds());
            var take = shotsFor(run.Host);
            var d = run.Driver;
            run.WaitForLogin();
            run.Host.Step(60);
            take("title-login");
            d.Click(LoginNames.CreditsButton);
            run.Host.Step(150);
            take("credits");
            d.Click("UICreators/BtnClose");
            run.Host.WaitUntil(() => !UICreators.isShow, 5, "the credits to close");
            d.Click(LoginNames.Guest);
            run.Host.WaitUntil(() => d.Exists(LoginNames.Next), 10, "the tap prompt");
            take("tap-to-start");
            d.Click(LoginNames.Next);
            run.Host.WaitUntil(() => LoginComponent.inst!.LoadPercent >= LoadingShotAt, 30, "the loading bar");
            take("loading");
            StoryTour.Opening(run, take);
            run.WaitForGame();
            // The new area's notice comes up while the attendance board is open, and stays under it.
            run.Host.WaitUntil(() => PopupManager.popups.Exists(p => p is PopupNoti && PoolUtil.valid(p)), 10, "the new area's notice");
            run.Host.Step(30);
            take("start-popups");
            run.CloseStartPopups();
            take("main-display");
            foreach (var stop in TourStops.All())
            {
                // The hero fights on between stops: a stage's dialogue may have begun, or the idle game gone to sleep.
                run.WakeUp();
                run.Host.WaitUntil(() => !run.PassStory(), 60, "the story between the stops");
                stop.Run(run, take);
                // A short notice met on the way (a content opened, a reward) closes itself after a few seconds.
                foreach (var n in PopupManager.popups.OfType<PopupNoti>().Where(p => PoolUtil.valid(p))) Console.Error.WriteLine($"tour: {stop.GetType().Name} ended under the notice \"{n.lbTitle.Text}\"");
                run.Host.WaitUntil(() => !PopupManager.popups.Exists(p => PoolUtil.valid(p) && p is PopupNoti), 10, "the notice to close itself");
                if (PopupManager.popups.Exists(p => PoolUtil.valid(p)))
                    throw new HeadlessFailure($"the tour stop {stop.GetType().Name} left a popup open: {string.Join(", ", PopupManager.popups.Where(p => PoolUtil.valid(p)).Select(p => p.GetType().Name))}");
            }
            d.PressBack();
            take("quit-dialog");
            d.Click(UiNames.Cancel);
            take("quit-cancelled");
            run.Services.Server!.StopAsync().GetAwaiter().GetResult();
            Game.Online.NetworkManager.saveLocalAndServer();
            run.Host.WaitUntil(() => GameRun.NoticeShown, 10, "the connection message");
            take("connection-lost");
            run.Services.Server!.StartAsync().GetAwaiter().GetResult();
            run.Host.Step(30);
            d.Click(UiNames.Ok);
            run.Host.WaitUntil(() => !GameRun.NoticeShown, 5, "the notice to close");
            run.WaitForLogin();
            take("back-at-login");
            run.Close();
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        ItemListTour.Run(packages, shotsFor);
    }
}
