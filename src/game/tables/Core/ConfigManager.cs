namespace Tovrin.Game.Tables;

/// <summary>
/// Holds what the loading needs besides the sheets: the registration list, the client file names and the
/// holders of the decoded client files. One instance for the process.
/// </summary>
public sealed partial class ConfigManager
{
    public static ConfigManager inst { get; set; } = new();

    public readonly ConfigCache configCache = new();
    public GlobalSetting globalSetting = new();
    public readonly LocalStringSetting localStringSetting;

    /// <summary>The start-up makes it with the built-in texts, which load at once (before any download). The newest is the one.</summary>
    public ConfigManager(LocalStringSetting? builtInTexts = null)
    {
        inst = this;
        localStringSetting = builtInTexts ?? new LocalStringSetting();
        if (builtInTexts != null) Strings.load(localStringSetting);
    }

    // The store keeps the other client file holders and replaces them at every load; these read the current ones.
    public SkillSetting[] skillSetting => Config.skillSetting;
    public MonsterSkillSetting skillSettingMon => Config.skillSettingMon;
    public BuffSetting buffSetting => Config.buffSetting;
    public PlayerTalentSetting talentSetting => Config.talentSetting;

    public List<ConfigLoader> getLoadLst() => configCache.loadLst;
}

/// <summary>The registration list and the eight client file names, which ship with the application.</summary>
public sealed class ConfigCache
{
    public List<ConfigLoader> loadLst = ConfigRegistry.Create();
    public string loadBuff = "buff_setting";
    public string loadGlobal = "global_setting";
    public string loadSkillMon = "skill_monster";
    public string loadSkillETC = "skill_etc";
    public string loadSkillAll = "skill_all";
    public string loadSkillMagic = "skill_magic";
    public string loadSkillMelee = "skill_melee";
    public string loadTalent = "talent";
}
