using System.Text.Json;
using System.Text.Json.Serialization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Online;

/// <summary>
/// The device's own settings, kept as JSON in the preference store rather than in the save document: they belong
/// to this device, whoever logs in. A member missing from the stored text keeps the value of a new record.
/// </summary>
public sealed class UserSetting : IPlayToggleStore
{
    public const string PrefsKey = "player_game_setting";

    public bool stageLoop { get; set; }
    public bool useMasuk { get; set; } = true;
    public bool autoScenario { get; set; }
    /// <summary>The game clock's ticks when the daily attendance was last opened.</summary>
    public long lastShowDailyReward { get; set; }
    public int skillAutoIntervalMS { get; set; } = 1000;
    public bool useCameraShake { get; set; } = true;
    public bool useEventAutoFlow { get; set; }
    /// <summary>Index into the global settings' idle times before power saving; an entry of 0 means never.</summary>
    public int AutoPowerSaveSecIndex { get; set; }

    static readonly JsonSerializerOptions Json = new() { IncludeFields = false, NumberHandling = JsonNumberHandling.Strict };

    /// <summary>A new record with the first-start values the global settings give.</summary>
    public static UserSetting FirstStart(GlobalSettingData? settings) => new()
    {
        skillAutoIntervalMS = settings?.SkillAutoTimeDefaultMS ?? 1000,
        AutoPowerSaveSecIndex = settings?.AutoPowerSaveDefaultIndex ?? 0,
    };

    /// <summary>The stored text read back; null when it is missing, empty or unreadable.</summary>
    public static UserSetting? TryRead(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonSerializer.Deserialize<UserSetting>(text, Json); }
        catch (JsonException) { return null; }
    }

    public string Write() => JsonSerializer.Serialize(this, Json);
}
