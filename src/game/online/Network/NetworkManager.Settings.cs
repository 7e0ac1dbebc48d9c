using Tovrin.Game.Startup;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform.Storage;

namespace Tovrin.Game.Online;

// The device settings: read once the tables are loaded (the first-start values come from them), written with every
// local save and when the settings screen closes.
public static partial class NetworkManager
{
    /// <summary>The device settings; none before the first load.</summary>
    public static UserSetting? setting;

    /// <summary>Reads the stored settings; without a readable text, the first-start values and the default quality.</summary>
    public static void loadUserSetting()
    {
        setting = UserSetting.TryRead(Prefs.GetString(UserSetting.PrefsKey));
        if (setting == null)
        {
            setting = UserSetting.FirstStart(Config.settings);
            Prefs.DeleteKey(QualitySetting.Key);
            QualitySetting.trySetQualityDefault();
        }
        // An index the current list does not hold (the list got shorter) would fail every idle check.
        var idle = Config.settings?.AutoPowerSaveSec;
        if (idle != null && (setting.AutoPowerSaveSecIndex < 0 || setting.AutoPowerSaveSecIndex >= idle.Count))
            setting.AutoPowerSaveSecIndex = Config.settings!.AutoPowerSaveDefaultIndex;
        Data.Stage.toggleStore = setting;
        settingLoaded?.Invoke(setting);
    }

    /// <summary>The device settings were read; the parts of the game that follow them take their values.</summary>
    public static event Action<UserSetting>? settingLoaded;

    /// <summary>After the account cache is cleared: the settings again, and the sound volumes back to their defaults.</summary>
    public static void initUserSetting()
    {
        loadUserSetting();
        Prefs.DeleteKey(UI.SoundMan.KeyBgmVolume);
        Prefs.DeleteKey(UI.SoundMan.KeyEffectVolume);
    }

    /// <summary>
    /// Forgets the current account on this device (before a logout or a withdrawal): its local copy, the settings,
    /// the guide pointer's quest, the ids and the boards' failed-rank marks; the volumes go back to their defaults.
    /// The live document stays; the caller returns to the login screen, which installs an empty one.
    /// </summary>
    public static void clearAccountCache()
    {
        Prefs.DeleteKey(UserSetting.PrefsKey);
        Prefs.DeleteKey(LocalSaveCopy.TimeKey(user_id));
        Prefs.DeleteKey(LocalSaveCopy.DataKey(user_id));
        Prefs.DeleteKey(Ant7MaxClearKey);
        initUserSetting();
        StateHooks.guideStop?.Invoke();
        user_id = nickName = "";
        foreach (var type in new[] { Defines.LeaderBoardType.Stage, Defines.LeaderBoardType.Boss, Defines.LeaderBoardType.Hunt })
            Prefs.DeleteKey(Values.DataTimer.RankFailKey + type.ToString());
        UI.SoundMan.init();
    }

    const string Ant7MaxClearKey = "ant7MaxClearStagePack";

    /// <summary>Writes the settings to the preference store and hands back their text ("" before they are loaded).</summary>
    public static string saveSettingLocal()
    {
        if (setting == null) return "";
        string text = setting.Write();
        Prefs.SetString(UserSetting.PrefsKey, text);
        return text;
    }
}
