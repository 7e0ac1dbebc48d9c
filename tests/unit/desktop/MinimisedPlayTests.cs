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
    const int HourWakes = 60 * 60 * 10;

    [Fact]
    public void An_hour_minimised_ends_as_an_hour_in_view()
    {
        // The desktop loop's own catch-up, woken ten times a second: an hour of wake-ups must play an hour of frames
        // (a float's rounding may leave the last one owed), and the same frames in view must end the same way.
        var minimised = PlayAnHour(minimised: true, frames: 0);
        Assert.InRange(minimised.Frames, HourFrames - 1, HourFrames);
        var inView = PlayAnHour(minimised: false, frames: minimised.Frames);
        Assert.True(long.Parse(inView.Fights, System.Globalization.CultureInfo.InvariantCulture) > 10, $"only {inView.Fights} fights in an hour");
        Assert.Equal(inView, minimised);
    }

    // The save as a digest: the coded text itself is long and unreadable in a failure.
    record Hour(long Frames, string Fights, int Stage, string SaveDigest);

    static Hour PlayAnHour(bool minimised, long frames)
    {
        using var fx = new GameFixture();
        using var run = fx.Start();
        run.Nickname = "용사";
        run.EnterGame();
        var host = run.Host;
        long start = host.Frames;
        if (!minimised) host.Step((int)frames);
        else
        {
            var unseen = new UnseenFrames(HeadlessHost.DefaultDelta);
            for (int wake = 0; wake < HourWakes; wake++) unseen.Play(MinimisedWake, dt => host.Step(1, dt, draw: false));
        }
        return new Hour(host.Frames - start, Stage.combatCnt.ToString(), Stage.mainContent!.currStage.id,
            Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(NetworkManager.savePlayerDataLocal(false)))));
    }
}
