using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>The companion that a talent can bring into battle, as the talents see it.</summary>
public interface IMasin
{
    /// <summary>Takes its mode from the hero's current stance.</summary>
    void refreshMasin();
    float attackSpeedRatio { get; set; }
}

public class DataTalentPack
{
    public InfoTalentPack config;
    public bool active;

    public DataTalentPack(InfoTalentPack config) => this.config = config;
}

/// <summary>
/// One learnable talent. Its effects scale with its level and all go to the hero under one key per talent:
/// plain stats, stats that hold above or below a share of hit points or mana, stats proportional to the maximum
/// hit points or mana, and the skills and companion it drives.
/// </summary>
public partial class DataTalentGroup
{
    public InfoTalentGroup config;
    public DataSkill? skillNormalAttack;
    public DataSkill? skillChangeStance;
    public DataSkill? skillMasin;
    public bool active;
    public int maxLevel;
    public int level;
    public InfoEnchantMaterial? currLevelInfo;
    public StatBase? stat;
    public IMasin? masin;
    public UIString? strObj;

    public DataTalentGroup(InfoTalentGroup config)
    {
        this.config = config;
        maxLevel = Config.getEnchantMaxLevel(config.enchant_material_pack_no) + 1;
    }

    public string getStatKey() => "talent_" + config.no.ToString(CultureInfo.InvariantCulture);

    public InfiniteNumber getLevelValue(SkillGrowData v) => v.getValue(level, maxLevel);

    public void setActive(bool value)
    {
        active = value;
        if (value && config.masin.use) Data.Player.UseMasin = true;
        if (config.invokePercentNormalAttack.use) skillNormalAttack = driven(skillNormalAttack, config.invokePercentNormalAttack.idSkill);
        if (config.stanceChangeSkill.use) skillChangeStance = driven(skillChangeStance, config.stanceChangeSkill.idSkill);
        if (config.masin.use) skillMasin = driven(skillMasin, config.masin.idSkill);
    }

    // The lookup is kept; the skill's top level follows the talent's on every call.
    DataSkill? driven(DataSkill? known, int idSkill)
    {
        var skill = known ?? Data.Skill.getSkill(idSkill);
        if (skill != null) skill.maxLevel = maxLevel;
        return skill;
    }

    public void setLevel(int value)
    {
        level = Math.Clamp(value, 0, maxLevel);
        currLevelInfo = Config.getEnchant(config.enchant_material_pack_no, level);
        refreshLevelData();
    }

    public void setInstance(StatBase stat, IMasin masin)
    {
        this.stat = stat;
        this.masin = masin;
        makeUIValue();
        refreshLevelData();
    }

    public void refreshLevelData()
    {
        if (active && stat != null && masin != null) applyLevel();
        strObj?.refreshStr(level, maxLevel);
    }

    void applyLevel()
    {
        if (config.invokePercentNormalAttack.use) skillNormalAttack?.setLevel(level);
        if (config.stanceChangeSkill.use) skillChangeStance?.setLevel(level);
        if (config.masin.use) skillMasin?.setLevel(level);
        foreach (var buff in config.passive) stat!.addStat(buff.action, getStatKey(), getLevelValue(buff.value), config.stance);
        refreshStance();
    }

    bool inStance => stat != null && (stat.currStance == config.stance || config.stance == PlayerStance.All);

    /// <summary>
    /// The part of a refresh that depends on the hero's stance. A stance change runs it for every active talent,
    /// so a talent of one stance loaded in the other gets its proportional stats once its stance comes.
    /// </summary>
    public void refreshStance()
    {
        if (!active || stat == null || masin == null || !inStance) return;
        refreshMultipleStatHp();
        refreshMultipleStatMp();
        if (config.masin.use)
        {
            masin.refreshMasin();
            masin.attackSpeedRatio = InfiniteUtil.toRatioPercent(getLevelValue(config.masin.attackSpeedRateX10000));
        }
    }
}
