/*
 * Lends battle effects from one pool per template name and tracks those on show. getObj hands each
 * effect onRemove as its callback, which the effect's onPut calls, so the set shrinks without help
 * from callers. During a stage move, effects whose template is isBaseLand slide along:
 * onStageMoveStart moves those already out, and getObj gives later ones the rest of the slide,
 * which their setPos applies.
 */
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>The registry of battle effects: one pool per template, the set now shown, and the stage-move slide.</summary>
public static class Effects
{
    public static readonly HashSet<EffectBase> effects = new();
    public static readonly Dictionary<string, BattlePool> poolMap = new(StringComparer.Ordinal);
    public static float moveStartTime, moveTime, moveDist;

    public static T getObj<T>(string name) where T : EffectBase, new()
    {
        var obj = getPool<T>(name).get<T>();
        obj.setData(onRemove);
        // An effect taken mid-move gets only what is left: 0.5 seconds into a move of 10 over 2
        // seconds, that is 1.5 seconds and a distance of 7.5.
        if (obj.template.isBaseLand && moveTime > 0)
        {
            float remaining = moveTime - (Time.Now - moveStartTime);
            if (remaining > 0) obj.setMoveStageInfo(remaining, moveDist * remaining / moveTime);
        }
        effects.Add(obj);
        return obj;
    }

    static BattlePool getPool<T>(string name) where T : EffectBase, new()
    {
        if (poolMap.TryGetValue(name, out var pool)) return pool;
        if (!BattleTemplates.effects.TryGetValue(name, out var template))
        {
            // The pool is still made and kept under this name, so later requests find it and do
            // not log again.
            Log.Error($"no effect template: {name}");
            template = new EffectTemplate { name = name };
        }
        return poolMap[name] = new BattlePool(name, () =>
        {
            var node = new Node("Effect_" + name);
            var e = node.Add(new T { template = template });
            e.build();
            return node;
        }, usePool: true);
    }

    public static void onRemove(EffectBase e) => effects.Remove(e);

    public static void clear()
    {
        // Walks a copy, because release leads to onRemove, which changes the set.
        foreach (var e in effects.ToArray()) e.release();
        effects.Clear();
    }

    public static void releasePool()
    {
        clear();
        foreach (var p in poolMap.Values) p.clearIdle();
    }

    public static void onStageMoveStart(float dist, float time)
    {
        moveStartTime = Time.Now;
        moveTime = time;
        moveDist = dist;
        foreach (var e in effects)
            if (e.Held && e.template.isBaseLand) e.Node.MoveX(e.Node.WorldPosition.X - dist, time, Ease.Linear);
    }

    /// <summary>
    /// With moveTime at zero, getObj gives new effects no slide.
    /// </summary>
    public static void onStageMoveFinish() => moveTime = 0;

    /// <summary>Everything stops: the shown effects' slides and tweens end where they are; destroyed ones are forgotten.</summary>
    public static void allStop()
    {
        effects.RemoveWhere(e => e.IsDestroyed);
        foreach (var e in effects) e.Node.KillTweens();
    }
}
