/*
 * Resolves target kinds into units. spawnProjectile aims through getTargetLst, while UtilSkill
 * asks hasTarget whether some act of a skill has anyone to aim at, so the two must keep the same
 * rules. ApplyTiming serves the act's start and finish: ClearTargets and EntryTargets turn each
 * entry's kind into its recipients, while the hit timings are handled by afterAct.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

// Whom an act aims at, and whom its buff entries and clears go to at each timing.
public sealed partial class Skill_Act
{
    public static List<PlayerableObject> getTargetLst(InfoSkill_target target, PlayerableObject? owner, int addTargetCount)
    {
        if (owner == null || !owner.Exists || (int)target.type > 4) return new();
        switch (target.type)
        {
            case InfoSkill_target.TargetType.Own: return [owner];
            case InfoSkill_target.TargetType.TargetTeam: return owner.teamTarget.getActivePlayers();
            case InfoSkill_target.TargetType.OwnTeam: return owner.teamMy.getActivePlayers();
        }
        // getPlayers2 builds a new list, so sorting, shuffling and cutting it leave the team's own
        // list alone.
        var c = owner.teamTarget.getPlayers2(owner, target.range);
        // The candidates' facing sets the order: facing -1 sorts by rising X, so of units at 3 and
        // 5 the one at 3 comes first; facing 1 reverses this.
        if (target.type == InfoSkill_target.TargetType.Front_Target)
            c.Sort((a, b) => a.X == b.X ? 0 : a.X < b.X ? (int)a.frontDir.X : -(int)a.frontDir.X);
        else c.shuffle();
        // Count 1 with 2 added allows 3 targets; a shorter list comes back whole.
        int n = target.count + addTargetCount;
        return c.Count > n ? c.GetRange(0, n) : c;
    }

    /// <summary>Whether <see cref="getTargetLst"/> would find a target, without making (or shuffling) the list.</summary>
    public static bool hasTarget(InfoSkill_target target, PlayerableObject? owner)
    {
        if (owner == null || !owner.Exists || (int)target.type > 4) return false;
        // Ranged kinds need a count above 0, since getTargetLst with nothing added would cut the
        // list to none.
        return target.type switch
        {
            InfoSkill_target.TargetType.Own => true,
            InfoSkill_target.TargetType.TargetTeam => owner.teamTarget.hasActivePlayer(),
            InfoSkill_target.TargetType.OwnTeam => owner.teamMy.hasActivePlayer(),
            _ => target.count > 0 && owner.teamTarget.hasPlayers2(owner, target.range),
        };
    }

    // At each timing the clears run first, then the buff entries; skip mode drops the target-side kinds.
    void ApplyTiming(BuffTiming timing, InfoBuffClear.Timing clearTiming)
    {
        bool finish = timing == BuffTiming.Finish;
        foreach (var c in getClearBuff(clearTiming))
            foreach (var u in ClearTargets(c.target, finish)) u.finishBuff(c.type);
        foreach (var b in getActiveBuff(timing))
            foreach (var u in EntryTargets(b.target, finish)) Buffs.getObj(b.common, owner, u, userSkill, skillSpeed);
    }

    /// <summary>
    /// Kinds not listed fall to the owner's team here but to the opposing team in EntryTargets, so
    /// a new kind needs its own case in both.
    /// </summary>
    IEnumerable<PlayerableObject> ClearTargets(InfoBuffClear.TargetType kind, bool finish) => kind switch
    {
        InfoBuffClear.TargetType.Own => [owner],
        InfoBuffClear.TargetType.Target => finish && !isSkipData ? hittedTargets.Where(t => t.Exists).ToList() : [],
        InfoBuffClear.TargetType.TargetTeam => isSkipData ? [] : owner.teamTarget.getActivePlayers(),
        _ => owner.teamMy.getActivePlayers(),
    };

    IEnumerable<PlayerableObject> EntryTargets(SkillTarget kind, bool finish) => kind switch
    {
        SkillTarget.Own => [owner],
        SkillTarget.Target => finish && !isSkipData ? hittedTargets.Where(t => t.Exists).ToList() : [],
        SkillTarget.TeamOwn => owner.teamMy.getActivePlayers(),
        _ => isSkipData ? [] : owner.teamTarget.getActivePlayers(),
    };
}
