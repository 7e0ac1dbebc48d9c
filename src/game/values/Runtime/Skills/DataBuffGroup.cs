using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>One change of a skill buff, its value taken at the skill's level.</summary>
public class DataBuffActive : DataBuff
{
    public InfoBuffActive? config;
}

/// <summary>A skill's buff group evaluated at a level: durations in seconds, values grown.</summary>
public class DataBuffGroup
{
    public int id;
    public BuffType type;
    public bool useOverwrite;
    public List<string> tag = new();
    public float duration;
    public float delay;
    public List<DataBuffActive> buffs = new();
    public List<DataBuffActive> finishActions = new();
    public string prefabName = "";
    public int idFinishBuff;
    public int currLevel;
    public int maxLevel;
}

/// <summary>A buff group as a skill act applies it: to whom and when.</summary>
public class DataBuffGroupActive
{
    public DataBuffGroup common = new();
    public SkillTarget target;
    public BuffTiming timing;
}
