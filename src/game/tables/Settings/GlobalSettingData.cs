/*
 * Holds the tunable constants of the global client file, wrapped in GlobalSetting. Values come
 * from the field initialisers first and are then replaced by the keys present in the file, so a
 * field without an initialiser is 0, false or null when its key is absent. The other part of
 * GlobalSettingData adds an index over chatMaster, built on the first question.
 */
using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>Holder of the decoded global client file.</summary>
public sealed class GlobalSetting
{
    /// <summary>
    /// Null until the decoded file is assigned, so check it before reading a constant.
    /// </summary>
    public GlobalSettingData? data;
}

/// <summary>
/// Game-wide constants the designers tune without touching the sheets. JSON keys are the field names; a key the
/// file leaves out keeps the initial value here. Enumerations travel as their numbers.
/// </summary>
public partial class GlobalSettingData
{
    public int MainMaxDifficult = 50;
    public float ScenarioAutoSec;
    /// <summary>
    /// With the initial values, 5 sets of 6 slots make 30 slots in a group.
    /// </summary>
    public int SlotSetCountPerGroup = 5;
    public int SlotCountPerSet = 6;
    public float SkillGlobalCoolSec = 1.0f;
    public int SkillAutoTimeDefaultMS = 1000;
    public float brokenTimeMSx1000;
    public float damagePercentForBrokenX10000;
    public float damagePercentForWeakX10000;
    public int ClassExpPerStat;
    public int RandAttCount;
    public int resetHour;
    public int resetMonth_day;
    public int resetWeek_day;
    public float deliveryRefreshTickAmount;
    public float foodRefreshTime;
    public float foodMaxStackTime;
    public float dailyCheckInterval;
    public float offlineRewardTime;
    public float offlineRewardMaxTime;
    public float timeAttackAreaBoss;
    public float timeAttackUnique;
    public int SpawnAreaBossItemNo;
    public InfiniteNumber SpawnAreaBossItemAmount;
    public int MonsterResearchStatTypeDeactive;
    public float ant6SameMonsterBonusRatio;
    public int ant7ClearStep;
    public float goldRandomRatio;
    /// <summary>
    /// Starts empty rather than null, so it can be looped over even when the file leaves it out.
    /// </summary>
    public List<int> shopPackNoForNoti = new();
    public List<ContentNotiLimit> contentNotiLimits = new();
    public float AttackMagicInterval = 1.0f;
    public float MoveSpeedRateUseFastAni = 1.8f;
    public string? SkinDefault;
    public string? SkinTalent;
    /// <summary>
    /// Empty until the file supplies it, so an index into it is valid only after checking the
    /// count.
    /// </summary>
    public List<int> AutoPowerSaveSec = new();
    public int AutoPowerSaveDefaultIndex;
    public int SaveAutoServerStageCount = 18;
    public int SaveAutoClientStageCount = 9;
    public ColorData ItemDeactiveColor = new();
    /// <summary>
    /// Null when the file leaves it out, unlike the lists that start empty; test before looping.
    /// </summary>
    public List<SummonSpeed>? summonSpeed;
    public int couponUseableDifficult = 2;
    public int UseRandomGuidePackNo;
    public int RandomGuideCountPerDay;
    /// <summary>
    /// Fill this before the first call of isChatMaster or chatMasterInfo: the index is built once,
    /// and entries added later are not found.
    /// </summary>
    public List<ChatMaster> chatMaster = new();
    public float FlowNoticeDefaultShowTime = 30.0f;
    public string? effClipSkillEquip;
    public string? effClipSkillUnequip;
    public string? effClipSkillChange;
    public int ForumBoardIDNotice;
    public int ForumBoardIDInGame;
    public int ForumBoardIDInSetting;
    public bool ForumUseHomeBanner;
    public long ADLoadFailRetrySec;
    public bool useAchiveHero;
    public int ItemNoADRemove;
    public int ItemNoOfflineReward;
    public bool showCustomer;
    public List<ShopHudInfo>? shopHud;
    public List<TalentHudInfo>? talentHud;
    public float TimeIntervalCheckAcquireItemMsg = 1.0f;
}
