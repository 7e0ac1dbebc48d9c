/*
 * Enters power saving by the sleep button, opening the menu first when that button does not exist,
 * and leaves it by a hold on the icon, with fixed step counts between the actions.
 */
using Tovrin.Headless;
using PS = Tovrin.Game.Screens.PowerSave.PowerSave;

namespace Tovrin.Tools.Tour;

/// <summary>Power saving from the sleep button, left by holding the icon.</summary>
sealed class PowerSaveTour : ITourStop
{
    public int Order => 720;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        if (!d.Exists("BtnSleep"))
        {
            d.Click("BtnMenu");
            run.Host.Step(30);
        }
        d.Click("BtnSleep");
        run.Host.Step(90);
        take("powersave");
        d.Hold(PS.IconName, 1.1f);
        run.Host.Step(30);
        take("powersave-left");
    }
}
