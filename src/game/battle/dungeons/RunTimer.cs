namespace Tovrin.Game.Battle;

/// <summary>The run timer of a dungeon display: none when the pack has no time limit.</summary>
public enum RunTimerState { None = 0, Playing = 1, Pause = 2, Finish = 3 }

/// <summary>
/// A dungeon run's clock: it counts the pack's time limit down on game time while playing, and stops at 0 as
/// finished. Pause and resume act only while a limit exists and has time left.
/// </summary>
public sealed class RunTimer
{
    public RunTimerState state;
    public float remainTime, maxTime;

    public float elapsed => maxTime - remainTime;

    /// <summary>Sets the limit; none (0 or less) leaves no timer. A timer starts paused.</summary>
    public void start(float limit)
    {
        if (limit <= 0)
        {
            state = RunTimerState.None;
            remainTime = maxTime = 0;
            return;
        }
        remainTime = maxTime = limit;
        state = RunTimerState.Pause;
    }

    // A finished clock stays finished: the run it timed is over.
    public void pause() { if (state == RunTimerState.Playing) state = RunTimerState.Pause; }
    public void resume() { if (state == RunTimerState.Pause) state = RunTimerState.Playing; }

    /// <summary>One frame; true while it is playing.</summary>
    public bool tick(float dt)
    {
        if (state != RunTimerState.Playing) return false;
        remainTime -= dt;
        if (remainTime <= 0)
        {
            remainTime = 0;
            state = RunTimerState.Finish;
        }
        return true;
    }
}
