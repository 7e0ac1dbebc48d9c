/*
 * Keeps the enchant cost rows by pack and level and the cost increment rows by pack, and answers
 * lookups on them. Loading has two steps: loadInfoEnchant fills infoEnchant and infoIncrement from
 * their sheets, then loadSecondEnchant derives infoEnchantMaxLevel from infoEnchant, so it must
 * run second. The getters only read these shared static maps and are of use only after both steps.
 */
using System.Globalization;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

/// <summary>The cost of going from one level of a pack to the next.</summary>
public class InfoEnchantMaterial
{
    public int no;
    public int enchant_material_pack_no;
    public int enchant_lv;
    public int enchant_item_no;
    public InfiniteNumber enchant_material_amount;
    public int popup_ui_text_no;
}

/// <summary>From <c>step</c> on, a growth line's cost is multiplied by <c>increment</c> at each level.</summary>
public class InfoAmountIncrement
{
    public int no;
    public int increment_pack_no;
    public int step;
    public float increment;
}

// Enchant costs by pack and level; the top level of a pack has no row.
public static partial class Config
{
    public static readonly OrderedMap<int, OrderedMap<int, InfoEnchantMaterial>> infoEnchant = new();
    /// <summary>
    /// Pack number to the highest level that has a cost row. It is derived data: whatever changes
    /// infoEnchant must run loadSecondEnchant again, or the two disagree.
    /// </summary>
    public static readonly OrderedMap<int, int> infoEnchantMaxLevel = new();
    public static readonly OrderedMap<int, List<InfoAmountIncrement>> infoIncrement = new();

    static partial void loadInfoEnchant()
    {
        parseInfoEnchant(sheet("enchant_material"));
        parseInfoIncrement(sheet("amount_increment"));
    }

    static void parseInfoEnchant(FieldMap data)
    {
        // Emptied first so that loading again replaces the rows instead of adding to the old ones.
        infoEnchant.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoEnchantMaterial
            {
                no = data.getInt(i, "no", 0),
                enchant_material_pack_no = data.getInt(i, "enchant_material_pack_no", 0),
                enchant_lv = data.getInt(i, "enchant_lv", 0),
                enchant_item_no = data.getInt(i, "enchant_item_no", 0),
                enchant_material_amount = data.getInfinite(i, "enchant_material_amount", 0),
                popup_ui_text_no = data.getInt(i, "popup_ui_text_no", 0),
            };
            // The inner map is made when a pack's first row arrives, so the rows of one pack need
            // not stand together in the sheet.
            if (!infoEnchant.TryGetValue(r.enchant_material_pack_no, out var levels)) infoEnchant.Add(r.enchant_material_pack_no, levels = new());
            levels.Add(r.enchant_lv, r);
        }
    }

    static void parseInfoIncrement(FieldMap data)
    {
        infoIncrement.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoAmountIncrement
            {
                no = data.getInt(i, "no", 0),
                increment_pack_no = data.getInt(i, "increment_pack_no", 0),
                step = data.getInt(i, "step", 0),
                increment = data.getFloat(i, "increment", 0),
            };
            addToList(infoIncrement, r.increment_pack_no, r);
        }
    }

    static partial void loadSecondEnchant()
    {
        infoEnchantMaxLevel.Clear();
        // The fold starts at 0 and keeps the larger key, so the order of levels does not matter:
        // rows for levels 1, 3 and 2 give 3.
        foreach (var (pack, levels) in infoEnchant) infoEnchantMaxLevel.Add(pack, levels.Keys.Aggregate(0, Math.Max));
    }

    /// <summary>The cost row of a pack at a level; none for the top level. An unknown pack is logged.</summary>
    public static InfoEnchantMaterial? getEnchant(int packNo, int level)
    {
        if (!infoEnchant.TryGetValue(packNo, out var levels))
        {
            Log.Error("Cant find EnchantMap packNo: " + packNo.ToString(CultureInfo.InvariantCulture) + " / level: " + level.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        // A known pack without a row for this level gives null silently, so callers must test for
        // null before reading a cost.
        return levels.TryGetValue(level, out var r) ? r : null;
    }

    /// <summary>
    /// ToList builds a new list on each call, so adding or removing entries leaves the table alone,
    /// but the rows in it are the shared ones.
    /// </summary>
    public static List<InfoEnchantMaterial> getEnchants(int packNo) => infoEnchant[packNo].Values.ToList();
    public static int getEnchantMaxLevel(int packNo) => infoEnchantMaxLevel[packNo];
    /// <summary>
    /// Hands out the list held in infoIncrement, not a copy as getEnchants does; a caller that
    /// sorts or edits it changes the table.
    /// </summary>
    public static List<InfoAmountIncrement> getIncrement(int packNo) => infoIncrement[packNo];
}
