/*
 * Keeps the live equipment in static maps built from the game tables, and keeps the player's stats
 * in step with what is owned and worn. init creates a record per table row and an entry per
 * category; load fills in the saved state, refreshStat adds owned stats and setNoti checks the red
 * dots. setEquipItem and equipCostume take the old worn stats away before adding new ones, while
 * the shape methods change only the look. After clear, init has to run again before the maps are
 * used.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>
    /// The hero's equipment: weapons of both stances, armor, sub equipment, holy relics, monster research and
    /// costumes, with what is worn and what look is shown per category.
    /// </summary>
    public static partial class Equip
    {
        /// <summary>Every player owns these two weapons.</summary>
        public const int DefaultWeaponMagicID = 1;
        public const int DefaultWeaponMeleeID = 21;

        /// <summary>
        /// The highest owned table number per category, 0 for none. load raises it for weapons and
        /// armor only.
        /// </summary>
        public static readonly OrderedMap<Defines.ItemCategory, int> maxOwnItemMap = new();
        public static readonly OrderedMap<int, DataWeapon> weaponMap = new();
        /// <summary>
        /// Holds the same objects as weaponMap, split by type, so a change made through one map
        /// shows in the other.
        /// </summary>
        public static readonly OrderedMap<Defines.WeaponType, OrderedMap<int, DataWeapon>> weaponMapFromType = new();
        public static readonly OrderedMap<int, DataArmor> armorMap = new();
        public static readonly OrderedMap<Defines.ArmorType, List<DataArmor>> armorMapFromType = new();
        public static readonly OrderedMap<int, DataSub> subMap = new();
        public static readonly OrderedMap<int, DataHoly> holyMap = new();
        /// <summary>
        /// The records of holyMap again, found by item number instead of row number.
        /// </summary>
        public static readonly OrderedMap<int, DataHoly> holyMapFromItem = new();
        public static readonly OrderedMap<int, DataMonResearch> monResearchMap = new();
        public static readonly OrderedMap<int, DataMonResearch> monResearchMapFromMon = new();
        /// <summary>
        /// One entry per category: id is what is worn and idShape is what is shown, with 0 for
        /// nothing.
        /// </summary>
        public static readonly OrderedMap<Defines.ItemCategory, InfoEquip> equipInfo = new();
        public static readonly OrderedMap<int, DataCostume> costumeMap = new();
        /// <summary>
        /// The pack whose worn stats count, 0 for none. Change it through equipCostume during play,
        /// since a bare assignment leaves the old pack's stats in place.
        /// </summary>
        public static int costumeEquipPackNo;
        /// <summary>
        /// The pack whose look is shown, 0 for none; it has no effect on stats and may differ from
        /// the worn pack.
        /// </summary>
        public static int costumeShapePackNo;

        /// <summary>
        /// Builds everything anew from Config, so the tables must be loaded first. The two costume
        /// numbers are not reset here; load overwrites them and clear sets them to 0.
        /// </summary>
        public static void init()
        {
            maxOwnItemMap.Clear();
            // Each category starts at 0 because raiseMaxOwn reads the entry before it writes one.
            foreach (var c in Enum.GetValues<Defines.ItemCategory>()) maxOwnItemMap.Add(c, 0);
            weaponMapFromType.Clear();
            // Both types are added up front, so getWeapons finds a map even when the tables hold
            // no weapon of that type.
            weaponMapFromType.Add(Defines.WeaponType.Magic, new OrderedMap<int, DataWeapon>());
            weaponMapFromType.Add(Defines.WeaponType.Melee, new OrderedMap<int, DataWeapon>());
            weaponMap.Clear();
            foreach (var row in Config.tableInfoWeapon.Values)
            {
                var w = new DataWeapon(row);
                w.setLevel(0);
                weaponMap.Add(row.no, w);
                // A weapon of any other type is kept in weaponMap only, and refreshStat, which
                // walks the maps by type, does not reach it.
                if (weaponMapFromType.TryGetValue(row.weapon_type, out var byType)) byType.Add(row.no, w);
            }
            armorMap.Clear();
            armorMapFromType.Clear();
            foreach (var row in Config.tableInfoArmor.Values)
            {
                var a = new DataArmor(row);
                armorMap.Add(row.no, a);
                // A slot's list is created with its first armor, so a slot type without rows has
                // no entry for getArmor to return.
                if (!armorMapFromType.TryGetValue(row.armor_slot_type, out var list)) armorMapFromType.Add(row.armor_slot_type, list = new List<DataArmor>());
                list.Add(a);
            }
            subMap.Clear();
            foreach (var row in Config.tableInfoSub.Values) subMap.Add(row.no, new DataSub(row));
            holyMap.Clear();
            holyMapFromItem.Clear();
            foreach (var row in Config.tableInfoHoly.Values)
            {
                var h = new DataHoly(row);
                holyMap.Add(row.no, h);
                // Written by index, so if two rows name the same item the later one is kept;
                // holyMap still holds both.
                holyMapFromItem[row.item_no] = h;
            }
            monResearchMap.Clear();
            monResearchMapFromMon.Clear();
            foreach (var row in Config.tableInfoMonResearch.Values)
            {
                var r = new DataMonResearch(row);
                monResearchMap.Add(row.no, r);
                monResearchMapFromMon[row.ui_icon_mon_no] = r;
            }
            equipInfo.Clear();
            // load tests saved categories against these entries, and the getters index them
            // directly, so none may be missing.
            foreach (var c in Enum.GetValues<Defines.ItemCategory>()) equipInfo.Add(c, new InfoEquip());
            costumeMap.Clear();
            // A pack without attribute rows gets an empty list, which lets the stat loops run over
            // configAtt without a null test.
            foreach (var row in Config.tableCostumePack.Values)
                costumeMap.Add(row.no, new DataCostume(row, Config.getInfoCostumeAtt(row.no) ?? new List<InfoCostumeAtt>()));
        }

        /// <summary>
        /// Indexes the map directly, so the number must have a table row. Use findWeapon, which
        /// gives null, for numbers that may be unknown, such as saved ones.
        /// </summary>
        public static DataWeapon getWeapon(int id) => weaponMap[id];
        public static DataWeapon? findWeapon(int id) => weaponMap.TryGetValue(id, out var w) ? w : null;
        public static OrderedMap<int, DataWeapon> getWeapons(Defines.WeaponType wType) => weaponMapFromType[wType];
        public static DataArmor getArmor(int id) => armorMap[id];
        public static DataArmor? findArmor(int id) => armorMap.TryGetValue(id, out var a) ? a : null;
        public static List<DataArmor> getArmor(Defines.ArmorType aType) => armorMapFromType[aType];
        public static DataSub getSub(int id) => subMap[id];
        public static OrderedMap<int, DataSub> getSub() => subMap;
        public static DataHoly getHoly(int id) => holyMap[id];
        public static OrderedMap<int, DataHoly> getHoly() => holyMap;
        /// <summary>
        /// Gives null for an unknown number, unlike the other single-record getters such as getSub
        /// and getHoly.
        /// </summary>
        public static DataMonResearch? getMonResearch(int id) => monResearchMap.TryGetValue(id, out var r) ? r : null;
        public static OrderedMap<int, DataMonResearch> getMonResearch() => monResearchMap;
        public static DataMonResearch? getMonResearchFromMonNo(int idMon) => monResearchMapFromMon.TryGetValue(idMon, out var r) ? r : null;
        public static DataCostume getCostumeData(int packNo) => costumeMap[packNo];

        public static int getEquipNo(Defines.ItemCategory category) => equipInfo[category].id;
        public static int getEquipShapeNo(Defines.ItemCategory category) => equipInfo[category].idShape;
        public static int getShapeData(Defines.ItemCategory category) => equipInfo[category].idShape;
        /// <summary>
        /// Needs a shown weapon that has a table row; the look is looked up by index, with no
        /// fallback to the worn weapon.
        /// </summary>
        public static DataWeapon getEquipShapeWpMagicData() => getWeapon(getEquipShapeNo(Defines.ItemCategory.WpMagic));
        public static DataWeapon getEquipShapeWpMeleeData() => getWeapon(getEquipShapeNo(Defines.ItemCategory.WpMelee));

        /// <summary>Wears a record in a category (0 takes it off): the old one's worn stats go, the new one's come.</summary>
        public static void setEquipItem(Defines.ItemCategory itemCategory, int id)
        {
            var e = equipInfo[itemCategory];
            int prev = e.id;
            // The old stats are found by the old number, so this comes before e.id changes.
            // Wearing the same number again removes its stats and adds them back.
            if (prev > 0) removeEquipped(itemCategory, prev);
            Item.refreshAttribute(Defines.AttType.Equip, itemCategory, id);
            e.id = id;
            // The look follows only while none is set: wearing 21 with look 0 shows 21, and
            // wearing 25 afterwards still shows 21. Taking the item off leaves the look too.
            if (e.idShape == 0) setEquipshapeItem(itemCategory, id);
        }

        static void removeEquipped(Defines.ItemCategory category, int prev)
        {
            // Uses the Equip type, so only the worn stats are taken back and those added as
            // Passive stay.
            var key = Config.getPassiveStatkey(category, Defines.AttType.Equip, prev);
            switch (category)
            {
                case >= Defines.ItemCategory.Head and <= Defines.ItemCategory.Acc:
                    if (findArmor(prev) is { } a && a.config.attribute_type == Defines.AttType.Equip) Player.removeStat(a.config.stat_no, key);
                    break;
                case Defines.ItemCategory.WpMagic or Defines.ItemCategory.WpMelee:
                    // The activate flag is not asked for here, unlike when adding, so worn stats
                    // are removed whatever the flag says by now.
                    if (findWeapon(prev) == null || !Config.tableInfoWeaponAttFromPack.TryGetValue(prev, out var rows)) break;
                    // A weapon can have several worn rows; they share one key and are told apart
                    // by stat number.
                    foreach (var row in rows)
                        if (row.attribute_type == Defines.AttType.Equip) Player.removeStat(row.stat_no, key);
                    break;
                case Defines.ItemCategory.Sub:
                    // Wearing a sub adds its passive stat once more under the worn key; taking it off takes that back.
                    if (subMap.TryGetValue(prev, out var s)) Player.removeStat(s.config.stat_no, key);
                    break;
            }
        }

        /// <summary>Shows a record's look in a category; a new weapon look is announced.</summary>
        public static void setEquipshapeItem(Defines.ItemCategory itemCategory, int id)
        {
            var e = equipInfo[itemCategory];
            // Compared before the assignment below, which would otherwise hide the change.
            bool changed = e.idShape != id;
            e.idShape = id;
            // The "or" belongs to the pattern, so this reads as changed and (magic or melee). The
            // new look is already stored when handlers run, so they can read it back.
            if (changed && itemCategory is Defines.ItemCategory.WpMagic or Defines.ItemCategory.WpMelee) GlobalEvent.onChangeEquipWp?.Invoke();
        }

        /// <summary>Wears a costume pack (ownership is the screen's test); the old pack's worn stats go.</summary>
        public static void equipCostume(int costumePackNo)
        {
            // Wearing the same pack again does nothing, so its stats are neither removed nor added
            // twice.
            if (costumeEquipPackNo == costumePackNo) return;
            // The old pack is looked up while costumeEquipPackNo still holds its number; each key
            // comes from the pack and the attribute, as in addCostumeStats.
            if (costumeEquipPackNo >= 1 && costumeMap.TryGetValue(costumeEquipPackNo, out var old))
                foreach (var att in old.configAtt)
                    if (att.attribute_type == Defines.AttType.Equip) Player.removeStat(att.stat_no, old.statKey(att));
            costumeEquipPackNo = costumePackNo;
            if (costumePackNo >= 1 && costumeMap.TryGetValue(costumePackNo, out var pack)) addCostumeStats(pack, Defines.AttType.Equip);
        }

        /// <summary>
        /// Stores the number before raising the event, so a handler that calls getSkinName gets the
        /// new skin; showing the same pack again raises nothing.
        /// </summary>
        public static void shapeCostume(int costumePackNo)
        {
            bool changed = costumeShapePackNo != costumePackNo;
            costumeShapePackNo = costumePackNo;
            if (changed) GlobalEvent.onChangeCostumeShape?.Invoke();
        }

        /// <summary>
        /// Adds the rows of one attribute type at their stat_max, for all stances. load calls it
        /// for owned and worn stats, equipCostume for worn ones.
        /// </summary>
        static void addCostumeStats(DataCostume pack, Defines.AttType attType)
        {
            foreach (var att in pack.configAtt)
                if (att.attribute_type == attType) Player.addStat(att.stat_no, pack.statKey(att), att.stat_max, PlayerStance.All);
        }

        /// <summary>The hero's skin: a shown costume's, else the talent skin in its stance, else the default.</summary>
        public static string getSkinName(PlayerStance currStance)
        {
            if (costumeShapePackNo > 0 && costumeMap.TryGetValue(costumeShapePackNo, out var pack)) return pack.config.skin_name;
            // Each stance has its own switch: useSkinDest counts only in Melee and useSkinAbyss
            // only in Magic.
            bool talent = (currStance == PlayerStance.Melee && Player.useSkinDest) || (currStance == PlayerStance.Magic && Player.useSkinAbyss);
            // Without settings, or with the chosen skin name unset, the result is an empty string
            // and not null.
            return (talent ? Config.settings?.SkinTalent : Config.settings?.SkinDefault) ?? "";
        }

        /// <summary>Adds the owned stats of everything owned.</summary>
        public static void refreshStat()
        {
            // Relies on load having set flags and levels. Costumes are left out because load adds
            // their stats itself.
            foreach (var (type, weapons) in weaponMapFromType)
            {
                var category = type == Defines.WeaponType.Magic ? Defines.ItemCategory.WpMagic : Defines.ItemCategory.WpMelee;
                foreach (var w in weapons.Values)
                    if (w.activate) Item.refreshAttribute(Defines.AttType.Passive, category, w.config.no);
            }
            // The call passes Passive, so armor whose row is of type Equip adds nothing here and
            // counts only when worn.
            foreach (var a in armorMap.Values)
                if (a.activate) Item.refreshAttribute(Defines.AttType.Passive, Defines.toCategory(a.config.armor_slot_type), a.config.no);
            // Sub equipment and holy relics are owned from level 1; weapons, armor and research go
            // by their activate flag.
            foreach (var s in subMap.Values)
                if (s.level > 0) Item.refreshAttribute(Defines.AttType.Passive, Defines.ItemCategory.Sub, s.config.no);
            foreach (var h in holyMap.Values)
                if (h.level > 0) Item.refreshAttribute(Defines.AttType.Passive, Defines.ItemCategory.Holy, h.config.no);
            foreach (var r in monResearchMap.Values)
                if (r.activate) Item.refreshAttribute(Defines.AttType.Passive, Defines.ItemCategory.MonResearch, r.config.no);
        }

        /// <summary>The equipment red dots, as a login sets them up.</summary>
        public static void setNoti()
        {
            // Goes through owned and unowned records alike and leaves the decision on each dot to
            // ContentNoti.
            foreach (var h in holyMap.Values)
            {
                ContentNoti.check_holy_first_reward(h);
                ContentNoti.check_holy_levelup(h);
            }
            foreach (var w in weaponMap.Values)
            {
                ContentNoti.check_equip_wp_first_reward(w);
                ContentNoti.check_equip_wp_have_higher(w);
                ContentNoti.check_equip_wp_combine(w);
            }
            foreach (var a in armorMap.Values)
            {
                ContentNoti.check_equip_armor_first_reward(a);
                ContentNoti.check_equip_armor_have_higher(a);
                ContentNoti.check_equip_armor_combine(a);
            }
            foreach (var s in subMap.Values)
            {
                ContentNoti.check_equip_sub_first_reward(s);
                ContentNoti.check_equip_sub_combine(s);
            }
            foreach (var r in monResearchMap.Values)
            {
                ContentNoti.check_adv_mon_research(r);
                ContentNoti.check_adv_mon_research_first_reward(r);
            }
        }

        /// <summary>
        /// Drops the category entries as well as the records, so getEquipNo and setEquipItem have
        /// nothing to index until init runs again.
        /// </summary>
        public static void clear()
        {
            maxOwnItemMap.Clear();
            weaponMap.Clear();
            weaponMapFromType.Clear();
            armorMap.Clear();
            armorMapFromType.Clear();
            subMap.Clear();
            holyMap.Clear();
            holyMapFromItem.Clear();
            monResearchMap.Clear();
            monResearchMapFromMon.Clear();
            equipInfo.Clear();
            costumeMap.Clear();
            // init leaves these two alone, so without this reset the old pack numbers would last
            // until the next load.
            costumeEquipPackNo = 0;
            costumeShapePackNo = 0;
        }
    }
}
