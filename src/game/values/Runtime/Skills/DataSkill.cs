using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>One skill the player may own: its wake step, enchant level and the level-scaled values of its effects.</summary>
public class DataSkill
{
    public bool activate;
    int wake;
    public int level;
    public int levelLimit;
    public int maxLevel;
    public InfoEnchantMaterial? currLevelInfo;
    public InfoSkill config = new();
    public Action? onChangeWakeLevel;
    /// <summary>The description text, made once when the skills are loaded.</summary>
    public UIString? strObj;

    public int wakeLevel
    {
        get => wake;
        set
        {
            wake = value;
            onChangeWakeLevel?.Invoke();
        }
    }

    public void setConfig(InfoSkill con) => config = con;

    public void setLevel(bool activate, int wakeLevel, int level)
    {
        this.activate = activate;
        this.wakeLevel = wakeLevel;
        var wakeRows = Config.getSkillWakeInfo(config.skill_grade_type).wakeTable;
        levelLimit = wakeRows[wakeLevel].skill_max_lv;
        maxLevel = wakeRows[^1].skill_max_lv;
        setLevel(level);
    }

    public void setLevel(int level)
    {
        this.level = level;
        if (config.showInPopup) currLevelInfo = Config.getEnchant(config.enchant_material_pack_no, level);
    }

    public void makeUIValue(int textNo)
    {
        if (strObj != null) return;
        strObj = new UIString();
        strObj.make(textNo <= 0 ? config.info_text_no : textNo, config);
    }

    public bool isDefault() => config.id > 9999;

    public InfiniteNumber getLevelValue(InfiniteNumber min, InfiniteNumber max)
    {
        float f = maxLevel < 1 ? 0f : (float)level / maxLevel;
        return min + (max - min) * f;
    }

    /// <summary>A grow value at the level of the skill's group (its main skill), or at the skill's own.</summary>
    public InfiniteNumber getLevelValue(SkillGrowData data)
    {
        var owner = Data.Skill.getGroup(this)?.main ?? this;
        return data.getValue(owner.level, owner.maxLevel);
    }

    public InfiniteNumber getStatValue(List<SkillStatDataGrow> statData, SkillStatType type)
    {
        var entry = statData.Find(s => s.type == type);
        return entry == null ? 0 : getLevelValue(entry.value);
    }

    /// <summary>Like <see cref="getStatValue"/>, but a missing entry is a ratio of one, or nothing for a heal.</summary>
    public InfiniteNumber getStatRatioValue(List<SkillStatDataGrow> statData, SkillStatType type, InfoSkill_act.ActType actType)
    {
        var entry = statData.Find(s => s.type == type);
        if (entry != null) return getLevelValue(entry.value);
        return actType is InfoSkill_act.ActType.HealHp or InfoSkill_act.ActType.HealMp ? 0 : InfiniteUtil.UnitValue;
    }
}
