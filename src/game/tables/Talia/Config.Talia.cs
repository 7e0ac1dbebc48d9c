/*
 * Reads the talia sheets into static maps and serves them through getters. loadInfoTalia runs one
 * parser per sheet, and unlike the summon tables there is no second pass: the lists by pack are
 * built while the rows are read, so the parsers do not depend on one another's order. Maps are
 * keyed by row number or by what a caller holds, such as a grade, an item number or a slot type.
 * For a creation draw, getTaliaGradeRatio gives the weighted rows of a pack, and the item pack
 * named by the chosen row goes to getTaliaItems.
 */
using System.Globalization;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// Talia stones: their stats, slots, exchange values, creation draws and potions.
public static partial class Config
{
    public static readonly OrderedMap<Defines.ItemGrade, InfoTaliaExchange> tableTaliaExchange = new();
    public static readonly OrderedMap<int, InfoTaliaEquipAtt> tableTaliaEquipAttFromItemNo = new();
    public static readonly OrderedMap<Defines.TaliaSlotType, InfoTaliaSlot> tableTaliaSlot = new();
    public static readonly OrderedMap<int, InfoTaliaItem> tableTaliaItem = new();
    /// <summary>
    /// Holds the same objects as tableTaliaItem, found by the created item's number instead of the
    /// row number.
    /// </summary>
    public static readonly OrderedMap<int, InfoTaliaItem> tableTaliaItemFromItem = new();
    public static readonly OrderedMap<int, List<InfoTaliaItem>> tableTaliaItemFromCreate = new();
    public static readonly OrderedMap<int, InfoTaliaCreate> tableTaliaCreate = new();
    public static readonly OrderedMap<int, List<InfoTaliaCreateGradeRatio>> tableTaliaCreateGradeRatioFromPack = new();
    /// <summary>
    /// Keyed by the potion's row number, not by its item_no.
    /// </summary>
    public static readonly OrderedMap<int, InfoTaliaPotion> taliaPotion = new();

    static partial void loadInfoTalia()
    {
        parseInfoTaliaExchange(sheet("talia_maseki_exchange"));
        parseInfoTaliaEquipAtt(sheet("talia_maseki_equip_attribute"));
        parseInfoTaliaSlot(sheet("type", "maseki_slot_type"));
        parseInfoTaliaItem(sheet("talia_create_item"));
        parseInfoTaliaCreate(sheet("talia_maseki_create"));
        parseInfoTaliaCreateGrade(sheet("talia_create_grade_ratio"));
        parseInfoTaliaPotion(sheet("talia_potion"));
    }

    /// <summary>
    /// The grade is the key, so the sheet is expected to hold one row for each grade.
    /// </summary>
    static void parseInfoTaliaExchange(FieldMap data) => fill(tableTaliaExchange, data, (d, i) => new InfoTaliaExchange
    {
        no = d.getInt(i, "no", 0),
        item_grade_type = Defines.toItemGrade(d.getStr(i, "item_grade_type")),
        exchange_item_no = d.getInt(i, "exchange_item_no", 0),
        exchange_item_amount = d.getInfinite(i, "exchange_item_amount", 0),
    }, r => r.item_grade_type);

    static void parseInfoTaliaEquipAtt(FieldMap data) => fill(tableTaliaEquipAttFromItemNo, data, (d, i) =>
    {
        // Read ahead of the record because getStatAmount needs the stat number for each of the
        // three amounts, and an object initializer can't read the members it is setting.
        int stat = d.getInt(i, "stat_no", 0);
        return new InfoTaliaEquipAtt
        {
            no = d.getInt(i, "no", 0),
            maseki_item_no = d.getInt(i, "maseki_item_no", 0),
            maseki_slot_type = Defines.toTaliaSlotType(d.getStr(i, "maseki_slot_type")),
            attribute_type = Defines.toAttType(d.getStr(i, "attribute_type")),
            stat_no = stat,
            stat_text_type = d.getInt(i, "stat_text_type", 0),
            stat_min = d.getStatAmount(i, "stat_min", stat),
            stat_max = d.getStatAmount(i, "stat_max", stat),
            stat_range = d.getStatAmount(i, "stat_range", stat),
        };
    }, r => r.maseki_item_no);

    // A slot is keyed by the slot type whose code is its number; a number outside 1 to 7 is None.
    static void parseInfoTaliaSlot(FieldMap data) => fill(tableTaliaSlot, data, (d, i) =>
    {
        // The number is turned into text since toTaliaSlotType takes a code: row 3 passes "3". The
        // equip sheet's slot types go through the same method, so getTaliaSlot can be asked with
        // the maseki_slot_type of an InfoTaliaEquipAtt.
        int no = d.getInt(i, "no", 0);
        return new InfoTaliaSlot
        {
            no = no,
            sType = Defines.toTaliaSlotType(no.ToString(CultureInfo.InvariantCulture)),
            slot_icon_frame_image = d.getStr(i, "slot_icon_frame_image"),
        };
    }, r => r.sType);

