using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>One skill the player may own: its wake step, enchant level and the level-scaled values of its effects.</summary>
// TODO(state): the description text (strObj, makeUIValue) and the grow values through the skill's group.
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

    public bool isDefault() => config.id > 9999;

    public InfiniteNumber getLevelValue(InfiniteNumber min, InfiniteNumber max)
    {
        float f = maxLevel < 1 ? 0f : (float)level / maxLevel;
        return min + (max - min) * f;
    }
}
