namespace Tovrin.Desktop.Host;

/// <summary>
/// A minimised window wakes only ten times a second, but the game must play on as it does in view. The time between
/// wake-ups is played as frames of a drawn frame's length, the odd remainder carried to the next wake-up, so a fight
/// left minimised meets the same steps, and so the same blows and rewards, as one in view.
/// </summary>
sealed class UnseenFrames(float frameSeconds)
{
    double owed;

    public float FrameSeconds { get; } = frameSeconds;

    /// <summary>Adds <paramref name="seconds"/> of real time and plays, undrawn, every whole frame now due; returns
    /// how many it played.</summary>
    public int Play(float seconds, Action<float> frame)
    {
        int due = Due(seconds);
        for (int i = 0; i < due; i++) frame(FrameSeconds);
        return due;
    }

    int Due(float seconds)
    {
        owed += seconds;
        int frames = (int)(owed / FrameSeconds);
        owed -= frames * (double)FrameSeconds;
        return frames;
    }

    /// <summary>The time owed short of a whole frame, given up to the first frame drawn again.</summary>
    public float TakeRest()
    {
        float rest = (float)owed;
        owed = 0;
        return rest;
    }
}
