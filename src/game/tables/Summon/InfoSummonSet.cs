/*
 * Holds the row tables of one summon kind and the indexes that lead from a pack to its items. The
 * Config parsers fill the row tables first; loadSecond then rebuilds the indexes and has to run
 * again after the rows change. Indexes hold the same row objects as the tables, not copies. A
 * lookup goes from category and level to a pack, from the pack number to its grade rows, and from
 * a grade's item pack number to the items.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

/// <summary>The five sheets of one summon kind and their indexes.</summary>
public class InfoSummonSet
{
    public Defines.SummonType sType;
    public OrderedMap<int, InfoSummonItem> item = new();
    public OrderedMap<int, List<InfoSummonItem>> itemFromPack = new();
    public OrderedMap<int, InfoSummonItemPack> itemPack = new();
    public OrderedMap<int, InfoSummonItemGrade> itemGrade = new();
    public OrderedMap<int, List<InfoSummonItemGrade>> itemGradeFromPack = new();
    public OrderedMap<int, InfoSummonGroup> group = new();
    public OrderedMap<int, OrderedMap<int, InfoSummonGroup>> groupFromPack = new();
    public OrderedMap<int, InfoSummonPack> pack = new();
    public OrderedMap<Defines.SummonCategory, OrderedMap<int, InfoSummonPack>> packFromCategoryLevel = new();

    public InfoSummonSet(Defines.SummonType sType) => this.sType = sType;

    /// <summary>Rebuilds the indexes from the row tables, in row order.</summary>
    public void loadSecond()
    {
        regroup(itemFromPack, item, r => r.summon_item_pack_no);
        regroup(itemGradeFromPack, itemGrade, r => r.summon_pack_no);
        nest(groupFromPack, group, r => r.summon_pack_no, r => r.ui_button_no);
        nest(packFromCategoryLevel, pack, r => r.summon_category_type, r => r.summon_lv);
    }

    /// <summary>
    /// Rows with packs 1, 2, 1 give a list of two under 1 and a list of one under 2. The key is
    /// worked out twice when a list is new, so it must depend only on the row.
    /// </summary>
    static void regroup<T>(OrderedMap<int, List<T>> index, OrderedMap<int, T> rows, Func<T, int> key)
    {
        index.Clear();
        foreach (var r in rows.Values)
        {
            if (!index.TryGetValue(key(r), out var list)) index.Add(key(r), list = new List<T>());
            list.Add(r);
        }
    }

    /// <summary>
    /// Two-level form of regroup that ends in one row rather than a list, so the inner key has to
    /// be unique within its outer key.
    /// </summary>
    static void nest<TKey, T>(OrderedMap<TKey, OrderedMap<int, T>> index, OrderedMap<int, T> rows, Func<T, TKey> outer, Func<T, int> inner) where TKey : notnull
    {
        index.Clear();
        foreach (var r in rows.Values)
        {
            if (!index.TryGetValue(outer(r), out var map)) index.Add(outer(r), map = new OrderedMap<int, T>());
            map.Add(inner(r), r);
        }
    }

    public List<InfoSummonItem> getInfoSummonItems(int idItemPack) => itemFromPack[idItemPack];
    public InfoSummonItemPack getInfoSummonItemPack(int id) => itemPack[id];
    public List<InfoSummonItemGrade> getInfoSummonItemGrades(int idPack) => itemGradeFromPack[idPack];
    /// <summary>
    /// Takes the row number; the overload with a pack and a button number goes through
    /// groupFromPack and needs loadSecond first.
    /// </summary>
    public InfoSummonGroup getInfoSummonGroup(int id) => group[id];
    public OrderedMap<int, InfoSummonGroup> getInfoSummonGroups(int idPack) => groupFromPack[idPack];
    public InfoSummonGroup getInfoSummonGroup(int idPack, int uiBtnNo) => groupFromPack[idPack][uiBtnNo];
    public InfoSummonPack getInfoSummonPack(int id) => pack[id];
    public OrderedMap<int, InfoSummonPack> getInfoSummonPacks(Defines.SummonCategory cat) => packFromCategoryLevel[cat];
    public InfoSummonPack getInfoSummonPack(Defines.SummonCategory cat, int level) => packFromCategoryLevel[cat][level];
}
