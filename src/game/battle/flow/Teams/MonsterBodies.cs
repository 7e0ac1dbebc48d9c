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
/// target, a buff's caster) finds it gone, as it did when the whole monster was destroyed. That controller is made
/// ahead too, in a quiet frame, so that a whole wave coming in one frame builds next to nothing.
/// </summary>
public sealed class MonsterBodies
{
    // A kept body, its stat block and, once readied, the new controller the next monster on it will be.
    struct Kept
    {
        public Node node;
        public StatBase stat;
        public EnemyBaseController? next;
    }

    // Per kind, the last kept is worn first.
    readonly Dictionary<string, List<Kept>> idle = new(StringComparer.Ordinal);
    /// <summary>The drawing layer of every monster's figure.</summary>
    public const string SkeletonLayer = "Char";
    readonly Dictionary<string, int> fighting = new(StringComparer.Ordinal);

    // Set once neither a body nor a controller is left to make ahead; what is kept or fighting changing clears it.
    bool settled;

    public int IdleCount(string kind) => idle.TryGetValue(kind, out var s) ? s.Count : 0;
    int FightingCount(string kind) => fighting.GetValueOrDefault(kind);
    /// <summary>How many monsters were made on a kept body.</summary>
    public int Worn { get; private set; }

    /// <summary>A monster of the kind under <paramref name="parent"/>: on a kept body when there is one, else on a new node.</summary>
    public EnemyBaseController take(Node parent, string kind)
    {
        settled = false;
        fighting[kind] = FightingCount(kind) + 1;
        if (idle.TryGetValue(kind, out var kept))
            while (kept.Count > 0)
            {
                var (node, stat, next) = Pop(kept);
                // A body that went with its scene is never worn again.
                if (node.IsDestroyed) continue;
                stat.reset();
                node.Get<SkeletonRenderer>()?.Restart();
                node.LocalPosition = Vector3.Zero;
                node.LocalEuler = Vector3.Zero;
                node.LocalScale = Vector3.One;
                // Added while the node is still off, ahead of the skeleton: activated and updated in the order of a new one.
                var mon = node.AddFirst(next ?? new EnemyBaseController(stat));
                mon.bodies = this;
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
        settled = false;
        fighting[node.Name] = Math.Max(0, FightingCount(node.Name) - 1);
        node.KillTweens();
        node.Remove(mon);
        if (node.Get<SkeletonColor>() is { } color) node.Remove(color);
        if (node.Get<WorldObjectSetter>() is { } depth) node.Remove(depth);
        for (int i = node.ChildCount - 1; i >= 0; i--)
            if (node.GetChild(i) is var child && child.Get<GroundShadow>() == null) child.Destroy();
        node.SetActive(false);
        node.SetParent(PoolRoots.Idle);
        Keep(node.Name, node, mon.stat);
    }

    void Keep(string kind, Node node, StatBase stat)
    {
        if (!idle.TryGetValue(kind, out var kept)) idle[kind] = kept = new();
        kept.Add(new Kept { node = node, stat = stat });
    }

    static (Node node, StatBase stat, EnemyBaseController? next) Pop(List<Kept> kept)
    {
        var k = kept[^1];
        kept.RemoveAt(kept.Count - 1);
        return (k.node, k.stat, k.next);
    }

    /// <summary>
    /// Builds one body ahead for the first of <paramref name="kinds"/> that has fewer than <paramref name="most"/> kept
    /// and fighting, so that the first waves of an area wear bodies too instead of building whole monsters in the frame
    /// they come. False when none is short.
    /// </summary>
    public bool buildOneAhead(IReadOnlyList<string> kinds, int most)
    {
        // By index: asked every frame of a fight, it makes no enumerator.
        for (int i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            if (IdleCount(kind) + FightingCount(kind) >= most || BattleTemplates.findMonster(kind) is not { } t) continue;
            // Off and out of the scene until worn: its components start as a new monster's do.
            var node = new Node(kind);
            node.SetActive(false);
            var figure = node.Add(new SkeletonRenderer { SortingLayer = SkeletonLayer });
            figure.Initialize(RigLibrary.find(t.rig));
            // With its shadow, as a body that has been worn keeps it.
            GroundShadow.detach(figure);
            node.SetParent(PoolRoots.Idle);
            Keep(kind, node, new PlayerableStat());
            return true;
        }
        return false;
    }

    /// <summary>
    /// Makes the new controller of one kept body that has none yet, for the monster that will wear it next; false when
    /// every kept body has its own.
    /// </summary>
    public bool readyOne()
    {
        foreach (var kept in idle.Values)
            for (int i = kept.Count - 1; i >= 0; i--)
            {
                var k = kept[i];
                if (k.next != null || k.node.IsDestroyed) continue;
                k.next = new EnemyBaseController(k.stat);
                kept[i] = k;
                return true;
            }
        return false;
    }

    /// <summary>Builds one body ahead, else readies one controller; false, and settled, when neither is left to do.</summary>
    public bool prepareOne(IReadOnlyList<string> kinds, int most)
    {
        if (settled) return false;
        if (buildOneAhead(kinds, most) || readyOne()) return true;
        settled = true;
        return false;
    }

    /// <summary>Destroys the kept bodies of every kind but <paramref name="kinds"/> (a new area's), so that they do not pile up.</summary>
    public void keepOnly(IReadOnlyList<string> kinds)
    {
        settled = false;
        foreach (var kind in idle.Keys.Where(k => !kinds.Contains(k)).ToList())
        {
            foreach (var k in idle[kind]) if (!k.node.IsDestroyed) k.node.Destroy();
            idle.Remove(kind);
        }
    }
}
