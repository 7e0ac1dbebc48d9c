using Tovrin.Platform.UI;

namespace Tovrin.Tests.Screens.Stages;

/// <summary>
/// A whole game on a new account, in the main stages, with the stage and boss buttons open to it.
/// </summary>
public sealed class StageScreenRun : ScreenRun
{
    protected override void Entered()
    {
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.stage_lobby_btn);
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.boss_lobby_btn);
        Run.Host.Step(10);
    }

    public static DataContent Main => Data.Stage.getMainContent()!;

    /// <summary>Makes the account one that reached the given difficulty, area and pack, standing there.</summary>
    public static void Reach(int difficulty, int area, int pack)
    {
        var m = Main;
        m.maxDifficult = difficulty;
        m.maxArea = area;
        m.maxStagePack = pack;
        m.maxStage = m.config.getInfoStage(m.config.getInfoStagePack(pack))[^1].id;
        m.select(difficulty, pack, -1);
        // So far along, every story has been seen.
        foreach (int no in Config.evtScenaPack.Keys) Data.Stage.setEvtShown(no);
    }

    public T Open<T>(string button) where T : PopupBase
    {
        // The selectors sit on the menu's second floor.
        if (!Driver.Exists(button))
        {
            Driver.Click("BtnMenu");
            Seconds(0.3f);
        }
        Driver.Click(button);
        Run.Host.WaitUntil(() => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true }, 5, typeof(T).Name);
        Seconds(0.5f);
        return PopupManager.getPopup<T>()!;
    }

    public bool Enabled(string name) => Driver.Find(name)!.Get<Button>()!.Interactable;
}
