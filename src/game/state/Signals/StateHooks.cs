using Tovrin.Game.Tables;

namespace Tovrin.Game.State;

/// <summary>
/// What the player state asks of the screens and the services. Each layer installs its handler when it starts
/// (the popups the reward and the notice, the start-up the local save, the device settings, the chat and the
/// touch); with none installed the request is dropped, which is what a run without a window needs. The guide
/// quest's pointer, power saving and the anthill's score display install theirs when they are built.
/// </summary>
public static class StateHooks
{
    /// <summary>The reward popup with one cell per entry, in order.</summary>
    public static Action<List<PopupReward.EffectInfo>>? showReward;
    /// <summary>The short notice popup: icon name and text.</summary>
    public static Action<string, string>? showNotice;
    public static Action? guideStop;
    public static Action<InfoQuestGuide>? guidePlay;
    public static Action<InfoQuestGuide>? guidePlaySkillAuto;
    public static Action? showPowerSave;
    /// <summary>Writes the save document locally.</summary>
    public static Action? savePlayerDataLocal;
    /// <summary>The device setting that picks the idle time before power saving.</summary>
    public static Func<int>? autoPowerSaveSecIndex;
    /// <summary>True while at least one touch is on the screen, or on a frame with any input at all.</summary>
    public static Func<bool>? isTouching;
    /// <summary>The anthill screen shows the run's new score.</summary>
    public static Action? ant7ScoreChanged;
    // Until the chat installs it, announcements of marked items go nowhere.
    /// <summary>Sends a system line to the chat channel.</summary>
    public static Action<string>? sendChat;
}

/// <summary>The reward popup's display entries; the popup itself is the UI layer's.</summary>
public partial class PopupReward
{
    public class EffectInfo
    {
        public int itemNo;
        public Values.InfiniteNumber count;
    }
}
