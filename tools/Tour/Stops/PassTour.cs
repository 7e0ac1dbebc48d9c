using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The pass: a new account's locked steps, then steps reached by hunting and claimed all at once.</summary>
sealed class PassTour : ITourStop
{
    const int FreeGroup = 1;
    const uint Kills = 1000;

    public int Order => 610;

    public void Run(GameRun run, Action<string> take)
    {
        SecondFloor.Open<PopupPass>(run, "BtnPass");
        take("pass");
        // The hunt the battle counts, in one go.
        foreach (var q in Data.Pass.getGroup(FreeGroup).questLst) q.dataCount!.count = Kills - 1;
        Data.Quest.addCount(Config.QuestType.mon_hunting_grade, 1, 1);
        run.Host.Step(30);
        take("pass-reached");
        run.Driver.Click("BtnAllReceive");
        run.Host.Step(40);
        SecondFloor.CloseReward(run);
        take("pass-claimed");
        SecondFloor.Close<PopupPass>(run);
    }
}
