using Tovrin.Game.Story;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The opening story a new account meets before the main display: its first line, the companion's arrival, the
/// choice, the nickname entry (empty, with a name that keeps the rules, with a refused name). The game tour calls it
/// between loading and the main display.
/// </summary>
static class StoryTour
{
    const string BarredName = "admin", TypedName = "별빛";

    public static void Opening(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        run.Host.WaitUntil(() => d.Exists(EventScenario.MainTextName), 60, "the opening story");
        run.Host.Step(150);
        take("story-opening");
        d.Click(EventScenario.TouchName);
        run.Host.WaitUntil(() => d.Exists(EventScenario.TouchName), 5, "the hero's line");
        run.Host.Step(120);
        d.Click(EventScenario.TouchName);
        run.Host.Step(120);
        take("story-companion");
        while (!d.Exists(SC_PopupSelect.ChoicePrefix + 1))
        {
            if (d.Exists(EventScenario.TouchName)) d.Click(EventScenario.TouchName);
            else run.Host.Step();
        }
        run.Host.Step(30);
        take("story-choice");
        d.Click(SC_PopupSelect.ChoicePrefix + 1);
        run.Host.WaitUntil(() => d.Exists(EventScenario.SkipName), 5, "the skip button");
        d.Click(EventScenario.SkipName);
        run.Host.WaitUntil(() => d.Exists(SC_Popup11.InputName), 5, "the nickname entry");
        run.Host.Step(30);
        take("story-nickname");
        d.Click(SC_Popup11.InputName);
        d.Type(TypedName);
        run.Host.Step(10);
        take("story-nickname-typed");
        run.EnterNickname(BarredName);
        run.Host.WaitUntil(() => d.ReadLabel(SC_Popup11.MessageName) != "", 10, "the refusal");
        take("story-nickname-refused");
    }
}
