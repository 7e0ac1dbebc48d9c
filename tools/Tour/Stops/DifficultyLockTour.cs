using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>A menu button locked by difficulty tapped by a new player: the notice says which difficulty opens it.</summary>
sealed class DifficultyLockTour : ITourStop
{
    const string Locked = "BtnRank/Lock";

    public int Order => 40;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        if (!d.Exists("BtnRank")) d.Click("BtnMenu");
        run.Host.Step(30);
        if (d.Exists(Locked))
        {
            d.Click(Locked);
            run.Host.Step(20);
            take("lock-reason-difficulty");
        }
        if (d.Exists("MenuSecondFloor")) d.Click("BtnMenu");
        run.Host.Step(30);
    }
}
