/*
 * Pictures the blessing screen, then switches on a free blessing and pictures it running, if one
 * is left to use.
 */
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The blessing screen: every blessing off, then the free one switched on and counting down.</summary>
sealed class BlessingTour : ITourStop
{
    public int Order => 620;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        d.Click("BtnBlessing");
        run.WaitShown<PopupBlessing>(5, "the blessing screen");
        run.Host.Step(30);
        take("blessing");
        // Takes the first blessing with a one-time free use that is neither spent nor running;
        // with none, only the first picture is taken.
        var free = Data.SysBuff.buffBlessing.Values.FirstOrDefault(b => b.config.one_time_free && !b.usedFree && !b.active);
        if (free != null)
        {
            d.Click("BtnActiveFree" + free.config.no);
            run.Host.Step(90);
            take("blessing-on");
        }
        d.Click(UiNames.Close);
        run.WaitGone<PopupBlessing>(5, "the blessing screen to close");
        run.Host.Step(30);
    }
}
