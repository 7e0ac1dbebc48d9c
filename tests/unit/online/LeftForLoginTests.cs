using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Headless;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Online;

// What a game sent back to the login leaves behind must not reach the new login: answers still on their way.
[Collection("Config")]
public sealed class LeftForLoginTests : WholeGameTests
{
    static void StopServer(GameRun run) => run.Services.Server!.StopAsync().GetAwaiter().GetResult();
    static void StartServer(GameRun run) => run.Services.Server!.StartAsync().GetAwaiter().GetResult();

    [Fact]
    public void ADelayedCallOfTheFightLeftForTheLoginNeverRuns()
    {
        using var run = fx.Start();
        run.EnterGame();
        bool ran = false;
        // As a skill's hit in flight: a call of the fight's stage due in the very frame the connection is found
        // lost. The left scene goes only at that frame's end; its call once landed on the emptied records.
        Tovrin.Game.Battle.StageMan.inst!.Invoke(() => ran = true, 0f);
        Load.OnConnectionLost();
        run.Host.WaitUntil(() => GameRun.NoticeShown && run.InScene(GameScenes.Load), 10, "the login screen and its message");
        Assert.False(ran, "the fight's delayed call ran after the game left for the login");
    }

    [Fact]
    public void AnAdWatchedWhileTheConnectionIsLostGrantsNothingToTheGameThatFollows()
    {
        const int blessing = 2;
        using var run = fx.Start();
        run.EnterGame();
        run.Driver.Click("BtnBlessing");
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupBlessing>() is { IsActiveAndEnabled: true }, 5, "the blessing screen");
        run.Host.Step(30);
        run.Driver.Click($"BtnActiveAD{blessing}");
        run.Host.WaitUntil(() => run.Driver.Exists(AdPlaceholder.CloseName), 5, "the ad");
        // The connection goes while the ad plays: the game returns to the login under it.
        StopServer(run);
        NetworkManager.saveLocalAndServer();
        run.Host.WaitUntil(() => GameRun.NoticeShown && run.InScene(GameScenes.Load), 10, "the login screen and its message");
        // The ad runs to its reward and is closed over the login; its answer once ran the blessing's screen on
        // emptied records, with art that had gone.
        run.Host.Step(60 * 4);
        run.Driver.Click(AdPlaceholder.CloseName);
        run.Host.Step(30);
        StartServer(run);
        run.Driver.Click(UiNames.Ok);
        run.WaitForLogin();
        run.Driver.Click(LoginNames.Next);
        run.WaitForGame();
        Assert.False(Data.SysBuff.getBlessing(blessing).active);
        run.Close();
    }
}
