/*
 * Lays out the buff icons of one unit in a grid and keeps them in step with the unit's draw order.
 * Icons are found by kind and picture through iconMap, while iconSet holds the same icons in grid
 * order, so the two must change together. setInit ties the pooled container to a unit and
 * subscribes to its draw order event; onPut drops that subscription and releases the icons.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>An active buff group as the grid sees it: its kind and the pictures of its active buffs.</summary>
public interface IBuffGroupView
{
    BuffType type { get; }
    IEnumerable<InfoBuffActive> activeBuffs { get; }
}

/// <summary>What the grid needs of its unit: the unit's draw order and word when it changes.</summary>
public interface IDrawOrderSource
{
    int drawOrder { get; }
    event Action? actionChangeDrawOrder;
}

/// <summary>
/// The grid of buff icons over a unit: one icon per picture within each kind, counted when several buffs share it;
/// five to a row, and the grid closes up when an icon goes.
/// </summary>
public sealed class BuffIconContainer : Component, iPooledObject
{
    public static readonly PoolWrap<BuffIconContainer> pool = new("World/");
    const int PerRow = 5;
    const float Across = 0.5f, Down = -0.51f, BelowName = -0.35f;

    public Node iconParent = null!;
    public readonly Dictionary<BuffType, Dictionary<string, BuffIcon>> iconMap = new();
    public readonly List<BuffIcon> iconSet = new();
    public IDrawOrderSource? worldSet;
    public int savedOrder = int.MinValue;

    public void onGet() { }

    public void onPut()
    {
        foreach (var i in iconSet) i.release();
        iconSet.Clear();
        iconMap.Clear();
        if (worldSet != null) worldSet.actionChangeDrawOrder -= refreshDrawOrder;
        worldSet = null;
    }

    public void setInit(Node parent, IDrawOrderSource unit)
    {
        Node.SetParent(parent);
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = Vector3.Zero;
        worldSet = unit;
        refreshDrawOrder();
        // Removing the handler first leaves a single subscription when setInit runs again for the
        // same unit.
        unit.actionChangeDrawOrder -= refreshDrawOrder;
        unit.actionChangeDrawOrder += refreshDrawOrder;
    }

    public void setPos(bool isUp) => Node.LocalPosition = Node.LocalPosition with { Y = isUp ? 0 : BelowName };

    public void add(IBuffGroupView group)
    {
        if (!iconMap.TryGetValue(group.type, out var map)) iconMap[group.type] = map = new();
        foreach (var buff in group.activeBuffs)
        {
            if (buff.iconImage.Length == 0) continue;
            if (map.TryGetValue(buff.iconImage, out var had)) { had.addSetCount(); continue; }
            if (BuffIcon.pool.get() is not { } icon) continue;
            // None matches neither arrow, so both stay off. The first buff of a picture decides
            // this, since later ones only raise the count.
            icon.setData(buff.iconImage, buff.hideArrow ? BuffType.None : group.type);
            icon.setDrawOrder(savedOrder);
            icon.Node.SetParent(iconParent);
            icon.Node.LocalScale = Vector3.One;
            // The count is read before the icon joins iconSet, so it is the index of the next free
            // cell.
            icon.Node.LocalPosition = getIconPos(iconSet.Count);
            map[buff.iconImage] = icon;
            iconSet.Add(icon);
        }
    }

    /// <summary>
    /// Takes one off the count for each buff the group lists now, so call it while activeBuffs
    /// still holds what was added. An icon at 2 drops to 1 and stays; at 1 it drops to 0 and goes.
    /// Buffs without a picture never got a map entry and are passed over.
    /// </summary>
    public void remove(IBuffGroupView group)
    {
        if (!iconMap.TryGetValue(group.type, out var map)) return;
        bool gone = false;
        foreach (var buff in group.activeBuffs)
        {
            if (!map.TryGetValue(buff.iconImage, out var icon)) continue;
            icon.subSetCount();
            if (icon.addCount >= 1) continue;
            iconSet.Remove(icon);
            icon.release();
            map.Remove(buff.iconImage);
            gone = true;
        }
        if (gone) refreshAllIconPos();
    }

    /// <summary>
    /// With the unit at 10, pictures draw at 11, arrows at 12 and counts at 13.
    /// </summary>
    public void refreshDrawOrder() { if (worldSet != null) setDrawOrder(worldSet.drawOrder + 1); }

    public void setDrawOrder(int order)
    {
        if (order == savedOrder) return;
        savedOrder = order;
        foreach (var i in iconSet) i.setDrawOrder(order);
    }

    /// <summary>
    /// Integer division picks the row: index 7 is column 2 of row 1, at (1.0, -0.51, 0).
    /// </summary>
    public static Vector3 getIconPos(int idx) => new(idx % PerRow * Across, idx / PerRow * Down, 0);

    public void refreshAllIconPos()
    {
        for (int i = 0; i < iconSet.Count; i++) iconSet[i].Node.LocalPosition = getIconPos(i);
    }

    public void release()
    {
        Node.SetParent(null);
        pool.put(this);
    }

    public static void allClear() => pool.clear();
}
