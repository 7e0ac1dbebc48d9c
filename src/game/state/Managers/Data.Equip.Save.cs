/*
 * Moves the hero's equipment between the save data and the live records, and turns a single record
 * into player stats. load copies saved flags and levels onto the records that Equip.init built,
 * opens the default weapons, then puts on what was worn; saveTest refills the same lists from
 * those records. Both work on the shared maps of Equip, so init has to come first. Wearing goes
 * through setEquipItem into Item.refreshAttribute, which tests a weapon's activate flag, so the
 * flags must be set before anything is worn.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.State;

public static partial class Data
{
    public static partial class Equip
    {
        /// <summary>Reads the equipment lists and what is worn; records the tables no longer have are skipped.</summary>
        public static void load(ServerDataValue playerData)
        {
            var s = playerData.equip;
            loadWeapons(s.magic, Defines.ItemCategory.WpMagic);
            loadWeapons(s.melee, Defines.ItemCategory.WpMelee);
            foreach (var own in s.armor)
            {
                if (findArmor(own.id) is not { } a) continue;
                a.activate = own.act > 0;
                a.rewardReceived = own.rewardRecv > 0;
                // The category comes from the item row behind the armor, so armor without a valid
                // item is still activated but does not raise the highest owned number.
                if (a.activate && Config.validItem(a.config.item_no)) raiseMaxOwn(Defines.toCategory(Config.getInfoItem(a.config.item_no).item_type), a.config.no);
            }
            // The saved act flag is not read for sub equipment and holy relics; refreshStat takes
            // a level above 0 as owned.
            foreach (var own in s.sub)
                if (subMap.TryGetValue(own.id, out var sub)) (sub.level, sub.rewardReceived) = (own.lv, own.rewardRecv > 0);
            foreach (var own in s.holy)
                if (holyMap.TryGetValue(own.id, out var holy)) (holy.level, holy.rewardReceived) = (own.lv, own.rewardRecv > 0);
            foreach (var own in s.mon)
                if (monResearchMap.TryGetValue(own.id, out var r)) (r.activate, r.level, r.rewardReceived) = (own.act > 0, own.lv, own.rewardRecv > 0);
            // Comes after the saved weapons, so a default loaded as active is left alone, and
            // before the worn items, because an inactive weapon adds no worn stats.
            activateDefault(DefaultWeaponMagicID, Defines.ItemCategory.WpMagic);
            activateDefault(DefaultWeaponMeleeID, Defines.ItemCategory.WpMelee);
            // A card owned before its research existed opens the research now and is taken back.
            foreach (var r in monResearchMap.Values.ToArray())
            {
                if (r.activate || !Config.tableMonToItem.TryGetValue(r.config.ui_icon_mon_no, out int cardNo)) continue;
                // Reads the live item counts, so those have to be loaded before the equipment.
                if (Item.getCount(cardNo) <= 0) continue;
                r.activate = true;
                Item.addCount(cardNo, -1);
            }
            foreach (var own in playerData.player.equipLst)
            {
                var cat = (Defines.ItemCategory)own.cat;
                // The worn and the shown number stand or fall together: if either is unknown, the
                // category stays as init left it. The key test also drops category numbers outside
                // the enum.
                if (!equipInfo.ContainsKey(cat) || !exists(cat, own.item) || !exists(cat, own.sItem)) continue;
                // Worn goes before shown: setEquipItem fills an empty look with the worn number,
                // and the next call puts the saved look back. With item 5 and sItem 0 the look
                // goes 0, 5, 0.
                setEquipItem(cat, own.item);
                setEquipshapeItem(cat, own.sItem);
            }
            if (getEquipNo(Defines.ItemCategory.WpMelee) == 0 && findWeapon(DefaultWeaponMeleeID) != null) setEquipItem(Defines.ItemCategory.WpMelee, DefaultWeaponMeleeID);
            if (getEquipNo(Defines.ItemCategory.WpMagic) == 0 && findWeapon(DefaultWeaponMagicID) != null) setEquipItem(Defines.ItemCategory.WpMagic, DefaultWeaponMagicID);
            // Assigned directly, not through equipCostume and shapeCostume, so no event is raised
            // and the loop below has to add the stats.
            costumeEquipPackNo = playerData.item.cosEquip;
            costumeShapePackNo = playerData.item.cosShape;
            foreach (var pack in costumeMap.Values)
            {
                if (!pack.isActive()) continue;
                // refreshStat leaves costumes out, so their owned stats are added here.
                addCostumeStats(pack, Defines.AttType.Passive);
                if (pack.config.no == costumeEquipPackNo) addCostumeStats(pack, Defines.AttType.Equip);
            }
        }

        /// <summary>
        /// Finds each weapon by number alone; the category only decides which highest owned number
        /// may rise.
        /// </summary>
        static void loadWeapons(List<OwnEquip> saved, Defines.ItemCategory category)
        {
            foreach (var own in saved)
            {
                if (findWeapon(own.id) is not { } w) continue;
                w.activate = own.act > 0;
                w.setLevel(own.lv);
                w.rewardReceived = own.rewardRecv > 0;
                if (w.activate) raiseMaxOwn(category, w.config.no);
            }
        }

        static void activateDefault(int no, Defines.ItemCategory category)
        {
            // The pattern fails for a missing weapon (null) as well as for an active one, so both
            // return here.
            if (findWeapon(no) is not { activate: false } w) return;
            w.activate = true;
            maxOwnItemMap[category] = no;
        }

        static void raiseMaxOwn(Defines.ItemCategory category, int no)
        {
            // Higher means a larger table number: active weapons 3, 7 and 5 leave 7. The
            // comparison starts from the 0 that init stored.
            if (maxOwnItemMap[category] < no) maxOwnItemMap[category] = no;
        }

        // A worn or shown number that the tables lack would fail every login; 0 (nothing) is always fine.
        static bool exists(Defines.ItemCategory category, int id) => id == 0 || category switch
        {
            Defines.ItemCategory.WpMagic or Defines.ItemCategory.WpMelee => weaponMap.ContainsKey(id),
            >= Defines.ItemCategory.Head and <= Defines.ItemCategory.Acc => armorMap.ContainsKey(id),
            Defines.ItemCategory.Sub => subMap.ContainsKey(id),
            Defines.ItemCategory.Holy => holyMap.ContainsKey(id),
            _ => monResearchMap.ContainsKey(id),
        };

        /// <summary>Writes the equipment lists, what is worn and the costume numbers.</summary>
        public static void saveTest(ServerDataValue playerData)
        {
            var s = playerData.equip;
            s.magic.Clear();
            s.melee.Clear();
            foreach (var w in weaponMap.Values)
            {
                // Weapons that are not owned get no record, so the next load leaves them as init
                // built them.
                if (!w.activate) continue;
                var own = new OwnEquip { id = w.config.no, act = 1, lv = w.level, rewardRecv = w.rewardReceived ? 1 : 0 };
                (w.config.weapon_type == Defines.WeaponType.Magic ? s.magic : s.melee).Add(own);
            }
            s.armor.Clear();
            foreach (var a in armorMap.Values)
                if (a.activate) s.armor.Add(new OwnEquipArmor { id = a.config.no, act = 1, rewardRecv = a.rewardReceived ? 1 : 0 });
            s.sub.Clear();
            foreach (var sub in subMap.Values)
                if (sub.level >= 1) s.sub.Add(new OwnEquip { id = sub.config.no, act = 1, lv = sub.level, rewardRecv = sub.rewardReceived ? 1 : 0 });
            s.holy.Clear();
            foreach (var h in holyMap.Values)
                if (h.level >= 1) s.holy.Add(new OwnEquip { id = h.config.no, act = 1, lv = h.level, rewardRecv = h.rewardReceived ? 1 : 0 });
            s.mon.Clear();
            foreach (var r in monResearchMap.Values)
                if (r.activate) s.mon.Add(new OwnEquip { id = r.config.no, act = 1, lv = r.level, rewardRecv = r.rewardReceived ? 1 : 0 });
            var worn = playerData.player.equipLst;
            worn.Clear();
            // Categories with nothing worn are written too, as 0, which load accepts.
            foreach (var (cat, e) in equipInfo) worn.Add(new OwnItemEquip { cat = (int)cat, item = e.id, sItem = e.idShape });
            playerData.item.cosEquip = costumeEquipPackNo;
            playerData.item.cosShape = costumeShapePackNo;
        }
    }

    public static partial class Item
    {
        /// <summary>Adds one record's stats of one attribute type, replacing what it added under the same key before.</summary>
        public static void refreshAttribute(Defines.AttType attType, Defines.ItemCategory category, int id)
        {
            // Taking something off arrives here as 0 from setEquipItem and adds nothing.
            if (id < 1) return;
            // removeEquipped builds its key from the same kind of inputs; the two must match or a
            // worn stat cannot be found again.
            var key = Config.getPassiveStatkey(category, attType, id);
            switch (category)
            {
                case Defines.ItemCategory.WpMagic or Defines.ItemCategory.WpMelee:
                    if (Equip.findWeapon(id) is not { activate: true } w || !Config.tableInfoWeaponAttFromPack.TryGetValue(id, out var rows)) break;
                    // Owned weapon stats count in both stances, worn ones only in the weapon's
                    // own: a worn magic weapon adds to PlayerStance.Magic.
                    var stance = attType == Defines.AttType.Passive ? PlayerStance.All
                        : category == Defines.ItemCategory.WpMagic ? PlayerStance.Magic : PlayerStance.Melee;
                    foreach (var row in rows)
                        if (row.attribute_type == attType) Player.addStat(row.stat_no, key, w.getLevelValue(row), stance);
                    break;
                case >= Defines.ItemCategory.Head and <= Defines.ItemCategory.Acc:
                    // An armor row has one stat and one attribute type, so it counts as owned or
                    // as worn, not both. Activation is not tested here; refreshStat does that
                    // before calling.
                    if (Equip.findArmor(id) is { } a && a.config.attribute_type == attType) Player.addStat(a.config.stat_no, key, a.config.stat_amount, PlayerStance.All);
                    break;
                case Defines.ItemCategory.Sub:
                    // Tests the row for Passive whatever attType is asked for, so a worn sub with
                    // an amount of 10 gives 10 as owned and 10 again as worn.
                    if (Equip.subMap.TryGetValue(id, out var s) && s.config.attribute_type == Defines.AttType.Passive) Player.addStat(s.config.stat_no, key, s.getStatAmount(), PlayerStance.All);
                    break;
                case Defines.ItemCategory.Holy:
                    if (Equip.holyMap.TryGetValue(id, out var h) && h.config.attribute_type == Defines.AttType.Passive) Player.addStat(h.config.stat_no, key, h.getStatAmount(), PlayerStance.All);
                    break;
                case Defines.ItemCategory.MonResearch:
                    if (Equip.getMonResearch(id) is { } r && r.config.attribute_type == Defines.AttType.Passive) Player.addStat(r.config.stat_no, key, r.getStatAmount(), PlayerStance.All);
                    break;
            }
        }
    }
}
