using Tovrin.Game.Tables;

namespace Tovrin.Game.State;

/// <summary>
/// What the player state asks of the screens and the services. Each layer installs its handler when it starts;
/// with none installed the request is dropped, which is what a run without a window needs.
/// </summary>
// TODO(ui): PopupReward installs showReward, PopupManager.showNoOverwarp of PopupNoti showNotice, PowerSave
// showPowerSave, the input layer isTouching and the anthill display ant7ScoreChanged. (The guide pointer installs
// guideStop, guidePlay and guidePlaySkillAuto.)
// TODO(online): NetworkManager.savePlayerDataLocal installs savePlayerDataLocal, UserSetting.AutoPowerSaveSecIndex
// autoPowerSaveSecIndex, DataChat.sendMessage sendChat.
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
    // Until the chat installs it, announcements of marked items go nowhere.
    /// <summary>Sends a system line to the chat channel.</summary>
    public static Action<string>? sendChat;
}

/// <summary>The reward popup's display entries.</summary>
// TODO(ui): the popup itself (PopupReward.show with these entries) is the UI layer's; only its entry type is declared here.
public partial class PopupReward
{
    public class EffectInfo
    {
        public int itemNo;
        public Values.InfiniteNumber count;
    }
}
