/*
 * Fills the item and equipment tables from their sheets and answers lookups on them. Loading takes
 * two steps: loadInfoItem reads the sheets, then loadSecondItem walks the filled tables to build
 * the type maps and the stat lists per weapon, so it must run second. Equipment is known by two
 * numbers, its own row number and the item number it stands for; getRealItemID turns the second
 * into the first, which getInfoWeapon, getInfoArmor and getInfoSub expect. The type maps are
 * shared with the monster tables, which add their own entries in their second step.
 */
using System.Globalization;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// The item master table, the equipment it stands for, and the index from an item number to its own row.
public static partial class Config
{
    public static readonly OrderedMap<int, InfoItem> tableInfoItem = new();
    public static readonly OrderedMap<int, InfoWeapon> tableInfoWeapon = new();
    public static readonly OrderedMap<int, InfoWeaponAtt> tableInfoWeaponAtt = new();
    /// <summary>
    /// Keyed by InfoWeapon.no and derived from tableInfoWeaponAtt in loadSecondItem. A weapon with
    /// no stat line has no entry here, rather than an empty list.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoWeaponAtt>> tableInfoWeaponAttFromPack = new();
    public static readonly OrderedMap<int, InfoArmor> tableInfoArmor = new();
    public static readonly OrderedMap<int, InfoSub> tableInfoSub = new();
    public static readonly OrderedMap<int, InfoHoly> tableInfoHoly = new();
    public static readonly OrderedMap<int, InfoMonResearch> tableInfoMonResearch = new();
    /// <summary>
    /// The outer key is the item type and the inner key an item number; the inner value is the row
    /// number in that type's own table, or the monster number for the monster type.
    /// </summary>
    public static readonly OrderedMap<Defines.ItemType, OrderedMap<int, int>> tableInfoItemType = new();

    static partial void loadInfoItem()
    {
        // Cleared in the first step because the second steps of both items and monsters add to it;
        // clearing it in one of those could drop what the other had already added.
        tableInfoItemType.Clear();
        parseInfoItem(sheet("item"));
        parseInfoWeapon(sheet("equip_weapon_pack"));
        parseInfoWeaponAtt(sheet("equip_weapon_attribute"));
        parseInfoArmor(sheet("equip_armor"));
        parseInfoSub(sheet("equip_sub"));
        parseInfoHoly(sheet("char_holyrelic"));
        parseInfoMonResearch(sheet("mon_research"));
        parseInfoDelivery(sheet("adventure_delivery"));
        parseInfoDeliveryList(sheet("adventure_delivery_list"));
        parseInfoDeliveryPack(sheet("adventure_delivery_pack"));
        parseInfoDeliveryRenewal(sheet("adventure_delivery_renewal"));
        parseInfoDailyReward(sheet("daily_reward"));
        parseInfoBuffBlessing(sheet("buff_blessing"));
        parseInfoFoodLevel(sheet("buff_food_lv_exp"));
        parseInfoFoodPack(sheet("buff_food_pack"));
        parseInfoFoodRecipe(sheet("buff_food_recipe"));
        parseInfoFoodMaterial(sheet("buff_food_material_list"));
        parseInfoOfflineReward(sheet("offline_battle_reward"));
        parseInfoBagExtandGroup(sheet("bag_expand_group"));
        parseInfoBagExtandStep(sheet("bag_expand_step"));
        parseInfoBagExtandMaterial(sheet("bag_expand_material"));
        parseInfoRandom_item_reward(sheet("random_item_reward"));
        parseInfotableRandomItemGroup(sheet("random_item_reward_group"));
        parseInfotableCostumeAtt(sheet("cos_attribute"));
        parseInfotableCostumePack(sheet("cos_pack"));
        parseInfotableCoupon(sheet("coupon_reward"));
    }

