/*
 * Hands out buff objects from one pool per template name and keeps the set of live ones. getObj
 * takes an object, registers it and starts it through setData; its release calls onRemove, which
 * drops it from the set. The three move fields describe the stage move in progress, so that ground
 * buffs created halfway through it can join the slide.
 */
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>The registry of buff pools and live buffs.</summary>
public static class Buffs
{
    public const string EmptyName = "BuffEmpty";
    public static readonly HashSet<BuffBase> buffs = new();
    public static readonly Dictionary<string, BattlePool> poolMap = new(StringComparer.Ordinal);
    public static int createCount;
    public static float moveStartTime, moveTime, moveDist;

    public static BattlePool getPool(string name, bool usePool)
    {
        // usePool counts only when the pool is first created; later calls get the existing pool
        // whatever they pass.
        if (poolMap.TryGetValue(name, out var pool)) return pool;
        var template = BattleTemplates.buffs.GetValueOrDefault(name) ?? Missing(name);
        return poolMap[name] = new BattlePool(name, () =>
        {
            var node = new Node("Buff_" + name);
            node.Add(new BuffBase { template = template });
            return node;
        }, usePool);
    }

    static BuffTemplate Missing(string name)
    {
        Log.Error($"no buff template: {name}");
        return new BuffTemplate { name = name };
    }

    public static BuffBase getObj(DataBuffGroup data, PlayerableObject owner, PlayerableObject target, bool usePool, float skillSpeed)
    {
        var pool = data.prefabName.Length > 0 ? getPool(data.prefabName, usePool) : getPool(EmptyName, true);
        var buff = pool.get<BuffBase>();
        buff.instanceId = createCount;
        buffs.Add(buff);
        buff.setData(data, owner, target, onRemove, skillSpeed);
        if (buff.template.isBaseLand && moveTime > 0)
        {
            float remaining = moveTime - (Time.Now - moveStartTime);
            // Covers only the rest of the move, at the same speed. With a move of 10 over 2
            // seconds and 0.5 seconds gone, the buff slides 10 * 1.5 / 2 = 7.5 over 1.5 seconds.
            if (remaining > 0) buff.setMoveStageInfo(remaining, moveDist * remaining / moveTime);
        }
        // Wraps to 0 after int.MaxValue - 1, so the addition cannot overflow.
        createCount = createCount + 1 >= int.MaxValue ? 0 : createCount + 1;
        return buff;
    }

    public static void onRemove(BuffBase buff) => buffs.Remove(buff);

    public static void clear()
    {
        // Walks a copy, since each release calls onRemove and changes the set.
        foreach (var b in buffs.ToArray()) b.releaseToPool();
        buffs.Clear();
    }

    public static void onStageMoveStart(float dist, float time)
    {
        moveStartTime = Time.Now;
        moveTime = time;
        moveDist = dist;
        foreach (var b in buffs) if (b.Held && b.template.isBaseLand) b.setMoveStageInfo(time, dist);
    }

    /// <summary>
    /// Zero means that no move is running; getObj tests it before dividing by it.
    /// </summary>
    public static void onStageMoveFinish() => moveTime = 0;

    public static void releasePool()
    {
        // Live buffs go back first, so that they are in their pools when the idle objects are
        // cleared.
        clear();
        foreach (var p in poolMap.Values) p.clearIdle();
    }
}
