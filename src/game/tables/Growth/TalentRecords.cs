using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>One talent of the talent client file. Chances and rates are ×10000, by talent level.</summary>
public class InfoTalentGroup
{
    public string name = "";
    public bool ui_off;
    public int no;
    public int tagNo = -1;
    public PlayerStance stance;
    public int talent_pack_no;
    public string icon_frame = "";
    public int name_text_no;
    public int info_text_no;
    public int req_learn_item_no;
    public int req_learn_item_amount;
    public int enchant_material_pack_no;
    public InfoTalentInvokeNormalAttack invokePercentNormalAttack = new();
    public InfoTalentChangeSkill changeSkill = new();
    public InfoTalentStanceChangeSkill stanceChangeSkill = new();
    public List<InfoBuff> passive = new();
    public List<InfoTalentConditionBuff> conditionBuff = new();
    public InfoTalentMultipleStat multipleStatHp = new();
    public InfoTalentMultipleStat multipleStatMp = new();
    public InfoTalentMasin masin = new();
}

/// <summary>A skill cast on a normal attack, by chance.</summary>
public class InfoTalentInvokeNormalAttack
{
    public bool use;
    public SkillGrowData percentX10000 = new();
    public int idSkill;
    public bool useKeyFrame;
}

/// <summary>Replaces a skill group by another, by chance per evolution level.</summary>
public class InfoTalentChangeSkill
{
    public bool use;
    public int idSkillGroupOrigin;
    public int idSkillGroupReplace;
    public List<InfoTalentChangeSkillPercent> percent = new();
}

public class InfoTalentChangeSkillPercent
{
    public int levelEvolution;
    public SkillGrowData percentX10000 = new();
}

public class InfoTalentStanceChangeSkill
{
    public bool use;
    public int idSkill;
    public SkillGrowData percentX10000 = new();
}

/// <summary>Buffs that count while hit points or mana are above or below a share of their maximum.</summary>
public class InfoTalentConditionBuff
{
    public enum Type { Hp = 0, Mp = 1 }
    public enum Condition { Above = 0, Below = 1 }

    public SkillGrowData percentX10000 = new();
    public Type type;
    public Condition condition;
    public List<InfoBuff> passiveBuffs = new();
}

/// <summary>Stats scaled by the maximum hit points or mana.</summary>
public class InfoTalentMultipleStat
{
    public bool use;
    public SkillGrowData multiplePercentX10000 = new();
    public List<StatType> statType = new();
}

/// <summary>The companion unit: its attack and attack speed.</summary>
public class InfoTalentMasin
{
    public bool use;
    public int idSkill;
    public SkillGrowData attackSpeedRateX10000 = new();
}

/// <summary>The talent client file; its root key is <c>skillLst</c>.</summary>
public class WarperTalentList
{
    public List<InfoTalentGroup> skillLst = new();
}

public class PlayerTalentSetting
{
    public List<InfoTalentGroup> talentLst = new();
}
