/*
 * Cross-checks the skill lists and buff settings against the loaded game tables and adds each
 * mismatch to Problems. Skills first walks all lists to collect ids and group members, calling
 * Acts for each skill, and only then judges the named ids, the groups and the player skills, since
 * those rules need the whole collection. Values gathers the placeholders a skill can fill and
 * Filled compares them with a text; the talent checks use both as well. Buffs works on its own
 * over the active and random buffs. Everything reads the static Config, Strings and Defines
 * tables, so these must be loaded beforehand.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

public static partial class ClientRules
{
    /// <summary>Skills the code names by id: the normal attacks, the stance changes and their effects.</summary>
    public static readonly int[] NamedSkills = [1, 11, 12, 13, 994, 995, 50000001, 50000101];

    /// <summary>Fastest cooldown that a grouped skill may have; quicker ones are stretched and start out of step.</summary>
    public const float LeastCooldown = 3f;

    /// <summary>
    /// Compared with the number behind an item's item_type: the kind of skill item each stance
    /// requires.
    /// </summary>
    const int SharedSkillItem = 201, MagicSkillItem = 202, MeleeSkillItem = 203;

    /// <summary>
    /// The lists must hold the same skills as Config.playerTableInfoSkill: the last loop finds each
    /// player skill's file with First, which throws when no list contains it.
    /// </summary>
    static void Skills(Sources at, List<(string File, List<InfoSkill> Skills)> lists, Problems problems)
    {
        var seen = new Dictionary<int, string>();
        var groups = new Dictionary<int, List<(string File, InfoSkill Skill)>>();
        foreach (var (file, skills) in lists)
            foreach (var skill in skills)
            {
                int line = at.Line(file, "id", skill.id);
                // The first list to use an id keeps it in seen, so each later duplicate is
                // reported against that first place.
                if (seen.TryGetValue(skill.id, out var first))
                    problems.Add(at.File(file), line, $"id: skill {skill.id} is also in {first} (ids are unique over all five lists)");
                else seen[skill.id] = file;
                // Groups may span several lists, so each member carries its own file. Ids of 0 or
                // below mean no group and are left out.
                if (skill.skillGroupId > 0) (groups.TryGetValue(skill.skillGroupId, out var g) ? g : groups[skill.skillGroupId] = new()).Add((file, skill));
                Acts(at, file, line, skill, problems);
                // A text number of 0 or below means the skill has no description and is accepted.
                // Otherwise the text must exist, and only then are its placeholders compared.
                if (skill.info_text_no > 0 && !Strings.dataMap.ContainsKey(skill.info_text_no))
                    problems.Add(at.File(file), line, $"info_text_no: text {skill.info_text_no} of skill {skill.id} is missing");
                else if (skill.info_text_no > 0) Filled(at.File(file), line, $"text {skill.info_text_no} of skill {skill.id}", skill.info_text_no, Values(skill), problems);
            }
        foreach (var id in NamedSkills)
            if (!seen.ContainsKey(id)) problems.Add(at.File(lists[0].File), 0, $"skill {id}, which the code names, is missing");
        foreach (var (group, members) in groups)
        {
            // The member met first stands for the group: problems of the group as a whole are
            // reported at its line.
            var (file, head) = members[0];
            int line = at.Line(file, "id", head.id);
            // Both none and several are wrong, hence a count compared with 1 and not a plain Any.
            if (members.Count(m => m.Skill.evolution_desc_use) != 1)
                problems.Add(at.File(file), line, $"evolution_desc_use: group {group} needs exactly one member that carries it");
            if (members.Count(m => m.Skill.skillEvolutionLv == 0) != 1)
                problems.Add(at.File(file), line, $"skillEvolutionLv: group {group} needs exactly one member at awakening 0");
            foreach (var (f, s) in members)
            {
                int l = at.Line(f, "id", s.id);
                // Applies to player skills only. A cooldown of exactly 3 s passes, 2.9 s is
                // reported.
                if (s.coolTime < LeastCooldown && Config.playerTableInfoSkill.ContainsKey(s.id))
                    problems.Add(at.File(f), l, $"coolTime: skill {s.id} waits {s.coolTime} s, below {LeastCooldown} s");
                // The order of the branches matters: the missing pack is caught first, so the
                // index into tableSkillEvoDesc below cannot fail. The texts are compared with the
                // values of the member that carries them, not with those of the whole group.
                if (s.evolution_desc_pack_no >= 1 && !Config.tableSkillEvoDesc.ContainsKey(s.evolution_desc_pack_no))
                    problems.Add(at.File(f), l, $"evolution_desc_pack_no: {s.evolution_desc_pack_no} has no skill_evolution_description rows");
                else if (s.evolution_desc_use && s.evolution_desc_pack_no >= 1)
                    foreach (var desc in Config.tableSkillEvoDesc[s.evolution_desc_pack_no])
                        Filled(at.File(f), l, $"awakening text {desc.description_text_no} of group {group}", desc.description_text_no, Values(s), problems);
            }
        }
        foreach (var skill in Config.playerTableInfoSkill.Values)
        {
            string file = lists.First(l => l.Skills.Contains(skill)).File;
            int line = at.Line(file, "id", skill.id);
            if (!Config.skillWakeTable.ContainsKey(skill.skill_grade_type))
                problems.Add(at.File(file), line, $"skill {skill.id}: grade {(int)skill.skill_grade_type} has no skill_evolution rows");
            // Only the group member that carries the description and is shown in the popup needs
            // an item; its siblings may go without.
            if (skill.evolution_desc_use && skill.showInPopup && skill.skillGroupId > 0 && skill.item_no <= 0)
                problems.Add(at.File(file), line, $"skill {skill.id} is listed but has no skill_pack row with its item");
            // An item number absent from the item table is passed over, as there is no type to
            // compare.
            if (skill.item_no > 0 && Config.tableInfoItem.TryGetValue(skill.item_no, out var item))
            {
                // Magic needs 202 and Melee 203; every other stance falls to the shared type 201.
                int want = skill.stance switch { PlayerStance.Magic => MagicSkillItem, PlayerStance.Melee => MeleeSkillItem, _ => SharedSkillItem };
                if ((int)item.item_type != want)
                    problems.Add(at.File(file), line, $"skill {skill.id}: its item {skill.item_no} has type {(int)item.item_type}, its stance needs {want}");
            }
        }
    }

    // The placeholders a skill's description can fill: its acts' values and those of the buffs they apply.
    static HashSet<string> Values(InfoSkill skill)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        // An empty strReplace means the value does not appear in texts.
        void Note(SkillGrowData g) { if (!string.IsNullOrEmpty(g.strReplace)) set.Add(g.strReplace); }
        void Buff(InfoBuffGroupActive b)
        {
            Note(b.common.durationMSx1000);
            foreach (var x in b.common.buffs) Note(x.value);
            foreach (var x in b.finishActions) Note(x.value);
        }
        foreach (var act in skill.actList)
        {
            foreach (var s in act.statData) Note(s.value);
            // Unknown buff ids are passed over here because Acts reports them.
            foreach (var id in act.buffDataActive) if (Config.tableInfoBuffActive.TryGetValue(id, out var b)) Buff(b);
            foreach (var id in act.buffDataRandActive) foreach (var b in Config.getBuffRandActive(id)) Buff(b);
        }
        return set;
    }

    /// <summary>
    /// Matches digits in braces with an optional format, such as "{0}" or "{1:N0}", but not
    /// "{name}". The whole match is compared, so "{1:N0}" is not filled by a value whose strReplace
    /// is "{1}".
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"\{\d+(:[^{}]*)?\}", System.Text.RegularExpressions.RegexOptions.CultureInvariant)]
    private static partial System.Text.RegularExpressions.Regex Placeholder();

    // A placeholder nothing fills stays in the text the player reads.
    static void Filled(string file, int line, string what, int textNo, HashSet<string> values, Problems problems)
    {
        // A missing text ends the check without a problem; for info texts the callers have
        // reported it already.
        if (!Strings.dataMap.TryGetValue(textNo, out var text)) return;
        foreach (System.Text.RegularExpressions.Match m in Placeholder().Matches(text))
            if (!values.Contains(m.Value)) problems.Add(file, line, $"{what} shows {m.Value}, which no value of the skill fills");
    }

    static void Acts(Sources at, string file, int line, InfoSkill skill, Problems problems)
    {
        // Collected over all acts of the skill, because a clash between two different acts matters
        // as much as one within a single act.
        var placeholders = new List<string>();
        void Note(SkillGrowData g) { if (!string.IsNullOrEmpty(g.strReplace)) placeholders.Add(g.strReplace); }
        foreach (var act in skill.actList)
        {
            foreach (var s in act.statData) Note(s.value);
            foreach (var id in act.buffDataActive)
                if (!Config.tableInfoBuffActive.TryGetValue(id, out var buff)) problems.Add(at.File(file), line, $"buffDataActive: buff {id} of skill {skill.id} does not exist");
                else { Note(buff.common.durationMSx1000); foreach (var b in buff.common.buffs) Note(b.value); }
            foreach (var id in act.buffDataRandActive)
                if (!Config.tableInfoRandBuffActive.ContainsKey(id)) problems.Add(at.File(file), line, $"buffDataRandActive: random buff {id} of skill {skill.id} does not exist");
            if (act.spawn.use && !Config.tableSkillSummonPack.ContainsKey(act.spawn.skill_summon_mon_group_pack_No))
                problems.Add(at.File(file), line, $"spawn: summon pack {act.spawn.skill_summon_mon_group_pack_No} of skill {skill.id} does not exist");
            // A range of 0 is fine for an act of type None or one aimed at its own caster. Any
            // other act needs a range above 0.
            if (act.actType is not InfoSkill_act.ActType.None && act.target.type != InfoSkill_target.TargetType.Own && act.target.range <= 0)
                problems.Add(at.File(file), line, $"target: skill {skill.id} aims at others with range {act.target.range}");
        }
        // Each placeholder replaces every occurrence in turn: "{1}" would also eat the start of "{10}".
        foreach (var p in placeholders.Distinct())
            foreach (var q in placeholders.Distinct())
                if (p != q && q.StartsWith(p, StringComparison.Ordinal))
                    problems.Add(at.File(file), line, $"strReplace: \"{p}\" of skill {skill.id} is the start of \"{q}\"");
    }

    static void Buffs(Sources at, string file, Problems problems)
    {
        // One set spans both active lists, so an id used once in each is a duplicate. Random buffs
        // are keyed by group and not counted here.
        var ids = new HashSet<int>();
        foreach (var group in Config.buffSetting.data.buffActiveLst.Concat(Config.buffSetting.data.secondBuffActiveLst))
        {
            int line = at.Line(file, "id", group.common.id);
            if (!ids.Add(group.common.id)) problems.Add(at.File(file), line, $"id: buff {group.common.id} appears twice over the active lists");
            // An idFinishBuff of 0 or below means that no buff follows.
            if (group.common.idFinishBuff > 0 && !Config.tableInfoBuffActive.ContainsKey(group.common.idFinishBuff))
                problems.Add(at.File(file), line, $"idFinishBuff: buff {group.common.idFinishBuff} does not exist");
            foreach (var b in group.common.buffs.Where(b => !Defines.uiStatInfo.ContainsKey((int)b.action)))
                problems.Add(at.File(file), line, $"buffs: kind {(int)b.action} of buff {group.common.id} is shown but has no type_stat_type row");
            // Finish actions are limited to the kinds IsImmediate accepts, the current hit points
            // and mana.
            foreach (var finish in group.finishActions)
                if (!IsImmediate(finish.action))
                    problems.Add(at.File(file), line, $"finishActions: kind {(int)finish.action} of buff {group.common.id} is not applied at once and would stay for ever");
        }
        foreach (var (id, entries) in Config.tableInfoRandBuffActive)
        {
            int line = at.Line(file, "idRandomGroup", id);
            // Empty is wrong at both levels: a random buff without entries, or a single entry
            // whose infoLst is empty.
            if (entries.Count == 0 || entries.Any(e => e.infoLst.Count == 0))
                problems.Add(at.File(file), line, $"random buff {id} has an entry that gives nothing");
            foreach (var b in entries.SelectMany(e => e.infoLst).SelectMany(g => g.common.buffs).Where(b => !Defines.uiStatInfo.ContainsKey((int)b.action)))
                problems.Add(at.File(file), line, $"buffs: kind {(int)b.action} of random buff {id} is shown but has no type_stat_type row");
        }
    }

    /// <summary>
    /// Relies on the enum order: both ends are included, and a kind inserted between them would
    /// count as immediate.
    /// </summary>
    static bool IsImmediate(StatType kind) => kind is >= StatType.s1200_CurrentHp and <= StatType.s1203_CurrentMpRatioX10000;
}
