/*
 * Shows one pooled buff picture whose arrow tells buff from debuff, and keeps in addCount how many
 * buffs share it. Each use starts with setData, and release hands the icon back to the pool.
 */
using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.World;

namespace Tovrin.Game.UI;

/// <summary>One buff picture over a unit, with an up or down arrow and the count of buffs that share it.</summary>
public sealed class BuffIcon : Component, iPooledObject
{
    public static readonly PoolWrap<BuffIcon> pool = new("World/");

    public SpriteRenderer icon = null!, up = null!, down = null!;
    public WorldText lbCount = null!;
    public int addCount;

    public void onGet() { }
    public void onPut() { }

    /// <summary>
    /// Counts the buff that brings the icon as 1 and overwrites what an earlier use left; a type
    /// that is neither Buff nor Debuff shows no arrow.
    /// </summary>
    public void setData(string imgName, BuffType type)
    {
        addCount = 1;
        icon.Sprite = ResManager.BuffIconImage(imgName);
        up.Enabled = type == BuffType.Buff;
        down.Enabled = type == BuffType.Debuff;
        lbCount.Enabled = false;
    }

    public void addSetCount()
    {
        addCount++;
        ShowCount();
    }

    /// <summary>
    /// The number shows only from 2 up, so going from 2 to 1 hides it. Reaching 0 releases nothing
    /// here: the caller must check addCount.
    /// </summary>
    public void subSetCount()
    {
        addCount--;
        if (addCount > 1) ShowCount();
        else lbCount.Enabled = false;
    }

    void ShowCount()
    {
        lbCount.Text = addCount.ToString(CultureInfo.InvariantCulture);
        lbCount.Enabled = true;
    }

    public void setDrawOrder(int order)
    {
        icon.SortingOrder = order;
        up.SortingOrder = down.SortingOrder = order + 1;
        lbCount.SortingOrder = order + 2;
    }

    public void release()
    {
        Node.SetParent(null);
        pool.put(this);
    }

    public static void allClear() => pool.clear();
}
