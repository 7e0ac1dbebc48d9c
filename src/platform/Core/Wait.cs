namespace Tovrin.Platform;

/// <summary>
/// What a routine can yield. <c>yield return null</c> waits one frame; a nested <see cref="System.Collections.IEnumerator"/>
/// runs at once as part of the routine; a <see cref="Routine"/> is waited for until it ends.
/// </summary>
public abstract class Wait
{
    internal abstract bool Ready(double now, double realNow);
    internal virtual void Begin(double now, double realNow) { }

    /// <summary>Scaled seconds. Zero still takes a frame.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, false);
    /// <summary>Real seconds, ignoring the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, true);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition, true);
    public static Wait While(Func<bool> condition) => new WaitUntil(condition, false);
    public static readonly object? Frame = null;

    sealed class WaitSeconds(float seconds, bool real) : Wait
    {
        double end;
        internal override void Begin(double now, double realNow) => end = (real ? realNow : now) + seconds;
        internal override bool Ready(double now, double realNow) => (real ? realNow : now) >= end;
    }

    sealed class WaitUntil(Func<bool> condition, bool until) : Wait
    {
        internal override bool Ready(double now, double realNow) => condition() == until;
    }
}
