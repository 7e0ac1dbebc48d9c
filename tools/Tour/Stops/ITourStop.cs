using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// One screen's part of the game tour. The tour logs in once, reaches the main display and then runs every stop in
/// <see cref="Order"/> (ties by class name). A stop starts and must end on the main display with no popup open, and
/// reaches its screen only by real clicks, holds and drags through <see cref="GameRun.Driver"/>.
/// </summary>
interface ITourStop
{
    /// <summary>Where the stop runs among the others: lower first.</summary>
    int Order { get; }

    /// <summary>Opens the screen, calls <paramref name="take"/> with a short name for each picture, and closes it again.</summary>
    void Run(GameRun run, Action<string> take);
}

/// <summary>Every <see cref="ITourStop"/> of this assembly, in tour order.</summary>
static class TourStops
{
    public static IReadOnlyList<ITourStop> All() =>
        [.. typeof(ITourStop).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(ITourStop).IsAssignableFrom(t))
            .Select(t => (ITourStop)Activator.CreateInstance(t)!)
            .OrderBy(s => s.Order).ThenBy(s => s.GetType().Name, StringComparer.Ordinal)];
}
