/*
 * Keeps one buff per key in buffMap and answers questions about the whole set. addBuff stores a
 * buff and releases the one it displaces, while addBuffData and removeBuffData touch only the icon
 * row, which showBuff fetches on first need. Both ways in ask RefusesDebuff first, so a protected
 * unit takes neither a debuff nor its icon.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Battle;

// The unit's buff registry: buffs by key, their icons, early ends by type, tags and normal-attack buff entries.
public abstract partial class PlayerableObject
{
    public readonly Dictionary<string, BuffBase> buffMap = new(StringComparer.Ordinal);
    public readonly Dictionary<BuffBase, List<InfoBuffGroupActive>> normalAttackBuff = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A refusal costs no shield charge: the counts are only read here, whereas a hit in takeDamage
    /// spends them.
    /// </summary>
    bool RefusesDebuff(DataBuffGroup data) =>
        data.type == BuffType.Debuff && (stat.hasBuffEtcValue(StatType.Unbeat)
            || buffMap.Values.Any(b => !b.isFinishData && b.shieldCnt >= 1) || stat.getBuffEtcValue(StatType.ShieldCount) > 0);

    public void addBuff(BuffBase buff)
    {
        if (buff.data == null || RefusesDebuff(buff.data)) return;
        string key = buff.getKey();
        // The displaced buff is released before the new one takes its key. Adding the same buff
        // again releases nothing.
        if (buffMap.TryGetValue(key, out var old) && old != buff) old.releaseToPool();
        buffMap[key] = buff;
    }

    public void removeBuff(BuffBase buff)
    {
        // Compared with the stored buff, not by key alone, so a buff that was already displaced
        // cannot take its successor out of the map.
        if (buffMap.TryGetValue(buff.getKey(), out var b) && b == buff) buffMap.Remove(buff.getKey());
    }

    public void addBuffData(DataBuffGroup data)
    {
        if (RefusesDebuff(data)) return;
        showBuff();
        buffContainer!.add(data);
    }

    public void removeBuffData(DataBuffGroup data) => buffContainer?.remove(data);

    public void showBuff()
    {
        if (buffContainer != null) return;
        buffContainer = BuffIconRow.get();
        buffContainer.setInit(Node, worldSet, UnitHead.of(this));
        buffContainer.setPos(!HasNameLabel);
    }

    protected virtual bool HasNameLabel => false;

    public virtual void showName() => buffContainer?.setPos(false);

    public void finishBuff(BuffType benefitType)
    {
        // Runs over a copy, so that setFinish may lead to changes in buffMap without upsetting the
        // loop.
        foreach (var b in buffMap.Values.ToArray())
            if (b.data?.type == benefitType && !b.isFinishData) b.setFinish();
    }

    public bool hasBuffTag(string tag) => buffMap.Values.Any(b => !b.isFinishData && b.data != null && b.data.tag.Contains(tag));

    public void addNormalAttackBuff(BuffBase buff, InfoBuffGroupActive info)
    {
        if (!normalAttackBuff.TryGetValue(buff, out var list)) normalAttackBuff[buff] = list = new();
        list.Add(info);
    }

    public void removeNormalAttackBuff(BuffBase buff) => normalAttackBuff.Remove(buff);

    public void clearBuff()
    {
        foreach (var b in buffMap.Values.ToArray()) b.releaseToPool();
        buffMap.Clear();
        skeletonColor?.setBaseColorToDefault();
    }
}
