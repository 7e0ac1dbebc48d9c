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
    /// Progress is never lost, whatever start, outage or clock jump came between. An account switch is followed: each
    /// account keeps its own mark, so coming back to one finds it no further back than it was left. A switch that
    /// carries progress over (a guest linked to an account keeps one of the two) may bring either side's, so the
    /// account entered holds at least the smaller of the two marks; one never seen starts its own.
    /// </summary>
    public sealed class Watch
    {
        readonly Dictionary<string, (long key, string text)> marks = new(StringComparer.Ordinal);
        string user = NetworkManager.user_id;
        public int Switches { get; private set; }

        public Watch() => marks[user] = (Key(), Text());

        public void Check()
        {
            if (!NetworkManager.completeInit || Data.Stage.mainContent == null) return;
            if (NetworkManager.user_id != user)
            {
                var left = marks[user];
                user = NetworkManager.user_id;
                Switches++;
                var floor = marks.TryGetValue(user, out var own) ? (own.key <= left.key ? own : left) : (0, "");
                if (Key() < floor.key) throw new HeadlessFailure($"the switch to another account came back at stage {Text()}, behind both its own {own.text} and the left one's {left.text}");
                marks[user] = (Key(), Text());
                return;
            }
            var mark = marks[user];
            if (Key() < mark.key) throw new HeadlessFailure($"the furthest stage fell back from {mark.text} to {Text()}");
            if (Key() > mark.key) marks[user] = (Key(), Text());
        }
    }
}
