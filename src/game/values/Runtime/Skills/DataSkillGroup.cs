using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Values;

/// <summary>
/// The skills of one family: the main skill carries the levels, and the form cast is the one with the highest
/// evolution level that the main skill's wake level has reached.
/// </summary>
public class DataSkillGroup
{
    public int id;
    public DataSkill main;
    public OrderedMap<int, DataSkill> skillMap = new();
    public OrderedMap<InfoSkillEvolutionDesc, UIString> evoStrLst = new(ReferenceEqualityComparer.Instance);
    public DataSkill? currSkill;
    public string key = "";

    public DataSkillGroup(int id, DataSkill main)
    {
        this.id = id;
        this.main = main;
    }

    public bool active => main.activate;

    /// <summary>Adds a form under its evolution level; the first form of a level stays.</summary>
    public void addForm(DataSkill skill) => skillMap.TryAdd(skill.config.skillEvolutionLv, skill);

    public string getPassiveKey()
    {
        if (key.Length == 0) key = "Skill_P" + id.ToString(CultureInfo.InvariantCulture);
        return key;
    }

    public DataSkill getCurrSkill()
    {
        DataSkill? best = null;
        foreach (var (evo, skill) in skillMap)
            if (evo <= main.wakeLevel && (best == null || evo > best.config.skillEvolutionLv)) best = skill;
        return best ?? main;
    }

    /// <summary>Moves to the form now due; a running cooldown carries over to the new form's timer.</summary>
    public void refreshCurrSkill()
    {
        var next = getCurrSkill();
        if (currSkill != null && next != currSkill)
            Data.Skill.getTimer(next.config.id).startTime = Data.Skill.getTimer(currSkill.config.id).startTime;
        currSkill = next;
    }
}
