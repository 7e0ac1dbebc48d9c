using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Headless;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Online;

// The whole start-up through the headless host, with real clicks and the in-process services.
[Collection("Config")]
public sealed class FirstStartTests : WholeGameTests
{
    [Fact]
    public void AGuestGoesFromAnEmptyFolderToTheGameWithABarThatNeverFalls()
    {
        using var run = fx.Start();
        run.WaitForLogin();
        Assert.True(run.Driver.Exists(LoginNames.Guest));
        run.Host.SavePng(Path.Combine(fx.DataRoot, "login.png"));
        // The credits roll from the login screen, with the shipped lines, closed by its own button.
        run.Driver.Click(LoginNames.CreditsButton);
        Assert.True(UICreators.isShow);
        run.Host.Step(180);
        run.Host.SavePng(Path.Combine(fx.DataRoot, "credits.png"));
        Assert.Equal(StartupTexts.BuiltIn().creator.textLst.Count, run.Driver.Find(nameof(UICreators))!.Get<UICreators>()!.itemLst.Count(l => l.Node.ActiveSelf));
        run.Driver.Click("UICreators/BtnClose");
        run.Host.WaitUntil(() => !UICreators.isShow, 5, "the credits to close");
        run.Driver.Click(LoginNames.Guest);
        run.Host.WaitUntil(() => run.Driver.Exists(LoginNames.Next), 10, "the tap prompt");
        run.Driver.Click(LoginNames.Next);

        var lines = new List<string>();
        var duringArt = new HashSet<float>();
        float last = 0;
        run.Host.WaitUntil(() =>
        {
            var screen = LoginComponent.inst!;
            Assert.True(screen.LoadPercent >= last, $"the bar fell from {last} to {screen.LoadPercent}");
            last = screen.LoadPercent;
            if (lines.Count > 0 && StartupTexts.All.Single(t => t.Text == lines[^1]).No == StartupTexts.Art) duringArt.Add(last);
            if (screen.LoadLineText.Length > 0 && (lines.Count == 0 || lines[^1] != screen.LoadLineText)) lines.Add(screen.LoadLineText);
            // A new guest meets the opening story in the Game scene, before play starts.
            return run.InScene(GameScenes.Game);
        }, 60, "the Game scene");
        run.WaitForGame();
        Assert.Equal(1f, last);
        // The art download moves the bar over its own bytes, from 0.6 toward 0.9, rather than standing at the figure
        // the table download ended on.
        var downloading = duringArt.Where(v => v > 0.6f && v < 0.9f).Order().ToList();
        Assert.True(downloading.Count >= 5 && downloading[0] < 0.65f, $"the bar during the art download: {string.Join(", ", downloading)}");
        Assert.Equal(
            [StartupTexts.ServerLogin, StartupTexts.Tables, StartupTexts.Art, StartupTexts.PlayerData, StartupTexts.Entering],
            lines.Select(l => StartupTexts.All.Single(t => t.Text == l).No));
        run.Host.Step(60);
        run.Host.SavePng(Path.Combine(fx.DataRoot, "game.png"));
        Assert.True(UIManager.inst!.screenArea.ActiveInHierarchy, "the main display is up");
    }
}
