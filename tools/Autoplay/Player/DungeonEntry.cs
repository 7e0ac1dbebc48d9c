using Tovrin.Game.State;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>What entering a dungeon looks like from outside: a press on its entrance, a question answered, and the battle taking the run away from the main stages.</summary>
static class DungeonEntry
{
    const float EnterSeconds = 6;

    /// <summary>In a dungeon's run now, not on the main stages.</summary>
    public static bool InDungeon => Data.Stage.currentContent is { } c && c != Data.Stage.mainContent;

    public static bool Enter(Hands h, IEnumerable<string> entrances)
    {
        foreach (var name in entrances)
        {
            if (!h.Tap(name)) continue;
            h.Wait(0.3f);
            GrowthErrand.Confirm(h);
            if (h.WaitFor(() => InDungeon, EnterSeconds)) return true;
            // A notice said why not (no ticket, a story first): it is closed.
            GrowthErrand.Confirm(h);
        }
        return false;
    }
}
