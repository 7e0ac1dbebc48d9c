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

    public int IdleCount(string kind) => idle.TryGetValue(kind, out var s) ? s.Count : 0;
    /// <summary>How many monsters were made on a kept body.</summary>
    public int Worn { get; private set; }

    /// <summary>A monster of the kind under <paramref name="parent"/>: on a kept body when there is one, else on a new node.</summary>
    public EnemyBaseController take(Node parent, string kind)
    {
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
}
