/*
 * Builds the talent's description once, then fills it for the current level. Figures are appended
 * in a fixed order, each with the unit it is scaled by, and texts of driven skills go in right
 * after the figures of their effect. Moving a block here moves its figures within the text. Later
 * level changes only call refreshStr, from refreshLevelData.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

// The talent's description: its own figures in text order, with those of the skills it drives.
public partial class DataTalentGroup
{
    static readonly InfiniteNumber Percent = InfiniteUtil.SheatUnitValue;

    public void makeUIValue()
    {
        // setInstance may run again; without this check the text would be rebuilt each time.
        if (strObj != null) return;
        var s = strObj = new UIString();
        s.make(config.info_text_no);
        if (config.invokePercentNormalAttack.use)
        {
            s.addData(config.invokePercentNormalAttack.percentX10000, Percent);
            // The skill is looked up in setActive, so that must have run before; a skill still
            // null now stays out of the text for good.
            addSkillText(skillNormalAttack);
        }
        if (config.changeSkill.use)
        {
            foreach (var p in config.changeSkill.percent) s.addData(p.percentX10000, Percent);
            addSkillText(Data.Skill.getGroup(config.changeSkill.idSkillGroupOrigin).main);
            addSkillText(Data.Skill.getGroup(config.changeSkill.idSkillGroupReplace).main);
        }
        if (config.stanceChangeSkill.use)
        {
            s.addData(config.stanceChangeSkill.percentX10000, Percent);
            addSkillText(skillChangeStance);
        }
        foreach (var buff in config.passive) s.addData(buff.value, StatBase.getMultiple(buff.action));
        foreach (var entry in config.conditionBuff)
        {
            s.addData(entry.percentX10000, Percent);
            foreach (var buff in entry.passiveBuffs) s.addData(buff.value, StatBase.getMultiple(buff.action));
        }
        if (config.multipleStatHp.use) s.addData(config.multipleStatHp.multiplePercentX10000, Percent);
        if (config.multipleStatMp.use) s.addData(config.multipleStatMp.multiplePercentX10000, Percent);
        if (config.masin.use)
        {
            s.addData(config.masin.attackSpeedRateX10000, Percent);
            addSkillText(skillMasin);
        }
        s.refreshStr(level, maxLevel);
    }

    void addSkillText(DataSkill? skill)
    {
        // A skill adds its text only if its own makeUIValue has already run.
        if (skill?.strObj != null) strObj!.addData(skill.strObj);
    }
}
