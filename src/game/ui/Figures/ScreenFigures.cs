namespace Tovrin.Game.UI;

/// <summary>
/// The screens' characters: which rig stands in which screen, and the clips each screen plays on it. The content check
/// reads <see cref="Clips"/>, so a clip a screen names is never missing from its rig.
/// </summary>
public static class ScreenFigures
{
    /// <summary>The attendance board's clerk, who stamps each day's reward.</summary>
    public const string Clerk = "npc_clerk";
    /// <summary>The chronicler of the achievements and of the event missions.</summary>
    public const string Sage = "npc_sage";
    /// <summary>The adventure's hunting guide, who hands out contracts and takes deliveries.</summary>
    public const string Scout = "npc_scout";
    /// <summary>The adventure's monster keeper, who summons and studies monsters.</summary>
    public const string Tamer = "npc_tamer";
    /// <summary>The smith of the sub-equipment tab, who forges each piece.</summary>
    public const string Smith = "npc_smith";

    public const string Idle = "idle", Talk = "talk", Habit = "habit";
    public const string Welcome = "welcome", BeforeLastReward = "before_last_reward", Record = "record", Celebration = "celebration_event";
    public const string SmithIdle = "char_vulcan_sub_equip_obj", SmithForge = "char_vulcan_sub_equip_skill_obj";

    /// <summary>Every rig a screen shows, with every clip the screens play on it.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Clips = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        [Clerk] = [Idle, Welcome, BeforeLastReward, Record, Celebration],
        [Sage] = [Idle, Habit, Talk],
        [Scout] = [Idle, Talk],
        [Tamer] = [Idle, Talk],
        [Smith] = [SmithIdle, SmithForge],
    };
}
