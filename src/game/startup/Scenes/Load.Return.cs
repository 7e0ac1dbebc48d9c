using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Startup;

// The one road back to the login screen, from anywhere in the game.
public sealed partial class Load
{
    static long lastReturnFrame = -1;
    // Frames count from 0 in every engine: a new one (a test's next run) must not inherit the last return's frame.
    static Engine? lastReturnEngine;

    /// <summary>Back to the login screen: the tables and the player's state are loaded again from the start.</summary>
    public static void load()
    {
        // Several failing requests in one frame lead back once.
        if (lastReturnFrame == Time.FrameCount && lastReturnEngine == Engine.Current) return;
        lastReturnFrame = Time.FrameCount;
        lastReturnEngine = Engine.Current;
        DataTimer.setStop();
        ADManager.forgetWaiting();
        IntroEffect.show();
        Engine.Current.Scenes.Load(GameScenes.Load);
        Config.loadConfigComplete = false;
        Config.loadDataComplete = false;
        NetworkManager.completeInit = false;
        UIManager.inst?.screenArea.SetActive(false);
        UILoadDim.hide();
        // The old scene goes only at the frame's end: switched off now, none of it runs on the emptied records.
        if (Engine.Current.Scenes.Root is { } left)
        {
            left.SetActive(false);
            // Its delayed calls too: a hit in flight would land on the emptied records.
            Engine.Current.Timers.CancelUnder(left);
        }
        _ = new PlayerStat();
        State.Data.clearAll();
        Battle.BattleRegistries.reset();
        UIEffects.releasePool();
        NetworkManager.playerData = new ServerDataValue();
        LoginComponent.inst?.show();
        PopupManager.clear();
        // The volumes the player set are read again, not reset.
        SoundMan.load();
        Intro.PlayIntroMusic();
        UIFlowNotice.hideForce();
    }

    /// <summary>A lost connection outside the start scene: back to the login screen with the server's message.</summary>
    public static void OnConnectionLost()
    {
        UiHooks.hidePowerSave?.Invoke();
        if (Intro.currentScene != SceneType.Intro) load();
        StartupDialog.Notice(Strings.getLocal(StartupTexts.ConnectionLost));
    }
}
