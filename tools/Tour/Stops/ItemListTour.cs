using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The developers' item list. Developer mode is a switch of the settings file, read as the game starts, so this leg
/// runs a game of its own on a data folder whose copy of the settings turns it on: the players' game, and the rest of
/// the tour, never show it.
/// </summary>
static class ItemListTour
{
    const string DevSettings = "{ \"DevMode\": true }";

    public static void Run(string packages, Func<HeadlessHost, Action<string>> shotsFor)
    {
        string data = GamePackages.NewDataFolder("tour-dev");
        try
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, AppSettings.FileName), DevSettings);
            using var run = GameRun.Start(data, packages, accountIds: GameTour.AccountIds());
            var take = shotsFor(run.Host);
            var d = run.Driver;
            run.EnterGame();
            // After the area's banner: the developers' button under the hero panel.
            run.Host.Step(300);
            take("dev-main-display");
            d.Click(UIManager.TestButtonName);
            run.Host.WaitUntil(() => d.Exists("Row0"), 5, "the item list");
            take("dev-item-list");
            d.Click("Page2");
            take("dev-item-list-page2");
            d.Click(UiNames.Close);
            run.Host.WaitUntil(() => !d.Exists("Row0"), 5, "the item list to close");
            run.Close();
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
