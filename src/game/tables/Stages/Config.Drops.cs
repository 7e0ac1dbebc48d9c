/*
 * Reads the drop and gold sheets and answers what a content can drop. A lookup goes from content
 * and monster drop type to an InfoDrop, from there by number to a pack, and from the pack object
 * to its items; gold goes from an InfoGoldDirect to a pack and its coin looks. loadInfoStage runs
 * the parsers, which store links as plain numbers. loadSecondStage then fills the two maps keyed
 * by pack object, and until it has run packs seem to have no items or gold rows.
 */
using System.Globalization;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Drop packs offered per content and monster drop type, and the gold rules with their coin looks.
public static partial class Config
{
    /// <summary>
    /// Two levels: a row with content Main, drop type 2 and pack 30 is found as tableDrop[Main][2],
    /// whose drop_item_pack_no is 30.
    /// </summary>
    public static readonly OrderedMap<Defines.ContentType, OrderedMap<int, InfoDrop>> tableDrop = new();
    public static readonly OrderedMap<int, InfoDropItemPack> tableDropItemPack = new();
    public static readonly OrderedMap<int, InfoDropItem> tableDropItem = new();
    /// <summary>
    /// Keyed by the pack object, not its number, so look packs up with getInfoDropPack; one kept
    /// from before a reload finds nothing here. Filled by loadSecondStage.
    /// </summary>
    public static readonly OrderedMap<InfoDropItemPack, List<InfoDropItem>> tableDropItemPackItem = identityMap<InfoDropItemPack, List<InfoDropItem>>();
    public static readonly OrderedMap<int, InfoGoldDirect> tableDropGoldDirect = new();
    public static readonly OrderedMap<int, InfoGoldPack> tableDropGoldPack = new();
    public static readonly OrderedMap<int, InfoGold> tableDropGold = new();
    public static readonly OrderedMap<InfoGoldPack, List<InfoGold>> tableDropGoldPackToGold = identityMap<InfoGoldPack, List<InfoGold>>();