    static partial void loadSecondItem()
    {
        // Relics and sub-equipment go under a fixed type, so their item numbers are not checked
        // against the item table here, unlike those of weapons and armor.
        foreach (var h in tableInfoHoly.Values) getItemTypeMap(Defines.ItemType.holyrelic).Add(h.item_no, h.no);
        foreach (var s in tableInfoSub.Values) getItemTypeMap(Defines.ItemType.equip_sub).Add(s.item_no, s.no);
        // A weapon row holds a WeaponType but no ItemType, so the type comes from the item it
        // names. If weapon 12 names item 500, the map of item 500's type gets 500 -> 12, and
        // getRealItemID with that type and 500 returns 12.
        foreach (var w in tableInfoWeapon.Values) getItemTypeMap(linkedItem("weapon", w.no, w.item_no).item_type).Add(w.item_no, w.no);
        foreach (var a in tableInfoArmor.Values) getItemTypeMap(linkedItem("armor", a.no, a.item_no).item_type).Add(a.item_no, a.no);
        // Emptied before regrouping, or a second load would append each stat line to its weapon's
        // list again.
        tableInfoWeaponAttFromPack.Clear();
        foreach (var att in tableInfoWeaponAtt.Values) addToList(tableInfoWeaponAttFromPack, att.equip_weapon_pack_no, att);
        loadSecondAdventure();
    }

    // The item an equipment row stands for; a row naming no item ends the load with the row named.
    static InfoItem linkedItem(string kind, int no, int itemNo) => tableInfoItem.TryGetValue(itemNo, out var item) ? item
        : throw new KeyNotFoundException(kind + " " + Num(no) + " names item " + Num(itemNo) + ", which the item table lacks");

    /// <summary>
    /// Reads the table directly, without the log line that the equipment lookups write on a miss;
    /// validItem tests a number beforehand.
    /// </summary>
    public static InfoItem getInfoItem(int id) => tableInfoItem[id];
    public static OrderedMap<int, InfoItem> getTableItem() => tableInfoItem;
    public static bool validItem(int id) => tableInfoItem.ContainsKey(id);

    /// <summary>The item-to-row map of a type; a type not seen yet gets a new empty map.</summary>
    public static OrderedMap<int, int> getItemTypeMap(Defines.ItemType itemType)
    {
        // The new map is stored before it is returned, so entries the caller adds are kept. It
        // also means that merely asking about an unseen type, as getRealItemID may do, adds an
        // empty map to tableInfoItemType.
        if (!tableInfoItemType.TryGetValue(itemType, out var map)) tableInfoItemType.Add(itemType, map = new OrderedMap<int, int>());
        return map;
    }

    /// <summary>
    /// Returns the row number for an item number within one type. A miss is logged and gives 0
    /// instead of throwing, so a caller has to treat 0 as no row before passing it to a lookup that
    /// throws.
    /// </summary>
    public static int getRealItemID(Defines.ItemType itemType, int itemNo)
    {
        if (getItemTypeMap(itemType).TryGetValue(itemNo, out int id)) return id;
        Log.Error("cant find real item id " + itemType.ToString() + " / " + Num(itemNo));
        return 0;
    }

    public static InfoWeapon getInfoWeapon(int id) => logged(tableInfoWeapon, id, "weapon info empty id: ");
    public static List<InfoWeaponAtt> getInfoWeaponAtt(InfoWeapon infoWp) => getInfoWeaponAtt(infoWp.no);
    /// <summary>
    /// Takes the weapon's row number, not its item number. The list returned is the one held by the
    /// table, so changing it changes what later callers see.
    /// </summary>
    public static List<InfoWeaponAtt> getInfoWeaponAtt(int weaponId) => logged(tableInfoWeaponAttFromPack, weaponId, "weapon att info empty id: ");
    public static InfoArmor getInfoArmor(int id) => logged(tableInfoArmor, id, "armor info empty id: ");
    public static InfoSub getInfoSub(int id) => logged(tableInfoSub, id, "sub info empty id: ");

    /// <summary>The key under which equipment adds its stat, such as WpMagic_Equip_12.</summary>
    public static string getPassiveStatkey(Defines.ItemCategory itemCategory, Defines.AttType attType, int id) =>
        itemCategory.ToString() + "_" + attType.ToString() + "_" + Num(id);

    // A lookup that names the missing key in the log before it fails.
    static T logged<T>(OrderedMap<int, T> map, int id, string message)
    {
        if (map.TryGetValue(id, out var v)) return v;
        Log.Error(message + Num(id));
        // Throwing after the log keeps the return value usable without a null check; the equipment
        // lookups rely on this.
        throw new KeyNotFoundException(message + Num(id));
    }

    /// <summary>
    /// The invariant culture keeps stat keys and log texts the same on every device; a local
    /// culture may, for instance, write the minus sign differently.
    /// </summary>
    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
