/*
 * Checks that AppEvents turns repeated pause and resume signals into one notice per change of
 * state, and that a throwing listener does not keep later ones from hearing it.
 */
using Tovrin.Platform;

namespace Tovrin.Tests.Platform;

public class AppEventsTests
{
    [Fact]
    public void Pause_and_resume_come_in_pairs_and_a_failing_listener_does_not_silence_the_rest()
    {
        var heard = new List<string>();
        Action boom = () => throw new InvalidOperationException("listener fault");
        Action paused = () => heard.Add("pause"), resumed = () => heard.Add("resume");
        // Subscribed first, so it throws before the recording listener has had its turn.
        AppEvents.Paused += boom;
        AppEvents.Paused += paused;
        AppEvents.Resumed += resumed;
        try
        {
            AppEvents.RaiseResume();
            AppEvents.RaisePause();
            AppEvents.RaisePause();
            Assert.True(AppEvents.IsPaused);
            AppEvents.RaiseResume();
            AppEvents.RaiseResume();
            Assert.Equal(["pause", "resume"], heard);
            Assert.False(AppEvents.IsPaused);
        }
        finally
        {
            // The events are static: listeners left on would be called by later tests.
            AppEvents.Paused -= boom;
            AppEvents.Paused -= paused;
            AppEvents.Resumed -= resumed;
        }
    }
}
