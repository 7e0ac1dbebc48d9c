using Tovrin.Game.Tables;

namespace Tovrin.Game.Battle;

/// <summary>
/// What the battle asks of the services and the screens around it. The "Game" scene installs each when it starts;
/// with none installed the request is dropped, which is what a run without those layers needs.
/// </summary>
public static class BattleHooks
{
    /// <summary>The game's own services: saves, offline reward, music, art loading, the loaded save's play time.</summary>
    public static void useGameServices()
    {
        saveLocalAndServer = Online.NetworkManager.saveLocalAndServer;
        savePlayerDataLocal = local => Online.NetworkManager.savePlayerDataLocal(local);
        checkOfflineReward = Online.NetworkManager.checkOfflineReward;
        playBGM = name => UI.SoundMan.Instance?.playBGM(name);
        playEffect = name => UI.SoundMan.Instance?.playEffect(name, 1);
        preloadBundle = UI.ResManager.preloadBundle;
        connectChat = () => Online.DataChat.connect(null);
        BattlePackages.useLoadedPackages();
        BattleRegistries.wireResources();
        lastPlayTime = () => Online.NetworkManager.playerData?.env.lastPlayTime ?? 0;
        BattlePopups.install();
    }

    /// <summary>Drops every hook and the art lookups, as for a run without the game's services.</summary>
    public static void clear()
    {
        notice = null; onMachineCreated = null; saveLocalAndServer = null; savePlayerDataLocal = null; checkOfflineReward = null;
        playBGM = null; playEffect = null; preloadBundle = null; lastPlayTime = null; connectChat = null; playStory = null; playStageStory = null; uniqueRunaway = null;
        areaBossWarning = null; backToLogin = null;
        BattlePackages.forget();
        BattleRegistries.unwireResources();
    }

    /// <summary>A notice popup: its name, icon, text and whether it stands in the upper position.</summary>
    public static Action<string, string, string, bool>? notice;
    public static Action<GameStateMachine>? onMachineCreated;
    /// <summary>Writes the save document locally and uploads it.</summary>
    public static Action? saveLocalAndServer;
    /// <summary>Writes the save document locally.</summary>
    public static Action<bool>? savePlayerDataLocal;
    public static Action? checkOfflineReward;
    public static Action<string>? playBGM;
    /// <summary>A sound effect by its name ("Sound/Effect/" + name): the sounds the skills' templates name.</summary>
    public static Action<string>? playEffect;
    public static Action<Values.DataContent>? preloadBundle;
    /// <summary>The loaded save's last play time (game-clock ticks), 0 for none.</summary>
    public static Func<long>? lastPlayTime;
    /// <summary>Connects the chat once play has started.</summary>
    public static Action? connectChat;
    /// <summary>Plays one event story pack; calls back when it has ended. Without a story player it ends at once.</summary>
    public static Action<int, Action>? playStory;
    /// <summary>Plays a stage dialogue over the fight; calls back when it has closed.</summary>
    public static Action<int, Action>? playStageStory;
    /// <summary>The unique monster's run-away notice for a monster number.</summary>
    public static Action<int>? uniqueRunaway;
    /// <summary>
    /// The area-boss warning's message: true when the boss was beaten before (the banner then names the cost), false
    /// for the notice that it never was. Gives the banner it opened, which the warning closes when it ends first.
    /// </summary>
    public static Func<bool, UI.PopupBase?>? areaBossWarning;
    /// <summary>Leaves the battle for the login screen (launch status or kick-out).</summary>
    public static Action? backToLogin;
}
