namespace Tovrin.Tools.Bench;

/// <summary>The figures measured beyond the frames of a fight: an advanced account's screens and save, and the window's.</summary>
static class GameFigures
{
    public static int Run(string repoRoot, TextWriter output)
    {
        int advanced = AdvancedSaveBench.Run(output);
        int window = WindowFigures.Run(repoRoot, output);
        return Math.Max(advanced, window);
    }
}
