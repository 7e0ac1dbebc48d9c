using Tovrin.Game.Battle;
using Tovrin.Game.UI;
using Tovrin.Headless;
using Tovrin.Tools.Autoplay.Player;

namespace Tovrin.Tools.Monkey;

/// <summary>
/// An advanced save made honestly: the scripted player of autoplay fights on a new account for a while, skipping
/// the stories it meets, and every minute spends its gold on growth by holding the growth buttons, as a player
/// would; the game is then closed as a player closes it, so the save is the game's own.
/// </summary>
static class PlayedSave
{
    const float FrameSeconds = 1f / 30, SpendEvery = 60, HoldSeconds = 2;
    const int GrowthButtons = 8, OpenFrames = 30;

    public static void Play(GameRun run, float gameMinutes)
    {
        var parts = new BattleScene.Parts(StageMan.inst!, GameStateMachine.inst!, BattleDisplay.inst!);
        var player = new BattleHands(run.Host, parts);
        float nextSpend = SpendEvery;
        for (float t = 0; t < gameMinutes * 60; t += FrameSeconds)
        {
            run.Host.Step(1, FrameSeconds);
            if (run.PassStory()) continue;
            // What the fight brings up on its own (a reward, a new content's banner) is closed as a player closes it.
            if (PopupManager.popups.Exists(PoolUtil.valid))
            {
                Recovery.CloseTop(run);
                continue;
            }
            player.act(t);
            if (t < nextSpend) continue;
            nextSpend = t + SpendEvery;
            Spend(run);
        }
    }

    // Open the growth screen from the menu, hold each growth button that takes a press, and go back.
    static void Spend(GameRun run)
    {
        run.WakeUp();
        if (!Recovery.AtMainStage(run)) return;
        run.Driver.Click(MainMenu.Tray[0].Name);
        run.Host.Step(OpenFrames);
        for (int i = 0; i < GrowthButtons; i++)
            if (run.Driver.Find("BtnGrow" + i) is { } b && run.Driver.Reachable(b)) run.Driver.Hold("BtnGrow" + i, HoldSeconds);
        run.Driver.PressBack();
        run.Host.Step(OpenFrames);
    }
}
