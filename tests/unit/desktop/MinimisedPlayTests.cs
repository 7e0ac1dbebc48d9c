using Tovrin.Desktop.Host;
using Tovrin.Game.Online;
using Tovrin.Headless;
using Tovrin.Tests.Online;
using Stage = Tovrin.Game.State.Data.Stage;

namespace Tovrin.Tests.Desktop;

/// <summary>A fight left minimised for an hour ends where the same hour in view ends: stage, rewards and save alike.</summary>
[Collection("Config")]
public class MinimisedPlayTests
{
    const int HourFrames = 60 * 60 * 60;
    const float MinimisedWake = 0.1f;

    [Fact]
    public void An_hour_minimised_ends_as_an_hour_in_view()
    {
        var inView = PlayAnHour(minimised: false);
        var minimised = PlayAnHour(minimised: true);
        Assert.True(long.Parse(inView.Fights, System.Globalization.CultureInfo.InvariantCulture) > 10, $"only {inView.Fights} fights in an hour");
        Assert.Equal(inView, minimised);
    }

    // The save as a digest: the coded text itself is long and unreadable in a failure.
    record Hour(string Fights, int Stage, string SaveDigest);

    static Hour PlayAnHour(bool minimised)
    {
        using var fx = new GameFixture();
        using var run = fx.Start();
        run.Nickname = "용사";
        run.EnterGame();
        var host = run.Host;
        long end = host.Frames + HourFrames;
        if (!minimised) host.Step(HourFrames);
        else
        {
            // The desktop loop's own catch-up: woken every tenth of a second, it plays what is due without drawing.
            var unseen = new UnseenFrames(HeadlessHost.DefaultDelta);
            while (host.Frames < end)
                for (int due = unseen.Due(MinimisedWake); due > 0 && host.Frames < end; due--) host.Step(1, unseen.FrameSeconds, draw: false);
        }
        return new Hour(Stage.combatCnt.ToString(), Stage.mainContent!.currStage.id, Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(NetworkManager.savePlayerDataLocal(false)))));
    }
}
