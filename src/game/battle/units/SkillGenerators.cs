/*
 * Chooses which skill comes next, in two separate ways. SkillGenerator keeps a list and a cursor
 * that its caller moves with selectNext and selectBefore. PhaseSkillGenerator runs on time: after
 * setPhase, updateLoop picks a group, a list and a skill; the caller reads the skill with
 * getCurrentskill and reports its use with useCurrentSkill, which starts the wait before the next
 * list.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The hero's rotation of automatic skill groups with a wrapping cursor, and the one queued manual request.</summary>
public sealed class SkillGenerator
{
    readonly List<DataSkillGroup> skills = new();
    /// <summary>
    /// -1 means nothing chosen yet; otherwise an index into skills, which remove keeps in range.
    /// </summary>
    int current = -1;
    /// <summary>
    /// Moving the cursor leaves this request alone; clear empties it.
    /// </summary>
    public DataSkillGroup? useSkill;

    public IReadOnlyList<DataSkillGroup> Rotation => skills;
    public IReadOnlyList<DataSkillGroup> groups => skills;

    public void clear() { skills.Clear(); current = -1; useSkill = null; }

    public void add(DataSkillGroup g) { if (!skills.Contains(g)) skills.Add(g); }

    public void remove(DataSkillGroup g)
    {
        int i = skills.IndexOf(g);
        if (i < 0) return;
        bool wasCurrent = i == current;
        skills.RemoveAt(i);
        // Removing the current group puts the cursor on the last entry, so the next selectNext
        // wraps to the first. Removing an earlier one shifts the cursor to stay on its group: at 2
        // in A, B, C, dropping A gives 1, still C.
        if (skills.Count == 0) current = -1;
        else if (wasCurrent) current = skills.Count - 1;
        else if (i < current) current--;
    }

    public DataSkillGroup? selectNext()
    {
        if (skills.Count == 0) { current = -1; return null; }
        // Three groups run 0, 1, 2, 0, and an unset cursor starts at 0.
        current = current < 0 || current >= skills.Count - 1 ? 0 : current + 1;
        return skills[current];
    }

    public DataSkillGroup? selectBefore()
    {
        if (skills.Count == 0) { current = -1; return null; }
        current = current < 0 ? 0 : current == 0 ? skills.Count - 1 : current - 1;
        return skills[current];
    }

    public DataSkillGroup? get
    {
        get
        {
            if (skills.Count == 0) return null;
            // Reading has an effect: it settles an unset cursor on 0, so a selectNext after it
            // moves on to the second group.
            if (current < 0) current = 0;
            return skills[current];
        }
    }
}

/// <summary>A monster's chooser: the groups of its phase by time, the lists of a group in turn, one skill of a list by weight.</summary>
public sealed class PhaseSkillGenerator
{
    public float skillGroupStartTime, skillStartTime;
    List<InfoPhaseSkillGroup> groupLst = new();
    public InfoPhaseSkillGroup? currentGroup;
    public InfoPhaseSkillLst? currentSkills;
    public int currentSkillIdx = -1;
    public InfoPhaseSkill? usedSkill, selectedSkill;
    DataSkill? selectedSkillData;

    public void setPhase(List<InfoPhaseSkillGroup> groups)
    {
        // A copy, so later changes to the caller's list do not reach this phase. With currentGroup
        // null, the next updateLoop starts at the first group.
        groupLst = new(groups);
        currentGroup = null;
        currentSkills = null;
        usedSkill = selectedSkill = null;
        selectedSkillData = null;
    }

    public void updateLoop()
    {
        if (currentGroup == null)
        {
            if (groupLst.Count == 0) return;
            startGroup(groupLst[0]);
        }
        // A lone group never times out. The change does not wait for the selected skill to be
        // used.
        if (groupLst.Count >= 2 && Time.Now - skillGroupStartTime > currentGroup!.skill_group_duration)
            startGroup(groupLst[(groupLst.IndexOf(currentGroup) + 1) % groupLst.Count]);
        if (currentSkills == null)
        {
            if (currentGroup!.skill_list.Count == 0) return;
            startSkill(currentGroup.skill_list[0], 0);
        }
        // An unused selection holds its place in the group. The wait counts from useCurrentSkill,
        // and after the last list the turn returns to the first.
        if (usedSkill != null && Time.Now - skillStartTime > usedSkill.skill_after_wait_time)
        {
            int next = (currentSkillIdx + 1) % currentGroup!.skill_list.Count;
            startSkill(currentGroup.skill_list[next], next);
        }
    }

    void startGroup(InfoPhaseSkillGroup g)
    {
        currentGroup = g;
        skillGroupStartTime = Time.Now;
        if (g.skill_list.Count > 0) startSkill(g.skill_list[0], 0);
    }

    void startSkill(InfoPhaseSkillLst list, int index)
    {
        currentSkills = list;
        currentSkillIdx = index;
        selectedSkillData = null;
        usedSkill = null;
        if (list.skills.Count == 1) { selectedSkill = list.skills[0]; return; }
        if (list.skills.Count == 0) return;
        // A draw by weight: with ratios 20, 30 and 50 and r at 35, the first leaves 15 and the
        // second brings it to -15, so the second is chosen.
        float r = Rand.Range(0f, list.skills.Sum(s => s.skill_launch_ratio));
        foreach (var s in list.skills)
        {
            r -= s.skill_launch_ratio;
            if (r <= 0) { selectedSkill = s; return; }
        }
    }

    public DataSkill? getCurrentskill()
    {
        if (selectedSkillData != null) return selectedSkillData;
        if (selectedSkill == null) return null;
        // Built once per selection and kept, so repeated calls return the same DataSkill until
        // startSkill or setPhase drops it.
        return selectedSkillData = Data.Skill.createSkill(Config.getInfoSkill(selectedSkill.skill_no));
    }

    public bool hasUnusedSelection => selectedSkill != null && usedSkill == null;

    public void useCurrentSkill()
    {
        usedSkill = selectedSkill;
        skillStartTime = Time.Now;
    }
}
