using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

/// <summary>
/// One node of the red-dot tree. A node with children is lit while one of them is; a leaf holds what its rule last
/// wrote. A node whose limits name a content that is still locked reads dark whatever it holds.
/// </summary>
public sealed class NodeContentNoti
{
    public readonly NodeContentNoti? parent;
    public readonly int key;
    public readonly OrderedMap<int, NodeContentNoti> childMap = new();
    public OrderedSet<UIContentNoti> targets = new();
    public readonly List<int> keyChain;
    public List<Defines.ContentOpenCondType>? limitType;
    bool _hasNoti;

    public NodeContentNoti(NodeContentNoti? parent, int key)
    {
        this.parent = parent;
        this.key = key;
        keyChain = parent == null ? new List<int> { key } : new List<int>(parent.keyChain) { key };
        limitType = ContentNoti.getLimitData(keyChain);
    }

    /// <summary>The stored state, or dark while one content of the limits is locked.</summary>
    public bool hasNoti
    {
        get
        {
            if (limitType != null)
                foreach (var t in limitType)
                    if (!Data.OpenCondition.isUseable(t)) return false;
            return _hasNoti;
        }
        set => _hasNoti = value;
    }

    public NodeContentNoti getChild(int childKey) => childMap.TryGetValue(childKey, out var c) ? c : addChild(childKey);

    public NodeContentNoti addChild(int childKey)
    {
        var c = new NodeContentNoti(this, childKey);
        childMap.Add(childKey, c);
        return c;
    }

    public void sethasNoti(bool value)
    {
        _hasNoti = value;
        parent?.refresh();
    }

    /// <summary>Recomputes this node from its children, then each ancestor in turn.</summary>
    public void refresh()
    {
        if (childMap.Count > 0) _hasNoti = anyChildLit();
        parent?.refresh();
    }

    bool anyChildLit()
    {
        foreach (var c in childMap.Values)
            if (c.hasNoti) return true;
        return false;
    }

    public void addTarget(UIContentNoti com) => targets.Add(com);
    public void removeTarget(UIContentNoti com) => targets.Remove(com);

    /// <summary>Tells this node's badges, then every ancestor's badges about their own node.</summary>
    public void call()
    {
        notifyTargets();
        parent?.call();
    }

    public void fullRefresh()
    {
        if (childMap.Count == 0) return;
        foreach (var c in childMap.Values) c.fullRefresh();
        _hasNoti = anyChildLit();
    }

    public void fullCall()
    {
        foreach (var c in childMap.Values) c.fullCall();
        notifyTargets();
    }

    public void forceOff()
    {
        _hasNoti = false;
        foreach (var c in childMap.Values) c.forceOff();
    }

    /// <summary>Drops the badges whose objects were destroyed, in the whole subtree.</summary>
    public void clearNullUI()
    {
        foreach (var c in childMap.Values) c.clearNullUI();
        var kept = new OrderedSet<UIContentNoti>();
        foreach (var t in targets)
            if (!t.IsDestroyed) kept.Add(t);
        targets = kept;
    }

    /// <summary>Forgets the stored state and takes the limits from the current table (a new login).</summary>
    internal void reset()
    {
        _hasNoti = false;
        limitType = ContentNoti.getLimitData(keyChain);
        foreach (var c in childMap.Values) c.reset();
    }

    // A badge that a handler attaches or detaches must not disturb the walk.
    void notifyTargets()
    {
        if (targets.Count == 0) return;
        foreach (var t in targets.ToArray()) t.onChangeNoti(this);
    }
}
