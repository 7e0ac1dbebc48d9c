using Tovrin.Platform;

namespace Tovrin.Game.Online;

/// <summary>
/// The network manager's life on the persistent root: saves on pause and quit, the offline check on resume, and the
/// logout when the game ends.
/// </summary>
public sealed class NetworkManagerComponent : Component
{
    protected override void OnCreate()
    {
        AppEvents.Paused += OnPaused;
        AppEvents.Resumed += OnResumed;
        AppEvents.Quitting += OnQuitting;
    }

    protected override void OnDestroy()
    {
        AppEvents.Paused -= OnPaused;
        AppEvents.Resumed -= OnResumed;
        AppEvents.Quitting -= OnQuitting;
    }

    // The stored copy keeps the earlier offline start until the next save.
    static void OnPaused()
    {
        if (NetworkManager.playerData == null) return;
        NetworkManager.savePlayerDataLocal(true);
        NetworkManager.stampOfflineStart();
    }

    static void OnResumed()
    {
        if (NetworkManager.completeInit) NetworkManager.checkOfflineReward();
    }

    static void OnQuitting()
    {
        if (NetworkManager.playerData == null) return;
        NetworkManager.stampOfflineStart();
        NetworkManager.savePlayerDataLocal(true);
        NetworkManager.reqLogout();
    }
}
