/*
 * Creates casts from one pool per template name and tracks the live ones in skills. get registers
 * a skill and starts it through setData; its release calls onRemove, which takes it out of the
 * set. The move fields record the stage move in progress, so ground skills cast during it slide
 * along for the rest. stage has to be set before casting, because each skill receives it at that
 * moment.
 */
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>The registry of skill pools and live skills: it casts, slides ground skills with the stage and clears them.</summary>
public static class SkillManager
{
    public const string DefaultName = "Skill_Default";
    public static readonly HashSet<SkillBase> skills = new();
    public static readonly Dictionary<string, BattlePool> poolMap = new(StringComparer.Ordinal);
    public static StageMan? stage;
    public static float moveStartTime, moveTime, moveDist;

    public static BattlePool getPool(string name, bool usePool)
    {
        if (poolMap.TryGetValue(name, out var pool)) return pool;
        if (!BattleTemplates.skills.TryGetValue(name, out var template))
        {
            Log.Error($"no skill template: {name}");
            template = new SkillTemplate { name = name };
        }
        return poolMap[name] = new BattlePool(name, () =>
        {
            var n = new Node("Skill_" + name);
            n.Add(new SkillBase { template = template });
            return n;
        }, usePool);
    }

    public static SkillBase? get(int id, PlayerableObject owner) =>
        Data.Skill.getSkill(id) is { } d ? get(d, owner, true) : null;

    /// <summary>A monster's cast: its objects are not kept when they come back.</summary>
    public static SkillBase? getMon(int id, PlayerableObject owner)
    {
        // Falls back to building the skill data from the config table when the skill data has no
        // entry for the id; the result is null only if both lack it.
        var d = Data.Skill.getSkill(id) ?? (Tovrin.Game.Tables.Config.tableInfoSkill.TryGetValue(id, out var row) ? Data.Skill.createSkill(row) : null);
        return d == null ? null : get(d, owner, false);
    }

    public static SkillBase get(DataSkill data, PlayerableObject owner, bool usePool)
    {
        // The default pool is always created with pooling on; for a named pool, the first caller's
        // usePool decides.
        var pool = data.config.prefabName.Length > 0 ? getPool(data.config.prefabName, usePool) : getPool(DefaultName, true);
        var skill = pool.get<SkillBase>();
        skills.Add(skill);
        skill.setData(data, owner, stage, onRemove);
        if (skill.template.isBaseLand && moveTime > 0)
        {
            float remaining = moveTime - (Time.Now - moveStartTime);
            // Joins the move at its own speed: for 8 units over 4 seconds with 1 second gone, the
            // skill slides 8 * 3 / 4 = 6 units in the 3 seconds left.
            if (remaining > 0) skill.setMoveStageInfo(remaining, moveDist * remaining / moveTime);
        }
        return skill;
    }

    static void onRemove(SkillBase s)
    {
        s.Node.KillTweens();
        skills.Remove(s);
    }

    public static void forceClear(SkillBase s)
    {
        // Skips a skill that is already back in its pool, so a late call cannot release it twice.
        if (s.Held && skills.Contains(s)) s.Pool?.release(s);
    }

    public static void clear()
    {
        // A copy is needed because each release removes the skill from the set through onRemove.
        foreach (var s in skills.ToArray()) if (s.Held) s.Pool?.release(s);
        skills.Clear();
    }

    public static void releasePool()
    {
        clear();
        foreach (var p in poolMap.Values) p.clearIdle();
        // The pools themselves are dropped too, so the next cast looks its template up again and
        // chooses usePool anew.
        poolMap.Clear();
    }

    public static void clearDataLogic()
    {
        foreach (var s in skills) if (s.Held) s.clearDataLogic();
    }

    public static void onStageMoveStart(float dist, float time)
    {
        moveStartTime = Time.Now;
        moveTime = time;
        moveDist = dist;
        // Only ground skills slide with the stage; the others keep their place.
        foreach (var s in skills) if (s.Held && s.template.isBaseLand) s.Node.MoveX(s.Node.WorldPosition.X - dist, time, Ease.Linear);
    }

    /// <summary>
    /// Marks the move as over, so that later casts skip the slide and its division by moveTime.
    /// </summary>
    public static void onStageMoveFinish() => moveTime = 0;
}
