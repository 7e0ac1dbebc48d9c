using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Headless;

namespace Tovrin.Tools.Monkey;

/// <summary>The furthest main stage reached: the stage numbers start again at each new difficulty.</summary>
static class Furthest
{
    const long PerDifficulty = 1_000_000;

    public static long Key() => Data.Stage.mainContent is { } c ? c.maxDifficult * PerDifficulty + c.maxStage : 0;

    public static string Text() => Data.Stage.mainContent is { } c ? $"{c.maxDifficult}-{c.maxStage}" : "none";

    /// <summary>
    /// Progress is never lost, whatever start, outage or clock jump came between; an account of its own (a new guest
    /// after a withdrawal) starts its own count.
    /// </summary>
    public sealed class Watch
    {
        string user = NetworkManager.user_id;
        long reached = Key();
        string reachedText = Text();

        public void Check()
        {
            if (!NetworkManager.completeInit || Data.Stage.mainContent == null) return;
            if (NetworkManager.user_id != user) (user, reached, reachedText) = (NetworkManager.user_id, 0, "");
            if (Key() < reached) throw new HeadlessFailure($"the furthest stage fell back from {reachedText} to {Text()}");
            if (Key() > reached) (reached, reachedText) = (Key(), Text());
        }
    }
}