    static void parseInfoTaliaCreate(FieldMap data) => fill(tableTaliaCreate, data, (d, i) => new InfoTaliaCreate
    {
        no = d.getInt(i, "no", 0),
        req_item_no = d.getInt(i, "req_item_no", 0),
        req_item_amount = d.getInt(i, "req_item_amount", 0),
        max_create = d.getInt(i, "max_create", 0),
        max_additive_item_amount = d.getInt(i, "max_additive_item_amount", 0),
    }, r => r.no);

    /// <summary>
    /// Has its own loop because several rows share a pack and the map's value is a list, not a
    /// single row. Rows of packs 5, 5, 6 give a list of two and a list of one.
    /// </summary>
    static void parseInfoTaliaCreateGrade(FieldMap data)
    {
        // The loop only adds to the lists, so without this a second load would keep the old rows
        // beside the new.
        tableTaliaCreateGradeRatioFromPack.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoTaliaCreateGradeRatio
            {
                no = data.getInt(i, "no", 0),
                talia_create_pack_no = data.getInt(i, "talia_create_pack_no", 0),
                create_grade_ratio = data.getInt(i, "create_grade_ratio", 0),
                talia_create_item_pack_no = data.getInt(i, "talia_create_item_pack_no", 0),
            };
            addToList(tableTaliaCreateGradeRatioFromPack, r.talia_create_pack_no, r);
        }
    }

    /// <summary>
    /// Both stat amounts are read with the row's own stat_no, so the default and the replaced
    /// amount belong to one stat.
    /// </summary>
    static void parseInfoTaliaPotion(FieldMap data) => fill(taliaPotion, data, (d, i) =>
    {
        int stat = d.getInt(i, "stat_no", 0);
        return new InfoTaliaPotion
        {
            no = d.getInt(i, "no", 0),
            item_no = d.getInt(i, "item_no", 0),
            increase_time = d.getInt(i, "increase_time", 0),
            replaced_time = d.getInt(i, "replaced_time", 0),
            max_time = d.getInt(i, "max_time", 0),
            unique_default = d.getFloat(i, "unique_default", 0),
            unique_replaced = d.getFloat(i, "unique_replaced", 0),
            rare_default = d.getFloat(i, "rare_default", 0),
            rare_replaced = d.getFloat(i, "rare_replaced", 0),
            stat_no = stat,
            stat_amount = d.getStatAmount(i, "stat_amount", stat),
            replaced_stat_amount = d.getStatAmount(i, "replaced_stat_amount", stat),
        };
    }, r => r.no);

    static void parseInfoTaliaItem(FieldMap data)
    {
        // The three maps are views of the same rows and are cleared together, so none keeps rows
        // of an earlier load.
        tableTaliaItem.Clear();
        tableTaliaItemFromItem.Clear();
        tableTaliaItemFromCreate.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var r = new InfoTaliaItem
            {
                no = data.getInt(i, "no", 0),
                talia_create_item_pack_no = data.getInt(i, "talia_create_item_pack_no", 0),
                create_item_no = data.getInt(i, "create_item_no", 0),
                amount_min = data.getInt(i, "amount_min", 0),
                amount_max = data.getInt(i, "amount_max", 0),
                ratio = data.getInt(i, "ratio", 0),
            };
            tableTaliaItem.Add(r.no, r);
            tableTaliaItemFromItem.Add(r.create_item_no, r);
            // The pack list takes several rows with one number, where the two maps above have one
            // row for each key.
            addToList(tableTaliaItemFromCreate, r.talia_create_item_pack_no, r);
        }
    }

    /// <summary>
    /// These getters use the map's indexer directly and declare no null result, unlike
    /// getLevelTable, so callers must pass a key that the sheets hold.
    /// </summary>
    public static InfoTaliaEquipAtt getTaliaAtt(int itemNo) => tableTaliaEquipAttFromItemNo[itemNo];
    public static InfoTaliaSlot getTaliaSlot(Defines.TaliaSlotType sType) => tableTaliaSlot[sType];
    public static InfoTaliaItem getTaliaItem(int no) => tableTaliaItem[no];
    public static InfoTaliaItem getTaliaItemFromItemNo(int itemNo) => tableTaliaItemFromItem[itemNo];
    public static InfoTaliaExchange getTaliaExchange(Defines.ItemGrade grade) => tableTaliaExchange[grade];
    public static InfoTaliaCreate getTaliaCreate(int no) => tableTaliaCreate[no];
    /// <summary>
    /// Returns the table's own list, in row order, and not a copy, so a caller that changes it
    /// changes the table.
    /// </summary>
    public static List<InfoTaliaItem> getTaliaItems(int createItemPackNo) => tableTaliaItemFromCreate[createItemPackNo];
    public static List<InfoTaliaCreateGradeRatio> getTaliaGradeRatio(int createPackNo) => tableTaliaCreateGradeRatioFromPack[createPackNo];
}
