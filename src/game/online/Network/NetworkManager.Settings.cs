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
        Data.Stage.toggleStore = setting;
    }

    /// <summary>After the account cache is cleared: the settings again, and the sound volumes back to their defaults.</summary>
    public static void initUserSetting()
    {
        loadUserSetting();
        Prefs.DeleteKey(UI.SoundMan.KeyBgmVolume);
        Prefs.DeleteKey(UI.SoundMan.KeyEffectVolume);
    }

    /// <summary>Writes the settings to the preference store and hands back their text ("" before they are loaded).</summary>
    public static string saveSettingLocal()
    {
        if (setting == null) return "";
        string text = setting.Write();
        Prefs.SetString(UserSetting.PrefsKey, text);
        return text;
    }
}
