using System.Numerics;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>
/// The bodies of monsters that left the fight, kept by kind for the waves to come: the node with its skeleton and
/// ground shadow, and the stat block, which are most of what a monster costs to build. A monster made on a kept body
/// is a new controller with a reset block and a restarted skeleton, so what still holds the last one (a projectile's
/// target, a buff's caster) finds it gone, as it did when the whole monster was destroyed.
/// </summary>
public sealed class MonsterBodies
{
    readonly Dictionary<string, Stack<(Node node, StatBase stat)>> idle = new(StringComparer.Ordinal);
    /// <summary>The drawing layer of every monster's figure.</summary>
    public const string SkeletonLayer = "Char";
    readonly Dictionary<string, int> fighting = new(StringComparer.Ordinal);

    public int IdleCount(string kind) => idle.TryGetValue(kind, out var s) ? s.Count : 0;
    int FightingCount(string kind) => fighting.GetValueOrDefault(kind);
    /// <summary>How many monsters were made on a kept body.</summary>
    public int Worn { get; private set; }

    /// <summary>A monster of the kind under <paramref name="parent"/>: on a kept body when there is one, else on a new node.</summary>
    public EnemyBaseController take(Node parent, string kind)
    {
        fighting[kind] = FightingCount(kind) + 1;
        if (idle.TryGetValue(kind, out var kept))
            while (kept.Count > 0)
            {
                var (node, stat) = kept.Pop();
                // A body that went with its scene is never worn again.
                if (node.IsDestroyed) continue;
                stat.reset();
                node.Get<SkeletonRenderer>()?.Restart();
                node.LocalPosition = Vector3.Zero;
                node.LocalEuler = Vector3.Zero;
                node.LocalScale = Vector3.One;
                // Added while the node is still off, ahead of the skeleton: activated and updated in the order of a new one.
                var mon = node.AddFirst(new EnemyBaseController(stat) { bodies = this });
                node.SetParent(parent);
                node.SetActive(true);
                Worn++;
                return mon;
            }
        return parent.AddChild(new Node(kind)).Add(new EnemyBaseController { bodies = this });
    }

    /// <summary>
    /// Keeps the body of a released monster: its controller and the per-unit parts the next one makes again come off,
    /// and whatever else still hangs on the node is destroyed, as it went with the node before.
    /// </summary>
    public void put(EnemyBaseController mon)
    {
        var node = mon.Node;
        if (node == null || node.IsDestroyed) return;
        fighting[node.Name] = Math.Max(0, FightingCount(node.Name) - 1);
        node.KillTweens();
        node.Remove(mon);
        if (node.Get<SkeletonColor>() is { } color) node.Remove(color);
        if (node.Get<WorldObjectSetter>() is { } depth) node.Remove(depth);
        for (int i = node.ChildCount - 1; i >= 0; i--)
            if (node.GetChild(i) is var child && child.Get<GroundShadow>() == null) child.Destroy();
        node.SetActive(false);
        node.SetParent(PoolRoots.Idle);
        if (!idle.TryGetValue(node.Name, out var kept)) idle[node.Name] = kept = new();
        kept.Push((node, mon.stat));
    }

    /// <summary>
    /// Builds one body ahead for the first of <paramref name="kinds"/> that has fewer than <paramref name="most"/> kept
    /// and fighting, so that the first waves of an area wear bodies too instead of building whole monsters in the frame
    /// they come. False when none is short.
    /// </summary>
    public bool buildOneAhead(IReadOnlyList<string> kinds, int most)
    {
        foreach (var kind in kinds)
        {
            if (IdleCount(kind) + FightingCount(kind) >= most || BattleTemplates.findMonster(kind) is not { } t) continue;
            // Off and out of the scene until worn: its components start as a new monster's do.
            var node = new Node(kind);
            node.SetActive(false);
            node.Add(new SkeletonRenderer { SortingLayer = SkeletonLayer }).Initialize(RigLibrary.find(t.rig));
            node.SetParent(PoolRoots.Idle);
            if (!idle.TryGetValue(kind, out var kept)) idle[kind] = kept = new();
            kept.Push((node, new PlayerableStat()));
            return true;
        }
        return false;
    }

    /// <summary>Destroys the kept bodies of every kind but <paramref name="kinds"/> (a new area's), so that they do not pile up.</summary>
    public void keepOnly(IReadOnlyList<string> kinds)
    {
        foreach (var kind in idle.Keys.Where(k => !kinds.Contains(k)).ToList())
        {
            foreach (var (node, _) in idle[kind]) if (!node.IsDestroyed) node.Destroy();
            idle.Remove(kind);
        }
    }
}
