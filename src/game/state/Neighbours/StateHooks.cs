using Tovrin.Game.Tables;

namespace Tovrin.Game.State;

/// <summary>
/// What the player state asks of the screens and the services. Each layer installs its handler when it starts;
/// with none installed the request is dropped, which is what a run without a window needs.
/// </summary>
// TODO(state): the UI and online layers install these (reward popup, notice popup, guide pointer, power saving,
// local save, device settings, touches, the anthill screen's score) once they exist.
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
    /// <summary>True while at least one touch is on the screen.</summary>
    public static Func<bool>? isTouching;
    /// <summary>The anthill screen shows the run's new score.</summary>
    public static Action? ant7ScoreChanged;
    // TODO(state): the chat service installs this; until then announcements of marked items go nowhere.
    /// <summary>Sends a system line to the chat channel.</summary>
    public static Action<string>? sendChat;
}

/// <summary>The reward popup's display entries.</summary>
// TODO(state): the popup itself is the UI layer's; only its entry type is declared here.
public partial class PopupReward
{
    public class EffectInfo
    {
        public int itemNo;
        public Values.InfiniteNumber count;
    }
}
