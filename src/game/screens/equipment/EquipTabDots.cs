using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform.UI;
using Type = Tovrin.Game.Screens.Equipment.iItemSub.Type;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// The red dots of the equipment screen's tabs: a weapon or armour with its first reward waiting, a better one owned
/// than the one worn, or copies to combine; a sub-equipment piece to combine or with its first reward waiting.
/// </summary>
static class EquipTabDots
{
    public static void Bind(TabBar tabs)
    {
        Weapons(tabs, Type.WpMagic, Defines.WeaponType.Magic);
        Weapons(tabs, Type.WpMelee, Defines.WeaponType.Melee);
        Bind(tabs, Type.Armor, [ContentNotiType.equip_armor_first_reward, ContentNotiType.equip_armor_have_higher, ContentNotiType.equip_armor_combine], 0);
        Bind(tabs, Type.Sub, Data.Equip.subMap.Values.SelectMany(s => new[]
            { At(ContentNotiType.equip_sub_first_reward, s.config.no), At(ContentNotiType.equip_sub_combine, s.config.no) }));
    }

    static void Weapons(TabBar tabs, Type tab, Defines.WeaponType type) =>
        Bind(tabs, tab, [ContentNotiType.equip_wp_first_reward, ContentNotiType.equip_wp_have_higher, ContentNotiType.equip_wp_combine], (int)type);

    static void Bind(TabBar tabs, Type tab, ContentNotiType[] types, int key) => Bind(tabs, tab, types.Select(t => At(t, key)));

    static void Bind(TabBar tabs, Type tab, IEnumerable<ContentNotiTypeData> at)
    {
        var dot = tabs.Tab((int)tab).Node.FindDeep("RedDot");
        if (dot == null) return;
        Kit.NoticeBadge(dot).setData(at);
    }

    static ContentNotiTypeData At(ContentNotiType type, int no) => new() { cType = type, secondKey = no };
}
