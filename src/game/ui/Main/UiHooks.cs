using Tovrin.Game.Tables;

namespace Tovrin.Game.UI;

/// <summary>
/// What the main display asks of the start-up and online layers and of later screens. Each layer installs its
/// handler when it starts; with none installed the request is dropped (or, for quitting, the game just quits).
/// </summary>
public static class UiHooks
{
    /// <summary>Whether the player's data have been loaded (before that, quitting needs no save).</summary>
    public static Func<bool>? isDataLoaded;
    /// <summary>
    /// Marks when the player left, for the offline reward: only once this login's initial state has run, and before
    /// the final local save, so the local copy never ties with the server's and pays time played as time away.
    /// </summary>
    public static Action? stampOfflineStart;
    /// <summary>Writes the save locally and gives its text.</summary>
    public static Func<string>? savePlayerDataLocal;
    /// <summary>Whether the platform reports a network connection.</summary>
    public static Func<bool>? isNetworkConnected;
    /// <summary>Uploads a save text; the callback runs when the server answers, whatever the answer.</summary>
    public static Action<string, Action>? reqSavePlayerData;
    /// <summary>Ends the application.</summary>
    public static Action? quit;
    /// <summary>Tells the guide quest that the player did something of a quest type (it stops its pointer).</summary>
    public static Action<Config.QuestType>? guideAction;
    /// <summary>Whether the current guide quest is finished (then the quest button says so instead).</summary>
    public static Func<bool>? isGuideFinished;
    /// <summary>Opens a forum board by number.</summary>
    public static Action<int>? openForumBoard;
    /// <summary>Enters power saving.</summary>
    public static Action? showPowerSave;
    /// <summary>Leaves power saving without touching chat (the connection to the server was lost).</summary>
    public static Action? hidePowerSave;
    /// <summary>The daily attendance was opened at these game-clock ticks (kept in the device settings).</summary>
    public static Action<long>? dailyRewardShown;
}