    static void parseInfoDrop(FieldMap data)
    {
        tableDrop.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var row = new InfoDrop
            {
                no = data.getInt(i, "no", 0),
                content_type = Defines.toContentType(data.getStr(i, "content_type")),
                mon_drop_type = data.getInt(i, "mon_drop_type", 0),
                drop_item_pack_no = data.getInt(i, "drop_item_pack_no", 0),
            };
            // The first row of a content creates its inner map, so a content without rows has no
            // entry and the getters answer null for it.
            if (!tableDrop.TryGetValue(row.content_type, out var byType)) tableDrop.Add(row.content_type, byType = new());
            byType.Add(row.mon_drop_type, row);
        }
    }

    /// <summary>
    /// Keeps only the number and ratio; the items arrive through tableDropItemPackItem once both
    /// sheets are read.
    /// </summary>
    static void parseInfoDropItemPack(FieldMap data)
    {
        tableDropItemPack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var row = new InfoDropItemPack { no = data.getInt(i, "no", 0), ratio = data.getFloat(i, "ratio", 0) };
            tableDropItemPack.Add(row.no, row);
        }
    }

    /// <summary>
    /// drop_item_pack_no is stored unchecked here; loadSecondStage resolves it and stops the load
    /// if the pack is missing.
    /// </summary>
    static void parseInfoDropItem(FieldMap data) => fill(tableDropItem, data, (d, i) => new InfoDropItem
    {
        no = d.getInt(i, "no", 0),
        drop_item_pack_no = d.getInt(i, "drop_item_pack_no", 0),
        item_no = d.getInt(i, "item_no", 0),
        drop_prefab_use = d.getBool(i, "drop_prefab_use"),
        ratio = d.getFloat(i, "ratio", 0),
        amount_min = d.getInt(i, "amount_min", 0),
        amount_max = d.getInt(i, "amount_max", 0),
    }, r => r.no);

    static void parseInfoGoldDirect(FieldMap data) => fill(tableDropGoldDirect, data, (d, i) => new InfoGoldDirect
    {
        no = d.getInt(i, "no", 0),
        mon_gold_increase = d.getInt(i, "mon_gold_increase", 0),
        coin_direct_min = d.getInt(i, "coin_direct_min", 0),
        coin_direct_max = d.getInt(i, "coin_direct_max", 0),
        gold_direct_pack_no = d.getInt(i, "gold_direct_pack_no", 0),
        gold_direct_change_amount = d.getInt(i, "gold_direct_change_amount", 0),
        gold_direct_change_ratio = d.getFloat(i, "gold_direct_change_ratio", 0),
        change_gold_direct_pack_no = d.getInt(i, "change_gold_direct_pack_no", 0),
    }, r => r.no);

    /// <summary>
    /// A pack is nothing but its number, yet it needs an object of its own to serve as the key of
    /// tableDropGoldPackToGold.
    /// </summary>
    static void parseInfoGoldPack(FieldMap data)
    {
        tableDropGoldPack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var row = new InfoGoldPack { no = data.getInt(i, "no", 0) };
            tableDropGoldPack.Add(row.no, row);
        }
    }

    static void parseInfoGold(FieldMap data) => fill(tableDropGold, data, (d, i) => new InfoGold
    {
        no = d.getInt(i, "no", 0),
        gold_direct_pack_no = d.getInt(i, "gold_direct_pack_no", 0),
        prefab_name = d.getStr(i, "prefab_name"),
        animation_name = d.getStr(i, "animation_name"),
    }, r => r.no);

    /// <summary>
    /// Null covers both a content without drop rows and a drop type that the content does not list.
    /// </summary>
    public static InfoDrop? getInfoDrop(Defines.ContentType cType, int monDropType) =>
        tableDrop.TryGetValue(cType, out var byType) && byType.TryGetValue(monDropType, out var row) ? row : null;

    /// <summary>A fresh list of the content's drop rows, or none when it has none.</summary>
    public static List<InfoDrop>? getInfoDrop(Defines.ContentType cType) =>
        tableDrop.TryGetValue(cType, out var byType) ? byType.Values.ToList() : null;

    /// <summary>
    /// Logs a missing pack and returns null, leaving the outcome to the caller: loadSecondStage
    /// turns the null into an exception, while getStageDropItems moves on to the next row.
    /// </summary>
    public static InfoDropItemPack? getInfoDropPack(int id)
    {
        if (tableDropItemPack.TryGetValue(id, out var pack)) return pack;
        Log.Error("getInfoDropPack invalid packNo : " + id.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    /// <summary>The items of a pack; a pack without items draws nothing, so it gives an empty list.</summary>
    public static List<InfoDropItem> getInfoDropItem(InfoDropItemPack pack) =>
        tableDropItemPackItem.TryGetValue(pack, out var list) ? list : new List<InfoDropItem>();

    /// <summary>Every item number that the drop tables of the given contents can drop.</summary>
    public static HashSet<int> getStageDropItems(Defines.ContentType[] cTypeArr)
    {
        // A set, because packs can share items: packs with items 5, 7 and 7, 9 give 5, 7, 9.
        var items = new HashSet<int>();
        foreach (var cType in cTypeArr)
        {
            var rows = getInfoDrop(cType);
            // A content that has no drop rows adds nothing and is no error.
            if (rows == null) continue;
            foreach (var row in rows)
            {
                // The link from a drop row to its pack is resolved here and not in
                // loadSecondStage, so a missing pack costs a log entry and that row's items, not
                // the whole result.
                var pack = getInfoDropPack(row.drop_item_pack_no);
                if (pack == null) continue;
                // Ratios and amounts are not looked at, so an item with ratio 0 is included as
                // well. getInfoDropItem may return the stored list itself, so it must only be
                // read.
                foreach (var item in getInfoDropItem(pack)) items.Add(item.item_no);
            }
        }
        return items;
    }

    /// <summary>
    /// This getter and the next two answer null for an unknown number without logging, unlike
    /// getInfoDropPack.
    /// </summary>
    public static InfoGoldDirect? getInfoGoldDirect(int id) => tableDropGoldDirect.TryGetValue(id, out var r) ? r : null;
    public static InfoGoldPack? getInfoGoldPack(int id) => tableDropGoldPack.TryGetValue(id, out var r) ? r : null;
    public static InfoGold? getInfoGold(int id) => tableDropGold.TryGetValue(id, out var r) ? r : null;
    /// <summary>
    /// Gives null for a pack without gold rows, where getInfoDropItem would give an empty list.
    /// </summary>
    public static List<InfoGold>? getInfoGold(InfoGoldPack pack) => tableDropGoldPackToGold.TryGetValue(pack, out var l) ? l : null;
}
