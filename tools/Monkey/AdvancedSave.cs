using Tovrin.Game.Battle;
using Tovrin.Headless;
using Tovrin.Tools.Autoplay.Player;

namespace Tovrin.Tools.Monkey;

/// <summary>
/// An advanced save made honestly: the scripted player of autoplay fights on a new account for a while, skipping
/// the stories it meets, and the game is closed as a player closes it, so the save is the game's own.
/// </summary>
static class AdvancedSave
{
    const float FrameSeconds = 1f / 30;

    public static void Play(GameRun run, float gameMinutes)
    {
        var parts = new BattleScene.Parts(StageMan.inst!, GameStateMachine.inst!, BattleDisplay.inst!);
        var player = new ScriptedPlayer(run, parts, frugal: false);
        for (float t = 0; t < gameMinutes * 60; t += FrameSeconds)
        {
            run.Host.Step(1, FrameSeconds);
            if (!run.PassStory()) player.act(t);
        }
    }
}
