using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Startup;

// The one road back to the login screen, from anywhere in the game.
public sealed partial class Load
{
    static long lastReturnFrame = -1;

    /// <summary>Back to the login screen: the tables and the player's state are loaded again from the start.</summary>
    public static void load()
    {
        // Several failing requests in one frame lead back once.
        if (lastReturnFrame == Time.FrameCount) return;
        lastReturnFrame = Time.FrameCount;
        DataTimer.setStop();
        Engine.Current.Scenes.Load(GameScenes.Load);
        Config.loadConfigComplete = false;
        Config.loadDataComplete = false;
        NetworkManager.completeInit = false;
        _ = new PlayerStat();
        State.Data.clearAll();
        NetworkManager.playerData = new ServerDataValue();
        LoginComponent.inst?.show();
        // TODO(ui): release the battle pools and UI effects, hide the main display and the input dim, close every
        // popup, restore the volumes and the intro music, and hide the notice banner once those exist.
    }

    /// <summary>A lost connection outside the start scene: back to the login screen with the server's message.</summary>
    public static void OnConnectionLost()
    {
        if (Intro.currentScene != SceneType.Intro) load();
        NoticeOk.Show(StartupTexts.Get(StartupTexts.ConnectionLost));
    }
}
