using Tovrin.Game.Tables;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// One kind of thing the player does away from the fight: it opens its screen from the main display, does what the
/// screen offers it now, and leaves the main display as it found it. It comes round every so often, and at once
/// when the guide's current quest asks for its kind of work.
/// </summary>
abstract class Errand
{
    public abstract string Name { get; }

    /// <summary>Play seconds between two visits.</summary>
    public virtual float Every => 120;

    /// <summary>The guide quest types this errand does the work of.</summary>
    public virtual IReadOnlyCollection<Config.QuestType> Serves => [];

    /// <summary>Whether the game says there may be something to do (the screen is open, a count is due).</summary>
    public abstract bool Ready();

    public abstract void Run(Hands h);

    public float nextAt, lastAt = float.MinValue;
    public long visits;
}
