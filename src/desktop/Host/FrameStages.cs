using System.Diagnostics;

namespace Tovrin.Desktop.Host;

/// <summary>Where one frame's seconds went: its events, the game's update, the draw list with its drawing, and the present.</summary>
readonly record struct FrameStages(double Events, double Update, double Drawing, double Present)
{
    /// <summary>The stages between the timestamps a frame takes at its start, after each stage and at its end.</summary>
    public static FrameStages Between(long began, long events, long updated, long drawn, long ended)
    {
        static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;
        return new(Seconds(began, events), Seconds(events, updated), Seconds(updated, drawn), Seconds(drawn, ended));
    }
}
