using Tovrin.Game.State;
using Tovrin.Game.Tables;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Values;

// Which drawn items are new to the player, by the counts before the summon is granted.
public static partial class Gacha
{
    /// <summary>Marks an item new when the player has none and has never owned it; a monster is found on the spot.</summary>
    public static void refreshItemData(GachaResult.Item? item)
    {
        if (item == null) return;
        var c = Data.Item.getCount(item.itemNo);
        bool none = c <= 0;
        var type = Config.getInfoItem(item.itemNo).item_type;
        switch (type)
        {
            case ItemType.monster:
                var appear = Data.Monster.getAppearData(Config.getRealItemID(type, item.itemNo));
                if (appear != null && !appear.activate)
                {
                    item.isnew = true;
                    appear.activate = true;
                }
                break;
            case ItemType.holyrelic:
                if (Data.Equip.holyMapFromItem.TryGetValue(item.itemNo, out var holy) && holy.level == 0 && none) item.isnew = true;
                break;
            case ItemType.equip_weapon_magic or ItemType.equip_weapon_physical:
                if (!Data.Equip.getWeapon(Config.getRealItemID(type, item.itemNo)).activate && none) item.isnew = true;
                break;
            case >= ItemType.equip_armor_head and <= ItemType.equip_armor_accessories:
                if (!Data.Equip.getArmor(Config.getRealItemID(type, item.itemNo)).activate && none) item.isnew = true;
                break;
            case ItemType.skill_public or ItemType.skill_magic or ItemType.skill_physical:
                var skill = Data.Skill.getSkill(Config.getRealItemID(type, item.itemNo));
                if (skill != null && !skill.activate && none) item.isnew = true;
                break;
        }
        item.isnew = item.isnew && none;
    }
}
