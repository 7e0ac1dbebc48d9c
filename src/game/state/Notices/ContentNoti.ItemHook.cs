/*
 * Translates a change in one item's count into re-runs of the dot rules that may depend on it.
 * onAddItemCount branches on the item's type, picks out the records concerned and hands each to
 * its rule; onMaterial and onFoodMaterial do the same for materials and use checkBag for the bags.
 * The shop, summon and talia creation checks follow for each type. The rules read the held count
 * themselves, so the stored count has to be up to date before this is called.
 */
using Tovrin.Game.Tables;

namespace Tovrin.Game.State;

// Which rules a change of one item's count re-runs.
public static partial class ContentNoti
{
    /// <summary>Re-runs the rules that read this item. Nothing before the tree is loaded, and nothing for gold.</summary>
    public static void onAddItemCount(InfoItem infoItem)
    {
        // load() only sums up leaves already written and re-runs no rule, so a change dropped here
        // before loading is not replayed by it.
        if (!loadComplete || infoItem.no == (int)Defines.ItemNo.gold) return;
        int no = infoItem.no;
        var type = infoItem.item_type;
        // Material is handled here and again in the switch for food; money has no case there and
        // goes straight on to the shop check.
        if (type is Defines.ItemType.money or Defines.ItemType.material) onMaterial(no);
        switch (type)
        {
            case Defines.ItemType.material: onFoodMaterial(no); break;
            case Defines.ItemType.monster:
                foreach (var r in Data.Equip.monResearchMap.Values.ToArray())
                    if (r.config.req_item_no == no)
                    {
                        check_adv_mon_research(r);
                        check_adv_mon_research_first_reward(r);
                    }
                break;
            case Defines.ItemType.holyrelic:
                foreach (var h in Data.Equip.holyMap.Values.ToArray())
                    if (h.config.item_no == no) check_holy_levelup(h);
                break;
            case Defines.ItemType.ticket:
                foreach (var d in Data.Dungeon.dungeonMap.Values.ToArray())
                    if (d.ticket.config.ticket_item_no == no || d.ticket.config.ticket_ad_item_no == no) check_ant_entrance(d);
                foreach (var d in Data.EventDungeon.dungeonMap.Values.ToArray())
                    if (d.ticket.config.ticket_item_no == no || d.ticket.config.ticket_ad_item_no == no) check_evt_entrance(d);
                break;
            case Defines.ItemType.equip_weapon_magic or Defines.ItemType.equip_weapon_physical:
                var wType = type == Defines.ItemType.equip_weapon_magic ? Defines.WeaponType.Magic : Defines.WeaponType.Melee;
                // This rule runs for each weapon of the same type, while the two in the next loop
                // run just for the weapons tied to this item.
                foreach (var w in Data.Equip.weaponMap.Values.ToArray())
                    if (w.config.weapon_type == wType) check_equip_wp_have_higher(w);
                foreach (var w in Data.Equip.weaponMap.Values.ToArray())
                    if (w.config.item_no == no)
                    {
                        check_equip_wp_first_reward(w);
                        check_equip_wp_combine(w);
                    }
                break;
            case >= Defines.ItemType.equip_armor_head and <= Defines.ItemType.equip_armor_accessories:
                // Item types and armor slots must keep the same order at a distance of 102: a type
                // numbered 105 gives slot 3. The cast does not check that such a slot exists.
                var slot = (Defines.ArmorType)((int)type - 102);
                foreach (var a in Data.Equip.armorMap.Values.ToArray())
                {
                    if (a.config.armor_slot_type == slot) check_equip_armor_have_higher(a);
                    if (a.config.item_no == no)
                    {
                        check_equip_armor_first_reward(a);
                        check_equip_armor_combine(a);
                    }
                }
                break;
            case Defines.ItemType.skill_public or Defines.ItemType.skill_magic or Defines.ItemType.skill_physical:
                onSkillBook(type, no);
                break;
        }
        foreach (var pack in Config.infoShopPack.Values.ToArray())
            if (pack.pay_item_no == no) check_shop_goods(pack);
        Data.Summon.checkSummonNoti();
        check_talia_create();
    }

    // Money and materials: the hero's classes and talents first, then deliveries and the delivery bag.
    static void onMaterial(int no)
    {
        onHeroMaterial(no);
        foreach (var d in Data.Item.deliveryMap.Values.ToArray())
            if (d.currentDelivery?.delivery_item_no == no) check_adv_deleivery(d);
        // The item's dot is lit without comparing counts, and several rows naming it just write
        // the same node again. The bag is judged even when no row matches, as its expansion may
        // cost other materials.
        foreach (var row in Config.tableInfoDeliveryList.Values)
            if (row.delivery_item_no == no) check_inven_add(Defines.BagType.Delivery, no, true);
        checkBag(Defines.BagType.Delivery);
    }

    static void onFoodMaterial(int no)
    {
        foreach (var row in Config.tableInfoFoodMaterial.Values)
            if (row.food_material_item_no == no) check_inven_add(Defines.BagType.Food, no, true);
        checkBag(Defines.BagType.Food);
        // A food without a current recipe compares null with a number, which is false, so it is
        // skipped.
        foreach (var f in Data.SysBuff.buffFood.Values.ToArray())
            if (f.currRecipe?.req_item_no == no) check_food(f);
        checkBag(Defines.BagType.Talia);
        foreach (var sub in Data.Equip.subMap.Values.ToArray())
            if (sub.config.req_item_no == no) check_equip_sub_combine(sub);
    }

    static void checkBag(Defines.BagType bag)
    {
        if (Data.Item.findBag(bag) is { } groups)
            foreach (var g in groups.Values.ToArray()) check_inven_extand(g);
    }
}
