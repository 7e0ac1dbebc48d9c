using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.State;

// The red-dot rules of the talia stones.
public static partial class ContentNoti
{
    /// <summary>The creation row whose material lights the creation dot.</summary>
    public const int TaliaCreateNo = 1;

    /// <summary>An empty slot with a stone of its kind in the bag.</summary>
    public static void check_inven_talia_equipable(DataTaliaSlot slot)
    {
        var kind = slot.config.sType;
        bool fits = false;
        if (slot.equipItem == null)
            foreach (var stone in Data.Talia.itemMap.Values)
                if (stone.configAtt.maseki_slot_type == kind) { fits = true; break; }
        refresh(fits, ContentNotiType.inven_talia_equipable, (int)kind);
    }

    /// <summary>A stone made after the player last looked at its slot kind.</summary>
    public static void check_inven_talia_new(DataTaliaItem stone)
    {
        var kind = stone.configAtt.maseki_slot_type;
        refresh(stone.id > (Data.Talia.slotMaxId.TryGetValue(kind, out var seen) ? seen : 0), ContentNotiType.inven_talia_new, (int)kind, stone.id);
    }

    /// <summary>Enough material for the first creation row; tables without that row show no dot.</summary>
    public static void check_talia_create()
    {
        bool lit = Config.tableTaliaCreate.TryGetValue(TaliaCreateNo, out var row) && reaches(row.req_item_no, row.req_item_amount);
        refresh(lit, ContentNotiType.talia_create);
    }
}
