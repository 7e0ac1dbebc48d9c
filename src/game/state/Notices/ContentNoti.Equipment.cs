/*
 * Decides which equipment dots are lit: each check here works out one condition from the data
 * object and the current state, then hands it to refresh with the node's type and keys. Weapon and
 * armour nodes are keyed by kind and then row number, the others by row number alone. The result
 * holds for the moment of the call, so a check has to run again after a level, item count, worn
 * item or reward flag changes.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.State;

// The red-dot rules of weapons, armour, sub-equipment and holy relics.
public static partial class ContentNoti
{
    /// <summary>
    /// A relic counts as obtained from level 1 on; at level 0 the dot stays dark although no reward
    /// was received.
    /// </summary>
    public static void check_holy_first_reward(DataHoly data) =>
        refresh(data.level > 0 && !data.rewardReceived, ContentNotiType.holy_first_reward, data.config.no);

    /// <summary>
    /// Level 0 qualifies too, so enough items light the dot before the relic is obtained; at max_lv
    /// no amount does.
    /// </summary>
    public static void check_holy_levelup(DataHoly data) =>
        refresh(data.level < data.config.max_lv && reaches(data.config.item_no, data.config.req_combine_amount),
            ContentNotiType.holy_levelup, data.config.no);

    public static void check_equip_wp_first_reward(DataWeapon data) =>
        refresh(data.activate && !data.rewardReceived, ContentNotiType.equip_wp_first_reward, (int)data.config.weapon_type, data.config.no);

    /// <summary>Owned, better than the one worn, and the best owned of its kind.</summary>
    public static void check_equip_wp_have_higher(DataWeapon data)
    {
        // Every weapon type other than Magic is compared with the melee weapon worn.
        var worn = data.config.weapon_type == Defines.WeaponType.Magic ? Defines.ItemCategory.WpMagic : Defines.ItemCategory.WpMelee;
        // Row numbers serve as the ranking: with 12 worn and 15 the best owned, 15 lights, while
        // 13 stays dark despite beating the worn one.
        refresh(data.activate && Data.Equip.getEquipNo(worn) < data.config.no && isBestOwned(data.config.item_no, data.config.no),
            ContentNotiType.equip_wp_have_higher, (int)data.config.weapon_type, data.config.no);
    }

    public static void check_equip_wp_combine(DataWeapon data) =>
        refresh(data.activate && reaches(data.config.item_no, data.config.req_combine_amount),
            ContentNotiType.equip_wp_combine, (int)data.config.weapon_type, data.config.no);

    public static void check_equip_armor_first_reward(DataArmor data) =>
        refresh(data.activate && !data.rewardReceived, ContentNotiType.equip_armor_first_reward, (int)data.config.armor_slot_type, data.config.no);

    /// <summary>As for weapons; accessories never light.</summary>
    public static void check_equip_armor_have_higher(DataArmor data)
    {
        var slot = data.config.armor_slot_type;
        // The accessory test comes first, so the worn and best-owned lookups are skipped for
        // accessories.
        refresh(slot != Defines.ArmorType.Acc && data.activate && Data.Equip.getEquipNo(Defines.toCategory(slot)) < data.config.no
            && isBestOwned(data.config.item_no, data.config.no),
            ContentNotiType.equip_armor_have_higher, (int)slot, data.config.no);
    }

    public static void check_equip_armor_combine(DataArmor data) =>
        refresh(data.activate && reaches(data.config.item_no, data.config.req_combine_amount),
            ContentNotiType.equip_armor_combine, (int)data.config.armor_slot_type, data.config.no);

    public static void check_equip_sub_first_reward(DataSub data) =>
        refresh(data.level > 0 && !data.rewardReceived, ContentNotiType.equip_sub_first_reward, data.config.no);

    /// <summary>
    /// Needs no ownership, so level 0 can light; the level cap keeps a finished one dark however
    /// many items are held.
    /// </summary>
    public static void check_equip_sub_combine(DataSub data) =>
        refresh(reaches(data.config.req_item_no, data.config.req_combine_amount) && data.level < data.config.max_lv,
            ContentNotiType.equip_sub_combine, data.config.no);

    /// <summary>Researchable now; at the top level, one more copy of its item is enough.</summary>
    public static void check_adv_mon_research(DataMonResearch data)
    {
        var c = data.config;
        // With max_research_lv 5, level 4 needs the full req_item_amount, while level 5 only asks
        // whether the item is owned.
        bool lit = data.level < c.max_research_lv ? reaches(c.req_item_no, c.req_item_amount) : owned(c.req_item_no);
        refresh(data.activate && lit, ContentNotiType.adv_mon_research, c.no);
    }

    public static void check_adv_mon_research_first_reward(DataMonResearch data) =>
        refresh(data.activate && !data.rewardReceived, ContentNotiType.adv_mon_research_first_reward, data.config.no);

    /// <summary>
    /// Relies on maxOwnItemMap being current, so update it before running the have_higher checks. A
    /// category without an entry gives false and the dot stays dark.
    /// </summary>
    static bool isBestOwned(int itemNo, int no) =>
        Data.Equip.maxOwnItemMap.TryGetValue(Defines.toCategory(Config.getInfoItem(itemNo).item_type), out var best) && best == no;
}
