using Tovrin.Game.Online;
using Tovrin.Game.Story;
using Tovrin.Headless;
using Tovrin.Platform.Text;

namespace Tovrin.Tests.Story;

/// <summary>Plays the story stage by clicks: where it stands, and one press that moves it on.</summary>
sealed class StoryDriver(GameRun run)
{
    public Driver D => run.Driver;
    static SC_StateMachine Machine => SC_StateMachine.inst ?? throw new HeadlessFailure("no story machine");

    /// <summary>The step number being played; 0 when none.</summary>
    public static int Step => Machine.currState?.info.no ?? 0;
    /// <summary>A pack is under way (the machine counts as incomplete from its creation, before any pack).</summary>
    public static bool Playing => SC_StateMachine.inst is { isComplete: false, currState: not null };

    /// <summary>From the login to the first step of the opening.</summary>
    public void ToOpening()
    {
        run.WaitForLogin();
        if (D.Exists(Tovrin.Game.Startup.LoginNames.Guest)) D.Click(Tovrin.Game.Startup.LoginNames.Guest);
        run.Host.WaitUntil(() => D.Exists(Tovrin.Game.Startup.LoginNames.Next), 10, "the tap prompt");
        D.Click(Tovrin.Game.Startup.LoginNames.Next);
        run.Host.WaitUntil(() => Playing && Step > 0, 60, "the opening story");
    }

    public void WaitForStep(int no, float seconds = 10) => run.Host.WaitUntil(() => Step == no, seconds, $"story step {no}");

    /// <summary>
    /// One press that moves the scene on, as a player would make it: the choice numbered <paramref name="choice"/>,
    /// a popup's button, the pointer, the banner, else a touch on the stage. False when nothing can be pressed yet.
    /// </summary>
    public bool Press(int choice = 1)
    {
        foreach (string name in new[] { SC_PopupSelect.ChoicePrefix + choice, SC_Popup1.OkName, SC_PopupIndicator.TouchName, SC_Popup12.TapName })
            if (D.Exists(name) && NotOpening(name))
            {
                D.Click(name);
                return true;
            }
        if (D.Exists(SC_Popup11.InputName) && NetworkManager.nickName.Length == 0)
        {
            run.EnterNickname("별빛파수꾼");
            run.Host.Step(30);
            return true;
        }
        if (D.Exists(EventScenario.TouchName))
        {
            D.Click(EventScenario.TouchName);
            return true;
        }
        return false;
    }

    // A popup still scaling open takes no press at its centre yet.
    bool NotOpening(string name) => D.Find(name)!.WorldScale().Y > 0.99f;

    public static Label MainText => EventScenario.inst!.textMain.lbDesc;
    public static Label BarText => EventScenario.inst!.textbar.lbDesc;
}

static class NodeScale
{
    public static System.Numerics.Vector3 WorldScale(this Tovrin.Platform.Node n)
    {
        var s = System.Numerics.Vector3.One;
        for (var p = n; p != null; p = p.Parent) s *= p.LocalScale;
        return s;
    }
}
