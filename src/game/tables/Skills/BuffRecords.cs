using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

public enum BuffType { None = 0, Buff = 1, Debuff = 2 }

/// <summary>Whom an active buff group is put on.</summary>
public enum SkillTarget { Own = 0, Target = 1, TeamOwn = 2, TeamTarget = 3 }

/// <summary>When in a skill act a buff group is applied.</summary>
public enum BuffTiming { Start = 0, FirstHit = 1, EveryHit = 2, Finish = 3 }

/// <summary>One stat change, by level, in the stat's unit; a force text replaces the stat's own text.</summary>
public class InfoBuff
{
    public StatType action;
    public SkillGrowData value = new();
    public int forceTextNo;
}

public class InfoBuffActive : InfoBuff
{
    public string iconImage = "";
    public bool hideArrow;
}

/// <summary>The common part of an active group. Durations and delays are in thousandths of a second.</summary>
public class InfoBuffGroup
{
    public BuffType type;
    public int id;
    public bool useOverwrite;
    public List<string> tag = new();
    public SkillGrowData durationMSx1000 = new();
    public SkillGrowData delayMSx1000 = new();
    public List<InfoBuffActive> buffs = new();
    public string prefabName = "";
    public int idFinishBuff;
}

public class InfoBuffGroupActive
{
    public string name = "";
    public InfoBuffGroup common = new();
    public SkillTarget target;
    public BuffTiming timing;
    public List<InfoBuff> finishActions = new();
}

/// <summary>One weighted entry of a random group: the groups applied together when it is drawn.</summary>
public class InfoBuffGroupActiveRandom
{
    public string name = "";
    public int idRandomGroup;
    public int ratiox10000;
    public List<InfoBuffGroupActive> infoLst = new();
}

public class InfoBuffGroupPassive
{
    public string name = "";
    public int id;
    public List<InfoBuff> buffs = new();
    public PlayerStance stance = PlayerStance.All;
}

/// <summary>A rule of a skill act that removes buffs of a kind.</summary>
public class InfoBuffClear
{
    public enum Timing { Start = 0, FirstHit = 1, Finish = 2 }
    public enum TargetType { Own = 0, Target = 1, TargetTeam = 2, OwnTeam = 3 }

    public BuffType type;
    public Timing timing;
    public TargetType target;
}

/// <summary>The buff client file.</summary>
public class BuffSettingData
{
    public List<InfoBuffGroupActive> buffActiveLst = new();
    public List<InfoBuffGroupActiveRandom> buffRandActiveLst = new();
    public List<InfoBuffGroupPassive> buffPassiveLst = new();
    public List<InfoBuffGroupActive> secondBuffActiveLst = new();
}

public class BuffSetting
{
    public BuffSettingData data = new();
}
